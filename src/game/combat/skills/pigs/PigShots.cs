namespace Skill.Entity.BaP.Pig;

/// <summary>Throws one bullet at the bird.</summary>
public sealed class PigSkill12ThrowBullet : PigSkillEntity
{
    public BulletAttr bulletAttr = new();

    protected override void OnUseSkill()
    {
        if (CurrentBird is { } bird)
            BulletManager.Instance.CreateBullet(pigEntity, bulletAttr, Position, bird.Position);
    }
}

/// <summary>Fires a burst at the bird until the time is up or that bird is no longer the one in play.</summary>
public sealed class PigSkill13TenRounds : PigSkillEntity
{
    /// <summary>Placed and turned for each shot; its own parts fly it.</summary>
    public SceneObject? bulletPrefab;

    public float duration = 3;
    public float interval = 0.2f;

    protected override void OnUseSkill() => Run(Bullet());

    private IEnumerable<Wait> Bullet()
    {
        var firstBird = CurrentBird;
        for (var time = 0f; time < duration; time += interval)
        {
            AudioManager.Instance.PlayOneShot(skillAttr.useEffect?.soundList);
            time += Clock.Delta;
            if (CurrentBird is not { } bird || bird != firstBird)
                yield break;
            Shoot(bulletPrefab, Position, bird.Position, pigEntity);
            yield return Wait.Seconds(interval);
        }
    }
}
