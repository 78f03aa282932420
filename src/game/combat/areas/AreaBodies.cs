namespace Building.Entity;

/// <summary>The bodies inside an area, one entry for each of their colliders that came in.</summary>
public sealed class AreaBodies(List<BaseBody> live, List<BaseBody> pass)
{
    /// <summary>The room that the copy taken for a pass starts with.</summary>
    public const int Room = 100;

    public void Add(BaseBody body)
    {
        live.Add(body);
        live.RemoveAll(held => !held.IsAlive());
    }

    public void Remove(BaseBody body) => live.Remove(body);

    /// <summary>
    /// The bodies as they were when the pass began, those destroyed since left out. Bodies that come or go meanwhile
    /// count from the next pass.
    /// </summary>
    public IEnumerable<BaseBody> Pass()
    {
        pass.Clear();
        pass.AddRange(live);
        foreach (var body in pass)
        {
            if (body.IsAlive())
                yield return body;
        }
    }

    /// <summary>The body of the collider's object, if it has one.</summary>
    public static BaseBody? Of(Collider collider) => collider.Get<BaseBody>();

    /// <summary>A rigid body that forces move: it is there and not fixed.</summary>
    public static Rigidbody? Movable(BaseBody body) =>
        body.Get<Rigidbody>() is { Type: not RigidbodyType.Static } rigidbody ? rigidbody : null;
}
