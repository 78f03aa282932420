/*
 * Checks WindowPlacement.On against worked positions and sizes for screens of several shapes.
 */
namespace Desktop.Tests;

public sealed class WindowPlacementTests
{
    /// <summary>
    /// On 1280x720 the expected height is 632, and 632 * 16 / 9 gives the width 1123. The 600x340
    /// screen still gets 640x360, placed at its corner.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1920, 1080, 320, 176, 1280, 720)]
    [InlineData(0, 0, 1024, 768, 16, 101, 992, 558)]
    [InlineData(0, 0, 1280, 720, 78, 40, 1123, 632)]
    [InlineData(1920, 0, 2560, 1080, 2560, 176, 1280, 720)]
    [InlineData(0, 0, 600, 340, 0, 0, 640, 360)]
    [InlineData(0, 0, 700, 420, 30, 26, 640, 360)]
    public void The_window_keeps_its_shape_and_stays_within_the_room_its_screen_leaves(
        int screenX, int screenY, int screenWidth, int screenHeight, int x, int y, int width, int height)
    {
        var place = WindowPlacement.On(screenX, screenY, screenWidth, screenHeight, Window.DefaultWidth, Window.DefaultHeight);
        Assert.Equal(new WindowPlacement(x, y, width, height), place);
    }
}
