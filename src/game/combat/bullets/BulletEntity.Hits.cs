namespace Bullet.Entity;

public sealed partial class BulletEntity
{
    public bool toBird;
    public bool toPig;
    public bool toBuilding;

    /// <summary>Static buildings, and whatever has a rigid body without being a body.</summary>
    public bool toStaticBuilding;

    public bool toQiudou;
    public bool toBullet;

    /// <summary>Hits what it keeps touching again and again, in place of once for each new contact.</summary>
    public bool isContinuousTrigger;

    public float continuousTriggerIntervalTime = 0.1f;

    private readonly List<SceneObject> _currentTriggerObjList = [];
    private bool _continuousTriggerFlag = true;
    private float _continuousTriggerIntervalTimer;

    /// <summary>Raised for whatever enters its trigger, target or not, before that can end the bullet.</summary>
    public event Action<SceneObject>? Entered;

    /// <summary>Whether the object is of a kind that this bullet hits.</summary>
    public bool CheckTrigger(SceneObject? obj)
    {
        if (!obj.IsAlive() || obj.Get<Rigidbody>() is null)
            return false;
        if (toBullet && obj.Get<BulletEntity>() is not null)
            return true;
        return obj.Get<BaseBody>() switch
        {
            null => toStaticBuilding,
            BirdEntity => toBird,
            PigEntity => toPig,
            BuildingEntity { isStatic: true } => toStaticBuilding && obj.Get<Collider>() is { IsTrigger: false },
            BuildingEntity => toBuilding,
            QiudouBaseBody => toQiudou,
            _ => false,
        };
    }

    /// <summary>Hits the object and the targets within the record's radius, as one trigger.</summary>
    public void Trigger(SceneObject targetObject)
    {
        GameUtils.CreateEffect(triggerEffect, Position);
        List<SceneObject> hits = [targetObject];
        if (attr is { radius: > 0 })
        {
            foreach (var collider in Physics.OverlapCircle(Position, attr.radius))
            {
                if (collider.Object != targetObject && CheckTrigger(collider.Object))
                    hits.Add(collider.Object);
            }
        }
        foreach (var hit in hits)
        {
            OnTriggerAction?.Invoke(this, hit);
            Damage(hit);
        }
        ChangeTriggerCount(-1);
    }

    /// <summary>Hurts the object's body, if it has one, and pushes it back.</summary>
    public void Damage(SceneObject targetObject)
    {
        if (attr is not { } shot || targetObject.Get<BaseBody>() is not { } target)
            return;
        var source = sourceBaseBody.IfAlive();
        var rates = shot.isUseDamageRate || source is null ? shot.damageRate : source.attr.damageRate;
        var carrier = new DamageEntity(Math.Max(shot.damage, 0), source, rates) { sourceStrengthen = shot.sourceStrengthen };
        var force = shot.repelForce * (1 + carrier.GetToDamageRate(target));
        var flight = (target as BirdEntity)?.Flight;
        target.Damage(carrier);
        if (force > 0 && flight is not { IsOver: true } && targetObject.Get<Rigidbody>() is not null)
            carrier.AddForce(Position, target, shot.forceDirection, force);
    }

    protected override void ContactBegan(Contact contact) => Touch(contact.OtherObject);

    protected override void TriggerEntered(Collider other)
    {
        if (!_isEnded)
            Entered?.Invoke(other.Object);
        Touch(other.Object);
    }

    protected override void ContactStayed(Contact contact) => RunContinuousPass();

    protected override void TriggerStayed(Collider other) => RunContinuousPass();

    protected override void ContactEnded(Contact contact) => _currentTriggerObjList.Remove(contact.OtherObject);

    protected override void TriggerExited(Collider other) => _currentTriggerObjList.Remove(other.Object);

    private void ExcludeOtherKinds()
    {
        ReadOnlySpan<(bool IsTarget, string Layer)> kinds =
        [
            (toBird, "Bird"), (toBird, "IdleBird"), (toBuilding, "Building"),
            (toPig, "Pig"), (toQiudou, "Qiudou"), (toBullet, "Bullet"),
        ];
        foreach (var (isTarget, layer) in kinds)
        {
            if (!isTarget)
                _rigidbody.ExcludedLayers |= Layers.Mask(layer);
        }
    }

    private void Touch(SceneObject other)
    {
        if (_isEnded)
            return;
        _currentTriggerObjList.Add(other);
        if (!isContinuousTrigger && CheckTrigger(other))
            Trigger(other);
    }

    private void AdvanceContinuousTimer()
    {
        if (_continuousTriggerFlag)
            return;
        _continuousTriggerIntervalTimer += Clock.Delta;
        if (_continuousTriggerIntervalTimer >= continuousTriggerIntervalTime)
            (_continuousTriggerIntervalTimer, _continuousTriggerFlag) = (0, true);
    }

    /// <summary>All that it touches is hit, even when one of the hits uses up the last trigger.</summary>
    private void RunContinuousPass()
    {
        if (!isContinuousTrigger || !_continuousTriggerFlag || _isEnded)
            return;
        _continuousTriggerFlag = false;
        foreach (var touched in _currentTriggerObjList.ToArray())
        {
            if (CheckTrigger(touched))
                Trigger(touched);
        }
    }
}
