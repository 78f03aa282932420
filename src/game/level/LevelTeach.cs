namespace Level.Util;

/// <summary>The tutorial pages that a run raises when their moment first comes. Each shows once per player.</summary>
public static class LevelTeach
{
    public const int Launch = 1;
    public const int Skill = 2;
    public const int Next = 3;
    public const int PigsStrikeBack = 4;
    public const int BossStanding = 5;
    public const int Props = 6;
    public const int LookAround = 7;

    /// <summary>Test scenes teach nothing: they must leave the player's saves as they were.</summary>
    public static void Raise(params ReadOnlySpan<int> ids)
    {
        if (GameUtils.IsTestScene() || SkrinConstant.TeachBox is not { } box)
            return;
        foreach (var id in ids)
            box.TryOpenTeach(id);
    }
}
