namespace Game;

/// <summary>
/// The game without a window, on a clock that moves only when told to, played through the pointer and the keys.
/// Tests and the automatic player share it. One can run in a process at a time.
/// </summary>
public class HeadlessGame : IDisposable
{
    /// <summary>One physics step at normal speed.</summary>
    public const float FrameSeconds = Clock.StepSeconds;

    private const float DefaultLimitSeconds = 10;

    private bool _isRunning;

    public HeadlessGame() => Log.Written += Record;

    public List<string> Errors { get; } = [];
    public List<string> Warnings { get; } = [];

    /// <summary>Starts the game as a new process would. One that is still running is killed first.</summary>
    public void Start(LaunchOptions options)
    {
        Kill();
        Launcher.Start(options);
        _isRunning = true;
    }

    /// <summary>Ends the game as closing the window does.</summary>
    public void Quit() => End(Runtime.Quit);

    /// <summary>Ends the game without a chance to save.</summary>
    public void Kill() => End(Runtime.Stop);

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Kill();
        Log.Written -= Record;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Step(FrameSeconds);
    }

    public void StepSeconds(float realSeconds) => Step((int)MathF.Round(realSeconds / FrameSeconds));

    /// <returns>False when the condition still does not hold after that many real seconds.</returns>
    public bool TryStepUntil(Func<bool> condition, float limitSeconds = DefaultLimitSeconds)
    {
        for (var frames = (int)MathF.Ceiling(limitSeconds / FrameSeconds); !condition(); frames--)
        {
            if (frames <= 0)
                return false;
            Step();
        }
        return true;
    }

    /// <summary>
    /// Moves the pointer to a window pixel and presses there, or drags there if it is already held. Takes a frame.
    /// </summary>
    public void Press(Vector2 pixel, MouseButton button = MouseButton.Left)
    {
        Input.Feed.MovePointer(pixel);
        Input.Feed.SetButton(button, true);
        Step();
    }

    public void MovePointer(Vector2 pixel)
    {
        Input.Feed.MovePointer(pixel);
        Step();
    }

    public void Release(MouseButton button = MouseButton.Left)
    {
        Input.Feed.SetButton(button, false);
        Step();
    }

    public void Click(Vector2 pixel, MouseButton button = MouseButton.Left)
    {
        Press(pixel, button);
        Release(button);
    }

    /// <summary>Clicks a widget as soon as a player could: when it is shown, enabled, in view and not covered.</summary>
    /// <returns>False when that moment does not come.</returns>
    public bool TryClick(Widget widget, float limitSeconds = DefaultLimitSeconds)
    {
        widget.ScrollIntoView();
        if (!TryStepUntil(() => widget.IsReachable, limitSeconds))
            return false;
        Click(widget.ScreenBounds.Center);
        return true;
    }

    /// <summary>Holds a key down for some frames, and lets it go.</summary>
    public void PressKey(Key key, int frames = 1)
    {
        Input.Feed.SetKey(key, true);
        Step(frames);
        Input.Feed.SetKey(key, false);
        Step();
    }

    public void Type(string text)
    {
        Input.Feed.Type(text);
        Step();
    }

    private void End(Action end)
    {
        if (_isRunning)
            end();
        _isRunning = false;
    }

    private void Record(LogLevel level, string message) =>
        (level switch { LogLevel.Error => Errors, LogLevel.Warning => Warnings, _ => null })?.Add(message);
}
