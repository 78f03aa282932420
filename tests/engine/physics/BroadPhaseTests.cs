using System.Reflection;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using NativeVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Tests;

public sealed class BroadPhaseTests : EngineTest
{
    /// <summary>The library makes new contacts in the order of the proxies' numbers, so a run's results depend on them.</summary>
    [Fact]
    public void Fixtures_get_the_numbers_that_the_library_s_own_broad_phase_gives_triggers_and_all()
    {
        // The engine's broad phase is its own affair, reached here through the library's interface.
        var type = typeof(Physics).Assembly.GetType("Engine.BroadPhase", throwOnError: true)!;
        var ours = (IBroadPhase)Activator.CreateInstance(type, nonPublic: true)!;
        var isNextTrigger = type.GetProperty("IsNextTrigger", BindingFlags.Instance | BindingFlags.Public)!;
        var (mine, library) = (new World(ours), new World());
        var (myBodies, libraryBodies) = (new List<Body>(), new List<Body>());
        // Solid and trigger fixtures come and go, and bodies move far enough for their proxies to be put back.
        for (var step = 0; step < 60; step++)
        {
            var isTrigger = step % 3 != 0;
            var at = new NativeVector(step % 7, step % 5);
            foreach (var (world, bodies) in new[] { (mine, myBodies), (library, libraryBodies) })
            {
                var body = world.CreateBody(at, 0, BodyType.Dynamic);
                isNextTrigger.SetValue(ours, isTrigger && world == mine);
                body.CreateFixture(new CircleShape(0.5f, 1)).IsSensor = isTrigger;
                isNextTrigger.SetValue(ours, false);
                bodies.Add(body);
                if (step % 4 == 3)
                {
                    world.Remove(bodies[step / 2]);
                    bodies.RemoveAt(step / 2);
                }
                foreach (var moved in bodies)
                    moved.LinearVelocity = new NativeVector(step % 2 == 0 ? 30 : -30, 0);
                world.Step(0.02f);
            }
        }

        Assert.Equal(Numbers(libraryBodies), Numbers(myBodies));
        Assert.Equal(library.ProxyCount, mine.ProxyCount);
    }

    [Fact]
    public void A_moving_trigger_is_found_where_it_is_by_queries_rays_and_other_triggers()
    {
        var shot = Spawn("""
            { "name": "shot", "Rigidbody": { "gravityScale": 0 }, "Feeler": {},
              "children": [{ "name": "sensor", "CircleCollider": { "radius": 0.3, "isTrigger": true } }] }
            """);
        var area = Spawn("""{ "name": "area", "position": [10, 0], "CircleCollider": { "radius": 1, "isTrigger": true } }""");
        var sensor = shot.Children[0].Require<Collider>();
        shot.Require<Rigidbody>().Velocity = new Vector2(40, 0);

        StepSeconds(0.5f);

        Assert.Equal(["entered area", "exited area"], shot.Require<Feeler>().Events);
        Assert.Equal([sensor], Physics.OverlapPoint(shot.Position));
        Assert.Empty(Physics.OverlapPoint(Vector2.Zero));
        Assert.Equal([area.Require<Collider>(), sensor],
            Physics.RaycastAll(new Vector2(0, 0), Vectors.Right, 30).Select(hit => hit.Collider));
    }

    private static IEnumerable<int> Numbers(List<Body> bodies) => bodies.SelectMany(body => body.FixtureList).Select(fixture => fixture.Proxies[0].ProxyId);
}
