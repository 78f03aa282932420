using nkast.Aether.Physics2D.Collision;

namespace Engine;

/// <summary>
/// Code that the runtime compiles at its first use, a few milliseconds each, since the code compiled ahead leaves it
/// out: the vector functions of the camera's glide and shake, and the library's sort of new pairs once they are many, as
/// when dozens of bodies wake at once. A caller has it compiled at a quiet moment, such as the wait at the slingshot.
/// </summary>
public static class FirstUses
{
    /// <summary>
    /// Enough boxes on one another for a sort of some 5000 pairs, whose loops run long enough that the runtime also
    /// compiles the code that it switches to in the middle of a long loop, as a large wave's sort would have it do.
    /// </summary>
    private const int Proxies = 100;

    private static bool _isPrepared;

    public static void Prepare()
    {
        if (_isPrepared)
            return;
        _isPrepared = true;
        _ = Vector2.Exp(Vector2.Zero);
        _ = Vector2.Sin(Vector2.Zero);

        var tree = new DynamicTreeBroadPhase();
        var box = new AABB(new(0, 0), new(1, 1));
        for (var i = 0; i < Proxies; i++)
            tree.AddProxy(ref box);
        tree.UpdatePairs((_, _) => { });
    }
}
