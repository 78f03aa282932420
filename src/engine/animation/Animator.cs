namespace Engine;

/// <summary>Plays named states on the objects below it. Whatever a state does not animate is at rest.</summary>
public sealed class Animator : Component, IChecked
{
    public AnimationSet? clips;
    public float speed = 1;

    /// <summary>How long poses take to blend from one state into the next.</summary>
    public float fadeSeconds = 0.08f;

    /// <summary>Starts each loop at a random point, so that a crowd does not move in step.</summary>
    public bool randomStart;

    public bool inRealTime;

    /// <summary>The numbering of the set's clips and paths that the arrays below follow.</summary>
    private AnimationSet.Shape? _shape;

    /// <summary>
    /// By the number of its path in the set, so that clips that animate the same object share its part; null where the
    /// object is missing. Each is looked for when a track first needs it.
    /// </summary>
    private AnimatedPart?[] _partAt = [];

    private bool[] _isFound = [];

    /// <summary>In the order in which they were found.</summary>
    private readonly List<AnimatedPart> _parts = [];

    /// <summary>Those of <see cref="_parts"/>, in the same order, that some track has moved: the others show no pose.</summary>
    private AnimatedPart[] _posedParts = [];

    /// <summary>By the number of its clip in the set.</summary>
    private Lookup?[] _lookups = [];

    private AnimationClip? _clip;

    /// <summary>The lookup of <see cref="_clip"/>, held so that a frame finds it without a search.</summary>
    private Lookup? _current;
    private float _time;
    private float _loopOffset;
    private bool _isFading;

    /// <summary>The state that is playing; empty for none.</summary>
    public string State { get; private set; } = "";

    /// <summary>In seconds; 0 when nothing is playing.</summary>
    public float CurrentLength => _clip?.seconds ?? 0;

    /// <summary>How often the current state has played through.</summary>
    public float NormalizedTime => _clip is null ? 0 : _time / _clip.seconds;

    public bool Has(string state) => clips?.states.ContainsKey(state) ?? false;

    /// <summary>Starts a state from its beginning; a loop that is already playing goes on. An unknown state is logged.</summary>
    public void Play(string state)
    {
        if (clips?.states.GetValueOrDefault(state) is not { } clip)
        {
            Log.Error($"{this} has no state \"{state}\".");
            return;
        }
        if (clip == _clip && clip.loop)
            return;
        _isFading = _clip is not null;
        (State, _clip, _time) = (state, clip, 0);
        _loopOffset = randomStart ? Chance.Looks.Range(0f, 100f) : 0;
        foreach (var part in _parts)
            part.LeaveState();
    }

    public IEnumerable<string> FindFaults() =>
        (clips?.states.Values.SelectMany(clip => clip.tracks) ?? []).Select(track => track.path).Distinct()
            .Where(path => Object.Find(path) is null)
            .Select(path => $"the clips animate \"{path}\", which is not there");

    protected internal override void Activated()
    {
        if (_clip is null && clips is { initial: not "" })
            Play(clips.initial);
    }

    /// <summary>An object that comes back, from a pool for instance, begins again.</summary>
    protected internal override void Deactivated()
    {
        if (!Object.IsActive)
            (State, _clip) = ("", null);
    }

    internal override void Animate()
    {
        if (_clip is null)
            return;
        _time += (inRealTime ? Clock.RealDelta : Clock.Delta) * speed;
        if (_time >= _clip.seconds && _clip is { loop: false, next: not "" })
            Play(_clip.next);

        if (_current?.Clip != _clip)
            _current = LookupOf(_clip);
        bool hasNewPose;
        if (_current.Plan is { } plan)
        {
            hasNewPose = plan.Apply(_time, _loopOffset);
        }
        else
        {
            var alongs = _current.Alongs ??= AlongsOf(_clip);
            hasNewPose = false;
            foreach (var along in alongs)
                hasNewPose |= Sample(along);
            hasNewPose |= Sample(_current);
            _current.Plan = new Plan(alongs, _current);
        }
        if (hasNewPose)
            _posedParts = PosedParts();
        var fade = _isFading && _time < fadeSeconds ? _time / fadeSeconds : 1;
        foreach (var part in _posedParts)
            part.ShowPose(fade);
    }

    private Lookup LookupOf(AnimationClip clip)
    {
        var shape = clips!.Layout;
        if (shape != _shape)
            (_shape, _partAt, _isFound, _lookups) = (shape, new AnimatedPart?[shape.Paths.Length], new bool[shape.Paths.Length], new Lookup?[shape.ClipCount]);
        var index = shape.IndexOf(clip);
        return _lookups[index] ??= new Lookup(clip, shape.TrackPaths[index]);
    }

    private Lookup[] AlongsOf(AnimationClip clip)
    {
        var alongs = new Lookup[clip.with.Count];
        for (var i = 0; i < alongs.Length; i++)
            alongs[i] = LookupOf(clips!.states[clip.with[i]]);
        return alongs;
    }

    private AnimatedPart[] PosedParts()
    {
        var count = 0;
        foreach (var part in _parts)
            count += part.IsPosed ? 1 : 0;
        var posed = new AnimatedPart[count];
        count = 0;
        foreach (var part in _parts)
        {
            if (part.IsPosed)
                posed[count++] = part;
        }
        return posed;
    }

    /// <returns>Whether a part was moved for the first time.</returns>
    private bool Sample(Lookup lookup)
    {
        var clip = lookup.Clip;
        var progress = clip.ProgressAt(clip.loop ? _time + _loopOffset : _time);
        var tracks = clip.tracks;
        // Found when the clip is first sampled, as each of its tracks is about to be applied for the first time.
        var parts = lookup.Parts ??= PartsOf(lookup);
        var hasNewPose = false;
        for (var i = 0; i < tracks.Count; i++)
            hasNewPose |= parts[i]?.Apply(tracks[i], tracks[i].ProgressAt(progress)) ?? false;
        return hasNewPose;
    }

    private AnimatedPart?[] PartsOf(Lookup lookup)
    {
        var parts = new AnimatedPart?[lookup.TrackPaths.Length];
        for (var i = 0; i < parts.Length; i++)
            parts[i] = PartAt(lookup.TrackPaths[i]);
        return parts;
    }

    private AnimatedPart? PartAt(int path)
    {
        if (_isFound[path])
            return _partAt[path];
        _isFound[path] = true;
        var part = _partAt[path] = Object.Find(_shape!.Paths[path]) is { } target ? new AnimatedPart(target) : null;
        if (part is not null)
            _parts.Add(part);
        return part;
    }

    /// <summary>
    /// What a clip needs at every frame, looked up once for each clip: the part that each track moves, null where its
    /// object is missing, and the clips that play along.
    /// </summary>
    private sealed class Lookup(AnimationClip clip, int[] trackPaths)
    {
        public AnimationClip Clip { get; } = clip;

        /// <summary>The number of each track's path in the set.</summary>
        public int[] TrackPaths { get; } = trackPaths;

        public AnimatedPart?[]? Parts { get; set; }
        public Lookup[]? Alongs { get; set; }

        /// <summary>Made once the clip and those along with it have all been sampled, and so have found their parts.</summary>
        public Plan? Plan { get; set; }
    }

    /// <summary>The tracks of a clip and of those that play along, in the order of sampling, each with its part.</summary>
    private sealed class Plan
    {
        private readonly AnimationClip[] _clips;
        private readonly (AnimationTrack Track, AnimatedPart Part, int Clip)[] _steps;

        /// <param name="alongs">The clips along, which are sampled first, then the clip itself.</param>
        public Plan(Lookup[] alongs, Lookup lookup)
        {
            _clips = new AnimationClip[alongs.Length + 1];
            var count = 0;
            for (var clip = 0; clip < _clips.Length; clip++)
            {
                var (clipLookup, _) = At(clip);
                _clips[clip] = clipLookup.Clip;
                foreach (var part in clipLookup.Parts!)
                    count += part is null ? 0 : 1;
            }
            _steps = new (AnimationTrack, AnimatedPart, int)[count];
            count = 0;
            for (var clip = 0; clip < _clips.Length; clip++)
            {
                var (clipLookup, parts) = At(clip);
                for (var i = 0; i < parts.Length; i++)
                {
                    if (parts[i] is { } part)
                        _steps[count++] = (clipLookup.Clip.tracks[i], part, clip);
                }
            }

            (Lookup, AnimatedPart?[]) At(int clip) => clip < alongs.Length ? (alongs[clip], alongs[clip].Parts!) : (lookup, lookup.Parts!);
        }

        /// <returns>Whether a part was moved for the first time.</returns>
        public bool Apply(float time, float loopOffset)
        {
            Span<float> progress = stackalloc float[_clips.Length];
            for (var i = 0; i < _clips.Length; i++)
                progress[i] = _clips[i].ProgressAt(_clips[i].loop ? time + loopOffset : time);
            var hasNewPose = false;
            foreach (var (track, part, clip) in _steps)
                hasNewPose |= part.Apply(track, track.ProgressAt(progress[clip]));
            return hasNewPose;
        }
    }
}
