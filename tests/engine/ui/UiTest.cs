using Engine.UI;

namespace Engine.Tests;

/// <summary>A root of 400 by 300 design units in a window of twice that size.</summary>
public abstract class UiTest : EngineTest
{
    /// <summary>Puts the layout on screen. The others are files beside it, by name.</summary>
    protected Panel Show(string layout, params (string Name, string Json)[] others)
    {
        Restart([.. others.Append((Name: "Box", Json: layout)).Select(file => ($"Ui/{file.Name}.json", file.Json))]);
        (App.ScreenSize, UiRoot.DesignSize) = (new Vector2(800, 600), new Vector2(400, 300));
        return UiRoot.Panel.Add(UiPackage.Load("Ui").Create("Box"));
    }

    protected static void Click(Widget widget, MouseButton button = MouseButton.Left) =>
        Drag(widget.ScreenBounds.Center, widget.ScreenBounds.Center, button);

    protected static void Drag(Vector2 from, Vector2 to, MouseButton button = MouseButton.Left)
    {
        Input.Feed.MovePointer(from);
        Input.Feed.SetButton(button, true);
        Input.Feed.MovePointer(to);
        Input.Feed.SetButton(button, false);
        Step(2);
    }
}
