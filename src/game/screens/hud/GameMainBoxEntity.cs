/*
 * Draws the HUD from values that other objects own: the level's hub, the run's saved data and the
 * menu settings. Start wires the buttons, and Update runs the refreshes for rounds, scores,
 * health, upgrades and author. The bird's card is left out of Update and has its own refresh,
 * which callers must request. The only value remembered from one refresh to the next is the health
 * label's text, against which a loss is detected. OnClose resets what the next run would otherwise
 * inherit.
 */
namespace Skrin.Entity.UI;

/// <summary>The display over a level. It has no timer: whoever changes a value calls the refresh for it.</summary>
public sealed partial class GameMainBoxEntity(Panel component) : DefaultComponentEntity(component)
{
    /// <summary>The streak counts rounds without a loss of health, or rounds with one; its caption says which.</summary>
    public const string StreakCaption = "连续\nStreak", WinningCaption = "连胜\nWins", LosingCaption = "连败\nLosses";

    /// <summary>
    /// Null while no level manager exists, so each reader below either falls back to zero or
    /// returns and leaves the display as it was.
    /// </summary>
    private static LevelAssetManager? Hub => LevelAssetManager.Existing;
    private static AreaCurrentData Run => SaveDataConstant.AreaCurrentData;
    /// <summary>
    /// A missing manager does not match the pattern, so it counts as unlocked.
    /// </summary>
    private static bool IsInputLocked => LevelCommonManager.Existing is { disableOperation: true };

    private Panel BirdInfo => field ??= component.Get<Panel>("birdInfo");
    private ProgressBar BirdHealth => field ??= BirdInfo.Get<ProgressBar>("health");
    /// <summary>
    /// Its text doubles as the last health shown. UpdatePlayerHealth parses it, so it must hold an
    /// integer at all times.
    /// </summary>
    private Label PlayerHealth => field ??= component.Get<Label>("eggInfo/playerHealth");
    private Transition AuthorSlide => component.GetTransition("hideAuthorInfo");

    public override void Start()
    {
        base.Start();
        ShowScores(0, 0);
        component["option"].Clicked = OpenSettings;
        component["next"].Clicked = GoOn;
        component["test"].Clicked = OpenTestPanel;
        BirdInfo["info"].Clicked = () => SkrinConstant.GameInfoBox?.Open();
        CloseNext();
    }

    public override void Update()
    {
        UpdateRoundInfo();
        UpdateScore();
        UpdatePlayerHealth();
        UpdateStrengthen();
        UpdateAuthorInfo();

        var isTest = GameUtils.IsTestScene();
        component["test"].Visible = isTest;
        component["area"].Visible = component["scoreG"].Visible = !isTest;
    }

    public override void OnClose()
    {
        base.OnClose();
        CloseBirdInfo();
        CloseNext();
        ClearBossHealth();

        // The next run must inherit neither a hidden author line nor a health that makes its own look like a loss.
        ShowAuthorInfo();
        PlayerHealth.Text = "0";
    }

    public void UpdateRoundInfo()
    {
        if (Hub?.turnEntity is not { } turn)
            return;
        foreach (var column in (string[])["turnText", "launchText"])
            component.Get<Label>(column).Set("currentRound", turn.currentRound).Set("nextRound", turn.LaunchesLeft);
    }

    public void UpdateScore()
    {
        ShowScores(Hub?.score ?? 0, Hub?.shopScore ?? 0);
        // A losing streak is tested first here and in the caption below, so icon and caption
        // agree. The number is the sum of both streaks, which equals the running one while the
        // other is zero: 0 losses and 3 wins give the winning icon, "3" and the wins caption.
        component.Get<Image>("streakIcon").Path =
            Run.loseStreak > 0 ? "Sprites/Streak/2" : Run.winStreak > 0 ? "Sprites/Streak/1" : "Sprites/Streak/0";
        component.Get<Label>("streakRound").Text = (Run.winStreak + Run.loseStreak).ToString();
        component.Get<Label>("streak/caption").Text =
            Run.loseStreak > 0 ? LosingCaption : Run.winStreak > 0 ? WinningCaption : StreakCaption;
    }

    public void UpdatePlayerHealth()
    {
        // The comparison must come before the label is overwritten. With "5" shown and a health of
        // 4 the transition plays and the label becomes "4", so a second call with the same health
        // stays still. A gain plays nothing.
        if (Run.playerHealth < int.Parse(PlayerHealth.Text))
            component.Get<Panel>("eggInfo").GetTransition("reduceHealth").Play();
        PlayerHealth.Text = Run.playerHealth.ToString();
    }

    public void UpdateStrengthen()
    {
        var strip = component.Get<Panel>("strengthen");
        strip.Visible = SaveDataConstant.GameMenuData.displayStrengthen;
        // A hidden strip keeps its old icons; they are rebuilt by the first call after the setting
        // is switched on.
        if (!strip.Visible)
            return;
        FillStrip(strip.Get<ListView>("skillList"), StrengthenType.Skill);
        FillStrip(strip.Get<ListView>("attrList"), StrengthenType.Attr);
    }

    /// <summary>The foot of the upgrade strip's last shown row, in window pixels; null while it shows none.</summary>
    public float? StripFoot
    {
        get
        {
            var strip = component.Get<Panel>("strengthen");
            // The strip's own state is tested for each list, so a hidden strip yields no rows
            // whatever its lists say. Of two lists that end at 180 and 240, the answer is 240. The
            // check for an empty sequence is needed because Max throws on one.
            var rows = strip.Children.Where(list => strip.IsShown && list.IsShown).Select(list => list.ScreenBounds.Max.Y);
            return rows.Any() ? rows.Max() : null;
        }
    }

    public void UpdateAuthorInfo()
    {
        if (Hub?.AssetsEntity is not { } layout)
            return;
        SkrinUtils.SetAuthor(component, layout);
        SkrinUtils.SetRank(component.Get<Panel>("rank"), layout.towerRank);
        component["modify"].Visible = layout.isQiudouModify;
        component["refined"].Visible = false;
    }

    public void HideAuthorInfo() => AuthorSlide.Play();

    /// <summary>
    /// Runs the hiding transition backwards, so both directions share one definition.
    /// </summary>
    public void ShowAuthorInfo() => AuthorSlide.PlayReverse();

    public void OpenBirdInfo() => UpdateBirdInfo();

    public void UpdateBirdInfo()
    {
        // With no live bird only the health bar is emptied; icon, title and count keep their last
        // values.
        if (Hub?.currentAssets.currentBird.IfAlive() is not { } bird)
        {
            CloseBirdInfo();
            return;
        }
        BirdInfo.SetIconAndTitle(bird, string.IsNullOrEmpty(bird.asTitle) ? bird.title : bird.asTitle);
        // The cast drops the fraction: 2.9 is shown as 2.
        BirdInfo.Get<Label>("count").Text = ((int)bird.attr.skillAttr.count).ToString();
        BirdHealth.Show(bird.attr.currentHealth, bird.attr.maxHealth);
    }

    public void CloseBirdInfo() => BirdHealth.Value = 0;

    public void OpenNext()
    {
        component["next"].Visible = true;
        component.GetTransition("showNext").Play();
    }

    public void CloseNext() => component["next"].Visible = false;

    /// <summary>
    /// Rebuilds the list from nothing, so repeated calls add no duplicates. The items must be in
    /// place before the last two steps, which take visibility and height from them.
    /// </summary>
    private static void FillStrip(ListView list, StrengthenType type)
    {
        list.ReleaseAll();
        foreach (var (entry, config) in StrengthenItems.Owned(type))
            StrengthenItems.ShowLevel(StrengthenItems.AddIcon(list, config, "StrengthenIconItem"), entry);
        list.Visible = list.ItemCount > 0;
        FitRows(list);
    }

    /// <summary>
    /// A strip wraps within the corner under the bird's card, so that the upgrades of a long run stay clear of the boss's
    /// bar beside it, and grows only as tall as its rows.
    /// </summary>
    private static void FitRows(ListView list)
    {
        // An empty list has no item to measure and keeps its height; FillStrip has already hidden
        // it.
        if (list.Children is not [var first, ..])
            return;
        // The step from one item to the next, taken from the first item, so the sums hold only
        // while the items share one size.
        var pitch = first.ActualSize + list.Gap;
        // The last item in a row needs no gap after it, hence the extra gap in the sum. For a
        // width of 320, items of 100 and gaps of 10, (320 + 10) / 110 gives 3, where 320 / 110
        // would give 2. The minimum of 1 keeps the next line from dividing by zero when an item is
        // wider than the list.
        var perRow = Math.Max(1, (int)((list.Width + list.Gap.X) / pitch.X));
        // Rounds up: 7 items at 3 per row give (7 + 2) / 3 = 3 rows. At a pitch of 110 and a gap
        // of 10 the height is then 3 * 110 - 10 = 320.
        var rows = (list.ItemCount + perRow - 1) / perRow;
        list.Height = rows * pitch.Y - list.Gap.Y;
    }

    private static void OpenSettings()
    {
        if (!IsInputLocked)
            SkrinConstant.GameMenuBox?.Open();
    }

    private static void OpenTestPanel()
    {
        if (App.IsDev)
            SkrinConstant.TestMainBox?.Open();
    }

    private static void GoOn()
    {
        if (IsInputLocked || GameManager.Instance.IsPaused() || Hub is not { } hub)
            return;
        // The button's meaning depends on the stage: during a launch it ends the current bird,
        // during the pigs' attack it only raises a flag on the hub. In any other stage a click
        // does nothing.
        if (hub.turnEntity.currentStage == GameStageEnum.Launch)
            hub.DeathCurrentBird();
        else if (hub.turnEntity.currentStage == GameStageEnum.PigAttack)
            hub.pigAttackSkip = true;
    }

    private void ShowScores(int score, int shopScore)
    {
        component.Get<Label>("score").Set("value", score);
        component.Get<Label>("shopScore").Set("value", shopScore);
    }
}
