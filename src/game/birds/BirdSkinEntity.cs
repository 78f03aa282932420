namespace Bird.Entity;

/// <summary>Sorts a bird's pictures into groups by their objects' names, so that the bird can be recoloured as a whole.</summary>
public sealed class BirdSkinEntity : Component
{
    private const int GroupCount = 7;

    public readonly List<SpriteRenderer> bodySprites = [];
    public readonly List<SpriteRenderer> hairSprites = [];
    public readonly List<SpriteRenderer> tailSprites = [];
    public readonly List<SpriteRenderer> mouthSprites = [];
    public readonly List<SpriteRenderer> eyeSprites = [];
    public readonly List<SpriteRenderer> browSprites = [];
    public readonly List<SpriteRenderer> otherSprites = [];

    [Transient] public SceneObject? bodyObj;

    private static readonly List<SpriteRenderer> s_parts = [];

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
        // Every clone of a bird sorts its parts as it is made: the lists are sized once, not grown.
        s_parts.Clear();
        var parts = Object.GetAllInChildren(s_parts, includeInactive: true);
        Span<int> counts = stackalloc int[GroupCount];
        foreach (var part in parts)
            counts[GroupOf(part.Name)]++;
        for (var group = 0; group < GroupCount; group++)
            Group(group).EnsureCapacity(Group(group).Count + counts[group]);
        _normalLook.EnsureCapacity(_normalLook.Count + parts.Count);
        foreach (var part in parts)
        {
            Group(GroupOf(part.Name)).Add(part);
            _normalLook.Add((part, part.material, part.Color));
        }
        parts.Clear();
        return this;
    }

    protected override void Created() => Sorted();

    private static int GroupOf(string name) =>
        name.Contains("身体") ? 0
        : name.Contains("头发") ? 1
        : name.Contains('尾') ? 2
        : name.Contains('嘴') ? 3
        : name.Contains('眼') ? 4
        : name.Contains('眉') ? 5
        : 6;

    private List<SpriteRenderer> Group(int index) => index switch
    {
        0 => bodySprites,
        1 => hairSprites,
        2 => tailSprites,
        3 => mouthSprites,
        4 => eyeSprites,
        5 => browSprites,
        _ => otherSprites,
    };
}
