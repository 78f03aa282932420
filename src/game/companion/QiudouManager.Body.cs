namespace Qiudou.Manager;

public sealed partial class QiudouManager
{
    /// <summary>Shows only that skin. An unknown name, or no living body, changes nothing.</summary>
    public void ChangeSkin(string? skinName)
    {
        if (qiudouObj is null || skinName is null || !_qiudouSkinDic.TryGetValue(skinName, out var shown))
            return;
        foreach (var skin in _qiudouSkinDic.Values)
            skin.SetActive(false);
        shown.SetActive(true);
    }

    /// <summary>Mirrors every skin, so that the companion looks the other way.</summary>
    public void SetQiudouSkinFlipX(bool flipX)
    {
        foreach (var skin in _qiudouSkinDic.Values)
            skin.Get<SpriteRenderer>()?.FlipX = flipX;
    }

    /// <summary>Glides the body to the point, looking where it goes; a companion that is dying or dead only falls.</summary>
    public Tween? Move(Vector2 target, float duration, bool snapping)
    {
        if (!CanBehave || Rigidbody2D is not { } body)
            return null;
        body.Velocity = Vector2.Zero;
        if (target.X < qiudouObj.Position.X)
            SetQiudouSkinFlipX(true);
        return MoveTween(body, target, duration, snapping);
    }

    /// <summary>Glides the body to a random point of its area, away from where it is.</summary>
    public Tween? Move(float duration, bool snapping) =>
        QiudouUtils.GetProperDistance(QiudouUtils.MoveDistance, 0) is { } point ? Move(point, duration, snapping) : null;

    /// <summary>Says a line at once, outside the companion's plans; a question that was being asked takes its default answer.</summary>
    public QiudouSayFunction? Talk(QiudouSayEntity say)
    {
        if (!CanBehave || QiudouBehaviorManager.Existing is not { } behavior)
            return null;
        behavior.currentSayFunction.IfAlive()?.TimeOut();
        var function = GetQiudouSayFunction(say)!;
        (behavior.currentSayEntity, behavior.currentSayFunction) = (say, function);
        function.Activation();
        QiudouSayManager.Existing?.Open();
        function.onComplete += () =>
        {
            QiudouSayManager.Existing?.Close();
            function.DestroySelf();
        };
        return function;
    }

    public QiudouSayFunction? Talk(string content, string? soundName, float duration) =>
        Talk(QiudouSayEntity.Custom(content, soundName, duration));

    public QiudouSayFunction? Talk(string content, float duration) => Talk(content, null, duration);

    public QiudouSayFunction? Talk(string content) => Talk(content, null, -1);

    public void OpenQiudouCollider() => SetCollider(true);

    public void CloseQiudouCollider() => SetCollider(false);

    /// <summary>Brings a dead companion back.</summary>
    public void ReviveQiudou()
    {
        if (qiudouObj is null && deathQiudouObj is not null)
            deathQiudouObj.Require<QiudouBaseBody>().Revive();
    }

    /// <param name="index">0 for the voice, 1 for the other source.</param>
    public void PlayOneShot(AudioClip? clip, int index)
    {
        var source = index switch { 0 => audioSource, 1 => audioSource1, _ => null };
        if (source is null || clip is null)
            return;
        source.Stop();
        source.Clip = clip;
        source.Loop = false;
        source.Play();
    }

    /// <summary>The tween that moves a rigid body, whose completion the caller may hear.</summary>
    internal static Tween MoveTween(Rigidbody body, Vector2 target, float duration, bool snapping) =>
        Tween.To(body, () => body.Object.Position,
            point => body.Object.Position = snapping ? new Vector2(MathF.Round(point.X), MathF.Round(point.Y)) : point,
            target, duration);

    private void SetCollider(bool isEnabled)
    {
        if (qiudouObj?.Get<PolygonCollider>() is { } collider)
            collider.Enabled = isEnabled;
    }
}
