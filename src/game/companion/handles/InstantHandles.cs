namespace Qiudou.Entity.Handle;

/// <summary>An act done in one go, on its first frame.</summary>
public abstract class QiudouInstantHandle : QiudouHandleFunctionDefault
{
    private const int Picks = 1000;

    public override void OnStart()
    {
        Act();
        HandleEnd();
    }

    protected abstract void Act();

    protected static void GainBird()
    {
        if (Hub.birdList.Count > 0)
            Hub.AddBird(Chance.Game.Pick(Hub.birdList).id, 1, true);
    }

    /// <summary>Takes a bird in stock, but never the party's last one, which would leave nothing to launch.</summary>
    /// <returns>Whether a bird was taken.</returns>
    protected static bool LoseBird()
    {
        if (LevelUtils.GetBirdNumber() <= 1)
            return false;
        for (var pick = 0; pick < Picks; pick++)
        {
            if (Chance.Game.Pick(Hub.birdList) is { number: > 0 } bird)
            {
                Hub.AddBird(bird.id, -1, true);
                return true;
            }
        }
        return false;
    }

    /// <summary>One more of a prop in stock; with none in stock, nothing.</summary>
    protected static void GainProp()
    {
        if (LevelUtils.GetRandomProp(LevelUtils.Any, LevelUtils.Any, false) is { } prop)
            Hub.AddProp(prop, 1, true);
    }

    /// <returns>Whether a prop was taken.</returns>
    protected static bool LoseProp()
    {
        if (LevelUtils.GetActivePropNumber() <= 0 && LevelUtils.GetPassivePropNumber() <= 0)
            return false;
        for (var pick = 0; pick < Picks; pick++)
        {
            if (LevelUtils.GetRandomProp(LevelUtils.Any, LevelUtils.Any, false) is { number: > 0 } prop)
            {
                Hub.AddProp(prop, -1, true);
                return true;
            }
        }
        return false;
    }

    /// <returns>Whether the score was enough; only then is it paid.</returns>
    protected static bool Pay()
    {
        if (Hub.score < Price)
            return false;
        Hub.ChangeScore(-Price);
        return true;
    }
}

/// <summary>An act on the health or the buffs of each of a group of bodies, each marked by an effect.</summary>
public abstract class QiudouGroupHandle<T> : QiudouInstantHandle where T : BaseBody
{
    protected abstract string EffectKey { get; }

    protected abstract IEnumerable<T> Group { get; }

    protected override void Act()
    {
        foreach (var body in Group.ToList())
        {
            if (!body.IsAlive())
                continue;
            CreateEffect(EffectKey, body.Position);
            Change(body);
        }
    }

    protected abstract void Change(T body);

    /// <summary>The living companion, as a group of one; none while it is dead.</summary>
    protected static IEnumerable<QiudouBaseBody> Itself => Body?.Get<QiudouBaseBody>() is { } body ? [body] : [];
}
