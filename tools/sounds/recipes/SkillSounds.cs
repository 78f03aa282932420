using static Tools.Sounds.EffectSounds;
using static Tools.Sounds.Instruments;
using static Tools.Sounds.MaterialSounds;
using static Tools.Sounds.Mastering;
using static Tools.Sounds.Notation;
using static Tools.Sounds.Oscillators;
using static Tools.Sounds.Recipe;
using static Tools.Sounds.Sound;

namespace Tools.Sounds;

/// <summary>What only the skills of buildings and pigs make heard.</summary>
public static class SkillSounds
{
    public static IEnumerable<Recipe> All =>
    [
        // A coil let go.
        One("Skill/Spring", t => Bent(Glide.Through([140, 520, 300, 420]).Vibrato(23, 0.2), 0.55, 1, 1.4).Struck() + Thump(110, 0.1)),

        // A ribbon pinned on, then a short fanfare.
        One("Skill/Medal", t =>
            (Metal(1568, 0.3) + Play(Bell, 0.45, ". G5 B5 D6 | G6") + Sparkle(t).At(0.4) * 0.4).Reverb(0.3)),

        // A seed spat out of a flower's face.
        One("Skill/Seed", t => t.Snap(2600, 0.05) + Bent([900, 420], 0.12, 1, 0.6).Struck() * 0.5, Soft),

        // A present unwrapped.
        One("Skill/Gift", t => (t.Whoosh([1200, 3600], 0.25, 0.2) * 0.4 + Play(Marimba, 0.3, "C6 E6 G6 C7")).Reverb(0.25)),
    ];
}
