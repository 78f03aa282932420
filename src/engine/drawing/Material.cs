namespace Engine;

public enum Blend { Normal, Additive }

/// <summary>A shader with values for its parameters. A write to a loaded one shows on everything that shares it.</summary>
public sealed class Material : Asset, IChecked
{
    /// <summary>None draws the picture as it is.</summary>
    public Shader? shader;

    public Blend blend;
    public Dictionary<string, float> floats = [];
    public Dictionary<string, Color> colors = [];

    /// <summary>A new material that draws pictures as they are. Its name is "Default".</summary>
    public static Material Default => new() { Path = "Materials/Default" };

    internal bool IsCopy { get; private init; }

    /// <summary>A material of the same name whose values change on their own.</summary>
    public Material Copy() =>
        new() { Path = Path, IsCopy = true, shader = shader, blend = blend, floats = new(floats), colors = new(colors) };

    /// <summary>0 for a parameter that was never set.</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    /// <summary>A parameter that the shader does not have is kept and shows nothing.</summary>
    public void SetFloat(string name, float value) => floats[name] = value;

    public Color GetColor(string name) => colors.GetValueOrDefault(name);

    public void SetColor(string name, Color value) => colors[name] = value;

    /// <param name="owner">The tween ends with it, if one is given.</param>
    public Tween TweenFloat(string name, float end, float seconds, IMortal? owner = null) =>
        Tween.To(owner, () => GetFloat(name), value => SetFloat(name, value), end, seconds);

    public IEnumerable<string> FindFaults() =>
        floats.Keys.Except(shader?.FloatNames ?? []).Concat(colors.Keys.Except(shader?.ColorNames ?? []))
            .Select(name => $"the shader has no parameter \"{name}\"");
}
