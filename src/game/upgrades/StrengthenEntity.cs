namespace Strengthen.Entity;

/// <summary>
/// An upgrade that the run owns; its level is in the saved run, not here. What is saved with the hero is changed in
/// <see cref="OnFirstConfirm"/>, <see cref="OnLevelUp"/> and <see cref="OnPlus"/>. Anything else belongs in
/// <see cref="OnFirstAndContinue"/>, the one hook that runs again in a continued run. A revoke hook undoes its twin.
/// </summary>
public abstract class StrengthenEntity : Component
{
    public const int ToBuilding = 0;
    public const int ToPig = 1;

    /// <summary>The part of its top value that an upgrade gains by evolving.</summary>
    private const float PlusShare = 0.5f;

    [Transient] public StrengthenType type;
    [Transient] public int definedBirdId;
    [Transient] public int id;
    [Transient] public int roundDamage;
    [Transient] public int roundToBuildingDamage;
    [Transient] public int roundToPigDamage;
    [Transient] public bool roundShow;

    public StrengthenKey Key => new(type, definedBirdId, id);

    public StrengthenConfig Config { get; private set; } = null!;

    /// <summary>The run's hero, on whom every upgrade acts.</summary>
    public BirdEntity BirdEntity => LevelUtils.GetBird()!;

    /// <summary>An attribute upgrade is a plain object; a skill upgrade is a copy of its template under the hub.</summary>
    public static StrengthenEntity Create(StrengthenConfig config)
    {
        var entity = config.type == StrengthenType.Attr ? CreateAttr(config) : CreateSkill(config);
        (entity.type, entity.definedBirdId, entity.id) = config.Key;
        entity.Config = config;
        return entity;
    }

    /// <summary>A value at the saved level. It is 0 once the level has ended or the upgrade has been revoked.</summary>
    public float GetValue(int index) =>
        !LevelAssetManager.Instance.isLevelEnd && StrengthenManager.Instance.GetStrengthenData(Key) is { } item
            ? Config.valueList[index].GetValue(item.level, item.isPlus)
            : 0;

    public float GetFirstConfirmValue(int index) => Config.valueList[index].baseValue;

    public float GetLevelUpValue(int index) => Config.valueList[index].layerValue;

    public float GetPlusValue(int index) =>
        (GetFirstConfirmValue(index) + (StrengthenConfig.MaxLevel - 1) * GetLevelUpValue(index)) * PlusShare;

    /// <param name="damageType"><see cref="ToBuilding"/> or <see cref="ToPig"/>; any other counts in the total alone.</param>
    public void AddRoundDamage(int value, int damageType)
    {
        roundDamage += value;
        if (damageType == ToPig)
            roundToPigDamage += value;
        else if (damageType == ToBuilding)
            roundToBuildingDamage += value;
    }

    public void ClearRoundDamage() => (roundDamage, roundToBuildingDamage, roundToPigDamage, roundShow) = (0, 0, 0, false);

    public virtual void OnFirstAndContinue() { }

    public virtual void OnFirstConfirm() { }

    public virtual void OnPlus() { }

    public virtual void OnLevelUp() { }

    public virtual void OnRevokePlus() { }

    public virtual void OnRevokeLevelUp() { }

    public virtual void OnRevokeFirstConfirm() { }

    public virtual void OnRevokeFirstAndContinue() { }

    private static StrengthenEntity CreateAttr(StrengthenConfig config)
    {
        var attrClass = Type.GetType($"Strengthen.Entity.Attr.Bird{config.definedBirdId}.{config.Key}Entity");
        return (StrengthenEntity)Activator.CreateInstance(attrClass ?? typeof(StrengthenDefaultEntity))!;
    }

    private static StrengthenEntity CreateSkill(StrengthenConfig config)
    {
        var template = Resources.Load<SceneObject>(config.TemplatePath);
        return template.Copy(LevelAssetManager.Instance.strengthenSkillTransform).GetInChildren<StrengthenEntity>()
            ?? throw new InvalidOperationException($"The template of {config.Key} holds no upgrade.");
    }
}

/// <summary>An upgrade that can be owned, raised and evolved, and changes nothing.</summary>
public class StrengthenDefaultEntity : StrengthenEntity;
