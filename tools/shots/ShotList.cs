/*
 * Pairs each picture's name with the steps that bring a game to the moment worth photographing.
 * All yields the boxes first, then the bird line-up, the README picture, one skill picture per
 * bird file and two pictures per layout file. Nothing is played while the list is built: a set-up
 * is a delegate that runs only when its shot is taken, on the Studio handed to it. Most set-ups
 * start by entering a scene and then chain further steps, while Ask and WidestQuestion supply the
 * companion's questions.
 */
using System.Globalization;
using Qiudou.Entity.Say;

namespace Tools.Shots;

/// <param name="Name">The picture's path in the output folder, without extension.</param>
internal sealed record Shot(string Name, Action<Studio> SetUp);

/// <summary>What is photographed, and how the game gets there.</summary>
internal static class ShotList
{
    /// <summary>
    /// The closing slash matters: All cuts this prefix off by its length, and what is left must not
    /// start with a slash.
    /// </summary>
    private const string LayoutFolder = "Prefabs/Area/";
    private const string BirdFolder = "Prefabs/Bird/";
    /// <summary>
    /// Counted from the launch; the picture follows SkillShownSeconds after the tap, so 1.4 seconds
    /// into the flight.
    /// </summary>
    private const float SkillTapSeconds = 0.9f;
    private const float SkillShownSeconds = 0.5f;
    private const float LevelOpening = 6;

    /// <summary>
    /// In world units. The studio turns it into a screen point through the camera as it stands at
    /// the moment of the tap.
    /// </summary>
    private static readonly Vector2 SkillTapPoint = new(16, 2);

    /// <summary>The README's oriole, launched low at the first layout and caught as it breaks in.</summary>
    private const int ReadmeHero = 2;
    private const float ReadmeDegrees = 10;
    private const float ReadmeSeconds = 1.25f;

    /// <summary>The boxes that are simply opened over the title. Any other without a set-up is opened in a level.</summary>
    private static readonly string[] TitleBoxes =
    [
        "TitleBox", "StatementBox", "AuthorListBox", "GameMenuBox", "GameShortcutKeyBox", "HandbookBox",
        "BirdHandbookBox", "StrengthenHandbookBox", "PigHandbookBox", "BuildingHandbookBox", "ValueShopBox", "ValueShopKeyBox",
        "ValueShopBirdBox", "MapEditorShortcutKeyBox", "MapEditorContributeBox", "MapEditorTeachBox",
    ];

    /// <summary>By box name, for those that need data first. Any other name makes an extra picture.</summary>
    private static readonly OrderedDictionary<string, Action<Studio>> SetUps = new()
    {
        ["LoadBox"] = game => game.Enter(SceneNames.LoadTitle).Settle(0.5f),
        ["GameMainBox"] = game => game.InMidRun().WithBoss(),
        ["DamageBox"] = game => game.InLevel().OverEachPig(pig => pig.ChangeHealth(-48)),
        ["DamageBox-side-by-side"] = game => game.InLevel().Then(() =>
        {
            // This is the pig's position, not the pig: both numbers are made directly in the box,
            // 0.6 apart, and no health is taken. The 0.3 seconds let them appear before the
            // picture.
            var pig = Studio.Hub.pigList[0].Position;
            SkrinConstant.DamageBox!.CreateDamage(pig, 932);
            SkrinConstant.DamageBox.CreateDamage(pig + new Vector2(0.6f, 0), 70);
        }, seconds: 0.3f),
        ["ScoreBox"] = game => game.InLevel().OverEachPig(pig => pig.Death()),
        ["RoundDamageBox"] = game => game.InMidRun().WithRoundDamage(),
        ["GoodsListBox"] = game => game.InMidRun().WithNotices(),
        ["GameInfoBox"] = game => game.InMidRun().Open("GameInfoBox").PickFirst("GameInfoBox", "skillList"),
        ["GameInfoBox-empty"] = game => game.InLevel().Open("GameInfoBox"),
        ["TextPopupBox"] = game => game.OnTitle().Open("GameMenuBox").Then(SkrinConstant.GameMenuBox!.component["lowMode2"].Click),
        ["VictoryBox"] = game => game.InMidRun().Open("VictoryBox"),
        ["VictoryBox-after-a-question"] = game => game.InMidRun().Then(() => Ask(600)).Then(() =>
        {
            // One past the area's last round, so that the check finds the run complete and the
            // victory comes by the game's own route, with the question already asked. The plain
            // VictoryBox picture opens the box directly instead.
            Studio.Hub.turnEntity.currentRound = AreaStatic.CurrentAreaConfig.roundCount + 1;
            Studio.Hub.CheckWinAndLose();
        }, seconds: 2.5f),
        ["Victory2Box"] = game => game.InMidRun().Then(() => SkrinConstant.Victory2Box!.OpenWin(AreaStatic.CurrentBirdId)),
        ["AssetsSummary"] = game => game.OnTitle().WithAssetsSummary(),
        ["FailBox"] = game => game.InMidRun().Open("FailBox"),
        ["SelectAreaBox"] = game => game.OnTitle().WithPastRuns().Open("SelectAreaBox"),
        ["AreaInfoBox"] = game => game.OnTitle().WithPastRuns().Open("SelectAreaBox").Open("AreaInfoBox"),
        ["AreaInfoBox-empty"] = game => game.OnTitle().Open("SelectAreaBox")
            .Then(() => AreaStatic.CurrentAreaConfig = AreaData.LoadPlayableAreas()[0]).Open("AreaInfoBox"),
        ["SelectHeroBox"] = game => game.OnTitle().Open("SelectHeroBox"),
        ["SelectStrengthenBox"] = game => game.InLevel().WithOwnedUpgrades().OpenChoice(),
        ["GameShopBox"] = game => game.InLevel().WithOwnedUpgrades().OpenShop(),
        ["GameShopBox-quiz"] = game => game.InLevel().WithOwnedUpgrades().OpenShop().Then(() => Ask(QiudouManager.QuizGroupId)),
        ["SelectStrengthenBox-question"] = game => game.InLevel().WithOwnedUpgrades().OpenChoice().Then(() => Ask(600)),
        ["SelectStrengthenBox-longest-question"] = game =>
            game.InLevel().WithOwnedUpgrades().OpenChoice().Then(() => Ask(WidestQuestion(Bilingual.Main))),
        ["PropSkillBox"] = game => game.InLevel().FlyingWithProp(3, 4),
        ["PropSkillBox-aiming"] = game => game.InLevel().FlyingWithProp(2, 5),
        ["PropSkillBox-question"] = game => game.InLevel().FlyingWithProp(3, 4).Then(() => Ask(WidestQuestion(Bilingual.Main))),
        ["PropTray"] = game => game.InLevel().WithPropTray(),
        ["TestMainBox"] = game => game.Enter(SceneNames.Test).Settle(LevelOpening).WithOwnedUpgrades().Open("TestMainBox"),
        ["TestShowMainBox"] = game => game.Enter(SceneNames.TestShow).Settle(LevelOpening + 6),
        ["TeachBox"] = game => game.OnTitle().Then(() => SkrinConstant.TeachBox!.OpenTeach(TablaUtils.Tables.Teach.DataList[0])),
        ["TeachBox-further"] = game => game.OnTitle().Then(() => SkrinConstant.TeachBox!.OpenTeach(TablaUtils.Tables.Teach.Get(LevelTeach.LookAround))),
        ["TeachBox-health"] = game => game.InLevel().Then(() =>
            SkrinConstant.TeachBox!.OpenTeach(TablaUtils.Tables.Teach.Get(LevelTeach.PigsStrikeBack))),
        ["QiudouSayCaptionBox"] = game => game.InLevel().Then(() => Ask(600)),
        ["QiudouSayCaptionBox-longest"] = game => game.InLevel().Then(() => Ask(WidestQuestion(Bilingual.Main))),
        ["QiudouSayCaptionBox-longest-gloss"] = game => game.InLevel().Then(() => Ask(WidestQuestion(Bilingual.Gloss))),
        ["QiudouSayCaptionBox-unanswered-verdict"] = game => game.InLevel().Then(() =>
        {
            // The verdict is built by hand, with the note for an unanswered question added to a
            // random good one, so no question has to be asked and left to run out.
            var verdict = QiudouManager.Instance.GetRandomQiudouSay(SayType.Effect, GradeType.Good)!
                .Noted(QiudouSayFunctionProblem.UnansweredNote, QiudouSayFunctionProblem.UnansweredNoteGloss, "错\nFalse");
            var behavior = QiudouBehaviorManager.Instance;
            behavior.PushBehavior(behavior.CreateTalk(verdict), NextTrigger.Immediate);
        }),
        ["QiudouSayDialogBox"] = game => game.InLevel().Then(() =>
        {
            // Set before the question is pushed, so that the talk appears in the dialog and not in
            // the caption box that the entries above photograph.
            QiudouSayManager.Instance.sayBoxComponent = SkrinConstant.QiudouSayDialogBox;
            Ask(QiudouManager.QuizGroupId);
        }),
        ["QiudouSayDialogBox-longest"] = game => game.InLevel().Then(() =>
        {
            // The box is swapped first here too. WidestQuestion then weighs only the gloss of each
            // row, counting 2 for a character from U+2E80 on and 1 for any other, so "秋豆 ab"
            // weighs 7.
            QiudouSayManager.Instance.sayBoxComponent = SkrinConstant.QiudouSayDialogBox;
            Ask(WidestQuestion(Bilingual.Gloss));
        }),
        ["SelectPopupBox"] = game => game.OnTitle().Then(() =>
            SkrinConstant.SelectPopupBox!.OpenSelect("要不要和秋豆赌一把？赢了翻倍，输了清零。\nBet with Qiudou? Win and it doubles; lose and it is gone.")),
    };

    /// <summary>
    /// Lazy: the content's file names are read as the caller walks the list, so a bad name throws
    /// there and not at the call.
    /// </summary>
    public static IEnumerable<Shot> All(ContentFolder content)
    {
        // Union keeps the box names first and drops repeats, so DamageBox comes once and
        // DamageBox-side-by-side is added after the boxes. A new box type gets a picture without
        // an entry in SetUps, through OpenPlainly.
        foreach (var name in SkrinStatic.BoxTypes.Select(SkrinStatic.NameOf).Union(SetUps.Keys))
            yield return new Shot(name, SetUps.GetValueOrDefault(name) ?? OpenPlainly(name));

        yield return new Shot("birds/lineup", game => game.InLevel().WithAllBirds());
        // The README's picture, docs/screenshot.png, taken at 1280x720.
        yield return new Shot("readme", game => game.InFlight(ReadmeHero, ReadmeDegrees, ReadmeSeconds));
        foreach (var hero in content.Files.Where(file => file.StartsWith(BirdFolder, StringComparison.Ordinal)))
        {
            // Bird files must be named by their number, since Parse throws on anything else.
            // Prefabs/Bird/2.json gives the picture birds/2-skill. The variable belongs to one
            // turn of the loop, so each delegate keeps its own id.
            var id = int.Parse(Path.GetFileNameWithoutExtension(hero), CultureInfo.InvariantCulture);
            yield return new Shot($"birds/{id}-skill", game => game.UsingSkill(id, SkillTapSeconds, SkillShownSeconds, SkillTapPoint));
        }

        foreach (var file in content.Files.Where(file => file.StartsWith(LayoutFolder, StringComparison.Ordinal)))
        {
            // Prefabs/Area/a/b.json becomes a/b. The set-ups need that form to find the layout,
            // while the picture's name turns the slash into a dash, giving layouts/a-b in one flat
            // folder.
            var path = Path.ChangeExtension(file[LayoutFolder.Length..], null);
            yield return new Shot("layouts/" + path.Replace('/', '-'), game => game.InLevel().ShowLayout(path));
            yield return new Shot("openings/" + path.Replace('/', '-'), game => game.InLevel().OpenLayout(path));
        }
    }

    /// <summary>Has the companion ask the question of that group at once.</summary>
    private static void Ask(int groupId) => Ask(QiudouManager.Instance.GetQiudouSay(groupId, SayType.Select, false));

    /// <summary>
    /// Both ways of asking end here: a question drawn from a group by its number, and one that
    /// WidestQuestion has built from a table row.
    /// </summary>
    private static void Ask(QiudouSayEntity? question)
    {
        var behavior = QiudouBehaviorManager.Instance;
        behavior.PushBehavior(behavior.CreateTalk(question), NextTrigger.Immediate);
    }

    /// <summary>The question whose line, in the language that the part picks out, takes the most room.</summary>
    private static QiudouSayEntity WidestQuestion(Func<string, string> part) => QiudouSayEntity.FromRow(
        TablaUtils.Tables.QiudouSaySelect.DataList.MaxBy(row => part(row.Content).Sum(letter => letter >= '\u2e80' ? 2 : 1))!,
        SayType.Select);

    /// <summary>
    /// Reached only by names without an entry in SetUps, so a set-up there takes precedence over
    /// TitleBoxes. The scene is chosen when the delegate runs, and a box missing from TitleBoxes is
    /// opened over a level.
    /// </summary>
    private static Action<Studio> OpenPlainly(string box) =>
        game => (TitleBoxes.Contains(box) ? game.OnTitle() : game.InLevel()).Open(box);
}
