namespace Engine;

/// <summary>The states that an <see cref="Animator"/> can play, by name.</summary>
public sealed class AnimationSet : Asset, IChecked
{
    /// <summary>Played whenever the animator starts to run; empty for none.</summary>
    public string initial = "";

    public Dictionary<string, AnimationClip> states = [];

    /// <summary>Made at the first play: the set does not change once loaded.</summary>
    internal Shape Layout => field ??= new Shape(states.Values);

    public IEnumerable<string> FindFaults() =>
        states.Values.SelectMany(clip => clip.with.Append(clip.next)).Append(initial)
            .Where(name => name != "" && !states.ContainsKey(name))
            .Select(name => $"there is no state \"{name}\"");

    /// <summary>
    /// The set's clips and the paths that their tracks animate, each numbered once for all the animators that play the
    /// set, so that a new animator (dozens of clones wake in one frame) keeps its parts and lookups in arrays.
    /// </summary>
    internal sealed class Shape
    {
        private readonly Dictionary<AnimationClip, int> _clipIndex = [];

        public Shape(IEnumerable<AnimationClip> clips)
        {
            var pathIndex = new Dictionary<string, int>();
            var trackPaths = new List<int[]>();
            foreach (var clip in clips)
            {
                if (!_clipIndex.TryAdd(clip, trackPaths.Count))
                    continue;
                var paths = new int[clip.tracks.Count];
                for (var i = 0; i < paths.Length; i++)
                {
                    var path = clip.tracks[i].path;
                    if (!pathIndex.TryGetValue(path, out paths[i]))
                        pathIndex[path] = paths[i] = pathIndex.Count;
                }
                trackPaths.Add(paths);
            }
            Paths = new string[pathIndex.Count];
            foreach (var (path, index) in pathIndex)
                Paths[index] = path;
            TrackPaths = [.. trackPaths];
        }

        public string[] Paths { get; }

        /// <summary>For each clip by its number, the number of each track's path.</summary>
        public int[][] TrackPaths { get; }

        public int ClipCount => TrackPaths.Length;

        /// <returns>-1 for a clip of another set.</returns>
        public int IndexOf(AnimationClip clip) => _clipIndex.GetValueOrDefault(clip, -1);
    }
}

public sealed class AnimationClip : IChecked
{
    public float seconds = 1;
    public bool loop;

    /// <summary>The state that follows. Without one, a clip that does not loop stays on its last picture.</summary>
    public string next = "";

    /// <summary>Other states whose own tracks play along, at their own pace: a blink, a wing beat.</summary>
    public List<string> with = [];

    public List<AnimationTrack> tracks = [];

    public IEnumerable<string> FindFaults() => seconds > 0 ? [] : ["a clip must last longer than 0 seconds"];

    internal float ProgressAt(float time) => loop ? Cycles.Fraction(time / seconds) : Math.Min(time / seconds, 1);
}

/// <summary>
/// Key values for one object. Position and rotation are added to the object's rest pose and scale multiplies it,
/// so that one clip serves rigs of different builds. Colour, alpha and sprite go to its sprite renderer.
/// </summary>
public sealed class AnimationTrack : IChecked
{
    /// <summary>From the animator's object.</summary>
    public string path = ".";

    /// <summary>When each key is reached, from 0 to 1. Without them the keys are evenly spaced.</summary>
    public float[]? times;

    public Ease ease = Ease.InOutSine;

    /// <summary>How often the keys are run through in one play of the clip.</summary>
    public int repeat = 1;

    /// <summary>The switch or sprite stays as this track set it when the state is left.</summary>
    public bool hold;

    public Vector2[]? position;
    public float[]? rotation;
    public Vector2[]? scale;
    public Color[]? color;
    public float[]? alpha;
    public bool[]? active;
    public Sprite?[]? sprite;

    public IEnumerable<string> FindFaults()
    {
        Array?[] channels = [position, rotation, scale, color, alpha, active, sprite];
        if (channels.Any(keys => keys is not null && (keys.Length == 0 || times is not null && keys.Length != times.Length)))
            yield return "each list of keys needs a value, and as many values as there are times";
    }

    internal float ProgressAt(float clipProgress) => clipProgress >= 1 ? 1 : Cycles.Fraction(clipProgress * repeat);

    internal T Blend<T>(T[] keys, float progress, Func<T, T, float, T> lerp)
    {
        var index = times is null ? Math.Min((int)(progress * (keys.Length - 1)), keys.Length - 1) : LastReached(times, progress);
        if (index == keys.Length - 1)
            return keys[index];
        var part = times is null ? progress * (keys.Length - 1) - index : (progress - times[index]) / (times[index + 1] - times[index]);
        return lerp(keys[index], keys[index + 1], ease.Apply(part));
    }

    /// <summary>For keys that cannot be blended. Evenly spaced, each is shown for the same time.</summary>
    internal T Pick<T>(T[] keys, float progress) =>
        keys[times is null ? Math.Min((int)(progress * keys.Length), keys.Length - 1) : LastReached(times, progress)];

    private static int LastReached(float[] times, float progress)
    {
        var index = 0;
        while (index + 1 < times.Length && times[index + 1] <= progress)
            index++;
        return index;
    }
}

internal static class Cycles
{
    /// <summary>
    /// The same as <c>value % 1</c>, bit for bit but for the sign of a zero, without the library call that the
    /// remainder of floats costs: the part of a float after its point is exactly a float, so the difference is exact.
    /// </summary>
    public static float Fraction(float value) => value - MathF.Truncate(value);
}
