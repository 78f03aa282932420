namespace Game.Tests;

public sealed partial class GameFixture
{
    /// <summary>The notice open in front of the screens, if any.</summary>
    public static string? Notice =>
        SkrinConstant.TextPopupBox is { isOpen: true } popup ? popup.component.Get<Label>("text").Text : null;

    /// <summary>
    /// Saves a run of the oriole in area 1 at difficulty 2 twice, in a round and then in the next, so that its previous
    /// save is a good one, and quits.
    /// </summary>
    public void LeaveRun(int previousRound)
    {
        var hero = LevelCommonStatic.birdPrefabDic[Birds.Oriole].Require<BirdEntity>();
        var run = SaveDataConstant.AreaCurrentData;
        (run.id, run.round, run.difficulty, run.playerHealth, run.bird) = (1, previousRound, 2, 100, new AreaCurrentData.BirdEntity(hero));
        run.Save();
        run.round = previousRound + 1;
        run.Save();
        Quit();
    }
}
