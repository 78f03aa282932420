namespace Bird.Entity.Bird;

/// <summary>
/// The kingfisher. A tap splits it into clones that fly beside it for a few seconds; with its medal it sways under a
/// slanting rain of darts, then dives at the strongest pig while two more barrages fall on the nearest.
/// </summary>
public sealed partial class BlueBirdEntity : MedalBirdEntity
{
    private const int BlueBirdId = 3;
    private const int CloneBlastId = 200;
    private const int SplitAgainId = 302;
    private const int RingId = 300;
    private const float FirstCloneOffset = 1;
    private const float CloneOffsetStep = 0.1f;

    /// <summary>Copies made ahead in a frame of the flight: enough to keep up, too few to make a burst of their own.</summary>
    private const int ReadyCopiesPerFrame = 2;

    /// <summary>Set on clones only.</summary>
    [Transient] public bool isClone;

    /// <summary>Seconds of game time that a clone lives.</summary>
    public float cloneDeathTime = 3;

    /// <summary>Raised with every clone that this bird makes, whatever made it split.</summary>
    public Action<BlueBirdEntity>? OnDivideAction;

    /// <summary>The clones since the last death. Those destroyed stay until then.</summary>
    private readonly List<BlueBirdEntity> _cloneBirds = [];

    /// <summary>
    /// Copies of the template made while the bird waits, inactive, so that a split of dozens copies nothing in its frame.
    /// They wake as the clones they become, as a fresh copy would.
    /// </summary>
    private readonly Stack<SceneObject> _readyClones = [];

    private bool _isTakingClones;

    private int SplitCount => (int)(SkillAttr.GetValue(0) * attr.elementRate.meteorNumber);

    private static Skill3R300Entity? Ring => StrengthenManager.Instance.GetStrengthenSkill(BlueBirdId, RingId) as Skill3R300Entity;

    /// <summary>The clones of the tap and of the ring at the first hit, which come in one frame each.</summary>
    private int ClonesAtOnce => SplitCount + (Ring?.RingClones ?? 0);

    /// <summary>
    /// In flight, the clones that could yet come in a single frame: a split while a charge is left, the ring until the
    /// first hit, one that the bird hatches as it flies, and those that hatch again where a wave of clones vanishes.
    /// </summary>
    private int ClonesToCome
    {
        get
        {
            var clones = SkillAttr.count >= 1 ? SplitCount : 0;
            if (Ring is { count: not 0 } ring)
                clones += ring.RingClones;
            if (StrengthenManager.Instance.GetStrengthenSkill(BlueBirdId, SplitAgainId) is Skill3R302Entity splitAgain)
            {
                var alive = 0;
                foreach (var clone in _cloneBirds)
                    alive += clone.IsAlive() ? 1 : 0;
                clones += (int)MathF.Ceiling(alive * Math.Clamp(splitAgain.GetValue(0), 0, 1));
            }
            return clones + 1;
        }
    }

    /// <summary>A copy of this bird at a point, flying as it flies, that dies by itself after <see cref="cloneDeathTime"/>.</summary>
    public BlueBirdEntity CreateCloneEntity(Vector2 position)
    {
        var clone = TakeReadyClone(position) ?? LevelCommonStatic.birdPrefabDic[id].CopyAt(position, rotation: 0).Require<BlueBirdEntity>();
        clone.Object.LocalScale = Object.LocalScale;
        clone.isClone = true;
        var (body, mine) = (clone.Rigidbody, Rigidbody);
        (body.Mass, body.Drag, body.GravityScale, body.Velocity) = (mine.Mass, mine.Drag, mine.GravityScale, mine.Velocity);
        OnDivideAction?.Invoke(clone);

        // Taken now: an upgrade gained later does not reach the clones already out.
        var upgrades = StrengthenManager.Instance;
        var blast = upgrades.GetStrengthenSkill(BlueBirdId, CloneBlastId) as Skill3R200Entity;
        var splitAgain = upgrades.GetStrengthenSkill(BlueBirdId, SplitAgainId) as Skill3R302Entity;
        if (blast is not null || splitAgain is not null)
        {
            clone.OnDeathAction += () =>
            {
                var at = clone.Position;
                blast.IfAlive()?.Boom(at);
                // Hatched while the bird takes its clones with it, or after, a clone would outlive the flight.
                if (stateType == BirdState.Launch && !_isTakingClones)
                    splitAgain.IfAlive()?.DivideCheck(at);
            };
        }
        _cloneBirds.Add(clone);
        return clone;
    }

    /// <summary>Enough clones for the tap and the ring are copied ahead; those of an earlier wait are kept.</summary>
    public override void PrepareSkill()
    {
        if (!isClone)
            CopyAhead(ClonesAtOnce, int.MaxValue);
    }

    /// <summary>Copies the template, inactive, until as many clones wait as are wanted, or the most for now are made.</summary>
    private void CopyAhead(int wanted, int most)
    {
        if (_readyClones.Count >= wanted)
            return;
        var template = LevelCommonStatic.birdPrefabDic[id];
        var wasActive = template.IsActiveSelf;
        template.SetActive(false);
        try
        {
            for (var made = 0; made < most && _readyClones.Count < wanted; made++)
                _readyClones.Push(template.Copy());
        }
        finally
        {
            template.SetActive(wasActive);
        }
    }

    private BlueBirdEntity? TakeReadyClone(Vector2 position)
    {
        while (_readyClones.TryPop(out var copy))
        {
            if (copy.IsDestroyed)
                continue;
            copy.Position = position;
            copy.Rotation = 0;
            copy.SetActive(true);
            return copy.Require<BlueBirdEntity>();
        }
        return null;
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        while (_readyClones.TryPop(out var copy))
            copy.Destroy();
    }

    /// <summary>A clone gives up what it carries and nothing else: it was never set up as a bird of the party.</summary>
    public override void Reset()
    {
        if (!isClone)
        {
            base.Reset();
            return;
        }
        foreach (var prop in Object.GetAllInChildren<PropEntity>(includeInactive: true))
            prop.Object.Destroy();
    }

    /// <summary>A clone vanishes in smoke. The bird first takes all its clones with it.</summary>
    public override bool Death()
    {
        if (isClone)
        {
            if (isDeath)
                return true;
            isDeath = true;
            OnDeath();
            OnDeathAction?.Invoke();
            GameUtils.CreateEffect(LevelCommonManager.Instance.boomSmokeEffect, Position);
            Object.Destroy();
            return true;
        }

        _isTakingClones = true;
        foreach (var clone in _cloneBirds.ToList())
            clone.IfAlive()?.Death();
        _isTakingClones = false;
        _cloneBirds.Clear();
        return base.Death();
    }

    protected override void Started()
    {
        base.Started();
        if (!isClone)
            return;
        SkillAttr.count = 0;
        Tween.Delay(this, cloneDeathTime, () => Death());
    }

    protected override void Frame()
    {
        base.Frame();
        // A few a frame, so that the clones that come one by one or in a wave of hatching are copied before they come.
        if (!isClone && stateType == BirdState.Launch)
            CopyAhead(ClonesToCome, ReadyCopiesPerFrame);
        foreach (var clone in _cloneBirds)
            clone.IfAlive()?.Rigidbody.GravityScale = Rigidbody.GravityScale;
    }

    /// <summary>Splits off clones that fly out to either side, one unit and a little more each time.</summary>
    protected override void OnUseSkill()
    {
        PlaySkillAnimation(0, loop: false);
        var n = Rigidbody.Velocity.Normalized();
        ReadOnlySpan<Vector2> sides = [new(-n.Y, n.X), new(n.Y, -n.X), new(n.Y, n.X), new(-n.Y, -n.X)];
        for (var i = 0; i < SplitCount; i++)
        {
            var offset = sides[i % sides.Length] * (FirstCloneOffset + CloneOffsetStep * i);
            CreateCloneEntity(Position + offset).Rigidbody.Velocity += offset;
        }
        SkillAttr.isUse = false;
    }
}
