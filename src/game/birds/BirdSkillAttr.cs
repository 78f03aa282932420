namespace Skill.Entity.Bird;

/// <summary>The charges, cooldown, reach and values of a bird's tap skill.</summary>
public class BirdSkillAttr
{
    public string title = "";
    public float count = 1;
    public float cooldownTime;

    /// <summary>How far from the bird a tap may point; 0 or less for anywhere.</summary>
    public float range;

    public List<ValueEntity> valueList = [];

    [Transient] public float cooldownTimer;
    [Transient] public bool isCooldown;

    /// <summary>The skill's sequence is running.</summary>
    [Transient] public bool isUse;

    /// <summary>The world point of the last tap, brought within <see cref="range"/>.</summary>
    [Transient] public Vector2 mouseClickPosition;

    public BirdSkillAttr() { }

    /// <summary>The same settings, with nothing running.</summary>
    public BirdSkillAttr(BirdSkillAttr other)
    {
        (title, count, cooldownTime, range) = (other.title, other.count, other.cooldownTime, other.range);
        valueList = other.valueList.ConvertAll(value => (ValueEntity)value.Clone());
    }

    public virtual void Update()
    {
        if (!isCooldown)
            return;
        cooldownTimer = Math.Max(cooldownTimer - Clock.Delta, 0);
        isCooldown = cooldownTimer > 0;
    }

    public virtual bool IsCanUse() => !isCooldown && count >= 1;

    public virtual void ChangeCount(float value)
    {
        count = Math.Max(0, count + value);
        SkrinConstant.GameMainBox?.UpdateBirdInfo();
    }

    public virtual void StartCoolDown()
    {
        if (cooldownTime > 0)
            (isCooldown, cooldownTimer) = (true, cooldownTime);
    }

    public float GetValue(int index) =>
        index < valueList.Count ? valueList[index].GetValue(1, false) : throw new InvalidOperationException("index超出范围");
}
