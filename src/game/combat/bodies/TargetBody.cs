using System.Reflection;

namespace BirdCommon.Entity;

/// <summary>
/// What pigs and buildings share: they toughen as the run goes on, may carry skills, and pay score when they fall.
/// </summary>
public abstract class TargetBody : BaseBody
{
    private const int RoundsPerGrowth = 10;

    // Health and mass follow the size along two straight lines that meet at 1 for the usual size.
    private const float GiantScale = 5;
    private const float GiantFactor = 3;
    private const float TinyScale = 0.1f;
    private const float TinyFactor = 0.2f;

    /// <summary>For each kind of target, whether its frame hooks are the cooldowns below and no more.</summary>
    private static readonly Dictionary<Type, bool> PlainKinds = [];

    /// <summary>
    /// The records of the skills on this object, whose cooldowns run in the body's frame. They are taken when the body
    /// is set up; a body without any then rests in its frames.
    /// </summary>
    [Transient] public List<BaPSkillAttrEntity> skillAttrList = [];

    /// <summary>The scale at which the template's health and mass hold.</summary>
    protected abstract float UsualScale { get; }

    /// <summary>The hero while it flies, which is when it is told of kills.</summary>
    protected static BirdEntity? FlyingHero => InFlight(LevelAssetManager.Instance.birdList.FirstOrDefault());

    protected static BirdEntity? FlyingBird => InFlight(LevelAssetManager.Existing?.currentAssets.currentBird);

    /// <summary>The largest float unless the current bird is in flight.</summary>
    public float GetCurrentBirdDistance() => FlyingBird?.Position.DistanceTo(Position) ?? float.MaxValue;

    /// <summary>The share by which health grows every ten rounds in that area.</summary>
    protected abstract float GrowRate(AreaConfig area);

    protected override void AdjustAttr()
    {
        // Filled in place: the list made with the body lies beside it, which every frame of the body looks at.
        skillAttrList.Clear();
        foreach (var skill in Object.GetAll<BaPSkillEntity>())
            skillAttrList.Add(skill.skillAttr);
        IsIdle = skillAttrList.Count == 0 && !UpdatesWater && IsPlain(GetType());
        var sizeFactor = attr.scale > UsualScale
            ? GameUtils.Map(attr.scale, UsualScale, GiantScale, 1, GiantFactor)
            : GameUtils.Map(attr.scale, UsualScale, TinyScale, 1, TinyFactor);
        attr.maxHealth = Grown(attr.maxHealth) * DifficultyFactor(SaveDataConstant.ConstantData.difficulty) * sizeFactor;
        attr.mass *= sizeFactor;
    }

    protected override void Frame()
    {
        base.Frame();
        foreach (var skillAttr in skillAttrList)
            skillAttr.Update();
    }

    protected void PayScore()
    {
        var level = LevelAssetManager.Instance;
        level.currentAssets.currentScore.Create(score, Position);
        level.ChangeScore(score);
    }

    private static BirdEntity? InFlight(BirdEntity? bird) => bird.IsAlive() && bird.stateType == BirdState.Launch ? bird : null;

    private static bool IsPlain(Type kind)
    {
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.NonPublic;
        if (!PlainKinds.TryGetValue(kind, out var isPlain))
        {
            PlainKinds[kind] = isPlain = kind.GetMethod(nameof(Frame), Own)!.DeclaringType == typeof(TargetBody) &&
                kind.GetMethod(nameof(LateFrame), Own)!.DeclaringType == typeof(Component) &&
                kind.GetMethod(nameof(PhysicsStep), Own)!.DeclaringType == typeof(Component);
        }
        return isPlain;
    }

    private static float DifficultyFactor(int difficulty) => difficulty switch { 1 => 0.8f, 3 => 1.2f, 4 => 1.5f, _ => 1 };

    private float Grown(float health)
    {
        if (AreaStatic.CurrentAreaConfig is not { } area)
            return health;
        var round = LevelAssetManager.Instance.turnEntity.currentRound;
        // Only an area with an end can be passed through: the practice area (-1) and an endless one (0) never are.
        var passesThroughArea = area.roundCount > 0 ? (round - 1) / area.roundCount : 0;
        return health * (1 + GrowRate(area) * (round / RoundsPerGrowth)) * (1 + passesThroughArea);
    }
}
