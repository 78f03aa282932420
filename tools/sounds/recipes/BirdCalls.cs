/*
 * Builds three recipes for each bird, for selecting, launching and hurting it, along with two
 * noises that all birds share. A bird is an id, a throat, a base pitch in hertz and a song. Bird
 * ties the throat to the pitch and hands the song the result as a function, so songs are written
 * in factors and can be moved to another pitch by changing one number. The throats at the end turn
 * a gliding pitch into sound.
 */
using static Tools.Sounds.Instruments;
using static Tools.Sounds.Mastering;
using static Tools.Sounds.Oscillators;
using static Tools.Sounds.Recipe;
using static Tools.Sounds.Sound;
using static Tools.Sounds.Vowel;

namespace Tools.Sounds;

/// <summary>
/// Each bird has a throat and a song after its species. Its cries of flight and pain come from the same throat.
/// </summary>
public static class BirdCalls
{
    /// <summary>
    /// Takes the pitch in hertz, unlike Syllable below, whose factors Bird multiplies by the base
    /// pitch first.
    /// </summary>
    private delegate Sound Throat(Glide pitch, double seconds);

    /// <summary>One syllable in a bird's own voice; the tune is in factors of its pitch.</summary>
    private delegate Sound Syllable(Glide tune, double seconds);

    /// <summary>
    /// A new bird has to be listed here to be rendered. The four strokes of the flap weaken from 1
    /// to 0.82, 0.64 and 0.46.
    /// </summary>
    public static IEnumerable<Recipe> All =>
    [
        .. Rosefinch, .. Oriole, .. Kingfisher, .. Myna, .. Goose, .. BeeEater, .. Tragopan, .. Flamingo, .. Grouse, .. Penguin,
        .. SilverPheasant, .. Hummingbird, .. Hoatzin, .. EagleOwl, .. Hoopoe, .. Woodpecker, .. GoldenPheasant, .. Cockatoo,
        .. Quail,
        One("Bird/Flap", t => Series(4, 0.1, i => t.Whoosh([1300, 450], 0.1, 0.25) * (1 - 0.18 * i)), Soft - 3),
        One("Bird/Poof", t => Thump(210, 0.09) * 0.6 + t.Whoosh([2200, 500], 0.4, 0.06), Soft),
    ];

    /// <summary>
    /// With a base of 2000 the first syllable rises from 1800 to 2600 Hz.
    /// </summary>
    private static Recipe[] Rosefinch => Bird(1, Whistle, 2000, call =>
        call([0.9, 1.3], 0.11).Then(call([1.2, 1], 0.07), 0.04)
            .Then(call([1, 1.5], 0.12), 0.04).Then(call([1.45, 0.9], 0.2), 0.03));

    private static Recipe[] Oriole => Bird(2, Whistle, 1250, call =>
        call([0.8, 1], 0.12).Then(call([1.3, 0.95, 1.1], 0.16), 0.02).Then(call([1.1, 1.6, 1.5, 0.9], 0.32), 0.02));

    private static Recipe[] Kingfisher => Bird(3, Whistle, 3100, call =>
        call([1, 1.15, 1.1], 0.18).Then(Series(3, 0.09, _ => call([1.2, 0.95], 0.055)), 0.06));

    /// <summary>
    /// The middle whistle bypasses the bird's rasp: its pitches are in hertz and do not follow the
    /// 950.
    /// </summary>
    private static Recipe[] Myna => Bird(4, Rasp, 950, call =>
        Series(2, 0.12, _ => call([1.2, 0.7], 0.07)).Then(Whistle([1200, 2100, 1500], 0.18), 0.05).Then(call([0.8, 1.1], 0.16)));

    /// <summary>
    /// The second honk peaks higher, at 1.2 * 370 = 444 Hz after 407.
    /// </summary>
    private static Recipe[] Goose => Bird(5, Honk, 370, call => Series(2, 0.27, i => call([0.7, 1.1 + 0.1 * i, 1.05, 0.9], 0.2)));

    private static Recipe[] BeeEater => Bird(6, Trill, 2300, call => Series(3, 0.2, _ => call([0.85, 1.15, 1.05], 0.15)));

    private static Recipe[] Tragopan => Bird(7, Bray, 230, call =>
        call([0.9, 1.1, 0.9], 0.2).Then(call([0.9, 1.35, 1.25, 0.8], 0.5), 0.07));

    /// <summary>
    /// The start alternates between 1 and 1.25, so the five notes begin at 560, 700, 560, 700 and
    /// 560 Hz.
    /// </summary>
    private static Recipe[] Flamingo => Bird(8, Honk, 560, call => Series(5, 0.11, i => call([1 + i % 2 * 0.25, 0.85], 0.085)));

    private static Recipe[] Grouse => Bird(9, Hoot, 290, call =>
        call([0.9, 1], 0.17).Then(call([0.85, 0.9], 0.15)).Then(call([1, 1.2, 1.2, 1.15], 0.45)));

    private static Recipe[] Penguin => Bird(10, Bray, 420, call =>
        Series(3, 0.1, _ => call([1, 1.1], 0.075)).Then(call([1.1, 1.35, 1.3, 1], 0.4).Tremolo(18, 0.6), 0.03));

    private static Recipe[] SilverPheasant =>
        Bird(11, Pipe, 1500, call => Series(2, 0.3, i => call([0.8, 1.2 + 0.2 * i, 1.15], 0.23)));

    /// <summary>
    /// The chirps start at 0.9, 1.05 and 1.2 of the pitch, twice over. The low saw beneath them is
    /// given in hertz, so the base pitch does not move it.
    /// </summary>
    private static Recipe[] Hummingbird => Bird(12, Whistle, 3700, call =>
        Series(6, 0.08, i => call([0.9 + i % 3 * 0.15, 1.3], 0.035)) + Saw([55, 70, 58], 0.6).LowPass(500).Swell() * 0.6);

    /// <summary>
    /// Each cry starts lower than the last, at 418, 380 and 342 Hz, and all fall to 266.
    /// </summary>
    private static Recipe[] Hoatzin => Bird(13, Rasp, 380, call => Series(3, 0.21, i => call([1.1 - 0.1 * i, 0.7], 0.16)));

    private static Recipe[] EagleOwl =>
        Bird(14, Hoot, 390, call => call([0.9, 1.1, 1.05, 1], 0.36).Then(call([0.85, 0.75], 0.26), 0.06));

    private static Recipe[] Hoopoe => Bird(15, Hoot, 590, call => Series(3, 0.16, _ => call([1.05, 0.97], 0.09)));

    /// <summary>
    /// The ten knocks fade from 1.6 to 0.52. With more than fourteen the gain would drop below zero
    /// and grow again with its sign turned.
    /// </summary>
    private static Recipe[] Woodpecker => Bird(16, Pipe, 2300, call =>
        call([0.9, 1.2, 0.8], 0.06).Then(Series(10, 0.045, i => Block(720) * (1.6 - 0.12 * i)), 0.1));

    private static Recipe[] GoldenPheasant => Bird(17, Rasp, 1400, call =>
        call([0.9, 1.2], 0.1).Then(call([1, 1.4, 1.3, 1], 0.3), 0.06));

    /// <summary>
    /// A bare list in brackets has no type to call Vibrato on, so Glide.Through makes the glide
    /// first.
    /// </summary>
    private static Recipe[] Cockatoo => Bird(18, Bray, 800, call =>
        call([0.8, 1.25], 0.14).Then(call(Glide.Through([1.3, 1.1, 0.85]).Vibrato(13, 0.1), 0.42), 0.04));

    private static Recipe[] Quail => Bird(19, Pipe, 1750, call =>
        call([0.7, 1.3], 0.09).Then(Series(2, 0.11, _ => call([0.8, 1.35], 0.055)), 0.16));

    /// <summary>
    /// The id becomes part of the path, so it must be unique. Launch plays the song at one and a
    /// half times the speed, quieter, and then a rising cry; Hurt leaves the song out and uses the
    /// throat alone.
    /// </summary>
    private static Recipe[] Bird(int id, Throat throat, double pitch, Func<Syllable, Sound> song)
    {
        Sound Call(Glide tune, double seconds) => throat(tune * pitch, seconds);
        return
        [
            One($"Bird/{id}/Select", _ => song(Call).Reverb(0.15), Soft + 2),
            One($"Bird/{id}/Launch", _ => (song(Call).Sped(1.5) * 0.7)
                .Then(Call(Glide.Through([0.85, 1.4, 1.5, 1.2]).Vibrato(11, 0.025), 0.45)).Reverb(0.15), Soft + 2),
            One($"Bird/{id}/Hurt", _ => Call([1, 1.5, 1.2], 0.07).Then(Call([1.3, 0.65], 0.15)).Tremolo(60, 0.6), Soft),
        ];
    }

    private static Sound Whistle(Glide pitch, double seconds) => Bent(pitch, seconds, 1, 0.15).Swell(0.3);

    private static Sound Pipe(Glide pitch, double seconds) => Bent(pitch, seconds, 1, 0.9).Swell(0.2);

    /// <summary>
    /// Pitch and loudness waver at the same rate of 48, which keeps the two in step.
    /// </summary>
    private static Sound Trill(Glide pitch, double seconds) => Whistle(pitch.Vibrato(48, 0.07), seconds).Tremolo(48, 0.6);

    private static Sound Hoot(Glide pitch, double seconds) => Bent(pitch, seconds, 1, 0.4).Swell(0.35);

    private static Sound Rasp(Glide pitch, double seconds) => Bent(pitch.Vibrato(85, 0.06), seconds, 0.5, 2).Swell(0.2);

    /// <summary>
    /// Built on a voice moving between two vowels, as is Bray, where the other throats bend a plain
    /// tone.
    /// </summary>
    private static Sound Honk(Glide pitch, double seconds) => Voice(pitch, seconds, Ah, Oh, size: 0.65).Drive(2);

    private static Sound Bray(Glide pitch, double seconds) => Voice(pitch, seconds, Eh, Ah, size: 0.75).Tremolo(70, 0.4);
}
