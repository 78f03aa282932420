namespace Engine;

/// <summary>A seeded random generator (SplitMix64) that gives the same draws on every machine.</summary>
public sealed class Chance(ulong seed)
{
    private const int FloatSteps = (1 << 24) - 1;

    private ulong _state = seed;

    /// <summary>For everything that can change a run.</summary>
    public static Chance Game { get; private set; } = new(0);

    /// <summary>For what is only seen or heard, so that quality settings never change a run.</summary>
    public static Chance Looks { get; private set; } = new(0);

    /// <summary>From 0 to 1, both included.</summary>
    public float Value() => (Next() >> 40) / (float)FloatSteps;

    /// <summary>Both ends are included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>The upper end is excluded; an empty range gives its lower end.</summary>
    public int Range(int min, int end) => end <= min ? min : (int)(min + (long)(Next() % (ulong)((long)end - min)));

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public Vector2 Direction() => Vectors.FromAngle(Range(0f, 360f));

    public Vector2 InsideUnitCircle() => Direction() * MathF.Sqrt(Value());

    internal static void Seed(int seed)
    {
        Game = new Chance((ulong)seed);
        Looks = new Chance(~(ulong)seed);
    }

    private ulong Next()
    {
        var bits = _state += 0x9E3779B97F4A7C15;
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }
}
