namespace Skill.Entity.BaP.Building;

/// <summary>Fires a seed at the nearest pig at every turn start while it stands.</summary>
public sealed class BuildingSkill8Sunflower : BuildingSkillEntity
{
    /// <summary>Placed and turned for each shot; its own parts fly it.</summary>
    public SceneObject? bulletPrefab;

    public AudioClip? attackSound;

    protected override void OnUseSkill() { }

    protected override void Started()
    {
        base.Started();
        buildingEntity.OnDeathAction += AtEveryTurnStart(Attack);
    }

    private void Attack()
    {
        PlayOnce(attackSound);
        var target = LevelUtils.GetNearestPig(Position, LevelUtils.Any)?.Position ?? -Position;
        Shoot(bulletPrefab, Position, target, buildingEntity);
    }
}

/// <summary>A building that gives something every third turn start while it stands.</summary>
public abstract class BuildingGiftSkillEntity : BuildingSkillEntity
{
    private const int _effectTurn = 3;

    public AudioClip? effectSound;
    public SceneObject? effectPrefab;

    private int _currentTurn;

    protected override void OnUseSkill() { }

    protected abstract void Give();

    protected override void Started()
    {
        base.Started();
        buildingEntity.OnDeathAction += AtEveryTurnStart(Effect);
    }

    private void Effect()
    {
        if (++_currentTurn < _effectTurn)
            return;
        _currentTurn = 0;
        PlayOnce(effectSound);
        Give();
        Place(effectPrefab, Position);
    }
}

/// <summary>Every third turn, one more bird of a kind in the party.</summary>
public sealed class BuildingSkill9ObtainBird : BuildingGiftSkillEntity
{
    protected override void Give()
    {
        if (LevelUtils.GetRandomBird(containZero: true, containRare: false) is { } bird)
            LevelAssetManager.Instance.AddBird(bird.id, 1, true);
    }
}

/// <summary>Every third turn, one more of a prop that the player holds.</summary>
public sealed class BuildingSkill9ObtainProp : BuildingGiftSkillEntity
{
    protected override void Give() =>
        LevelAssetManager.Instance.AddProp(LevelUtils.GetRandomProp(LevelUtils.Any, LevelUtils.Any, containZero: false), 1, true);
}
