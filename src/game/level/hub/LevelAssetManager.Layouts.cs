namespace Level.Manager;

public sealed partial class LevelAssetManager
{
    private const int AllRanks = 0;
    private const string LayoutFolder = "Prefabs/Area/";

    /// <summary>The layout with a path as the run record keeps it, such as "Area1/12"; null if there is none.</summary>
    public static LevelAssetsEntity? FindLayout(string path) =>
        Resources.Find<SceneObject>(LayoutFolder + path)?.GetInChildren<LevelAssetsEntity>();

    /// <summary>Refills the run's pool of layouts for a rank, or for all ranks with 0.</summary>
    public void RefreshRankLevel(int rank)
    {
        foreach (var refilled in rank == AllRanks ? Enumerable.Range(1, LevelAssetsEntity.TowerRanks) : [rank])
        {
            RunRecord.levelDic[refilled] =
            [
                .. from folder in LevelCommonStatic.areaPrefabDic
                   from template in folder.Value
                   where template.GetInChildren<LevelAssetsEntity>()?.towerRank == refilled
                   select $"Area{folder.Key}/{template.Name}",
            ];
        }
    }

    /// <summary>Draws a layout of the rank. None comes twice before the run has seen them all.</summary>
    public LevelAssetsEntity GetRankLevel(int rank)
    {
        // A saved pool may name layouts that the game no longer has.
        RunRecord.levelDic.GetValueOrDefault(rank)?.RemoveAll(path => FindLayout(path) is null);
        if (RunRecord.levelDic.GetValueOrDefault(rank) is null or [])
            RefreshRankLevel(rank);
        if (RunRecord.levelDic.GetValueOrDefault(rank) is not [_, ..] pool)
            throw new InvalidOperationException($"There is no layout of rank {rank}.");

        RunRecord.currentLevelPath = Chance.Game.Pick(pool);
        pool.Remove(RunRecord.currentLevelPath);
        if (pool.Count == 0)
            RefreshRankLevel(rank);
        return FindLayout(RunRecord.currentLevelPath)!;
    }
}
