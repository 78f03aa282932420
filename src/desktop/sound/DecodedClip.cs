using Raylib_cs;

namespace Desktop;

/// <summary>A clip's samples, decoded in the background at first use and shared by all that play it at once.</summary>
internal sealed class DecodedClip(AudioClip clip) : IDisposable
{
    /// <summary>Longer clips are voices and jingles: rarely repeated, and too many to keep in memory.</summary>
    private const float MaxKeptSeconds = 1.4f;

    private readonly Stack<Sound> _idle = [];
    private Task<Wave>? _decoding;
    private Sound? _samples;
    private int _userCount;

    public void AddUser()
    {
        _userCount++;
        if (_samples is null)
            _decoding ??= Task.Run(() => Raylib.LoadWave(clip.File));
    }

    /// <summary>A player of its own for one user; null while the clip is being decoded, or if it cannot be.</summary>
    public Sound? TryTakePlayer()
    {
        if (_decoding is { IsCompleted: true })
            FinishDecoding();
        if (_samples is not { } samples || !Raylib.IsSoundValid(samples))
            return null;
        return _idle.TryPop(out var player) ? player : Raylib.LoadSoundAlias(samples);
    }

    public void RemoveUser(Sound? player)
    {
        if (player is { } returned)
            _idle.Push(returned);
        if (--_userCount == 0 && clip.Length > MaxKeptSeconds)
            Dispose();
    }

    /// <summary>Frees the samples. A later user has them decoded again.</summary>
    public void Dispose()
    {
        if (_decoding is not null)
            FinishDecoding();
        while (_idle.TryPop(out var player))
            Raylib.UnloadSoundAlias(player);
        if (_samples is { } samples)
            Raylib.UnloadSound(samples);
        _samples = null;
    }

    private void FinishDecoding()
    {
        var wave = _decoding!.Result;
        (_samples, _decoding) = (Raylib.LoadSoundFromWave(wave), null);
        Raylib.UnloadWave(wave);
    }
}
