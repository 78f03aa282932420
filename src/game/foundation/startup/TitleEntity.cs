namespace Game.Entity;

/// <summary>Runs the one-time start-up in the first title scene of the process, and resets the clock in every one.</summary>
public sealed class TitleEntity : Component
{
    /// <summary>The save key that is there once the statement has been shown.</summary>
    public const string StatementKey = "Statement";

    private const int FrameRate = 60;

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
        if (GameConstant.IsLoad)
            return;

        GameConstant.IsLoad = true;
        SkrinStatic.InitStart();
        if (SaveStore.Has(StatementKey))
            return;
        SaveStore.Save(StatementKey, true);
        SkrinConstant.StatementBox?.Open();
    }
}
