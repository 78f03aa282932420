namespace Qiudou.Entity.Body;

/// <summary>An after-image that trails the companion by a few samples of its position.</summary>
public sealed class QiudouGhostEntity : Component
{
    /// <summary>How many samples it lags behind.</summary>
    public int ghostStep = 1;

    /// <summary>Seconds between two samples.</summary>
    public float ghostTime = 0.1f;

    private float _currentTime;
    private readonly List<Vector2> _ghostPosList = [];
    private SpriteRenderer? _spriteRenderer;

    private static SceneObject? Companion => QiudouManager.Existing?.qiudouObj;

    /// <summary>Starts again from where the companion is.</summary>
    public void Reset()
    {
        if (Companion is not { } body)
            return;
        _ghostPosList.Clear();
        Object.Position = body.Position;
    }

    protected override void Created() => _spriteRenderer = Get<SpriteRenderer>();

    protected override void Frame()
    {
        if (Companion is not { } body)
            return;
        _currentTime += Clock.Delta;
        if (_currentTime <= ghostTime)
            return;
        _currentTime = 0;
        if (_ghostPosList.Count >= ghostStep)
            _ghostPosList.RemoveAt(0);
        _ghostPosList.Add(body.Position);
        var first = _ghostPosList[0];
        _spriteRenderer?.FlipX = first.X < Object.Position.X;
        Object.Position = first;
    }
}
