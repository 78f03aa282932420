/*
 * Plays the game by random input: Act runs one move picked by chance from a weighted table, and
 * the moves send clicks, keys, wheel turns and drags to the game or let frames pass. Blind moves
 * aim at any pixel, while others ask the widget tree what can be clicked now. MoveOn leaves menus
 * or else pulls the slingshot, and a pull may call Act again while it is still held, so moves can
 * nest.
 */
namespace Tools.Autoplay;

/// <summary>Presses anything at any moment, to find what a careful player never would.</summary>
internal sealed class WildPlayer : Player
{
    private const int LongestIdleFrames = 40;
    private const float WildestPull = 4;

    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly Key[] GameKeys = [Key.W, Key.A, Key.S, Key.D, Key.Q, Key.Space, Key.Digit1, Key.Digit2];

    /// <summary>Each as often as it should come up.</summary>
    private readonly Action[] _moves;

    /// <summary>
    /// Repeated entries are the weights: Idle holds 4 of the 13, or about 31%, and UseTheTray 1, or
    /// about 8%.
    /// </summary>
    public WildPlayer(HeadlessGame game, RunPlan plan) : base(game, plan) => _moves =
    [
        Idle, Idle, Idle, Idle, ClickAWidget, ClickAWidget, MoveOn, MoveOn, ClickAnywhere, DragAnywhere, PressAKey, TurnTheWheel,
        UseTheTray,
    ];

    protected override void Act() => Dice.Pick(_moves)();

    private static List<Widget> ReachableIn(Panel panel) =>
        [.. panel.Descendants().Where(widget => widget.IsInteractive && widget.IsReachable)];

    private Vector2 AnyPixel() => App.ScreenSize * new Vector2(Dice.Value(), Dice.Value());

    private void Idle() => Game.Step(Dice.Range(1, LongestIdleFrames));

    private void ClickAnywhere() => Game.Click(AnyPixel(), Dice.Value() < 0.9f ? MouseButton.Left : MouseButton.Right);

    private void PressAKey() => Game.PressKey(Dice.Pick(Dice.Value() < 0.8f ? GameKeys : Keys), Dice.Range(1, 10));

    private void TurnTheWheel() => Input.Feed.TurnWheel(Dice.Range(-3, 4));

    private void DragAnywhere()
    {
        Game.Press(AnyPixel());
        Game.MovePointer(AnyPixel());
        Game.Release();
    }

    private void ClickAWidget()
    {
        if (ReachableIn(UiRoot.Panel) is { Count: > 0 } widgets)
            Game.Click(Dice.Pick(widgets).ScreenBounds.Center);
    }

    /// <summary>Opens the tray of props before a launch, or loads one from it, or takes one back.</summary>
    private void UseTheTray()
    {
        if (SkrinConstant.GameMainBox?.component is not { } hud || hud.Find<Panel>("tray") is not { } tray
            || hud.Find("open") is not { IsReachable: true } open)
        {
            return;
        }
        // One call does one step: a hidden tray is only opened, and a prop is chosen when a later
        // move finds it showing.
        if (!tray.Visible)
            Game.Click(open.ScreenBounds.Center);
        else if (ReachableIn(tray) is { Count: > 0 } choices)
            Game.Click(Dice.Pick(choices).ScreenBounds.Center);
    }

    /// <summary>Chance alone would never find the way out of a menu or back to the slingshot.</summary>
    private void MoveOn()
    {
        if (ReachableIn(UiRoot.Panel).Find(widget => widget.Name == "back") is { } back)
            Game.Click(back.ScreenBounds.Center);
        else if (CanDraw)
            PullAnyhow();
    }

    private void PullAnyhow()
    {
        var offset = Camera.Main!.WorldToScreen(Slingshot) - PixelAt(Slingshot);
        // If the two positions differ, or a widget covers the slingshot, a press there would not
        // start a pull, so this move only shifts the view and leaves the pull to a later one.
        if (offset != Vector2.Zero || UiRoot.WidgetAt(PixelAt(Slingshot)) is not null)
        {
            Game.PressKey(Slingshot.X < Camera.Main.Position.X ? Key.A : Key.D, LongestIdleFrames);
            Game.PressKey(Key.S, LongestIdleFrames);
            Input.Feed.TurnWheel(-3);
            return;
        }
        Draw(Dice.InsideUnitCircle() * WildestPull);
        // One time in five while a LevelAssetManager exists, another random move runs before the
        // release, so that input also lands in mid-pull.
        if (LevelAssetManager.Existing is not null && Dice.Value() < 0.2f)
            Act();
        Game.Release();
    }
}
