/*
 * Flies real heroes into medals and checks who gains power mode. One test places the medal as a
 * building in the flight path; the others hang it by using a prop in mid-flight, through
 * ClimbAndHangTheMedal. Each test owns a GameFixture and disposes of it at its end.
 */
using static Game.Tests.Birds;

namespace Game.Tests.Combat;

/// <summary>The four medals, each met by every hero in a real flight.</summary>
public sealed class MedalSkillTests
{
    [Theory]
    [InlineData(Rosefinch, 17, true)]
    [InlineData(Oriole, 18, true)]
    [InlineData(Kingfisher, 19, true)]
    [InlineData(Myna, 20, true)]
    [InlineData(Oriole, 17, false)]
    [InlineData(Myna, 19, false)]
    public void AMedalStartsPowerModeForItsOwnHeroOnlyAndFalls(int hero, int medal, bool isHeros)
    {
        using var game = GameFixture.InEmptyField(hero);
        var bird = (MedalBirdEntity)game.Launch(25);
        game.StepSeconds(0.4f);
        // One unit ahead along the present velocity, so that the bird meets the medal almost at
        // once.
        var ahead = bird.Position + bird.Rigidbody.Velocity.Normalized();
        var building = game.PlaceBuilding(ahead, $"Prefabs/Building/Special/{medal}");
        // A count of 0 shows that the medal's skill was used. That happens for a foreign hero as
        // well, which then gets no power and leaves the medal standing.
        game.StepUntil(() => building.skillAttrList[0].count == 0, 2);
        game.Step();

        Assert.Equal(isHeros, bird.Power.isPower);
        Assert.Equal(!isHeros, building.IsAlive());
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.25f)]
    public void A_medal_hung_in_the_path_of_its_heros_steep_climb_gives_the_power_rather_than_breaking(float delay)
    {
        using var game = GameFixture.InEmptyField(Rosefinch);
        var bird = ClimbAndHangTheMedal(game, delay);

        // This wait is the whole check: the power has to come within half a second.
        game.StepUntil(() => bird.Power.isPower, limitSeconds: 0.5f);
    }

    [Fact]
    public void A_medal_placed_while_the_game_is_paused_waits_for_the_pause_to_end()
    {
        using var game = GameFixture.InEmptyField(Rosefinch);
        var bird = ClimbAndHangTheMedal(game, delay: 0.05f);
        // Power mode hides the screens, and with them the way out of the pause.
        GameManager.Instance.Pause(this);
        // Half a second is the time that suffices once the pause is over, so here it shows that
        // the medal is really held back.
        game.StepSeconds(0.5f);
        Assert.False(bird.Power.isPower);

        // Lifted with the same object that asked for the pause.
        GameManager.Instance.UnPause(this);
        game.StepUntil(() => bird.Power.isPower, limitSeconds: 0.5f);
    }

    /// <summary>Launches the rosefinch steeply and, after the delay, hangs its medal in front of it.</summary>
    private static MedalBirdEntity ClimbAndHangTheMedal(GameFixture game, float delay)
    {
        const int MedalRank = 4, RosefinchMedal = 4;
        // The order matters: the prop is in the queue before the assets move to the slingshot, and
        // it is used when the bird is already in the air, so that the medal hangs in front of a
        // moving bird.
        game.Hub.PushProp(game.Hub.CreateActiveProp(MedalRank, RosefinchMedal));
        game.Hub.MoveCurrentAssetsToSlingshot();
        game.StepSeconds(0.5f);
        var bird = (MedalBirdEntity)game.Launch(degrees: 75);
        game.StepSeconds(delay);
        game.Hub.UsePropSkill();
        return bird;
    }
}
