namespace Qiudou.Entity.Handle;

/// <summary>An act that takes time: a routine on the act's own object, which ends the act on its last step.</summary>
public abstract class QiudouTimedHandle : QiudouHandleFunctionDefault
{
    protected const float HopSeconds = 0.5f;
    protected const float FlightSeconds = 1;
    protected const float SettleSeconds = 0.1f;

    private const int PigDraws = 1000;

    /// <summary>Where the act spawns its building or pig.</summary>
    protected static Vector2 Here => Body!.Position;

    public override void OnStart() => Run(Steps());

    /// <summary>An act that starts while the companion is dead ends without acting.</summary>
    protected IEnumerable<Wait> Steps()
    {
        if (Body is not null)
        {
            foreach (var wait in Effect())
                yield return wait;
        }
        HandleEnd();
    }

    /// <summary>The act's steps. They stop where the companion turns out to be dead, or to find no place to go.</summary>
    protected abstract IEnumerable<Wait> Effect();

    /// <summary>Charges the score for an act that costs it, if the score is enough.</summary>
    protected static bool Pay()
    {
        if (Hub.score < Price)
            return false;
        Hub.ChangeScore(-Price);
        return true;
    }

    /// <summary>Spawns the building there, if the level has buildings at all.</summary>
    protected static void SpawnBuilding(string path)
    {
        if (Scenes.Find("Building") is not null && Resources.Find<SceneObject>(path) is { } template)
            Hub.AddBuilding(template, Here);
    }

    /// <summary>Spawns a plain pig that is no boss; none if the registry has only bosses.</summary>
    protected static void SpawnPig()
    {
        if (!LevelCommonStatic.pigPrefabDic.TryGetValue(PigType.NoSkill, out var pigs) || pigs.Count == 0)
            return;
        List<int> ids = [.. pigs.Keys];
        for (var draw = 0; draw < PigDraws; draw++)
        {
            var template = pigs[Chance.Game.Pick(ids)];
            if (template.Get<PigEntity>() is { pigType: not PigType.Boss })
            {
                DropPig(template);
                return;
            }
        }
    }

    /// <summary>A pig where the companion is, which lands unhurt: it is there to be fought, not scored by its fall.</summary>
    protected static void DropPig(SceneObject template) => Hub.AddPig(template, Here)?.Drop();

    /// <summary>
    /// A hop and a drop where the companion lands and then, after a moment to let it settle, the rest of the act. It
    /// stops where the companion finds no spot to hop to, or has died.
    /// </summary>
    protected static IEnumerable<Wait> HopAndSpawn(Action spawn, IEnumerable<Wait>? rest = null)
    {
        if (Hop(HopSeconds) is null)
            yield break;
        yield return Wait.Seconds(HopSeconds);
        if (Body is null)
            yield break;
        spawn();
        if (rest is null)
            yield break;
        yield return Wait.Seconds(SettleSeconds);
        foreach (var wait in rest)
            yield return wait;
    }

    /// <summary>A random pig of the level, or null with none.</summary>
    protected static PigEntity? RandomPig() => Hub.pigList is { Count: > 0 } pigs ? Chance.Game.Pick(pigs).IfAlive() : null;
}

/// <summary>A hop, then something dropped where the companion lands.</summary>
public abstract class QiudouSpawnHandle : QiudouTimedHandle
{
    /// <summary>Only some acts cost score.</summary>
    protected virtual bool IsPaid => false;

    protected override IEnumerable<Wait> Effect() => IsPaid && !Pay() ? [] : HopAndSpawn(Spawn);

    protected abstract void Spawn();
}
