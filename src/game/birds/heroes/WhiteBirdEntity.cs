namespace Bird.Entity.Bird;

/// <summary>The goose. It drops an egg bomb and kicks itself up; its next contact bursts around it.</summary>
public sealed class WhiteBirdEntity : HeroBirdEntity
{
    private const float BurstRadius = 3;
    private const float BurstCost = 1;
    private const float KickUpSpeed = 10;
    private const float HorizontalBoost = 2;

    private static readonly Vector2 EggOffset = new(0, -0.5f);
    private static readonly Vector2 EggAim = new(0, -1);

    /// <summary>The burst of the contact after a tap.</summary>
    public SceneObject? boomEffectPrefab;

    /// <summary>The next contact bursts.</summary>
    [Transient] public bool isExploded;

    /// <summary>The egg. Each use copies it with the skill's damage.</summary>
    public BulletAttr eggBulletAttr = new();

    public override void Reset()
    {
        base.Reset();
        isExploded = false;
    }

    protected override void OnUseSkill()
    {
        PlaySkillAnimation(0, loop: true);
        var egg = new BulletAttr(eggBulletAttr) { damage = SkillValue(0) };
        BulletManager.Instance.CreateBullet(this, egg, Position + EggOffset, Position + EggAim);
        var velocity = Rigidbody.Velocity;
        Rigidbody.Velocity = new Vector2(velocity.X * HorizontalBoost, velocity.Y + KickUpSpeed);
        isExploded = true;
        SkillAttr.isUse = false;
    }

    /// <summary>The first contact after a tap, of any kind, costs the goose a feather and everyone around some health.</summary>
    protected override void ContactBegan(Contact contact)
    {
        if (IsDamageOff)
            return;
        base.ContactBegan(contact);
        if (!isExploded)
            return;
        var at = Position;
        ChangeHealth(-BurstCost);
        isExploded = false;
        boomEffectPrefab?.CopyAt(at, 0);
        Blast.Drain(at, BurstRadius, SkillValue(1));
    }
}
