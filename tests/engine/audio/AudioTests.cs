/*
 * Tests audio sources, mixer groups and broken clips on small files made here. The sound is a
 * silent clip of exactly one second, so playing times can be worked out from pitch and frames.
 * Sources are judged by their own state or by the list of playbacks.
 */
namespace Engine.Tests;

public sealed class AudioTests : EngineTest
{
    private const int ByteRate = 100;

    public AudioTests()
    {
        // As many samples as the rate gives one second. The files are written directly because
        // Restart only writes text, and the content folder is there already from the base
        // constructor.
        File.WriteAllBytes(Path.Combine(Folder.FullName, "content", "Second.wav"), Wav(ByteRate));
        // The header still promises 100 samples, but only 90 follow.
        File.WriteAllBytes(Path.Combine(Folder.FullName, "content", "Cut.wav"), Wav(ByteRate)[..^10]);
        Restart(
            ("Garbled.ogg", "OggS, and then nothing of the kind at all"),
            ("Master.json", """{ "$type": "AudioGroup", "parameter": "Master" }"""),
            ("Effect.json", """{ "$type": "AudioGroup", "parameter": "Effect", "parent": "Master" }"""),
            ("Mixer.json", """{ "$type": "AudioMixer", "groups": ["Master", "Effect"] }"""));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0.5f)]
    public void ASourcePlaysForItsClipsLengthInRealTime(float pitch, float seconds)
    {
        // Stops the game's clock, so the source can only come to its end by real time.
        Clock.Scale = 0;
        var source = Playing($""" "pitch": {pitch} """);
        // Checks just before and just after the end: 0.96 and 1.04 seconds at pitch 1, 0.46 and
        // 0.54 at pitch 2, where the clip takes half the time.
        StepSeconds(seconds - 0.04f);
        Assert.True(source.IsPlaying);
        StepSeconds(0.08f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void APauseHoldsThePlaceAndALoopEndsOnlyWithItsObject()
    {
        var source = Playing(""" "loop": true """);
        StepSeconds(2.4f);
        source.Pause();
        StepSeconds(0.3f);
        Assert.False(source.IsPlaying);
        source.Resume();
        StepSeconds(0.1f);
        // 2.4 seconds are two rounds and 0.4 of the third. The paused 0.3 do not count, and 0.1
        // after resuming makes 0.5.
        Assert.Equal(0.5f, source.Time, 0.001f);

        source.Object.Destroy();
        Step();
        Assert.True(Assert.Single(Playback.All).IsStopped);
    }

    [Fact]
    public void VolumesMultiplyUpThroughTheGroups()
    {
        Playing(""" "volume": 0.5, "output": "Effect" """);
        var mixer = Resources.Load<AudioMixer>("Mixer");
        mixer.SetVolume("Master", -20);
        mixer.SetVolume("Effect", -20);
        // -20 decibels is a factor of 0.1, and Effect lies under Master, so the gain is 0.5 * 0.1
        // * 0.1 = 0.005.
        Assert.Equal(0.005f, Assert.Single(Playback.All).Gain, 0.0001f);
    }

    [Theory]
    [InlineData("Cut")]
    [InlineData("Garbled")]
    public void ABrokenClipIsAContentFault(string path)
    {
        // A broken clip gives null and one logged error that begins with its path. The error has
        // to be taken, or it would fail the test on disposal.
        Assert.Null(Resources.Find<AudioClip>(path));
        Assert.StartsWith(path, Assert.Single(TakeErrors()));
    }

    /// <summary>
    /// Takes further JSON fields without braces. The doubled dollar sign lets single braces stand
    /// for themselves in the JSON.
    /// </summary>
    private static AudioSource Playing(string fields) =>
        Spawn($$"""{ "AudioSource": { "clip": "Second", "playOnActivate": true, {{fields}} } }""").Require<AudioSource>();

    /// <summary>Mono, one byte a sample.</summary>
    private static byte[] Wav(byte samples) =>
    [
        .. "RIFF"u8, (byte)(samples + 36), 0, 0, 0, .. "WAVE"u8,
        .. "fmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, ByteRate, 0, 0, 0, ByteRate, 0, 0, 0, 1, 0, 8, 0,
        .. "data"u8, samples, 0, 0, 0, .. new byte[samples],
    ];
}
