namespace Skill.Entity.BaP;

/// <summary>A building's skill that is fired by touch. The building then hides until its cooldown of turns is over.</summary>
public abstract class BuildingTriggerSkillEntity : BuildingSkillEntity
{
    public bool toBird;
    public bool toBuilding;
    public bool toPig;
    public bool toQiudou;

    /// <summary>The body that last touched it in this turn.</summary>
    [Transient] public BaseBody? targetBody;

    protected SpriteRenderer? _spriteRenderer;
    protected Collider? _collider2D;

    public override void TryUseSkill() => Use();

    public virtual void TryTrigger(BaseBody? body)
    {
        if (!AnswersTo(body))
            return;
        targetBody = body;
        TryUseSkill();
        CheckCoolDown();
    }

    /// <summary>Hides the building after a touch, or removes one that never returns. That is no death and pays nothing.</summary>
    public virtual void CheckCoolDown()
    {
        SetShown(false);
        if (skillAttr.cooldownTurn == BaPSkillAttrEntity.NeverReturns)
            Object.Destroy();
    }

    protected override void OnStartTurn()
    {
        base.OnStartTurn();
        targetBody = null;
        if (skillAttr.currentCooldownTurn <= 0)
            SetShown(true);
    }

    protected override void Created()
    {
        base.Created();
        _spriteRenderer = Get<SpriteRenderer>();
        _collider2D = Get<Collider>();
    }

    protected override void ContactBegan(Contact contact) => TryTrigger(contact.OtherObject.Get<BaseBody>());

    protected override void TriggerEntered(Collider other) => TryTrigger(other.Get<BaseBody>());

    private bool AnswersTo(BaseBody? body) => body switch
    {
        BirdEntity => toBird,
        BuildingEntity => toBuilding,
        PigEntity => toPig,
        QiudouBaseBody => toQiudou,
        _ => false,
    };

    private void SetShown(bool isShown)
    {
        _spriteRenderer?.Enabled = isShown;
        _collider2D?.Enabled = isShown;
    }
}
