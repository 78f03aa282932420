/*
 * Builds hits, breakages and the sling's sounds from struck partials, clicks and noise. Stone,
 * Glass, Metal and Wood each make one strike at a given pitch, and Scatter repeats them at random
 * pitches for debris. Stone, Glass, Metal and Shards are public because the effect recipes use
 * them too.
 */
using static Tools.Sounds.Instruments;
using static Tools.Sounds.Mastering;
using static Tools.Sounds.Oscillators;
using static Tools.Sounds.Recipe;

namespace Tools.Sounds;

/// <summary>Things that are hit, broken and drawn back. A break is a heavy hit followed by chips of the same material.</summary>
public static class MaterialSounds
{
    public static IEnumerable<Recipe> All =>
    [
        .. Many("Material/WoodHit", 3, t => Wood(t, 260) + Thump(120, 0.1) * 0.4, Soft),
        .. Many("Material/WoodBreak", 2, t =>
            Wood(t, 170) + t.Crackle(1700, 0.22) + t.Scatter(9, 0.5, () => Wood(t, t.Between(280, 750))).At(0.06) * 0.5),
        .. Many("Material/StoneHit", 3, t => Stone(t, 620) + Thump(95, 0.14) * 0.8 + t.Crackle(2500, 0.1) * 0.2, Soft),
        .. Many("Material/StoneBreak", 2, t =>
            Thump(75, 0.3) + t.Rumble([1600, 250], 0.7).Struck()
            + t.Scatter(22, 0.7, () => Stone(t, t.Between(450, 1500))) * 0.5),
        .. Many("Material/GlassHit", 3, t => Glass(1760, 0.3) + t.Snap(5000, 0.012) * 0.5, Soft),
        .. Many("Material/GlassBreak", 2, t => Shards(t, 0.55) + Glass(1300, 0.2) * 0.6),
        .. Many("Material/MetalHit", 3, t => Metal(330, 0.5) + t.Snap(3000) * 0.5, Soft),
        .. Many("Material/MetalBreak", 2, t =>
            Metal(175, 1) + t.Crackle(2800, 0.2) * 0.7 + t.Scatter(6, 0.6, () => Metal(t.Between(400, 950), 0.3)).At(0.1) * 0.5),
        .. Many("Material/LanternHit", 3, t => Thump(250, 0.16) + t.Snap(1500, 0.08) * 0.6 + Bell(1568, 0) * 0.06, Soft),
        .. Many("Material/LanternBreak", 2, t =>
            Thump(300, 0.08) + t.Crackle(3200, 0.25) * 0.6 + t.Whoosh([1800, 500], 0.4, 0.1) * 0.6
            + Bell(1976, 0).At(0.08) * 0.15),
        .. Many("Material/GroundThud", 3, t =>
            (Thump(85, 0.2) + t.Rumble([700, 200], 0.2).Struck()).Drive(1.5) + t.Crackle(3000, 0.15) * 0.06, Soft),
        .. Many("Material/SoftHit", 3, t => Thump(170, 0.13) + t.Snap(700, 0.06) * 0.6, Soft),

        One("Sling/Stretch", t => Creak([28, 55, 95], 0.5) + Sine([150, 290], 0.5).Swell(0.8) * 0.08, Soft),
        .. Many("Sling/Release", 2, t =>
            t.Snap(1800) + Saw(Glide.Through([230, 150, 140]).Vibrato(28, 0.08), 0.35).LowPass([2500, 300]).Struck()
            + t.Whoosh([900, 2400, 1100], 0.45, 0.2) * 0.6),
    ];

    /// <summary>
    /// The click sits an octave above the body and moves with it, so a chip at 1500 clicks at 3000.
    /// </summary>
    public static Sound Stone(Take take, double pitch) =>
        Modes(pitch, 0.05, 0.8, 1, 1.43, 2.1, 2.9) * 0.6 + take.Snap(pitch * 2, 0.06);

    public static Sound Glass(double pitch, double seconds) => Modes(pitch, seconds, 0.55, 1, 1.58, 2.32, 4.25);

    /// <summary>
    /// The eight multiples reach 8.93 times the pitch, so a hit at 330 has its top partial near
    /// 2947.
    /// </summary>
    public static Sound Metal(double pitch, double seconds) =>
        Modes(pitch, seconds, 0.85, 1, 1.47, 2.09, 2.76, 3.9, 5.4, 6.9, 8.93);

    /// <summary>
    /// The snap is the break itself. The splinters are spread over the given seconds but ring for
    /// up to 0.3 each, so the result can run past that length.
    /// </summary>
    public static Sound Shards(Take take, double seconds) =>
        take.Snap(4500, 0.18) + take.Scatter(26, seconds, () => Glass(take.Between(1900, 5200), take.Between(0.08, 0.3))) * 0.45;

    private static Sound Wood(Take take, double pitch) =>
        Modes(pitch, 0.13, 0.7, 1, 1.72, 2.76, 4.1, 5.4) + take.Snap(pitch * 6) * 0.4;

    private static Sound Creak(Glide slipRate, double seconds)
    {
        // At 28 to 95 cycles a second the saw is slow enough to be heard as a rattle of slips.
        // Both filters share it, so the two resonances stay in step.
        var slips = Saw(slipRate, seconds);
        return (slips.BandPass([520, 820], 12) + slips.BandPass([1300, 1900], 10)).Full().Swell(0.6);
    }
}
