/*
 * Leaves the level while something of it is still under way, a waiting question or an incoming
 * layout, and checks the title and the next level for remains. Both tests go to the title, look at
 * the boxes and the pause there, and then start a new level, where a leftover could still take
 * effect. The game and the companion come from the base class.
 */
using Game.Tests.Companion;

namespace Game.Tests;

/// <summary>Leaving the level at an awkward moment takes nothing of it into the next scene.</summary>
public sealed class SceneChangeTests : CompanionTest
{
    /// <summary>
    /// Built anew on each access, so it holds the box objects current at that moment.
    /// </summary>
    private static IEnumerable<SkrinComponentEntity> LevelBoxes =>
    [
        SkrinConstant.GameMenuBox!, SkrinConstant.GameShortcutKeyBox!, SkrinConstant.GameMainBox!,
        SkrinConstant.QiudouSayCaptionBox!, SkrinConstant.SelectStrengthenBox!, SkrinConstant.GameShopBox!,
    ];

    [Fact]
    public void Leaving_from_the_settings_and_their_key_help_over_a_waiting_question_leaves_a_running_title_and_a_new_level_without_it()
    {
        // The limit of 30 outlasts the steps up to the title, so the question is still unanswered
        // when the level is left.
        var question = Say(new QiudouSayEntity { id = 5, type = SayType.Select, content = "?", soundName = "UpMedium", limitTime = 30 });
        Game.StepSeconds(0.3f);
        var menu = SkrinConstant.GameMenuBox!;
        Game.Click(SkrinConstant.GameMainBox!.component["option"]);
        Game.StepUntil(() => !menu.IsInTransition);
        Game.Click(menu.component["showKey"]);
        Game.StepUntil(() => SkrinConstant.GameShortcutKeyBox!.isOpen);

        // The way back to the title, under the key help.
        menu.component["toTitle"].DoubleClicked!();
        Game.StepUntil(() => Scenes.ActiveName == SceneNames.Title);
        Game.Step();
        Assert.False(GameManager.Instance.IsPaused());
        Assert.Equal(1, Clock.Scale);
        Assert.Empty(LevelBoxes.Where(box => box.isOpen).Select(box => box.name));
        // These keys answer a question, so one still listening on the title would become selected
        // and fail the check below.
        Game.PressKey(Key.Digit1);
        Game.PressKey(Key.Digit2);

        Game.StartLevel();
        Assert.False(question.selected, "The old question was answered in the new level.");
        Assert.True(question.IsDestroyed);
        // A new level may have a question of its own, so the check is only that the current one is
        // not the old one.
        Assert.NotSame(question, Behavior.currentSayFunction.IfAlive());
    }

    [Fact]
    public void Leaving_while_the_next_layout_comes_in_opens_no_offer_over_the_title()
    {
        Body.Enabled = false;
        Game.Launch(degrees: 60);
        Game.StepSeconds(0.3f);
        Game.EndFlight();
        Game.StepUntil(() => Game.Turn.currentRound == 2);
        // Operation is disabled while the layout comes in, which proves that the scene is left in
        // the middle of that change.
        Assert.True(LevelCommonManager.Instance.disableOperation);

        GameUtils.LoadScene(SceneNames.Title);
        Game.StepUntil(() => Scenes.ActiveName == SceneNames.Title);
        // Gives an offer still scheduled by the old level time to open before the boxes are
        // checked.
        Game.StepSeconds(3);
        Assert.Empty(LevelBoxes.Where(box => box.isOpen).Select(box => box.name));
        Assert.False(GameManager.Instance.IsPaused());

        Game.StartLevel();
        Assert.Equal(1, Game.Turn.currentRound);
        Assert.False(SkrinConstant.SelectStrengthenBox!.isOpen || SkrinConstant.GameShopBox!.isOpen);
    }
}
