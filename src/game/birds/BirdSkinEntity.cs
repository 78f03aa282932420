namespace Bird.Entity;

/// <summary>Sorts a bird's pictures into groups by their objects' names, so that the bird can be recoloured as a whole.</summary>
public sealed class BirdSkinEntity : Component
{
    public readonly List<SpriteRenderer> bodySprites = [];
    public readonly List<SpriteRenderer> hairSprites = [];
    public readonly List<SpriteRenderer> tailSprites = [];
    public readonly List<SpriteRenderer> mouthSprites = [];
    public readonly List<SpriteRenderer> eyeSprites = [];
    public readonly List<SpriteRenderer> browSprites = [];
    public readonly List<SpriteRenderer> otherSprites = [];

    [Transient] public SceneObject? bodyObj;

    private readonly List<(SpriteRenderer Part, Material? Material, Color Color)> _normalLook = [];

    public List<SpriteRenderer> GetSprites() =>
        [.. bodySprites, .. hairSprites, .. tailSprites, .. mouthSprites, .. eyeSprites, .. browSprites, .. otherSprites];

    /// <summary>Gives every part the material and the colour of its template back.</summary>
    public void Restore()
    {
        foreach (var (part, material, color) in _normalLook)
            (part.material, part.Color) = (material, color);
    }

    /// <summary>Fills the groups, unless that has been done.</summary>
    internal BirdSkinEntity Sorted()
    {
        if (bodyObj is not null)
            return this;
        bodyObj = Object;
        foreach (var part in Object.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            GroupOf(part.Name).Add(part);
            _normalLook.Add((part, part.material, part.Color));
        }
        return this;
    }

    protected override void Created() => Sorted();

    private List<SpriteRenderer> GroupOf(string name) =>
        name.Contains("身体") ? bodySprites
        : name.Contains("头发") ? hairSprites
        : name.Contains('尾') ? tailSprites
        : name.Contains('嘴') ? mouthSprites
        : name.Contains('眼') ? eyeSprites
        : name.Contains('眉') ? browSprites
        : otherSprites;
}
