using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Throws out short-lived sprites. A setting written [min, max] is drawn for each particle, and a list "over life" is
/// run through evenly from birth to death. Lengths and speeds grow with the object's scale.
/// </summary>
public sealed class ParticleSystem : Renderer, IChecked
{
    private const int MaxParticles = 400;
    private const float PrewarmStep = 0.1f;

    /// <summary>Each particle takes one of them.</summary>
    public Sprite[] sprites = [];

    /// <summary>Particles thrown at the start of each play.</summary>
    public int burst;

    /// <summary>Particles a second, for <see cref="duration"/> seconds.</summary>
    public float rate;

    /// <summary>Particles for each unit that the object moves, for <see cref="duration"/> seconds.</summary>
    public float ratePerUnit;

    public float delay;
    public float duration;

    /// <summary>Goes on until it is stopped. With a duration, the burst is repeated at that interval.</summary>
    public bool loop;

    /// <summary>A loop starts as if it had been running for a lifetime.</summary>
    public bool prewarm;

    public bool playOnActivate = true;
    public bool inRealTime;

    /// <summary>Particles move with the object instead of being left behind in the world.</summary>
    public bool attached;

    /// <summary>Particles start anywhere in this box, and then up to <see cref="radius"/> along their heading.</summary>
    public Vector2 box;

    public Vector2 radius;

    /// <summary>The heading, in degrees from the object's x axis, and the width of the fan around it.</summary>
    public float direction = 90, spread = 360;

    public Vector2 lifetime = new(0.5f);
    public Vector2 speed;

    /// <summary>The sprite's scale.</summary>
    public Vector2 size = Vector2.One;

    /// <summary>In degrees, and in degrees a second.</summary>
    public Vector2 rotation, spin;

    /// <summary>The sprite's x axis points where the particle is going.</summary>
    public bool alignToVelocity;

    /// <summary>1 falls like a body; below 0 rises.</summary>
    public float gravity;

    public float drag;

    /// <summary>How far a particle swings from side to side, like a falling leaf.</summary>
    public float sway;

    /// <summary>Each particle takes one of them as its tint.</summary>
    public Color[] colors = [Color.White];

    public Color[] colorOverLife = [Color.White];
    public float[] alphaOverLife = [1, 1, 1, 0];
    public float[] sizeOverLife = [1];

    private readonly List<Particle> _particles = [];
    private List<ParticleSystem>? _family;
    private bool _isEmitting;
    private float _time;
    private float _owed;
    private int _bursts;
    private Vector2? _lastPosition;

    /// <summary>This system, or one below it, still emits or has particles in the air.</summary>
    public bool IsPlaying => Family.Exists(static system => system._isEmitting || system._particles.Count > 0);

    public int Count => _particles.Count;

    public override Bounds Bounds
    {
        get
        {
            var (bounds, reach) = (Bounds.Around(attached ? Vector2.Zero : Position, Vector2.Zero), 0f);
            foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
                (bounds, reach) = (bounds.Including(particle.Position), Math.Max(reach, particle.Size * particle.Sprite.Size.Length()));
            return Bounds.Around(bounds.Center, bounds.Extents + new Vector2(2 * reach + sway)).Transformed(Space);
        }
    }

    private List<ParticleSystem> Family => _family ??= Object.GetAllInChildren<ParticleSystem>(includeInactive: true);

    private Matrix3x2 Space => attached ? Object.DrawPose.ToMatrix() : Matrix3x2.Identity;

    /// <summary>Starts this system and those below it from the beginning.</summary>
    public void Play() => Family.ForEach(static system => system.Begin());

    /// <summary>Ends the emission of this system and those below it. Particles in the air live on unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        foreach (var system in Family)
            system.End(clear);
    }

    public IEnumerable<string> FindFaults()
    {
        if (sprites.Length == 0 || colors.Length == 0 || colorOverLife.Length == 0 || alphaOverLife.Length == 0 || sizeOverLife.Length == 0)
            yield return "sprites, colors and the lists over life each need an entry";
        if (!loop && duration <= 0 && rate + ratePerUnit > 0)
            yield return "a rate needs a duration or a loop";
    }

    protected internal override void Activated()
    {
        if (playOnActivate)
            Begin();
    }

    protected internal override void Deactivated() => End(clear: true);

    protected internal override void Draw(Canvas canvas)
    {
        var world = canvas.Transform;
        var space = Space * world;
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var life = particle.Age / particle.Lifetime;
            var swing = new Vector2(sway * MathF.Sin(particle.Phase + 2 * particle.Age), 0);
            var angle = particle.Rotation + (alignToVelocity ? particle.Velocity.Angle() : 0);
            var scale = particle.Size * OverLife(sizeOverLife, life, float.Lerp);
            var tint = Color * particle.Tint * OverLife(colorOverLife, life, Color.Lerp);
            canvas.Transform = new Pose(particle.Position + swing, angle, new Vector2(scale)).ToPictureMatrix() * space;
            canvas.Draw(particle.Sprite, particle.Sprite.AreaAt(particle.Sprite.Size), tint.WithAlpha(tint.A * OverLife(alphaOverLife, life, float.Lerp)));
        }
        canvas.Transform = world;
    }

    internal override void Animate()
    {
        if (_isEmitting && prewarm && _lastPosition is null)
        {
            for (var time = 0f; time < lifetime.Y; time += PrewarmStep)
                Advance(PrewarmStep);
        }
        Advance(inRealTime ? Clock.RealDelta : Clock.Delta);
    }

    private static T OverLife<T>(T[] keys, float life, Func<T, T, float, T> lerp)
    {
        var place = life * (keys.Length - 1);
        return place >= keys.Length - 1 ? keys[^1] : lerp(keys[(int)place], keys[(int)place + 1], place % 1);
    }

    private static float Draw(Vector2 range) => Chance.Looks.Range(range.X, range.Y);

    // Nothing is thrown before the next turn of animation, by which a pooled effect has been put in its place.
    private void Begin() => (_isEmitting, _time, _owed, _bursts, _lastPosition) = (IsRunning, -delay, 0, 0, null);

    private void End(bool clear)
    {
        _isEmitting = false;
        if (clear)
            _particles.Clear();
    }

    private void Advance(float seconds)
    {
        var pull = Physics.Gravity * gravity * seconds;
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + pull) / (1 + drag * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
        }
        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        if (_isEmitting)
            Emit(seconds);
    }

    private void Emit(float seconds)
    {
        var pose = Object.DrawPose;
        var from = _lastPosition ?? pose.Position;
        (_lastPosition, _time) = (pose.Position, _time + seconds);
        if (_time < 0)
            return;

        if (_bursts == 0 || loop && duration > 0 && _time >= _bursts * duration)
        {
            _bursts++;
            for (var i = 0; i < burst; i++)
                Throw(pose);
        }
        var due = rate * seconds + ratePerUnit * from.DistanceTo(pose.Position);
        for (_owed += due; _owed >= 1; _owed--)
            Throw(pose with { Position = Vector2.Lerp(pose.Position, from, (_owed - 1) / due) });
        _isEmitting = loop || _time < duration;
    }

    private void Throw(Pose emitter)
    {
        if (_particles.Count >= MaxParticles)
            return;
        var (dice, pose) = (Chance.Looks, attached ? Pose.Identity : emitter);
        var heading = Vectors.FromAngle(direction + dice.Range(-spread, spread) / 2);
        _particles.Add(new Particle
        {
            Sprite = dice.Pick(sprites),
            Tint = dice.Pick(colors),
            Position = pose.Apply(box * new Vector2(dice.Range(-0.5f, 0.5f), dice.Range(-0.5f, 0.5f)) + heading * Draw(radius)),
            Velocity = pose.Apply(heading * Draw(speed)) - pose.Position,
            Rotation = Draw(rotation) + (alignToVelocity ? 0 : pose.Rotation),
            Spin = Draw(spin),
            Size = Draw(size) * Math.Abs(pose.Scale.Y),
            Lifetime = Math.Max(Draw(lifetime), float.Epsilon),
            Phase = dice.Range(0, MathF.Tau),
        });
    }

    private struct Particle
    {
        public Sprite Sprite;
        public Color Tint;
        public Vector2 Position, Velocity;
        public float Rotation, Spin, Size, Age, Lifetime, Phase;
    }
}
