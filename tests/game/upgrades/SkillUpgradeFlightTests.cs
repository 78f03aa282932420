/*
 * Flies a bird with one upgrade at a fixed fort and steps the game until the upgrade is seen to
 * act. Cases says how to launch, what to do in flight and, where credited damage is not the sign,
 * what to look for. FlightAtFort builds the targets and offers the timed taps and triggers; Take
 * applies the upgrade and returns its entity. Further tests cover the limit of a chance, a blast
 * without radius, and effects that outlast their flight.
 */
namespace Game.Tests;

/// <summary>Each skill upgrade of the oriole and the kingfisher, taken once, acts in a flight at a small fort.</summary>
public sealed class SkillUpgradeFlightTests : IDisposable
{
    private const string ToughPig = """{ "base": "Prefabs/Pig/NoSkill/4", "PigEntity": { "attr": { "maxHealth": 50000 } } }""";
    private const string ToughBlock = """{ "base": "Prefabs/Building/Wooden/4", "BuildingEntity": { "attr": { "maxHealth": 50000 } } }""";

    /// <summary>
    /// Fly supplies the event an upgrade waits for, such as a tap or a death; entries without it
    /// rely on the launch and the fort alone. The short limit of Skill2R102 demands damage within
    /// 0.1 s of the launch.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["Skill2R1"] = new(Fly: flight => flight.TapAt(0.5f), Acted: flight => flight.DivesAtNearestPig()),
        ["Skill2R100"] = new(Angle: 0, Fly: flight => flight.TapAt(0.4f)),
        ["Skill2R101"] = new(Fly: flight => flight.At(0.5f, () => flight.PigA.Death())),
        ["Skill2R102"] = new(Seconds: 0.1f),
        ["Skill2R200"] = new(Angle: 0),
        ["Skill2R201"] = new(),
        ["Skill2R202"] = new(Angle: 0, Fly: flight => flight.TapWhen(bird => bird.Position.X >= 10.5f)),
        ["Skill2R300"] = new(Fly: flight => flight.At(0.5f, () => flight.Wood.Death())),
        ["Skill2R301"] = new(Angle: -8, Setup: game => game.PlacePig(new Vector2(11.5f, 0.43f), ToughPig)),
        ["Skill2R302"] = new(Fly: flight => flight.TapWhen(bird => bird.Position.X >= 19)),
        ["Skill3R1"] = new(Fly: flight => flight.At(0.5f, () => flight.PigC.Death()), Acted: flight => flight.DivesAtNearestPig()),
        ["Skill3R100"] = new(),
        ["Skill3R101"] = new(Fly: flight => flight.At(0.5f, () => flight.Kingfisher.CreateCloneEntity(flight.PigA.Position))),
        ["Skill3R102"] = new(Fly: flight => flight.At(0.5f, () => flight.Glass.Death())),
        ["Skill3R200"] = new(Fly: flight => flight.At(0.5f, () => flight.Kingfisher.CreateCloneEntity(flight.PigA.Position + Vector2.UnitY).Death())),
        ["Skill3R201"] = new(Angle: 0),
        ["Skill3R202"] = new(Also: "Skill3R100"),
        ["Skill3R300"] = new(Angle: 0, Acted: flight => flight.Clones == 3),
        ["Skill3R301"] = new(Seconds: 1.6f, Acted: flight => flight.Clones == 2),
        ["Skill3R302"] = new(Levels: 10, Fly: flight => flight.At(0.5f, () =>
        {
            // The twelve deaths give the chance twelve tries. More than twelve clones are asked
            // for, so those made here cannot meet the condition by themselves.
            for (var i = 0; i < 12; i++)
                flight.Kingfisher.CreateCloneEntity(flight.Kingfisher.Position + new Vector2(0, 3 + i)).Death();
        }), Acted: flight => flight.Clones > 12),
    };

    /// <summary>
    /// Created by each test and not in a constructor, because the hero differs from case to case.
    /// </summary>
    private GameFixture? _game;

    public static TheoryData<string> Keys => [.. Cases.Keys];

    public void Dispose() => _game?.Dispose();

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_skill_upgrade_taken_once_acts_in_a_flight_and_is_credited_with_its_damage(string key)
    {
        // The character at index 5 is the bird's number: "Skill3R102" gives '3' - '0' = 3. This
        // works for one-digit birds only.
        var bird = key[5] - '0';
        var @case = Cases[key];
        var game = _game = GameFixture.InEmptyField(bird);
        var flight = new FlightAtFort(game);
        @case.Setup?.Invoke(game);
        var upgrade = Take(key, @case.Levels);
        // The second upgrade is only support; the default condition still reads the damage of the
        // first.
        if (@case.Also is { } other)
            Take(other, 1);

        game.Launch(@case.Angle);
        // Must come after the launch, when the bird to watch is the hero, and before Fly, so that
        // clones made there are counted.
        flight.Start();
        @case.Fly?.Invoke(flight);
        var acted = @case.Acted ?? (_ => upgrade.roundDamage > 0);
        // The condition is checked as the game advances and not once at the end, so an effect that
        // lasts only a moment is noticed too.
        game.StepUntil(() => acted(flight), @case.Seconds);
    }

    [Fact]
    public void The_kingfisher_s_rehatching_stays_a_chance_even_when_evolved()
    {
        _game = new GameFixture();
        var config = LevelCommonStatic.GetStrengthenConfigList().Single(config => config.Key.ToString() == "Skill3R302");
        // At the highest level and evolved the value must stay below 1, or the rehatching would be
        // certain.
        Assert.InRange(config.valueList[0].GetValue(StrengthenConfig.MaxLevel, isPlus: true), 0.5f, 0.99f);
    }

    /// <summary>
    /// The row with 4 is the control: the same blast, given a radius, must push, hurt and be
    /// credited.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_blast_of_no_radius_pushes_and_hurts_nothing(float rangeRate)
    {
        var game = _game = GameFixture.InEmptyField();
        var pig = game.PlacePig(new Vector2(8, 0.43f), ToughPig);
        var upgrade = (Strengthen.Entity.Skill.Bird2.Skill2R300Entity)Take("Skill2R300", 1);
        game.Hero.attr.elementRate.explodeRange = rangeRate;
        game.Launch(40);
        game.StepSeconds(0.2f);
        // Called directly and centred on the pig itself, so the result does not depend on where
        // the bird flies.
        upgrade.SkillAttack(pig.Position);
        game.Step();

        // With no radius and no distance between blast and pig, a division by zero would give NaN
        // or infinity, which could slip through the comparisons below.
        Assert.True(pig.Rigidbody.Velocity.IsFinite() && pig.Position.IsFinite());
        Assert.Equal(rangeRate > 0, pig.Rigidbody.Velocity.Length() > 0.1f);
        Assert.Equal(rangeRate > 0, pig.attr.currentHealth < pig.attr.maxHealth);
        Assert.Equal(rangeRate > 0, upgrade.roundDamage > 0);
    }

    /// <summary>
    /// The different times end the flight at different moments after the chain or dive has begun.
    /// </summary>
    [Theory]
    [InlineData("Skill2R200", 0.02f)]
    [InlineData("Skill2R200", 0.3f)]
    [InlineData("Skill2R1", 0.05f)]
    public void A_chain_or_dive_that_outlasts_the_flight_leaves_the_bird_alone(string key, float seconds)
    {
        var bird = key[5] - '0';
        var game = _game = GameFixture.InEmptyField(bird);
        var flight = new FlightAtFort(game);
        // Six more pigs, from x 24 to 31.5, give a chain further targets, and ten levels of the
        // upgrade follow.
        for (var i = 0; i < 6; i++)
            game.PlacePig(new Vector2(24 + 1.5f * i, 0.43f), ToughPig);
        Take(key, 10);
        game.Launch(0);
        // The dive is set off by a tap, the chain by the first collision.
        if (key == "Skill2R1")
            flight.TapAt(0.5f);
        else
            game.StepUntil(() => game.Hero.isCollision);
        game.StepSeconds(seconds);
        game.NextLaunch();
        Assert.Equal(game.Hub.slingshotEntity.centerTransform.Position, game.Hero.Position);

        // Neither the waiting bird nor its next flight is thrown about, until that flight sets the upgrade off itself.
        game.Launch(30);
        var last = game.Hero.Position;
        for (var time = 0f; time < 4; time += Clock.Delta)
        {
            game.Step();
            // From the first collision on, the upgrade may act again by right, so the watch ends
            // here.
            if (game.Hero.isCollision)
                break;
            Assert.False(flight.DivesAtNearestPig(), $"The bird dives after {time} s.");
            // One step may not move the bird a whole unit; a greater distance means that something
            // has set its position.
            Assert.True(game.Hero.Position.DistanceTo(last) < 1, $"The bird jumps after {time} s.");
            last = game.Hero.Position;
        }
    }

    /// <summary>
    /// Single throws if the key matches no config. Each pass of the loop raises the upgrade by one
    /// level, and the entity is fetched afterwards, so levels must be at least 1 for there to be
    /// one.
    /// </summary>
    private static StrengthenSkillEntity Take(string key, int levels)
    {
        var config = LevelCommonStatic.GetStrengthenConfigList().Single(config => config.Key.ToString() == key);
        for (var level = 0; level < levels; level++)
            StrengthenManager.Instance.ExecStrengthen(config);
        return StrengthenManager.Instance.GetStrengthenSkill(config.definedBirdId, config.id)!;
    }

    /// <param name="Acted">By default: the upgrade has been credited with damage.</param>
    private sealed record Case(
        float Angle = 10,
        float Seconds = 6,
        int Levels = 1,
        string? Also = null,
        Action<GameFixture>? Setup = null,
        Action<FlightAtFort>? Fly = null,
        Func<FlightAtFort, bool>? Acted = null);

    /// <summary>
    /// A column of three blocks at x 15, pigs at 17, 18.2 and 21 with a wooden block between the last two, and a glass
    /// block on a block at 23. Only the wood and the glass can break.
    /// </summary>
    private sealed class FlightAtFort
    {
        private readonly GameFixture _game;

        public FlightAtFort(GameFixture game)
        {
            _game = game;
            // The heights are 0.815 apart, so the blocks rest on one another: 0.41, 1.225, 2.04.
            foreach (var y in (ReadOnlySpan<float>)[0.41f, 1.225f, 2.04f])
                game.PlaceBuilding(new Vector2(15, y), ToughBlock);
            (PigA, PigB, PigC) = (Pig(17), Pig(18.2f), Pig(21));
            Wood = game.PlaceBuilding(new Vector2(19.6f, 0.41f));
            game.PlaceBuilding(new Vector2(23, 0.41f), ToughBlock);
            Glass = game.PlaceBuilding(new Vector2(23, 1.225f), "Prefabs/Building/Glass/4");

            PigEntity Pig(float x) => game.PlacePig(new Vector2(x, 0.43f), ToughPig);
        }

        public PigEntity PigA { get; }
        public PigEntity PigB { get; }
        public PigEntity PigC { get; }
        public BuildingEntity Wood { get; }
        public BuildingEntity Glass { get; }
        /// <summary>
        /// The cast throws for another hero, so only entries for bird 3 may use it.
        /// </summary>
        public BlueBirdEntity Kingfisher => (BlueBirdEntity)_game.Hero;
        public int Clones { get; private set; }

        public void Start()
        {
            if (_game.Hero is BlueBirdEntity kingfisher)
                kingfisher.OnDivideAction += _ => Clones++;
        }

        /// <summary>
        /// Steps the game itself, so the time counts from the moment of the call, and the time
        /// limit of the theory starts only after it.
        /// </summary>
        public void At(float seconds, Action act)
        {
            _game.StepSeconds(seconds);
            act();
        }

        public void TapAt(float seconds) => At(seconds, () => _game.Tap());

        public void TapWhen(Func<BirdEntity, bool> condition)
        {
            _game.StepUntil(() => condition(_game.Hero));
            _game.Tap();
        }

        /// <summary>Whether the bird flies at 20 straight for the nearest pig.</summary>
        public bool DivesAtNearestPig()
        {
            // Allows speeds between 18.5 and 21.5 and, as the distance between two unit vectors,
            // about 6 degrees of error. At least one pig must be on the field, as the nearest one
            // is used without a null check.
            var bird = _game.Hero;
            var pig = LevelUtils.GetNearestPig(bird.Position, LevelUtils.Any)!;
            var velocity = bird.Rigidbody.Velocity;
            return MathF.Abs(velocity.Length() - 20) < 1.5f && velocity.Normalized().DistanceTo(bird.Position.DirectionTo(pig.Position)) < 0.1f;
        }
    }
}
