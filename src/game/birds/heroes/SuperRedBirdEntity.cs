namespace Bird.Entity.Bird;

/// <summary>
/// The rare red bird. Its launch rallies the whole party, with more health for this flight and lasting extra charges,
/// and every pig that it touches is crushed.
/// </summary>
public sealed class SuperRedBirdEntity : BirdEntity
{
    private const float CrushHealthLoss = 2000;

    /// <summary>Shown at every bird of the party at the launch.</summary>
    public SceneObject? effectPrefab;

    public override void OnLaunch()
    {
        base.OnLaunch();
        var (healthFactor, charges) = (1 + SkillAttr.GetValue(0), MathF.Truncate(SkillAttr.GetValue(1)));
        foreach (var bird in LevelAssetManager.Instance.birdList)
        {
            if (!bird.IsAlive())
                continue;
            effectPrefab?.CopyAt(bird.Position);
            bird.attr.maxHealth *= healthFactor;
            bird.ChangeHealth(bird.attr.maxHealth);
            bird.SkillAttr.ChangeCount(charges);
            bird.defaultAttr.skillAttr.ChangeCount(charges);
        }
    }

    /// <summary>Every touch counts, however slow and however soon after the release.</summary>
    protected override void ContactBegan(Contact contact)
    {
        if (LevelCommonManager.Instance.disableDamage)
            return;
        base.ContactBegan(contact);
        contact.OtherObject.Get<PigEntity>()?.ChangeHealth(-CrushHealthLoss);
    }
}
