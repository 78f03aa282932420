namespace Game.Tests;

/// <summary>Windows of the shapes a player may give the game: 4:3, nearly square, 16:9 and 21:9.</summary>
public static class WindowShapes
{
    public static TheoryData<int, int> All => new() { { 1024, 768 }, { 1100, 1000 }, { 1280, 720 }, { 2560, 1080 } };
}
