namespace Qiudou.Entity;

/// <summary>A scripted act of the companion, as its table row gives it.</summary>
public sealed class QiudouHandleEntity
{
    public int id;
    public string title = "";
    public string describe = "";
    public bool repeatable;

    /// <summary>Worn from the moment the act is carried out; empty keeps the current skin.</summary>
    public string skinName = "";

    public GradeType gradeType;

    public static QiudouHandleEntity FromRow(cfg.QiudouHandleEntity row) => new()
    {
        id = row.Id,
        title = row.Title,
        describe = row.Describe,
        repeatable = row.Repeatable,
        skinName = row.SkinName,
        gradeType = (GradeType)row.GradeType,
    };
}

/// <summary>A timed effect held by the companion. Changes made to it last for the rest of the level.</summary>
public sealed class QiudouBuffEntity
{
    public int id;
    public string title = "";
    public string describe = "";
    public float duration;

    /// <summary>Seconds between two triggers; it never triggers unless this is above 0.</summary>
    public float triggerTime = 1;

    public float value;
    public GradeType gradeType;

    public static QiudouBuffEntity FromRow(cfg.QiudouBuffEntity row) => new()
    {
        id = row.Id,
        title = row.Title,
        describe = row.Describe,
        duration = row.Duration,
        triggerTime = row.TriggerTime,
        value = row.Value,
        gradeType = (GradeType)row.GradeType,
    };
}

/// <summary>What the companion carries.</summary>
public sealed class QiudouItemEntity
{
    public bool hasItem;
    public Sprite? itemImg;

    public bool SetItem(Sprite? sprite)
    {
        (itemImg, hasItem) = (sprite, sprite is not null);
        return true;
    }

    public void RemoveItem() => (itemImg, hasItem) = (null, false);
}

/// <summary>The effect that a template of the companion's effects stands for.</summary>
public sealed class QiudouEffectEntity : Component
{
    public EffectEntity? effectEntity;
}
