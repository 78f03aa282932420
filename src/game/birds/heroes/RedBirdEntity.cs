namespace Bird.Entity.Bird;

/// <summary>
/// The rosefinch. Every pig that it touches loses a fixed share of health, once a flight; from level 10 a tap scatters
/// the whole party around it; with its medal it tours the pigs inside a ring of bullets and flings the ring about.
/// </summary>
public sealed partial class RedBirdEntity : MedalBirdEntity
{
    private const int RallyLevel = 10;
    private const float RallySpread = 5;
    private const float RallySeconds = 0.5f;

    public List<AudioClip> powerSoundList = [];

    private readonly List<PigEntity> _tempPigList = [];

    /// <summary>The passive counts every touch of a pig, in any state and at any speed.</summary>
    protected override void ContactBegan(Contact contact)
    {
        if (LevelCommonManager.Instance.disableDamage)
            return;
        base.ContactBegan(contact);
        if (contact.OtherObject.Get<PigEntity>() is not { } pig || _tempPigList.Contains(pig))
            return;
        pig.ChangeHealth(-SkillAttr.GetValue(0));
        _tempPigList.Add(pig);
    }

    public override void OnLaunch()
    {
        base.OnLaunch();
        _tempPigList.Clear();
    }

    protected override void OnUseSkill()
    {
        PlaySkillAnimation(0, loop: false);
        if (level >= RallyLevel)
            Run(Skill());
        SkillAttr.isUse = false;
    }

    /// <summary>Gathers the party at the bird, then throws each one somewhere near. They go back in line after the flight.</summary>
    private IEnumerable<Wait> Skill()
    {
        Flight.Ended += LevelAssetManager.Instance.MoveIdleAssets;
        foreach (var bird in LevelAssetManager.Instance.birdList)
        {
            if (!bird.IsAlive())
                continue;
            var center = bird.Position = Position;
            var spread = new Vector2(Chance.Game.Range(-RallySpread, RallySpread), Chance.Game.Range(-RallySpread, RallySpread));
            // Ends with this flight, or it would drag the next bird off the slingshot.
            bird.Object.TweenPosition(center + spread, RallySeconds).WithEase(Ease.Linear).EndingWith(Flight);
        }
        yield break;
    }
}
