namespace Engine;

/// <summary>What a routine waits for before its next step. No wait ends in the frame in which it began, except for a physics step.</summary>
public readonly struct Wait
{
    private const double Slack = 1e-6;

    private readonly double _gameDeadline;
    private readonly double _realDeadline;
    private readonly Func<bool>? _condition;

    private Wait(double gameDeadline = 0, double realDeadline = 0, Func<bool>? condition = null, bool isForStep = false) =>
        (_gameDeadline, _realDeadline, _condition, IsForStep) = (gameDeadline, realDeadline, condition, isForStep);

    /// <summary>Until the next frame, paused or not.</summary>
    public static Wait Frame => default;

    public static Wait PhysicsStep => new(isForStep: true);

    internal bool IsForStep { get; }

    internal bool IsOver =>
        Clock.ExactTime + Slack >= _gameDeadline && Clock.ExactRealTime + Slack >= _realDeadline && (_condition?.Invoke() ?? true);

    public static Wait Seconds(float gameSeconds) => new(gameDeadline: Clock.ExactTime + gameSeconds);

    public static Wait RealSeconds(float seconds) => new(realDeadline: Clock.ExactRealTime + seconds);

    public static Wait Until(Func<bool> condition) => new(condition: condition);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(Tween tween) => Until(() => !tween.IsActive);
}
