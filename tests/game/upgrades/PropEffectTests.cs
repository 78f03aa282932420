/*
 * Runs one table-driven flight for each entry of Cases, and separate tests for medals, dead birds,
 * the scarecrow's volleys and the whistle. The main theory loads a prop, launches, presses the key
 * if the prop is an active one, and lets the entry's Check judge the result. An entry holds only
 * settings and callbacks; the state they share, such as placed pigs and buildings, the position At
 * and figures noted before the launch, lives in a Trial. Order matters: Before may rely on At, and
 * AssertAsBefore runs only once a bird is back on the slingshot.
 */
namespace Game.Tests;

/// <summary>
/// Every prop of the game, loaded onto the slingshot and flown once, does what it says; and the level is as it was
/// once the flight is over.
/// </summary>
public sealed class PropEffectTests
{
    /// <summary>
    /// Serves twice in a flight: as the pause between loading and launch, and as the time in the
    /// air before the use.
    /// </summary>
    private const float UseAfterSeconds = 0.3f;
    /// <summary>
    /// The height at which a placed pig stands on the ground.
    /// </summary>
    private const float Ground = 0.435f;
    /// <summary>
    /// The specialType override is what makes the pig float; BuildingAt and WallAhead give blocks
    /// the same value for the same effect.
    /// </summary>
    private const string FloatingPig = """{ "base": "Prefabs/Pig/NoSkill/4", "PigEntity": { "specialType": 4 } }""";

    /// <param name="Arrange">Before the launch.</param>
    /// <param name="Before">In flight, just before the use; <see cref="Trial.At"/> is where the bird is then.</param>
    /// <param name="Aim">The tap that ends slow-motion aiming, from where the bird was at the use.</param>
    /// <param name="Straight">The bird flies level, without gravity, to meet a wall that stands ahead.</param>
    /// <param name="Hover">The bird stops in the air before the use, and what is put in its way floats.</param>
    private sealed record Case(
        Action<Trial> Check,
        Action<Trial>? Arrange = null,
        Action<Trial>? Before = null,
        Vector2? Aim = null,
        float Seconds = 1.5f,
        float Degrees = 20,
        bool Straight = false,
        bool Hover = false);

    /// <summary>
    /// An entry added here becomes a test case through Props. Seconds sets the moment at which
    /// Check looks: 0.02 catches a velocity that has just been set, while 4.8 waits for a late
    /// effect. In the IsHurt checks the index means the order of placing.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["A1_1"] = new(t => Assert.True(t.IsHurt(0)), Before: t => t.PigAt(t.At + new Vector2(1, 0)), Hover: true),
        ["A1_2"] = new(t => Assert.True(t.IsHurt(0)), Arrange: t => t.PigAt(new Vector2(14, Ground))),
        ["A1_3"] = new(t => Assert.True(t.IsHurt(0)), Arrange: t => t.PigAt(new Vector2(14, Ground))),
        ["A1_4"] = new(t => Assert.True(t.IsHurt(0)), Before: t => t.BuildingAt(new Vector2(t.At.X + 1, 0.4f), floating: false), Hover: true),
        ["A1_5"] = new(t => Assert.InRange(t.Bullet("Copter").Position.Y - t.At.Y, 1.5f, 2.5f), Seconds: 0.9f),
        ["A1_6"] = new(t => Assert.Equal(-75, t.Bullet("Pitchfork").Object.Rotation, 1), Seconds: 0.2f),
        ["A1_7"] = new(t =>
        {
            // The hovering bird hardly moves by itself, so the distance of about 4 must come from
            // the prop.
            Assert.InRange(t.Bird.Position.X - t.At.X, 3.8f, 4.2f);
            t.AssertRidesOnTheBird(t.Bullet("Shovel"));
        }, Seconds: 0.5f, Hover: true),
        ["A2_1"] = new(t => Assert.Equal(0, t.Bird.Rigidbody.Velocity.Normalized().DistanceTo(t.At.DirectionTo(t.Pigs[0].Position)), 0.1),
            Arrange: t => t.PigAt(new Vector2(14, Ground)), Seconds: 0.02f),
        ["A2_2"] = new(t => Assert.True(t.IsHurt(0)), Before: t => t.PigAt(t.At + new Vector2(0, -2)), Hover: true),
        ["A2_3"] = new(t => Assert.InRange(t.Bird.Position.DistanceTo(t.At), 0.01f, 7.1f), Seconds: 0.5f, Hover: true),
        ["A2_4"] = new(t => Assert.False(t.Buildings[0].IsAlive()), Before: t => t.BuildingAt(t.At + new Vector2(1, 0)),
            Seconds: 0.1f, Hover: true),
        ["A2_5"] = new(t => Assert.True(t.IsHurt(0)), Before: t => t.PigAt(t.At + new Vector2(5, 0)), Aim: new Vector2(5, 0), Hover: true),
        ["A2_6"] = new(t => Assert.True(t.IsHurt(0)), Before: t => t.BuildingAt(t.At + new Vector2(2, 0)), Hover: true),
        ["A2_7"] = new(t => Assert.True(t.IsHurt(0) && t.IsHurt(1)), Before: t =>
        {
            // Both pigs are six units up, two to either side, and both must be hurt, so one shot
            // in a single direction is not enough.
            t.PigAt(t.At + new Vector2(-2, 6));
            t.PigAt(t.At + new Vector2(2, 6));
        }, Seconds: 1, Hover: true),
        ["A2_8"] = new(t => t.AssertRidesOnTheBird(t.Bullet("Pinwheel")), Seconds: 0.5f),
        ["A2_9"] = new(t => Assert.True(t.IsHurt(0)), Before: t => t.PigAt(t.At + new Vector2(5, 0)), Aim: new Vector2(5, 0), Hover: true),
        ["A3_1"] = new(t => Assert.True(t.IsHurt(0)), Arrange: t => t.PigAt(new Vector2(14, Ground)), Seconds: 2),
        ["A3_2"] = new(t =>
        {
            // Read 1.2 seconds after the use, when the bird must no longer be big: its scale has
            // to be back under 1.1 times the default.
            Assert.True(t.Bird.attr.scale < t.Bird.defaultAttr.scale * 1.1f);
            Assert.False(((Prop.Entity.ActiveProp.Rank3.ActiveProp3R2Entity)t.Prop)._isBig);
        }, Aim: new Vector2(3, 2), Seconds: 1.2f),
        ["A3_3"] = new(t => Assert.True(t.IsHurt(0)), Before: t => t.BuildingAt(t.At + new Vector2(2.5f, 0)), Hover: true),
        ["A3_4"] = new(t => Assert.True(t.IsHurt(0)), Arrange: t => t.PigAt(new Vector2(14, Ground)), Seconds: 3),
        ["A3_5"] = new(t => Assert.True(t.IsHurt(0)), Before: t => t.PigAt(t.At + new Vector2(3, 0)), Hover: true),
        ["A3_6"] = new(t => Assert.True(t.IsHurt(0)), Before: t => t.PigAt(t.At + new Vector2(5, 0)), Aim: new Vector2(5, 0), Hover: true),
        ["A3_7"] = new(t => Assert.True(t.IsHurt(0) && t.IsHurt(1)), Before: t =>
        {
            // One pig on either side, so an effect that reaches only forwards fails.
            t.PigAt(t.At + new Vector2(-2, 0));
            t.PigAt(t.At + new Vector2(2, 0));
        }, Seconds: 0.5f, Hover: true),
        ["A4_1"] = new(t => Assert.True(((MedalBirdEntity)t.Bird).Power.isPower), Seconds: 0.3f),
        ["A4_2"] = new(t => t.AssertMedalWaits<BuildingSkill5BlueMedal>(), Seconds: 0.3f),
        ["A4_3"] = new(t => Assert.False(t.Pigs[0].IsAlive()), Arrange: t => t.PigAt(new Vector2(14, Ground)), Seconds: 4.8f),
        ["A4_4"] = new(t => t.AssertMedalWaits<BuildingSkill5RedMedal>(), Seconds: 0.3f),
        ["A4_5"] = new(t => t.AssertMedalWaits<BuildingSkill5BlackMedal>(), Seconds: 0.3f),

        ["P1_1"] = new(t => Assert.Equal(1.2f, LevelCommonManager.Instance.scoreRate, 3)),
        ["P1_2"] = new(t => Assert.Equal(t.Bird.defaultAttr.maxHealth * 1.2f, t.Bird.attr.maxHealth, 1)),
        ["P1_3"] = new(t => Assert.Equal(t.Bird.defaultAttr.damageRate.toWooden + 0.3f, t.Bird.attr.damageRate.toWooden, 3)),
        ["P1_4"] = new(t => Assert.Equal(t.Bird.defaultAttr.damageRate.toStone + 0.3f, t.Bird.attr.damageRate.toStone, 3)),
        ["P1_5"] = new(t => Assert.Equal(t.Bird.defaultAttr.damageRate.toPig + 0.3f, t.Bird.attr.damageRate.toPig, 3)),
        ["P1_6"] = new(t => Assert.Equal(t.Bird.defaultAttr.damageRate.toGlass + 0.3f, t.Bird.attr.damageRate.toGlass, 3)),
        ["P1_7"] = new(t => Assert.Equal(t.Bird.defaultAttr.damageRate.toMetal + 0.3f, t.Bird.attr.damageRate.toMetal, 3)),
        ["P1_8"] = new(t => Assert.Equal(t.Bird.defaultAttr.damageRate.toFlight + 0.3f, t.Bird.attr.damageRate.toFlight, 3)),
        ["P1_9"] = new(t => Assert.Equal(0, ((PassivePropEntity)t.Prop).count)),
        ["P2_1"] = new(t => Assert.Equal(t.Bird.defaultAttr.skillAttr.count + 1, t.Bird.SkillAttr.count)),
        ["P2_2"] = new(t => Assert.Equal(2.6f * t.Bird.attr.speed * 1.2f, t.LaunchSpeed, 0.3f), Seconds: 0),
        ["P2_3"] = new(t => Assert.Equal(0, ((PassivePropEntity)t.Prop).count)),
        ["P2_4"] = new(t => Assert.True(t.Buildings[0].Rigidbody.Velocity.Y > 1),
            Before: t => t.BuildingAt(t.At + new Vector2(1.5f, 0)), Seconds: 0.05f, Hover: true),
        ["P2_5"] = new(t => Assert.Equal(t.DefaultHealth + 20, t.Bird.defaultAttr.maxHealth)),
        ["P2_6"] = new(t => Assert.True(t.Bird.BuffHandler!.HasBuff(11))),
        ["P2_7"] = new(t => Assert.Equal(t.Bird.attr.maxHealth * 0.6f, t.Bird.attr.currentHealth, 1),
            Before: t => t.Bird.ChangeHealth(-0.7f * t.Bird.attr.maxHealth), Seconds: 0.1f),
        ["P2_8"] = new(t => Assert.Equal(1.1f, LevelCommonManager.Instance.scoreRate, 3)),
        ["P2_9"] = new(t => Assert.True(t.Buildings[1].Position.Y > t.Centre.Y + 2.5f),
            Arrange: t => t.WallWithBlockAbove(), Straight: true, Seconds: 0.65f),
        ["P2_10"] = new(t => Assert.Contains(t.Game.Hub.buildingList, building => building.IsAlive() && building.attr.maxHealth == 200
            && building.Get<BuildingSkillEntity>()?.skillAttr.triggerDistance == 3)),
        ["P2_11"] = new(t => Assert.True(t.IsHurt(1)),
            Arrange: t => t.WallWithBlockAbove(), Straight: true, Seconds: 0.7f),
        ["P3_1"] = new(t => Assert.Equal(t.Stock + 1, t.Bird.number)),
        ["P3_2"] = new(t => Assert.True(t.IsHurt(0)), Before: t => t.PigAt(t.At + new Vector2(3, 0)), Seconds: 1.5f, Hover: true),
        ["P3_3"] = new(t => Assert.Equal((t.DefaultMass + 4, 1.2f), (t.Bird.defaultAttr.mass, t.Bird.defaultAttr.extraDamageRate.toBuilding))),
        ["P3_4"] = new(t => Assert.True(t.IsHurt(0)), Before: t => t.PigAt(t.At + new Vector2(2, 0)), Seconds: 0.4f, Hover: true),
        ["P3_5"] = new(t => Assert.True(t.Buildings[1].Position.Y < t.Centre.Y + 1.5f),
            Arrange: t => t.WallWithBlockAbove(), Straight: true, Seconds: 0.65f),
        ["P3_6"] = new(t => Assert.InRange(t.Bullets("Acorn").Count, 10, 12), Arrange: t => t.WallAhead(10), Straight: true, Seconds: 1.2f),
        ["P4_1"] = new(t =>
        {
            // Here defaultAttr is the baseline and attr carries the bonus. P4_2 below differs: it
            // expects its bonus in defaultAttr itself.
            Assert.Equal((t.Bird.defaultAttr.maxHealth * 2, 1.3f), (t.Bird.attr.maxHealth, LevelCommonManager.Instance.scoreRate));
            Assert.Equal(t.Bird.defaultAttr.scale * 1.5f, t.Bird.attr.scale, 2);
        }),
        ["P4_2"] = new(t => Assert.Equal((1.15f, 1.15f), (t.Bird.defaultAttr.damageRate.toBuilding, t.Bird.defaultAttr.damageRate.toPig))),
        ["P4_3"] = new(t => Assert.Equal(t.Stock + 1, t.Bird.number), Before: t => t.Game.PlacePig(t.At + new Vector2(0, -1)).Death()),
        ["P4_4"] = new(t => Assert.Single(t.Bullets("Moon")), Arrange: t => t.WallAhead(10), Straight: true, Seconds: 0.7f),
    };

    /// <summary>Checked after the bird's death, not in its flight.</summary>
    private static readonly HashSet<string> AtTheEnd = ["P2_4", "P2_10", "P4_3"];

    public static TheoryData<string> Props => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Props))]
    public void A_prop_does_what_it_says_and_leaves_the_level_as_it_was(string name)
    {
        // In an empty field, what gets hurt is what the entry placed; the using declaration
        // disposes of the game even when a check fails.
        using var game = GameFixture.InEmptyField();
        var hub = game.Hub;
        var @case = Cases[name];
        // "P2_10" gives rank 2 from the single character at index 1 and id 10 from index 3 to the
        // end, so a rank must stay one digit long.
        var (rank, id) = (int.Parse(name[1..2]), int.Parse(name[3..]));
        PropEntity party = name[0] == 'A' ? hub.CreateActiveProp(rank, id) : hub.CreatePassiveProp(rank, id);
        hub.PushProp(party);
        hub.MoveCurrentAssetsToSlingshot();
        game.StepSeconds(UseAfterSeconds);
        // The checks need the instance held in the current assets, which is looked up by type
        // rather than taken from party. Single throws if that type is missing or held twice.
        var trial = new Trial(game, hub.currentAssets.Props.Single(held => held.GetType() == party.GetType()));
        @case.Arrange?.Invoke(trial);
        // A pig far off, beyond the reach of any volley, keeps the round from ending with the flight.
        game.PlacePig(new Vector2(-4, 30), FloatingPig);
        // Noted before the launch and compared after the flight, to show that the distant pig did
        // keep the round going.
        var round = hub.turnEntity.currentRound;

        // A straight flight leaves at 0 degrees and then loses its gravity, so it stays at the
        // height of the slingshot's centre, where WallAhead puts the wall.
        game.Launch(@case.Straight ? 0 : @case.Degrees);
        // Read before the game is stepped again, so that gravity has not yet altered it; P2_2
        // compares this figure with the bird's speed attribute.
        trial.LaunchSpeed = game.Hero.Rigidbody.Velocity.Length();
        if (@case.Straight)
            game.Hero.PushGravity("Test", 99, 0);
        game.StepSeconds(UseAfterSeconds);
        if (@case.Hover)
            trial.Hover();
        // Set after the bird has been stopped and before Before runs, because those callbacks
        // place things relative to it.
        trial.At = game.Hero.Position;
        @case.Before?.Invoke(trial);
        // What Before placed goes through one step of the game before the prop is used.
        game.Step();
        // A passive prop has no use of its own and acts without a key, so this block is skipped
        // for it.
        if (trial.Prop is ActivePropEntity active)
        {
            game.PressKey(Key.Space);
            // Such a prop slows the game and waits for a target, so the key alone is not enough.
            // Without an Aim the tap goes 4 units to the right; for other use types Aim has no
            // effect.
            if (active.useType == ActivePropUseType.SpeedDown)
                game.Tap(trial.At + (@case.Aim ?? new Vector2(4, 0)));
        }
        // For these entries the flight ends first, and the wait and the Check follow it; the
        // others are checked in the air.
        if (AtTheEnd.Contains(name))
            game.EndFlight();
        game.StepSeconds(@case.Seconds);
        @case.Check(trial);

        // Together with the branch above this ends the flight exactly once on either path, so the
        // lines below find the same situation for all entries.
        if (!AtTheEnd.Contains(name))
            game.EndFlight();
        Assert.Equal(round, hub.turnEntity.currentRound);
        // The level is compared only when the slingshot is ready again, since props and camera
        // belong to the flight until then.
        game.WaitForSlingshot();
        AssertAsBefore(game);
    }

    /// <summary>
    /// Rank 4 holds a medal for each of these heroes; id 3 has no row because it is the scarecrow.
    /// There is no assertion at the end: power mode has to begin within the half second given to
    /// StepUntil.
    /// </summary>
    [Theory]
    [InlineData(1, Birds.Oriole)]
    [InlineData(2, Birds.Kingfisher)]
    [InlineData(4, Birds.Rosefinch)]
    [InlineData(5, Birds.Myna)]
    public void Each_medal_takes_its_own_hero_into_power_mode(int id, int hero)
    {
        using var game = GameFixture.InEmptyField(hero);
        game.PlacePig(new Vector2(20, Ground));
        game.Hub.PushProp(game.Hub.CreateActiveProp(4, id));
        game.Hub.MoveCurrentAssetsToSlingshot();
        game.StepSeconds(UseAfterSeconds);
        game.Launch();
        game.StepSeconds(UseAfterSeconds);
        game.PressKey(Key.Space);
        game.StepUntil(() => ((MedalBirdEntity)game.Hero).Power.isPower, limitSeconds: 0.5f);
    }

    [Fact]
    public void A_prop_is_not_used_once_its_bird_has_died_in_flight()
    {
        using var game = GameFixture.InEmptyField();
        game.PlacePig(new Vector2(-4, 30), FloatingPig);
        var scarecrow = game.Hub.CreateActiveProp(4, 3);
        game.Hub.PushProp(scarecrow);
        game.Hub.MoveCurrentAssetsToSlingshot();
        game.StepSeconds(UseAfterSeconds);
        game.Launch();
        game.StepSeconds(UseAfterSeconds);
        // The count is read from the held instance while the bird is alive, as the figure to
        // compare with after the refused use.
        var held = (ActivePropEntity)game.Hub.currentAssets.Props.Single(prop => prop.GetType() == scarecrow.GetType());
        var count = held.count;

        // The bird must be dead before the use is tried. UsePropSkill is called directly, so the
        // refusal is tested in the hub's own call; the second that follows lets a delayed payment
        // show.
        game.Hero.Death();
        game.Hub.UsePropSkill();
        game.StepSeconds(1);

        Assert.Equal(count, held.count);
    }

    /// <summary>
    /// In Cases these props raise the score rate to 1.2, 1.1 and 1.3 in flight. Here the bird dies
    /// before a launch, so the rate must remain 1; if a bonus of 0.2 that was not given were taken
    /// back, it would read 0.8.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 8)]
    [InlineData(4, 1)]
    public void A_bird_that_dies_on_the_slingshot_takes_back_no_score_rate(int rank, int id)
    {
        using var game = GameFixture.InEmptyField();
        game.Hub.PushProp(game.Hub.CreatePassiveProp(rank, id));
        game.Hero.Death();
        Assert.Equal(1, LevelCommonManager.Instance.scoreRate, 3);
    }

    [Fact]
    public void The_scarecrow_arms_its_volleys_in_the_order_in_which_the_party_lists_the_tools()
    {
        const float FirstVolleySeconds = 1.35f;
        using var game = GameFixture.InEmptyField();
        var hub = game.Hub;
        // The spade before the pitchfork.
        hub.RemoveActiveProp(1, 6);
        // The pitchfork is prop 1, 6 and the spade 1, 7. Creating the pitchfork again after the
        // spade puts it later in the party's list, the reverse of the order of their ids.
        hub.CreateActiveProp(1, 7);
        hub.CreateActiveProp(1, 6);
        game.PlacePig(new Vector2(14, Ground));
        var scarecrow = hub.CreateActiveProp(4, 3);
        hub.AddActiveProp(4, 3, 1, isUpdateGoods: false);
        hub.PushProp(scarecrow);
        hub.MoveCurrentAssetsToSlingshot();
        game.StepSeconds(UseAfterSeconds);
        game.Launch();
        game.StepSeconds(UseAfterSeconds);
        game.PressKey(Key.Space);
        game.StepSeconds(FirstVolleySeconds);

        // The names are compared as a sequence, so finding both tools is not enough: the spade
        // must come first when the scene's roots are walked.
        var tools = Scenes.Roots.SelectMany(root => root.GetAllInChildren<BulletEntity>())
            .Select(bullet => bullet.Object.Name).Where(name => name is "Pitchfork" or "Spade");
        Assert.Equal(["Spade", "Pitchfork"], tools);
    }

    [Fact]
    public void The_whistle_used_when_no_bird_is_in_flight_calls_the_flock_straight_back()
    {
        using var game = GameFixture.InEmptyField();
        var whistle = (ActivePropEntity)game.Hub.CreateActiveProp(2, 3);
        game.Hub.PushProp(whistle);
        // Clearing the current bird produces the situation under test, in which the whistle finds
        // no bird to call back.
        game.Hub.currentAssets.currentBird = null;

        // Use must cope with the missing bird. After a second the assets are confirmed, and the
        // test passes only if the slingshot becomes ready again.
        whistle.Use();
        game.StepSeconds(1);
        game.Hub.ConfirmCurrentAssets();
        game.WaitForSlingshot();
    }

    /// <summary>
    /// Covers what a prop can leave behind: a score bonus, slowed time, the range marker, blocked
    /// input, a camera that follows something else, and props still held.
    /// </summary>
    private static void AssertAsBefore(GameFixture game)
    {
        var (hub, camera) = (game.Hub, CameraManager.Instance);
        Assert.Equal(1, LevelCommonManager.Instance.scoreRate, 3);
        Assert.Equal((1f, false, false), (Clock.Scale, hub.activePropRangeObj.IsActive, LevelCommonManager.Instance.disableOperation));
        Assert.Equal(hub.slingshotEntity.centerTransform, camera.virtualCamera.Follow);
        Assert.False(camera.disabledDrag);
        Assert.Empty(hub.currentAssets.Props);
        // Some bullets, such as the shovel and the pinwheel, ride as children of the bird's
        // object; none may remain on the bird that waits now.
        Assert.DoesNotContain(game.Hero.Object.Children, child => child.Get<BulletEntity>() is not null);
    }

    /// <summary>One flight with a prop, and what was put in its way.</summary>
    private sealed class Trial(GameFixture game, PropEntity prop)
    {
        public GameFixture Game => game;
        public PropEntity Prop => prop;
        /// <summary>
        /// Looked up at each access and not kept, so it is whichever bird is the game's hero at
        /// that moment, also after the flight has ended.
        /// </summary>
        public BirdEntity Bird => game.Hero;
        public Vector2 Centre => game.Hub.slingshotEntity.centerTransform.Position;
        public List<PigEntity> Pigs { get; } = [];
        public List<BuildingEntity> Buildings { get; } = [];
        public Vector2 At { get; set; }
        public float LaunchSpeed { get; set; }
        /// <summary>
        /// Noted when the Trial is built, with the prop loaded but the bird not yet launched.
        /// Entries that change defaultAttr or the stock need these earlier figures: P2_5, for
        /// example, expects DefaultHealth + 20.
        /// </summary>
        public float DefaultHealth { get; } = game.Hero.defaultAttr.maxHealth;
        public float DefaultMass { get; } = game.Hero.defaultAttr.mass;
        public int Stock { get; } = game.Hero.number;

        /// <summary>
        /// Stays false until Hover is called, so what Arrange places before the launch stands under
        /// normal gravity unless told otherwise.
        /// </summary>
        private bool _isFloating;

        /// <summary>Stops the bird where it is, still facing right, and makes what is placed from now on float.</summary>
        public void Hover()
        {
            Bird.PushGravity("Test", 99, 0);
            // A tiny speed instead of zero keeps a direction for the bird to face; in 1.5 seconds
            // it adds up to only 0.015 units.
            Bird.Rigidbody.Velocity = new Vector2(0.01f, 0);
            _isFloating = true;
        }

        /// <summary>
        /// Pigs are kept in the order of placing, which is the index that IsHurt and the checks
        /// use. The distant pig of the theory is placed directly through the game and so takes no
        /// index.
        /// </summary>
        public PigEntity PigAt(Vector2 position)
        {
            var pig = _isFloating
                ? game.PlacePig(position, FloatingPig)
                : game.PlacePig(position);
            Pigs.Add(pig);
            return pig;
        }

        /// <summary>
        /// A null floating follows _isFloating. A1_4 passes false, so its building rests on the
        /// ground although the bird hovers.
        /// </summary>
        public BuildingEntity BuildingAt(Vector2 position, bool? floating = null)
        {
            var building = floating ?? _isFloating
                ? game.PlaceBuilding(position, """{ "base": "Prefabs/Building/Wooden/5", "BuildingEntity": { "specialType": 4 } }""")
                : game.PlaceBuilding(position);
            Buildings.Add(building);
            return building;
        }

        /// <summary>A weightless block that no hit breaks, in the way of a level flight.</summary>
        public BuildingEntity WallAhead(float distance)
        {
            // The distance counts from the slingshot's centre, not from the bird, and the wall
            // takes the bird's launch height.
            var wall = game.PlaceBuilding(Centre + new Vector2(distance, 0), """
                { "base": "Prefabs/Building/Wooden/4", "BuildingEntity": { "specialType": 4, "attr": { "maxHealth": 9999 } } }
                """);
            Buildings.Add(wall);
            return wall;
        }

        /// <summary>The wall, and a floating block within a burst's reach above it, as <see cref="Buildings"/> 0 and 1.</summary>
        public void WallWithBlockAbove()
        {
            WallAhead(10);
            // The block starts 2 above the centre, and the checks measure from there: P2_9 wants
            // it thrown above 2.5, P3_5 wants it drawn below 1.5.
            Buildings.Add(game.PlaceBuilding(Centre + new Vector2(10, 2), """
                { "base": "Prefabs/Building/Wooden/5", "BuildingEntity": { "specialType": 4, "attr": { "maxHealth": 9999 } } }
                """));
        }

        /// <summary>
        /// The index is looked up among the pigs first and falls back to the buildings, so with no
        /// pigs placed 0 means Buildings[0]. An entry that places both kinds must mind this. A dead
        /// body counts as hurt, whatever its health says.
        /// </summary>
        public bool IsHurt(int index)
        {
            BaseBody body = Pigs.Count > index ? Pigs[index] : Buildings[index];
            return !body.IsAlive() || body.attr.currentHealth < body.attr.maxHealth;
        }

        /// <summary>
        /// The search covers the whole scene, because a bullet may hang under the bird or
        /// elsewhere. The template must match the object's name exactly.
        /// </summary>
        public List<BulletEntity> Bullets(string template) =>
            [.. Scenes.Roots.SelectMany(root => root.GetAllInChildren<BulletEntity>()).Where(bullet => bullet.Object.Name == template)];

        /// <summary>
        /// Fails when there are two such bullets as well as when there is none.
        /// </summary>
        public BulletEntity Bullet(string template) => Assert.Single(Bullets(template));

        public void AssertRidesOnTheBird(BulletEntity bullet)
        {
            // Being a child makes the bullet move with the bird; the distance check also catches
            // one that hangs beside it.
            Assert.Equal(Bird.Object, bullet.Object.Parent);
            Assert.Equal(0, bullet.Position.DistanceTo(Bird.Position), 0.3);
        }

        /// <summary>A medal of another hero hangs two units above the use, and leaves this hero as it is.</summary>
        public void AssertMedalWaits<T>() where T : BuildingSkill5Medal
        {
            var medal = Assert.Single(game.Hub.buildingList, building => building.IsAlive() && building.Get<T>() is not null);
            Assert.Equal(At.Y + 2, medal.Position.Y, 0.5);
            // The medal must have no effect on this hero. A4_1 expects the opposite, power mode
            // on, with the same default hero.
            Assert.False(((MedalBirdEntity)Bird).Power.isPower);
        }
    }
}
