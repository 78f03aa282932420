using nkast.Aether.Physics2D.Dynamics;
using BodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Tools.Bench;

/// <summary>The physics library alone, with a copy of every body and fixture of the game's world as it stands.</summary>
internal static class BareWorld
{
    public static World CopyOfGame()
    {
        var game = Physics.World;
        var bare = new World(game.Gravity);
        foreach (var body in game.BodyList)
        {
            var copy = bare.CreateBody(body.Position, body.Rotation, body.BodyType);
            foreach (var fixture in body.FixtureList)
            {
                var part = copy.CreateFixture(fixture.Shape.Clone());
                (part.Friction, part.Restitution, part.IsSensor) = (fixture.Friction, fixture.Restitution, fixture.IsSensor);
                (part.CollisionCategories, part.CollidesWith, part.CollisionGroup) =
                    (fixture.CollisionCategories, fixture.CollidesWith, fixture.CollisionGroup);
            }
            if (body.BodyType == BodyType.Dynamic)
                (copy.Mass, copy.Inertia) = (body.Mass, body.Inertia);
            (copy.LinearVelocity, copy.AngularVelocity) = (body.LinearVelocity, body.AngularVelocity);
            (copy.LinearDamping, copy.AngularDamping) = (body.LinearDamping, body.AngularDamping);
            (copy.IsBullet, copy.FixedRotation, copy.SleepingAllowed) = (body.IsBullet, body.FixedRotation, body.SleepingAllowed);
            // The game pulls those itself; here the library does, so that the same bodies fall.
            copy.IgnoreGravity = false;
            copy.Awake = body.Awake;
        }
        return bare;
    }

    public static int AwakeCount(World world) => world.BodyList.Count(body => body.Awake && body.BodyType != BodyType.Static);
}
