namespace Qiudou.Entity.Handle;

/// <summary>An act done in one go, on its first frame, and then told.</summary>
public abstract class QiudouInstantHandle : QiudouHandleFunctionDefault
{
    private const int Picks = 1000;

    public override void OnStart()
    {
        var outcome = Act();
        HandleEnd();
        Tell(outcome);
    }

    /// <returns>How it came off.</returns>
    protected abstract int Act();

    /// <returns>How an act of two steps came off, by which of them did.</returns>
    protected static int Outcome(bool first, bool second) =>
        (first, second) switch { (true, true) => Done, (true, false) => FirstOnly, (false, true) => SecondOnly, _ => Undone };

    /// <returns>Whether the party has a bird more.</returns>
    protected static bool GainBird()
    {
        if (Hub.birdList.Count == 0)
            return false;
        Hub.AddBird(Chance.Game.Pick(Hub.birdList).id, 1, true);
        return true;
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
    /// <returns>Whether a prop was added.</returns>
    protected static bool GainProp()
    {
        if (LevelUtils.GetRandomProp(LevelUtils.Any, LevelUtils.Any, false) is not { } prop)
            return false;
        Hub.AddProp(prop, 1, true);
        return true;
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
}

/// <summary>An act on the health or the buffs of each of a group of bodies, each marked by an effect.</summary>
public abstract class QiudouGroupHandle<T> : QiudouInstantHandle where T : BaseBody
{
    protected abstract string EffectKey { get; }

    protected abstract IEnumerable<T> Group { get; }

    /// <returns>Done when it touched any body, else Undone.</returns>
    protected override int Act()
    {
        var touched = Undone;
        foreach (var body in Group.ToList())
        {
            if (!body.IsAlive())
                continue;
            CreateEffect(EffectKey, body.Position);
            Change(body);
            touched = Done;
        }
        return touched;
    }

    protected abstract void Change(T body);

    /// <summary>The living companion, as a group of one; none while it is dead.</summary>
    protected static IEnumerable<QiudouBaseBody> Itself => Body?.Get<QiudouBaseBody>() is { } body ? [body] : [];
}
