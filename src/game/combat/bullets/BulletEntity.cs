namespace Bullet.Entity;

/// <summary>
/// Something fired to hurt bodies: a projectile, a blast, a bomb. It ends after a time or a number of triggers.
/// The <see cref="BulletPartEntity"/> components beside it make it move and give it its character.
/// </summary>
public sealed partial class BulletEntity : AutoIdEntity
{
    /// <summary>Null only between being taken from the pool and being given a shot's record.</summary>
    public BulletAttr? attr = new();

    public EffectEntity? createEffect;
    public EffectEntity? triggerEffect;
    public EffectEntity? destroyEffect;

    [Transient] public BaseBody? sourceBaseBody;

    public Action<BulletEntity>? OnCreateAction;

    /// <summary>Raised for every object hit, before its damage.</summary>
    public Action<BulletEntity, SceneObject>? OnTriggerAction;

    public Action<BulletEntity>? OnDestroyAction;

    private Rigidbody _rigidbody = null!;
    private List<BulletPartEntity> _parts = [];
    private float _currentTime;
    private int _currentTriggerCount;
    private bool _isEnded;

    public Rigidbody Rigidbody => _rigidbody;

    /// <summary>Starts the shot, once it is placed.</summary>
    public void Init()
    {
        if (attr is not null)
        {
            Object.LocalScale *= attr.scale;
            _currentTriggerCount = (int)attr.triggerCount;
        }
        GameUtils.CreateEffect(createEffect, Position);
        OnCreateAction?.Invoke(this);
    }

    /// <summary>Forgets the last shot, when the bullet is taken from its pool.</summary>
    public void Reset()
    {
        Object.LocalScale = Vector2.One;
        (_rigidbody.Velocity, _rigidbody.AngularVelocity) = (Vector2.Zero, 0);
        (_currentTime, _continuousTriggerIntervalTimer, _continuousTriggerFlag, _isEnded) = (0, 0, true, false);
        _currentTriggerCount = (int)(attr?.triggerCount ?? 0);
        _currentTriggerObjList.Clear();
        (attr, sourceBaseBody) = (null, null);
        foreach (var part in _parts)
            part.Reset();
    }

    /// <summary>Adds or spends triggers. Spending the last one ends the bullet.</summary>
    public void ChangeTriggerCount(int value)
    {
        if (value > 0 ? _currentTriggerCount == BulletAttr.Unlimited : _currentTriggerCount <= 0)
            return;
        _currentTriggerCount += value;
        if (value <= 0 && _currentTriggerCount == 0)
            End();
    }

    /// <summary>Ends the shot with its effect. Ending it again does nothing.</summary>
    public void End()
    {
        if (_isEnded)
            return;
        _isEnded = true;
        GameUtils.CreateEffect(destroyEffect, Position);
        OnDestroyAction?.Invoke(this);
        Leave();
    }

    /// <summary>Ends the shot without a trace.</summary>
    public void DestroySelf()
    {
        if (_isEnded)
            return;
        _isEnded = true;
        Leave();
    }

    /// <summary>Turns the x axis away from the point, so that moving <see cref="MoveDirection.Back"/> closes in on it.</summary>
    public void RotationToTarget(Vector2 position) => Object.Rotation = position.DirectionTo(Position).Angle();

    protected override void Created()
    {
        _rigidbody = Object.GetInChildren<Rigidbody>() ?? throw new InvalidOperationException($"{Object} has no rigid body.");
        _parts = Object.GetAllInChildren<BulletPartEntity>(includeInactive: true);
        ExcludeOtherKinds();
    }

    protected override void Frame()
    {
        _currentTime += Clock.Delta;
        AdvanceContinuousTimer();
        if (attr is { duration: not BulletAttr.Unlimited } && _currentTime >= attr.duration)
            End();
    }

    private void Leave()
    {
        if (BulletManager.Existing?.bulletPoolDic.GetValueOrDefault(autoId) is { } pool)
            pool.Release(this);
        else
            Object.Destroy();
    }
}
