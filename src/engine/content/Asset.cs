namespace Engine;

/// <summary>
/// Content that is loaded once by its path and shared by all that name it. Unless the class has an
/// <see cref="AssetFileAttribute"/>, its file is JSON: "$type" with the class's name, and its public fields.
/// </summary>
public abstract class Asset
{
    /// <summary>The resource path, without extension; empty for an asset made in code.</summary>
    public string Path { get; internal set; } = "";

    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    public override string ToString() => Path;

    /// <summary>Reads a file that is not JSON.</summary>
    /// <exception cref="InvalidDataException">The file is not what it should be; reported as a content fault.</exception>
    protected internal virtual void Read(string file) { }
}

/// <summary>A component, asset or record that has more to check than the types of its fields.</summary>
public interface IChecked
{
    /// <summary>What is wrong with it, asked once when its file has been read.</summary>
    IEnumerable<string> FindFaults();
}

/// <summary>Something wrong in a content file.</summary>
public sealed record ContentFault(string File, string Place, string Message)
{
    public override string ToString() => $"{File}: {(Place == "" ? "top" : Place)}: {Message}";
}
