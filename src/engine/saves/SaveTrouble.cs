namespace Engine;

/// <summary>A save file that could not be read or written: for the game to tell the player, beside the log.</summary>
/// <param name="File">Relative to the save folder.</param>
/// <param name="Key">The one value that could not be read, or null for the whole file.</param>
/// <param name="KeptAs">Where the damaged file was copied, relative to the save folder.</param>
/// <param name="IsPreviousUsed">The previous save took the damaged one's place; false when the defaults did.</param>
public sealed record SaveTrouble(SaveTroubleKind Kind, string File, string? Key = null, string? KeptAs = null, bool IsPreviousUsed = false);

public enum SaveTroubleKind
{
    /// <summary>What was in it could not be used. A copy of it is kept, and the previous save or the defaults apply.</summary>
    Damaged,

    /// <summary>It could not be opened, nor copied aside, so it is left as it is and nothing is written to it.</summary>
    Unreadable,

    /// <summary>It could not be written, so what changed is not kept.</summary>
    Unwritable,
}
