/*
 * Read loads the source, checks it for the required function and collects the names of its float
 * and vec4 uniforms, which Material.FindFaults compares with a material's parameters.
 */
using System.Text.RegularExpressions;

namespace Engine;

/// <summary>A GLSL function <c>vec4 shade()</c> and the uniforms that it declares; see docs/drawing.md.</summary>
[AssetFile(".glsl")]
public sealed partial class Shader : Asset
{
    public string Source { get; private set; } = "";
    public IReadOnlyList<string> FloatNames { get; private set; } = [];
    public IReadOnlyList<string> ColorNames { get; private set; } = [];

    /// <summary>
    /// Finds only declarations that start their line, with single spaces and one name: "uniform
    /// float _Fade;" counts, an indented one does not.
    /// </summary>
    [GeneratedRegex(@"^uniform (float|vec4) (\w+);", RegexOptions.Multiline)]
    private static partial Regex Uniform { get; }

    protected internal override void Read(string file)
    {
        Source = File.ReadAllText(file);
        if (!Source.Contains("vec4 shade()"))
            throw new InvalidDataException("there is no function \"vec4 shade()\"");
        // A lookup gives an empty sequence for a type that never occurs.
        var names = Uniform.Matches(Source).ToLookup(match => match.Groups[1].Value, match => match.Groups[2].Value);
        (FloatNames, ColorNames) = ([.. names["float"]], [.. names["vec4"]]);
    }
}
