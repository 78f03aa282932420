using System.Text.Json;

namespace Tools.Autoplay;

/// <summary>
/// Plays one run from the title screen by pointer and keys. It reads the game's state and never writes it, and it
/// has dice of its own, so the game draws the same numbers for it as for a person who did the same.
/// </summary>
internal abstract class Player(HeadlessGame game, RunPlan plan)
{
    public const string Stuck = "stuck";

    /// <summary>A run in which no launch ends for this long, in real seconds, cannot go on.</summary>
    private const float PatienceSeconds = 300;

    private const int PullFrames = 6;

    protected HeadlessGame Game => game;
    protected Chance Dice { get; } = new((ulong)HashOf(plan));

    protected static LevelAssetManager Hub => LevelAssetManager.Instance;
    protected static GameStageEnum Stage => Hub.turnEntity.currentStage;
    protected static BirdEntity? Bird => Hub.currentAssets.currentBird.IfAlive();
    protected static Vector2 Slingshot => Hub.slingshotEntity.centerTransform.Position;
    protected static Widget NextButton => SkrinConstant.GameMainBox!.component["next"];

    /// <summary>A bird sits on the slingshot, and nothing keeps the player from it.</summary>
    protected static bool CanDraw => Stage == GameStageEnum.Preparation && Bird is not null
        && !LevelCommonManager.Instance.disableOperation && !GameManager.Instance.IsPaused()
        && SkrinConstant.SelectStrengthenBox is not { isOpen: true } && SkrinConstant.GameShopBox is not { isOpen: true };

    /// <returns>How the run ended.</returns>
    public string Play(TextWriter problems)
    {
        var (progress, progressTime, countedRound) = ((Round: -1, LaunchesLeft: -1), 0f, 0);
        while (Clock.RealTime - progressTime < PatienceSeconds)
        {
            if (CloseNotice())
                continue;
            if (LevelAssetManager.Existing is not { turnEntity: var turn })
            {
                if (!EnterLevel())
                {
                    problems.WriteLine($"The title offers no way into a run with {plan}: the saves come from a newer version.");
                    return Stuck;
                }
                continue;
            }
            if (SkrinConstant.FailBox is { isOpen: true })
                return "lose";
            if (SkrinConstant.VictoryBox is { isOpen: true } && plan.LastRound is null)
                return "win";
            if (CanDraw && turn.currentRound != countedRound)
                countedRound = TakeCensus(turn);
            if (turn.currentRound >= plan.LastRound && CanDraw)
                return "stopped";

            if (progress != (turn.currentRound, turn.currentLaunchNumber))
                (progress, progressTime) = ((turn.currentRound, turn.currentLaunchNumber), Clock.RealTime);
            // Another box, such as the shop of the same round, may cover the victory for a while: the player sees to it first.
            if (SkrinConstant.VictoryBox is { isOpen: true } victory && game.TryClick(victory.component["continue"], limitSeconds: 0))
                game.TryStepUntil(() => !victory.isOpen);
            else
                Act();
            game.Step();
        }
        problems.WriteLine($"Stuck with {plan}: {Situation()}");
        return Stuck;
    }

    /// <summary>
    /// Closes the notice, question or tutorial page in front by its button, as a player would, and waits until it has gone.
    /// A question is answered no.
    /// </summary>
    /// <returns>False when none is open.</returns>
    protected bool CloseNotice()
    {
        (SkrinComponentEntity? Box, string Button)[] notices =
        [
            (SkrinConstant.SelectPopupBox, "no"),
            (SkrinConstant.TextPopupBox, "back"),
            (SkrinConstant.TeachBox, "back"),
            (SkrinConstant.StatementBox, "back"),
        ];
        foreach (var (box, button) in notices)
        {
            // An answered question is hidden and still open.
            if (box is { isOpen: true, IsInTransition: false, component: { IsShown: true } panel }
                && panel.Find(button) is { IsReachable: true } close)
            {
                game.Click(close.ScreenBounds.Center);
                game.TryStepUntil(() => !box.IsInTransition);
                return true;
            }
        }
        return false;
    }

    /// <summary>Does one thing in the level, or nothing. A frame passes afterwards in any case.</summary>
    protected abstract void Act();

    /// <summary>The window pixel over a place in the world, or the nearest one inside the window.</summary>
    protected static Vector2 PixelAt(Vector2 place) =>
        Vector2.Clamp(Camera.Main!.WorldToScreen(place), Vector2.One, App.ScreenSize - Vector2.One);

    /// <summary>Takes hold of the slingshot and draws it back, without letting go.</summary>
    protected void Draw(Vector2 pull)
    {
        game.Press(PixelAt(Slingshot));
        // The view may still be moving, so the hand keeps to the place in the world.
        for (var frame = 0; frame < PullFrames && LevelAssetManager.Existing is not null; frame++)
            game.MovePointer(PixelAt(Slingshot + pull));
    }

    /// <summary>Writes a census when the round is ready for its first launch. A pose that is no number is an error.</summary>
    /// <returns>The round counted.</returns>
    private int TakeCensus(TurnEntity turn)
    {
        if (plan.CensusLog is not { } log)
            return turn.currentRound;
        var census = Census.Take([.. SkrinStatic.uiDic.Values, turn]);
        log.WriteLine($"census {JsonSerializer.Serialize(new { plan.Hero, plan.Seed, turn.currentRound, census }, JsonSerializerOptions.Web)}");
        if (census.Unfinite > 0)
            Log.Error($"{census.Unfinite} objects have a pose that is no number in round {turn.currentRound}.");
        return turn.currentRound;
    }

    private static int HashOf(RunPlan plan) => ((plan.Seed * 31 + plan.Hero) * 31 + plan.Area) * 31 + plan.Difficulty;

    private static string Situation()
    {
        var boxes = string.Join(", ", SkrinStatic.uiDic.Values.Where(box => box.isOpen).Select(box => box.name));
        var level = LevelAssetManager.Existing is { } hub
            ? $"round {hub.turnEntity.currentRound}, {Stage}, bird {Bird?.stateType}, locked {LevelCommonManager.Instance.disableOperation}"
            : "no level";
        return $"{Scenes.ActiveName}, {level}, time scale {Clock.Scale}, open: {boxes}";
    }

    /// <summary>The road from the title: continues the saved run if there is one, else starts the planned one.</summary>
    /// <returns>False when the title offers no road into a run.</returns>
    private bool EnterLevel()
    {
        game.Release();
        game.StepSeconds(1);
        if (Scenes.ActiveName != SceneNames.Title)
            return true;
        while (CloseNotice())
            game.Step();
        if (!SkrinConstant.TitleBox!.component["selectLevel"].Visible)
            return false;

        var (areas, heroes) = (SkrinConstant.SelectAreaBox!.component, SkrinConstant.SelectHeroBox!.component);
        var areaIndex = AreaData.LoadPlayableAreas().FindIndex(area => area.id == plan.Area);
        var heroIndex = LevelCommonStatic.birdPrefabDic.Keys.Count(id => id < plan.Hero);
        List<Func<Widget>> road = AreaStatic.CanContinue
            ? [() => areas["continue"]]
            :
            [
                () => areas[$"difficulty/d{plan.Difficulty}"],
                () => ((Panel)areas.Get<ListView>("list").Children[areaIndex])["button"],
                () => SkrinConstant.AreaInfoBox!.component["confirm"],
                () => heroes.Get<ListView>("list").Children[heroIndex],
                () => heroes["confirm"],
            ];
        if (road.Prepend(() => SkrinConstant.TitleBox!.component["selectLevel"]).All(ClickOnceSettled))
            game.TryStepUntil(() => LevelAssetManager.Existing is not null);
        return true;
    }

    private bool ClickOnceSettled(Func<Widget> button) =>
        game.TryStepUntil(() => !SkrinStatic.uiDic.Values.Any(box => box.IsInTransition)) && !CloseNotice() && game.TryClick(button());
}
