using Game.Tests.Companion;

namespace Game.Tests;

/// <summary>A pause freezes the level, whatever the player presses meanwhile.</summary>
public sealed class PauseTests : CompanionTest
{
    private const float ViewRestSeconds = 2;

    /// <summary>What is left of the view's glide after it: a key held for 20 frames moves it much further.</summary>
    private const float StillDistance = 0.01f;

    private static CameraManager Cameras => CameraManager.Instance;

    [Fact]
    public void No_key_acts_on_the_level_while_the_settings_box_is_open_and_all_do_again_after()
    {
        Hub.PushProp(GrantProp(1, 1, 1));
        var prop = Hub.currentAssets.ActiveProp!;
        prop.count = 2;
        var view = Cameras.virtualCamera.Object;

        // After the field is cleared the view glides back to the slingshot: only a view at rest shows a key's move.
        Game.StepSeconds(ViewRestSeconds);
        var waiting = view.Position;
        Game.WhilePaused(() => Game.PressKey(Key.D, frames: 20));
        Assert.True(Vector2.Distance(waiting, view.Position) < StillDistance, $"The view went from {waiting} to {view.Position}.");
        Game.PressKey(Key.D, frames: 20);
        Assert.True(Vector2.Distance(waiting, view.Position) > StillDistance, $"The view stayed at {view.Position}.");

        // The companion would dodge the bird, which ends what it says.
        Body.Enabled = false;
        var bird = Game.Launch(degrees: 60);
        bird.SkillAttr.count = 1;
        var uses = 0;
        bird.OnUseSkillAction += () => uses++;
        Game.StepSeconds(0.3f);
        var question = Say(new QiudouSayEntity { id = 5, type = SayType.Select, content = "?", limitTime = 30 });
        Game.WhilePaused(() =>
        {
            foreach (var key in new[] { Key.Q, Key.Space, Key.Digit1, Key.Digit2 })
                Game.PressKey(key);
        });
        Assert.Equal((0, 2, false), (uses, prop.count, question.end));

        foreach (var key in new[] { Key.Q, Key.Space, Key.Digit1 })
            Game.PressKey(key);
        Assert.Equal((1, 1, true), (uses, prop.count, question.end));
    }
}
