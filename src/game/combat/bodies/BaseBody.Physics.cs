namespace BirdCommon.Entity;

public abstract partial class BaseBody
{
    private const string DefaultGravityKey = "Default";
    private const string WaterGravityKey = "Water";
    private const int WaterGravityPriority = 10;
    private const float WaterGravitySeconds = 0.3f;
    private const float WaterEntrySpeedFactor = 0.5f;

    protected Tween? scaleTweenerCore;
    protected Tween? massTweenerCore;
    protected Tween? dragTweenerCore;
    protected Tween? gravityTweenerCore;

    private int _inWaterLayer;

    private bool IsFixed => Rigidbody.Type == RigidbodyType.Static;

    /// <summary>
    /// Resizes the body, which stays mirrored if it is. Each unit of scale weighs as much as the body does by default.
    /// </summary>
    /// <param name="isBreak">Stops a change that is under way, and goes on from where that has got to.</param>
    public virtual void SetScale(float value, float time = 0, bool isBreak = false)
    {
        if (isBreak && Interrupt(scaleTweenerCore))
            attr.scale = MathF.Abs(Object.LocalScale.X);
        var growth = value - attr.scale;
        attr.scale = value;

        var scale = new Vector2(Object.LocalScale.X < 0 ? -value : value, value);
        if (time > 0)
            scaleTweenerCore = Object.TweenScale(scale, time).WithEase(Ease.Linear);
        else
            Object.LocalScale = scale;
        SetMass(attr.mass + growth * defaultAttr.mass, time, isBreak);
    }

    public virtual void SetMass(float value, float time = 0, bool isBreak = false)
    {
        if (isBreak)
            Interrupt(massTweenerCore);
        attr.mass = value;
        Ramp(ref massTweenerCore, () => Rigidbody.Mass, mass => Rigidbody.Mass = mass, value, time);
    }

    public virtual void SetDrag(float value, float time = 0, bool isBreak = false)
    {
        if (isBreak)
            Interrupt(dragTweenerCore);
        attr.drag = value;
        Ramp(ref dragTweenerCore, () => Rigidbody.Drag, drag => Rigidbody.Drag = drag, value, time);
    }

    /// <summary>Asks for a gravity scale under a key. The highest priority holds, and among equals the newest key.</summary>
    /// <param name="time">The seconds over which gravity ramps to the value, if this key comes out on top.</param>
    public virtual void PushGravity(string key, int priority, float value, float time = 0)
    {
        var stack = attr.gravityScaleValueList;
        var entry = stack.Find(held => held.key == key);
        if (entry is null)
            stack.Add(entry = new PriorityValue { key = key });
        (entry.priority, entry.value) = (priority, value);

        // OrderBy is stable, which List.Sort is not.
        attr.gravityScaleValueList = [.. stack.OrderBy(held => held.priority)];
        if (attr.gravityScaleValueList[^1] != entry)
            return;
        gravityTweenerCore?.Kill();
        RefreshGravity(time);
    }

    public virtual void PopGravity(string key)
    {
        var stack = attr.gravityScaleValueList;
        var index = stack.FindIndex(held => held.key == key);
        if (index < 0)
            return;
        if (index == stack.Count - 1)
            gravityTweenerCore?.Kill();
        stack.RemoveAt(index);
        RefreshGravity();
    }

    public virtual void ResetGravity() => attr.gravityScaleValueList = [.. defaultAttr.gravityScaleValueList];

    /// <summary>Gives the rigid body the gravity that the stack asks for.</summary>
    public virtual void RefreshGravity(float time = 0)
    {
        var target = attr.isReverseGravity ? -attr.GravityScale : attr.GravityScale;
        Ramp(ref gravityTweenerCore, () => Rigidbody.GravityScale, scale => Rigidbody.GravityScale = scale, target, time);
    }

    /// <summary>Counts one more water area round the body.</summary>
    /// <returns>Whether the body has just begun to float.</returns>
    public virtual bool EnterWater()
    {
        _inWaterLayer++;
        if (attr.isInWater)
            return false;
        attr.isInWater = true;
        if (IsFixed)
            return false;
        Rigidbody.Velocity *= WaterEntrySpeedFactor;
        PushGravity(WaterGravityKey, WaterGravityPriority, 0, WaterGravitySeconds);
        return true;
    }

    /// <summary>Called in every frame in water.</summary>
    public virtual void UpdateWater() { }

    /// <summary>Counts one water area less, or with <paramref name="isForce"/> leaves them all.</summary>
    /// <returns>Whether the body is out of the water and free to fall.</returns>
    public virtual bool ExitWater(bool isForce = false)
    {
        _inWaterLayer = isForce ? 0 : Math.Max(_inWaterLayer - 1, 0);
        if (_inWaterLayer > 0)
            return false;
        attr.isInWater = false;
        if (IsFixed)
            return false;
        PopGravity(WaterGravityKey);
        return true;
    }

    private static bool Interrupt(Tween? tween)
    {
        tween?.Kill();
        return tween is not null;
    }

    private void Ramp(ref Tween? tween, Func<float> get, Action<float> set, float target, float seconds)
    {
        if (seconds > 0)
            tween = Tween.To(this, get, set, target, seconds).WithEase(Ease.Linear);
        else
            set(target);
    }
}
