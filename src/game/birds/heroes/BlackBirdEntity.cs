namespace Bird.Entity.Bird;

/// <summary>
/// The myna. A tap blows it up, throwing whatever is near up and away; with its medal it sprays bullets over the
/// densest spot, circles the strongest pig in rings of them, and ends in four growing blasts.
/// </summary>
public sealed partial class BlackBirdEntity : MedalBirdEntity
{
    /// <summary>How large a blast looks for its reach, as in the power blasts.</summary>
    private const float LookPerRadius = 7f / 9;

    private const float TeleportSeconds = 0.5f;
    private const float LandSeconds = 0.3f;

    /// <summary>The blast's look, placed at each blast.</summary>
    public SceneObject? boomPrefab;

    public SceneObject? boomEffectPrefab;

    /// <summary>The blast bullet of the skill and of the power blasts.</summary>
    public BulletAttr boomBulletAttr = new();

    protected override void OnUseSkill()
    {
        PlaySkillAnimation(0, loop: false);
        var reach = SkillAttr.range;
        ShowBoom(Position, reach * LookPerRadius);
        BulletManager.Instance.CreateBullet(this, boomBulletAttr, Position, Position);
        // The force is only read when there is something to push.
        if (Blast.BodiesWithin(Position, reach, Blast.BuildingsAndPigs).Count > 0)
            Push(reach, SkillAttr.GetValue(0));
        SkillAttr.isUse = false;
        Death();
    }

    /// <summary>Vanishes, and comes back at the point that was tapped. Nothing starts it yet.</summary>
    public IEnumerable<Wait> Teleporting()
    {
        Rigidbody.Type = RigidbodyType.Static;
        BuffHandler?.AddBuff(BuffIds.Teleport, null);
        yield return Wait.Seconds(TeleportSeconds);
        Position = SkillAttr.mouseClickPosition;
        yield return Wait.Seconds(LandSeconds);
        Rigidbody.Type = RigidbodyType.Dynamic;
    }

    /// <summary>Throws every building and pig in the circle upward and to its own side, weaker with distance.</summary>
    /// <param name="damage">Is dealt after the push; none at all when 0.</param>
    private void Push(float radius, float force, float damage = 0) => new Blast(Position, radius)
    {
        Source = this,
        Damage = damage,
        Force = force,
        Throw = BlastThrow.Up,
        Falloff = BlastFalloff.Force,
    }.Detonate();

    private void ShowBoom(Vector2 at, float scale)
    {
        foreach (var look in (ReadOnlySpan<SceneObject?>)[boomPrefab, boomEffectPrefab])
            look?.CopyAt(at, rotation: 0).LocalScale *= scale;
    }
}
