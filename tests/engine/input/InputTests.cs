namespace Engine.Tests;

public sealed class InputTests : EngineTest
{
    [Fact]
    public void A_drag_between_two_frames_is_seen_as_a_press_at_its_start_and_a_release_at_its_end()
    {
        Input.Feed.MovePointer(new Vector2(100, 100));
        Input.Feed.SetButton(MouseButton.Left, true);
        Input.Feed.MovePointer(new Vector2(136, 28));
        Input.Feed.SetButton(MouseButton.Left, false);

        Step();
        Assert.Equal((true, new Vector2(100, 100), Vector2.Zero), (Input.WasPressed(MouseButton.Left), Input.PointerPosition, Input.PointerAxes));
        Step();
        Assert.Equal((true, new Vector2(1, 2)), (Input.WasReleased(MouseButton.Left), Input.PointerAxes));
        Step();
        Assert.False(Input.WasReleased(MouseButton.Left));
    }

    [Fact]
    public void Touches_pass_through_their_phases_and_the_first_is_the_pointer()
    {
        Input.Feed.SetTouch(7, new Vector2(10, 10), true);
        Step();
        Input.Feed.SetTouch(8, new Vector2(50, 50), true);
        Step();
        Assert.Equal([TouchPhase.Stationary, TouchPhase.Began], Input.Touches.Select(touch => touch.Phase));
        Assert.Equal((true, new Vector2(10, 10)), (Input.IsHeld(MouseButton.Left), Input.PointerPosition));

        Input.Feed.SetTouch(7, new Vector2(10, 10), false);
        Step(2);
        Assert.Equal((false, 8), (Input.IsHeld(MouseButton.Left), Assert.Single(Input.Touches).Id));
    }
}
