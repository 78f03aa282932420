using static Tools.Sounds.Instruments;
using static Tools.Sounds.MaterialSounds;
using static Tools.Sounds.Recipe;
using static Tools.Sounds.Sound;

namespace Tools.Sounds;

/// <summary>What the pigs' special attacks need beyond the shared palette.</summary>
public static class AttackSounds
{
    public static IEnumerable<Recipe> All =>
    [
        // A builder's three taps, each ringing a little higher.
        One("Effect/Hammer", t =>
            Series(3, 0.21, i => Metal(880 + 70 * i, 0.22) * 0.55 + Thump(150, 0.08) + t.Snap(2600, 0.05) * 0.4)),
    ];
}
