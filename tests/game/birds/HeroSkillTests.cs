/*
 * Puts each hero in flight beside a small fort, taps, and checks that its skill has the right
 * effect and leaves nothing behind. Cases holds a SkillCase per hero with the start, the tap and
 * the checks, and the theories take their heroes from Heroes. Fly creates the game and a Fort,
 * whose PutInFlight places the bird; Fort.Tap then releases it and records its speed, and
 * Fort.Lost compares health with what it was at the start. The tests share _game, which Fly
 * replaces, so a test that calls Fly again has to dispose of the game before.
 */
using System.Runtime.CompilerServices;
using static Game.Tests.Birds;

namespace Game.Tests;

/// <summary>Each hero flies at a small fort, the player taps, and the skill does what it is for.</summary>
public sealed partial class HeroSkillTests : IDisposable
{
    private GameFixture _game = null!;

    /// <summary>
    /// An id listed here needs an entry in Cases too, or the lookup throws before the test begins.
    /// </summary>
    public static TheoryData<int> Heroes => [Goose, BeeEater, Tragopan, Flamingo, SageGrouse, Penguin, SilverPheasant,
        Hummingbird, Hoatzin, EagleOwl, Hoopoe, Woodpecker, BeanQuail];

    /// <summary>Where the bird is put in flight, the tap, and what must follow. The fort stands from x 15 to 18.</summary>
    private static readonly Dictionary<int, SkillCase> Cases = new()
    {
        [Goose] = new(new(16, 4), new(2, 0), fort => fort.Tap(), fort =>
        {
            // The old speed of (2, 0) is replaced by a throw up and forward as the egg drops.
            AssertNear(new Vector2(4, 10), fort.VelocityAfterTap, 0.5f);
            fort.StepSeconds(0.5f);
            Assert.True(fort.Lost(fort.TopPig) > 0, "The egg hurts the pig below.");
            fort.StepUntil(() => fort.Bird.attr.currentHealth < fort.Bird.attr.maxHealth);
            Assert.False(((WhiteBirdEntity)fort.Bird).isExploded);
        }),
        [BeeEater] = new(new(13, 2), new(8, 0), fort => fort.Tap(), fort =>
        {
            fort.StepSeconds(0.6f);
            Assert.True(fort.Bird.Rigidbody.Velocity.X < -10, "It is flung back the way it came.");
            // The bird is moved by hand between the lantern at height 3.2 and the pig at 1.25,
            // then sent down hard, because the blast waits for a knock.
            fort.Bird.Position = new Vector2(16.5f, 2.4f);
            fort.Bird.Rigidbody.Velocity = new Vector2(0, -12);
            fort.StepUntil(() => fort.Lantern.Rigidbody.Velocity.Y > 1 || fort.TopPig.Rigidbody.Velocity.Y > 1, 0.3f);
        }),
        [Tragopan] = new(new(11.5f, 1.2f), new(12, 0), fort =>
        {
            var charges = fort.Bird.SkillAttr.count;
            fort.Tap();
            Assert.Equal(charges - 1, fort.Bird.SkillAttr.count);
            // The tap spends a charge but leaves the speed alone; the harm comes later, through
            // touch.
            AssertNear(new Vector2(12, 0), fort.VelocityAfterTap, 0.5f);
        }, fort =>
        {
            fort.StepUntil(() => fort.Bird.isCollision);
            Assert.True(fort.Lost(fort.Wood) >= fort.Bird.SkillAttr.GetValue(0), "Whatever it touches loses health.");
        }),
        [Flamingo] = new(new(16, 3.5f), new(6, 0), fort => fort.Tap(), fort =>
        {
            fort.Step(2);
            Assert.True(fort.TopPig.BuffHandler!.HasBuff(BuffIds.GravityInversion));
            Assert.True(fort.Glass.BuffHandler!.HasBuff(BuffIds.GravityInversion));
            // The lantern is close by as well but is left out, while the pig and the glass are
            // turned.
            Assert.False(fort.Lantern.BuffHandler!.HasBuff(BuffIds.GravityInversion));
            AssertNear(new Vector2(6, 0), fort.VelocityAfterTap, 0.5f);
        }),
        [SageGrouse] = new(new(12, 4), new(6, 0), fort => fort.Tap(), fort =>
        {
            var grouse = (OrangeBirdEntity)fort.Bird;
            fort.StepSeconds(0.5f);
            Assert.True(grouse.isBig);
            Assert.Equal(1 + grouse.SkillAttr.GetValue(0), grouse.attr.scale, 0.01f);
            // The big state lasts for a while and its end also ends the flight, so the scale can
            // be checked as soon as no bird is current.
            fort.StepUntil(() => fort.Game.Hub.currentAssets.currentBird is null, 8);
            Assert.False(grouse.isBig);
            Assert.Equal(1, grouse.Object.LocalScale.Y, 0.01f);
        }),
        [Penguin] = new(new(16, 2.8f), new(1, 0), fort => fort.Tap(), fort =>
        {
            var frost = fort.Bird.SkillAttr.GetValue(0);
            Assert.True(fort.Lost(fort.Glass) > 0);
            // The frost treats each material differently: glass loses health at once, stone and
            // pig become fragile with the skill's value as damage, and wood gets neither.
            Assert.Equal(0, fort.Lost(fort.Wood));
            fort.Step(2);
            Assert.Equal(frost, Assert.IsType<Buff12Fragile>(fort.Stone.BuffHandler!.GetBuff(BuffIds.Fragile)).damage);
            Assert.Equal(frost, Assert.IsType<Buff12Fragile>(fort.TopPig.BuffHandler!.GetBuff(BuffIds.Fragile)).damage);
            Assert.False(fort.Wood.BuffHandler!.HasBuff(BuffIds.Fragile) || fort.Glass.BuffHandler!.HasBuff(BuffIds.Fragile));
        }),
        [SilverPheasant] = new(new(11, 4), new(6, 0), fort => fort.Tap(new Vector2(13, 2)), fort =>
        {
            fort.StepUntil(() => !fort.Bird.isEffect, 6);
            Assert.True(fort.Lost(fort.TopPig) > 0, "It rams the nearest pig.");
            Assert.Equal(0, fort.Lost(fort.FarPig));
            // The speed after the ram is a fixed rebound up and back, whatever the speed before
            // it, hence the tight tolerance.
            AssertNear(new Vector2(-5, 5), fort.Bird.Rigidbody.Velocity, 0.01f);
        }),
        [Hummingbird] = new(new(12, 3), new(6, 0), fort => fort.Tap(new Vector2(17, 2.2f)), fort =>
        {
            fort.StepUntil(() => fort.Bird.Position.X > 16.5f, 0.6f);
            AssertNear(new Vector2(17, 2.2f), fort.Bird.Position, 0.1f);
            fort.StepSeconds(2);
            // The tap lies to the bird's right, so the slash appears to the right of it, at about
            // x 18, close to the far pig at 18.5.
            Assert.True(fort.Lost(fort.FarPig) > 0, "The slash to its right cuts the pig there.");
        }),
        [Hoatzin] = new(new(16, 3), new(6, 0), fort => fort.Tap(), fort =>
        {
            Assert.Equal(RigidbodyType.Static, fort.Bird.Rigidbody.Type);
            fort.StepSeconds(0.4f);
            var poisoned = fort.Bodies.Count(body => body.BuffHandler!.HasBuff(BuffIds.Poison));
            // The skill's value is the number of bodies to poison, so the count has to match
            // exactly and not merely be above zero.
            Assert.Equal((int)fort.Bird.SkillAttr.GetValue(0), poisoned);
            Assert.True(fort.Wood.BuffHandler!.HasBuff(BuffIds.Poison), "The first that the query finds is poisoned first.");
            fort.StepSeconds(0.7f);
            // The bird stands still during the skill; 1.1 s after the tap it moves again with the
            // sideways speed it had before.
            Assert.Equal(RigidbodyType.Dynamic, fort.Bird.Rigidbody.Type);
            Assert.Equal(6, fort.Bird.Rigidbody.Velocity.X, 0.2f);
        }),
        [EagleOwl] = new(new(12, 2.55f), new(4, 2), fort => fort.Tap(new Vector2(30, -3.3f)), fort =>
        {
            // The tap point is chosen so that one line meets both pigs. From (12, 2.55) to (30,
            // -3.3) it falls 0.325 per unit, which gives height 1.25 at x 16 and about 0.44 at x
            // 18.5.
            Assert.True(fort.Lost(fort.TopPig) > 0 && fort.Lost(fort.FarPig) > 0, "The ray goes through both pigs.");
            Assert.Equal(RigidbodyType.Static, fort.Bird.Rigidbody.Type);
            fort.StepSeconds(1.1f);
            Assert.Equal(4, fort.Bird.Rigidbody.Velocity.X, 0.2f);
        }),
        [Hoopoe] = new(new(13, 4), new(6, 0), fort => fort.Tap(new Vector2(17, 3)), fort =>
        {
            fort.StepSeconds(0.55f);
            // The bird first goes above the tap's x and only then drops, so it comes down on the
            // stone at x 17.
            Assert.Equal(17, fort.Bird.Position.X, 0.2f);
            fort.StepUntil(() => !fort.Bird.isEffect, 5);
            Assert.True(fort.Lost(fort.Stone) > 0, "The drop smashes into the stone under the tap.");
        }),
        [Woodpecker] = new(new(13, 1), new(6, 0), fort =>
        {
            fort.Tap(new Vector2(15, 0.4f));
            // The pointer is moved to the wood as well, so that it rests on the block after the
            // tap.
            fort.Game.MovePointer(fort.Game.PixelAt(new Vector2(15, 0.4f)));
        }, fort =>
        {
            fort.StepSeconds(1.5f);
            // More than three times the value of one peck within 1.5 s can only come from repeated
            // pecks.
            Assert.True(fort.Lost(fort.Wood) > fort.Bird.SkillAttr.GetValue(0) * 3, "It pecks at the wood again and again.");
        }),
        [BeanQuail] = new(new(12, 4), new(6, 0), fort =>
        {
            // The companion must be there before the tap, since it is the one that strikes, and it
            // ends where the far pig stood.
            fort.CallCompanion();
            fort.Tap(fort.FarPig.Position);
        }, fort =>
        {
            fort.StepSeconds(0.6f);
            Assert.True(fort.FarPig.isDeath, "The companion strikes the pig.");
            AssertNear(new Vector2(18.5f, 0.435f), QiudouManager.Instance.qiudouObj!.Position, 0.05f);
        }),
    };

    public void Dispose() => _game?.Dispose();

    [Theory]
    [MemberData(nameof(Heroes))]
    public void A_tap_does_what_the_skill_is_for(int hero)
    {
        var fort = Fly(hero, Cases[hero]);
        Cases[hero].Tap(fort);
        Cases[hero].Then(fort);
    }

    /// <summary>Ends the flight at moments all through the skill, and launches again.</summary>
    [Theory]
    [MemberData(nameof(Heroes))]
    public void A_flight_ended_at_any_moment_of_the_skill_leaves_a_bird_that_launches_normally(int hero)
    {
        var fort = Fly(hero, Cases[hero]);
        var bird = fort.Bird;
        // Mass and scale come from the defaults, and the look is taken before the first tap, so
        // the comparison below is with a bird no skill has touched.
        var (mass, scale, collider) = (bird.defaultAttr.mass, bird.defaultAttr.scale, bird.Collider);
        var normalLook = LookOf(bird);
        var centre = _game.Hub.slingshotEntity.centerTransform.Position;

        // The six moments run one after another in the same game with the same bird, so a small
        // leftover of one skill would also show in the rounds after it.
        foreach (var moment in (ReadOnlySpan<float>)[0.02f, 0.3f, 0.55f, 0.8f, 1.2f, 2.5f])
        {
            Cases[hero].Tap(fort);
            _game.StepSeconds(moment);
            _game.NextLaunch();
            // Gives anything still running from the skill three seconds to change the bird on the
            // slingshot.
            _game.StepSeconds(3);

            var what = $"{bird.Name}, ended {moment} s into its skill";
            Assert.True(collider.Enabled, what);
            Assert.Equal((centre, RigidbodyType.Static), (bird.Position, bird.Rigidbody.Type));
            Assert.Equal((mass, scale, 0f), (bird.Rigidbody.Mass, bird.attr.scale, bird.Object.Rotation));
            Assert.Equal(normalLook, LookOf(bird));
            Assert.False(bird.isEffect || bird.SkillAttr.isUse || bird.Trail.Enabled, what);

            _game.Launch(60);
            _game.StepSeconds(1);
            // The launch speed at 60 degrees, less what gravity takes off Y in the first second:
            // 9.81 / 6, about 1.64.
            var expected = Vectors.FromAngle(60) * 2.6f * bird.attr.speed + new Vector2(0, -9.81f * 1 / 6f);
            AssertNear(expected, bird.Rigidbody.Velocity, 0.8f);
            // The flight is already on, so this only puts the bird back at the case's start, ready
            // for the next tap.
            fort.PutInFlight(Cases[hero]);
        }
    }

    [Fact]
    public void A_drop_that_ends_with_the_flight_leaves_the_collider_on_so_the_next_flight_hits_the_fort()
    {
        foreach (var hero in (ReadOnlySpan<int>)[Hoopoe, SilverPheasant, SageGrouse])
        {
            // Fly is about to replace _game, so the last game is released first. The final one is
            // left to Dispose.
            if (hero != Hoopoe)
                _game.Dispose();
            var fort = Fly(hero, Cases[hero]);
            Cases[hero].Tap(fort);
            // Waits for the moment when the skill has the collider off and ends the flight just
            // then, when it would be easiest to leave it off.
            _game.StepUntil(() => !fort.Bird.Collider.Enabled, 3);
            _game.Step();
            _game.NextLaunch();

            fort.PutInFlight(new SkillCase(new(13, 0.5f), new(10, 0), _ => { }, _ => { }));
            _game.StepSeconds(0.5f);
            Assert.True(fort.Bird.isCollision, $"{fort.Bird.Name} meets the fort again.");
            Assert.True(fort.Lost(fort.Wood) > 0, $"{fort.Bird.Name} knocks the wood.");
        }
    }

    [Fact]
    public void The_ground_pound_dives_smashes_and_throws_the_bodies_around()
    {
        var fort = Fly(Tragopan, new SkillCase(new(17, 4), Vector2.Zero, _ => { }, _ => { }));
        var bird = (BigRedBirdEntity)fort.Bird;
        var stoneAt = fort.Stone.Position;
        // GroundPound is called without a tap, so the point it reads is set here. It lies to the
        // right, which is why the bounce must have a positive X.
        bird.SkillAttr.mouseClickPosition = bird.Position + Vectors.Right;
        bird.GroundPound();
        _game.StepSeconds(0.25f);
        Assert.True(bird.isImpact && bird.Rigidbody.Velocity.Y < -30);

        _game.StepUntil(() => !bird.isEffect, 4);
        Assert.True(fort.Stone.isDeath, "The dive smashes the stone.");
        Assert.True(bird.Rigidbody.Velocity is { X: > 0, Y: > 20 }, "It bounces toward the tap's side.");
        // Any sign of a push is enough: the wood has speed, the wood has moved, or the stone is no
        // longer where it was.
        Assert.True(fort.Wood.Rigidbody.Velocity.Length() > 1 || fort.Wood.Position.DistanceTo(new Vector2(15, 0.415f)) > 0.1f
            || stoneAt != fort.Stone.Position);
    }

    /// <summary>
    /// Reads the material field, which can be null. Null is written as the default's name, so a
    /// part never given a material equals one that was given the default back.
    /// </summary>
    private static List<string> LookOf(BirdEntity bird) =>
        bird.SpriteRendererList.ConvertAll(part => part.material?.ToString() ?? "Materials/Default");

    private static void AssertNear(Vector2 expected, Vector2 actual, float tolerance) =>
        Assert.True(expected.DistanceTo(actual) <= tolerance, $"Expected {expected}, but it is {actual}.");

    private Fort Fly(int hero, SkillCase skill)
    {
        _game = GameFixture.InEmptyField(hero);
        var fort = new Fort(_game);
        fort.PutInFlight(skill);
        return fort;
    }

    /// <summary>
    /// At and Velocity apply when the bird is put in flight; Tap and Then run only if a test calls
    /// them, so tests that do their own checks pass empty ones.
    /// </summary>
    private sealed record SkillCase(Vector2 At, Vector2 Velocity, Action<Fort> Tap, Action<Fort> Then);

    /// <summary>Wood, glass and stone blocks with a pig on the glass, a pig beyond, and a lantern above.</summary>
    private sealed class Fort
    {
        public Fort(GameFixture game)
        {
            Game = game;
            Wood = game.PlaceBuilding(new Vector2(15, 0.415f), "Prefabs/Building/Wooden/4");
            Glass = game.PlaceBuilding(new Vector2(16, 0.415f), "Prefabs/Building/Glass/4");
            Stone = game.PlaceBuilding(new Vector2(17, 0.415f), "Prefabs/Building/Stone/4");
            Lantern = game.PlaceBuilding(new Vector2(16, 3.2f), "Prefabs/Building/Flight/1");
            TopPig = game.PlacePig(new Vector2(16, 1.25f));
            FarPig = game.PlacePig(new Vector2(18.5f, 0.435f));
            Bodies = [Wood, Glass, Stone, Lantern, TopPig, FarPig];
            // Noted once, after all the bodies stand, and never renewed, so Lost adds up over all
            // flights in this fort.
            _health = [.. Bodies.Select(body => (body, body.attr.currentHealth))];
            game.Turn.currentLaunchNumber = 99;
        }

        public GameFixture Game { get; }
        public BuildingEntity Wood { get; }
        public BuildingEntity Glass { get; }
        public BuildingEntity Stone { get; }
        public BuildingEntity Lantern { get; }
        public PigEntity TopPig { get; }
        public PigEntity FarPig { get; }
        public List<BaseBody> Bodies { get; }
        public BirdEntity Bird => Game.Hero;
        /// <summary>
        /// Stays zero until the first Tap and is overwritten by each one.
        /// </summary>
        public Vector2 VelocityAfterTap { get; private set; }

        private readonly List<(BaseBody Body, float Health)> _health;

        /// <summary>Launches, and puts the bird where and how it is to fly, once its first half second is over.</summary>
        public void PutInFlight(SkillCase skill)
        {
            // Launches only when no flight is on, so the method also serves to move a bird that is
            // already flying.
            if (Game.Turn.currentStage != GameStageEnum.Launch)
            {
                Game.Launch(60);
                Game.StepSeconds(0.6f);
            }
            Bird.Position = skill.At;
            Bird.Rigidbody.Velocity = skill.Velocity;
            // Holds the bird up so that it keeps the given speed until the tap. Tap removes this
            // hold under the same name.
            Bird.PushGravity("Test", 99, 0);
            Game.Step();
        }

        /// <summary>Takes every pig away but one, without a death.</summary>
        public void KillPigsBut(PigEntity spared)
        {
            // Where reads the list lazily, so the entries are removed only after the loop;
            // removing them inside would break the enumeration.
            foreach (var pig in Game.Hub.pigList.Where(pig => pig != spared))
                pig.Object.Destroy();
            Game.Hub.pigList.RemoveAll(pig => pig != spared);
        }

        /// <summary>Puts the companion over the slingshot, once.</summary>
        public void CallCompanion()
        {
            // A test may run the same tap several times in one game, so a companion that is
            // already there is kept.
            if (QiudouManager.Existing is not null)
                return;
            var manager = Game.Spawn("""{ "QiudouManager": {} }""").Require<QiudouManager>();
            manager.qiudouObj = Game.Spawn("""
                { "layer": "Qiudou", "Rigidbody": { "type": "Kinematic" }, "PolygonCollider": { "points": [[-0.4, -0.4], [0.4, -0.4], [0, 0.4]] } }
                """, new Vector2(2, 6));
        }

        public void Tap(Vector2? at = null)
        {
            // The hold goes first, so that the skill starts under the bird's own gravity. Without
            // a given point, the tap lands one unit to the right of the bird.
            Bird.PopGravity("Test");
            Game.Tap(at ?? Bird.Position + Vectors.Right);
            VelocityAfterTap = Bird.Rigidbody.Velocity;
        }

        /// <summary>The health a body has lost; all of it once the body is gone.</summary>
        public float Lost(BaseBody body)
        {
            var before = _health.Find(entry => entry.Body == body).Health;
            // A body that started with 100 health and has 60 gives 40; once it is dead or gone it
            // gives the full 100. For a body outside Bodies, Find yields a default entry with
            // health 0.
            return body.IsAlive() && !body.isDeath ? before - body.attr.currentHealth : before;
        }

        public void Step(int frames = 1) => Game.Step(frames);

        public void StepSeconds(float seconds) => Game.StepSeconds(seconds);

        /// <summary>
        /// The compiler fills in the text of the caller's condition, which is passed on; otherwise
        /// the fixture would only get the word "condition" for it.
        /// </summary>
        public void StepUntil(Func<bool> condition, float limitSeconds = 10,
            [CallerArgumentExpression(nameof(condition))] string what = "") => Game.StepUntil(condition, limitSeconds, what);
    }
}
