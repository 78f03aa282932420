// A scene's initialiser is found by its name: the scene's name followed by "InitEntity".
namespace Skrin.Entity.Init;

public sealed class TitleInitEntity : SkrinSceneInitEntity
{
    public override void Init()
    {
        // Set before the box opens, because Open may run OnOpen and Update at once, and code there
        // that reads the mode must already find the title's.
        GameConstant.GameMode = GameMode.Title;
        SkrinConstant.TitleBox?.Open();
        SaveDataStatic.SaveAll();
        SaveTroubleNote.Tell();
    }
}

public class LevelInitEntity : SkrinSceneInitEntity
{
    public override void Init() =>
        BeginPlay(SkrinConstant.GameMainBox, SkrinConstant.ScoreBox, SkrinConstant.DamageBox, SkrinConstant.RoundDamageBox);
}

/// <summary>
/// Adds nothing to LevelInitEntity: a scene "Test" needs an initialiser of its own name, and this
/// one starts it as a level.
/// </summary>
public sealed class TestInitEntity : LevelInitEntity;

public sealed class Test2InitEntity : SkrinSceneInitEntity
{
    public override void Init() =>
        BeginPlay(SkrinConstant.GameMainBox, SkrinConstant.ScoreBox, SkrinConstant.DamageBox, SkrinConstant.GoodsListBox);
}

public sealed class TestShowInitEntity : SkrinSceneInitEntity
{
    public override void Init() => BeginPlay(SkrinConstant.TestShowMainBox);
}
