using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using NativeVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine;

/// <summary>
/// The library's broad phase for solid fixtures, and a tree of their own for the fixtures of triggers. A trigger never
/// makes a contact (see <see cref="Collider"/>), so the search for new pairs need not walk the triggers, nor a trigger's
/// own search walk the others: in the upgraded Kingfisher's flight some 200 darts and clones' sensors were most of what
/// the library's pair search met, and a wave of clones hatching at one point paired each sensor with all the others
/// before turning them down. Queries and rays meet both trees.
/// </summary>
/// <remarks>
/// The order in which the library makes new contacts follows the numbers of the proxies, and so the run's results do.
/// A trigger therefore still takes a proxy in the library's tree, and with it the same number as before, but a small
/// box of its own far below the world, where it never moves, meets nothing and is met by nothing.
/// </remarks>
internal sealed class BroadPhase : IBroadPhase
{
    /// <summary>Where the stand-ins of the triggers lie in the library's tree, one apart from the next.</summary>
    private const float StandInDepth = -1e6f;
    private const float StandInSpacing = 4;

    private readonly DynamicTreeBroadPhase _solids = new();
    private readonly DynamicTree<FixtureProxy> _triggers = new();

    /// <summary>For each proxy of the library's tree, its proxy in the trigger tree, or -1 for a solid fixture.</summary>
    private int[] _triggerProxies = [];

    private int _triggerCount;
    private BroadPhaseQueryCallback? _callback;
    private BroadPhaseRayCastCallback? _rayCallback;
    private readonly BroadPhaseQueryCallback _triggerQuery;
    private readonly BroadPhaseRayCastCallback _triggerRay;

    public BroadPhase()
    {
        _triggerQuery = proxyId => _callback!(_triggers.GetUserData(proxyId).ProxyId);
        _triggerRay = (ref RayCastInput input, int proxyId) => _rayCallback!(ref input, _triggers.GetUserData(proxyId).ProxyId);
    }

    /// <summary>Set while a trigger's fixture is added to a body, whose proxies then go to the trigger tree.</summary>
    public bool IsNextTrigger { get; set; }

    public int ProxyCount => _solids.ProxyCount;

    public int AddProxy(ref AABB aabb)
    {
        if (!IsNextTrigger)
        {
            var solid = _solids.AddProxy(ref aabb);
            Remember(solid, -1);
            return solid;
        }
        // The number first, so that the stand-in's place can follow from it.
        var standIn = new AABB(new NativeVector(0, StandInDepth), new NativeVector(0, StandInDepth));
        var proxyId = _solids.AddProxy(ref standIn);
        _solids.RemoveProxy(proxyId);
        var x = proxyId * StandInSpacing;
        standIn = new AABB(new NativeVector(x, StandInDepth), new NativeVector(x + 1, StandInDepth + 1));
        if (_solids.AddProxy(ref standIn) != proxyId)
            throw new InvalidOperationException("The broad phase did not give the same number again.");
        Remember(proxyId, _triggers.AddProxy(ref aabb));
        _triggerCount++;
        return proxyId;
    }

    public void RemoveProxy(int proxyId)
    {
        if (TriggerProxy(proxyId) is var trigger and >= 0)
        {
            _triggers.RemoveProxy(trigger);
            _triggerCount--;
        }
        _triggerProxies[proxyId] = -1;
        _solids.RemoveProxy(proxyId);
    }

    public void MoveProxy(int proxyId, ref AABB aabb, NativeVector displacement)
    {
        if (TriggerProxy(proxyId) is var trigger and >= 0)
            _triggers.MoveProxy(trigger, ref aabb, displacement);
        else
            _solids.MoveProxy(proxyId, ref aabb, displacement);
    }

    public void SetProxy(int proxyId, ref FixtureProxy proxy)
    {
        if (TriggerProxy(proxyId) is var trigger and >= 0)
            _triggers.SetUserData(trigger, proxy);
        _solids.SetProxy(proxyId, ref proxy);
    }

    public FixtureProxy GetProxy(int proxyId) => _solids.GetProxy(proxyId);

    /// <summary>A trigger's stand-in has no pairs to look for again.</summary>
    public void TouchProxy(int proxyId)
    {
        if (TriggerProxy(proxyId) < 0)
            _solids.TouchProxy(proxyId);
    }

    public void GetFatAABB(int proxyId, out AABB aabb)
    {
        if (TriggerProxy(proxyId) is var trigger and >= 0)
            _triggers.GetFatAABB(trigger, out aabb);
        else
            _solids.GetFatAABB(proxyId, out aabb);
    }

    public bool TestOverlap(int proxyIdA, int proxyIdB)
    {
        GetFatAABB(proxyIdA, out var a);
        GetFatAABB(proxyIdB, out var b);
        return AABB.TestOverlap(ref a, ref b);
    }

    /// <summary>Pairs among the solid fixtures only, which are all that can make a contact.</summary>
    public void UpdatePairs(BroadphaseDelegate callback) => _solids.UpdatePairs(callback);

    public void Query(BroadPhaseQueryCallback callback, ref AABB aabb)
    {
        QuerySolids(callback, ref aabb);
        QueryTriggers(callback, ref aabb);
    }

    public void QuerySolids(BroadPhaseQueryCallback callback, ref AABB aabb) => _solids.Query(callback, ref aabb);

    public void QueryTriggers(BroadPhaseQueryCallback callback, ref AABB aabb)
    {
        if (_triggerCount == 0)
            return;
        _callback = callback;
        _triggers.Query(_triggerQuery, ref aabb);
        _callback = null;
    }

    public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input)
    {
        _solids.RayCast(callback, ref input);
        if (_triggerCount == 0)
            return;
        _rayCallback = callback;
        _triggers.RayCast(_triggerRay, ref input);
        _rayCallback = null;
    }

    public void ShiftOrigin(NativeVector newOrigin)
    {
        _solids.ShiftOrigin(newOrigin);
        _triggers.ShiftOrigin(newOrigin);
    }

    private int TriggerProxy(int proxyId) => proxyId < _triggerProxies.Length ? _triggerProxies[proxyId] : -1;

    private void Remember(int proxyId, int trigger)
    {
        if (proxyId >= _triggerProxies.Length)
        {
            var grown = new int[Math.Max(proxyId + 1, _triggerProxies.Length * 2)];
            Array.Fill(grown, -1);
            _triggerProxies.CopyTo(grown, 0);
            _triggerProxies = grown;
        }
        _triggerProxies[proxyId] = trigger;
    }
}
