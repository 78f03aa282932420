namespace Game.Constant;

public static class SceneNames
{
    public const string LoadTitle = "LoadTitle";
    public const string Title = "Title";
    public const string Level = "Level";
    public const string Test = "Test";
    public const string TestShow = "TestShow";
    public const string EditorMap = "EditorMap";
}
