namespace Game.Entity;

/// <summary>Runs the one-time start-up in the first title scene of the process, and resets the clock in every one.</summary>
public sealed class TitleEntity : Component
{
    /// <summary>The save key that is there once the statement has been shown.</summary>
    public const string StatementKey = "Statement";

    private const int FrameRate = 60;

    /// <summary>Few enough that the title keeps its pace while they load; all are in within a second or two.</summary>
    private const int LayoutsPerFrame = 2;

    private IEnumerator<string>? _layouts;

    protected override void Created()
    {
        if (GameConstant.IsLoad)
            return;

        // The records' defaults depend on the platform, and their upkeep on the templates.
        GameConstant.Platform = App.Platform == Platform.Android ? GameConstant.AndroidPlatform : GameConstant.DesktopPlatform;
        App.TargetFrameRate = FrameRate;
        App.KeepsScreenAwake = true;
        if (!SaveDataStatic.CheckVersion())
            Log.Warning("The saves come from a newer version of the game. They are read, and nothing is saved.");
        LevelCommonStatic.InitData();
        SaveDataStatic.LoadAll();
        SkrinStatic.InitAwake();
        if (Scenes.ActiveName == SceneNames.EditorMap)
            GameConstant.GameMode = GameMode.EditorMap;
    }

    protected override void Started()
    {
        GameManager.Instance.TimeScale = 1;
        if (!LevelCommonStatic.AreLayoutsLoaded)
            _layouts = LevelCommonStatic.LoadLayoutsOneByOne().GetEnumerator();
        if (GameConstant.IsLoad)
            return;

        GameConstant.IsLoad = true;
        SkrinStatic.InitStart();
        if (SaveStore.Has(StatementKey))
            return;
        SaveStore.Save(StatementKey, true);
        SkrinConstant.StatementBox?.Open();
    }

    /// <summary>Only a level needs the layouts, so they load while the title stands; a level that comes sooner loads the rest at once.</summary>
    protected override void Frame()
    {
        for (var i = 0; i < LayoutsPerFrame && _layouts is not null; i++)
        {
            if (_layouts.MoveNext())
                continue;
            _layouts.Dispose();
            _layouts = null;
        }
    }
}
