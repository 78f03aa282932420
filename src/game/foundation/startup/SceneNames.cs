/*
 * Holds the scene names that code loads and compares; GameUtils.InitSceneUI also builds a class
 * name from them.
 */
namespace Game.Constant;

public static class SceneNames
{
    public const string LoadTitle = "LoadTitle";
    public const string Title = "Title";
    public const string Level = "Level";
    public const string Test = "Test";
    public const string Test2 = "Test2";
    public const string TestShow = "TestShow";
    public const string EditorMap = "EditorMap";
}
