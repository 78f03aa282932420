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

    /// <summary>How the act has come off so far, to be told at its end.</summary>
    protected int Outcome { get; set; } = Done;

    public override void OnStart() => Run(Steps());

    /// <summary>An act that starts while the companion is dead ends without acting.</summary>
    protected IEnumerable<Wait> Steps()
    {
        if (Body is not null)
        {
            foreach (var wait in Effect())
                yield return wait;
        }
        else
        {
            Outcome = Undone;
        }
        HandleEnd();
        Tell(Outcome);
    }

    /// <summary>The act's steps. They stop where the companion turns out to be dead, or to find no place to go.</summary>
    protected abstract IEnumerable<Wait> Effect();

    /// <summary>Spawns the building there, if the level has buildings at all.</summary>
    /// <returns>Whether it did.</returns>
    protected static bool SpawnBuilding(string path)
    {
        if (Scenes.Find("Building") is null || Resources.Find<SceneObject>(path) is not { } template)
            return false;
        return Hub.AddBuilding(template, Here) is not null;
    }

    /// <summary>Spawns a plain pig that is no boss; none if the registry has only bosses.</summary>
    /// <returns>Whether it did.</returns>
    protected static bool SpawnPig()
    {
        if (!LevelCommonStatic.pigPrefabDic.TryGetValue(PigType.NoSkill, out var pigs) || pigs.Count == 0)
            return false;
        List<int> ids = [.. pigs.Keys];
        for (var draw = 0; draw < PigDraws; draw++)
        {
            var template = pigs[Chance.Game.Pick(ids)];
            if (template.Get<PigEntity>() is { pigType: not PigType.Boss })
                return DropPig(template);
        }
        return false;
    }

    /// <summary>A pig where the companion is, which lands unhurt: it is there to be fought, not scored by its fall.</summary>
    /// <returns>Whether it came.</returns>
    protected static bool DropPig(SceneObject template)
    {
        if (Hub.AddPig(template, Here) is not { } pig)
            return false;
        pig.Drop();
        return true;
    }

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

    /// <summary>A paid act that drops nothing has taken the price all the same: its first step came off.</summary>
    protected override IEnumerable<Wait> Effect()
    {
        if (IsPaid && !Pay())
        {
            Outcome = Undone;
            return [];
        }
        Outcome = IsPaid ? FirstOnly : Undone;
        return HopAndSpawn(() =>
        {
            if (Spawn())
                Outcome = Done;
        });
    }

    /// <returns>Whether something was dropped.</returns>
    protected abstract bool Spawn();
}
