/*
 * Keeps for each layer a bit mask of the layers it meets, worked out from a table of names and
 * excluded pairs. The masks start at zero, so Load must run before they let anything meet. Load
 * also sets the table by which names are turned into numbers, in code and in content.
 */
namespace Engine;

/// <summary>The file "Configs/Layers": the layers' names, and the pairs that pass through each other.</summary>
public sealed class LayerTable : Asset, IChecked
{
    public Dictionary<string, int> numbers = new() { ["Default"] = 0 };
    public Dictionary<string, List<string>> apart = [];

    public IEnumerable<string> FindFaults() =>
        apart.SelectMany(entry => entry.Value.Append(entry.Key)).Except(numbers.Keys).Select(name => $"there is no layer \"{name}\"")
            .Concat(numbers.Values.Where(number => number is < 0 or >= Layers.Count).Select(number => $"{number} is no layer number"));
}

/// <summary>Layers decide which colliders meet. A mask is a set of layers, one bit each.</summary>
public static class Layers
{
    /// <summary>
    /// Leaves out the sign bit of an int, so layers 0 to 30 fill exactly the bits of All.
    /// </summary>
    public const int Count = 31;
    public const int All = int.MaxValue;

    private static readonly int[] Partners = new int[Count];
    private static LayerTable s_table = new();

    public static int Number(string name) => s_table.numbers[name];

    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
            mask |= 1 << Number(name);
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask >> layer & 1) != 0;

    /// <summary>The mask of the layers that this one meets.</summary>
    internal static int PartnersOf(int layer) => Partners[layer];

    internal static void Load()
    {
        // A faulty table is dropped whole, because an unknown name would throw in the loop below.
        s_table = Resources.Find<LayerTable>("Configs/Layers") is { } table && !table.FindFaults().Any() ? table : new LayerTable();
        Array.Fill(Partners, All);
        foreach (var (name, others) in s_table.apart)
        {
            foreach (var other in others)
            {
                // Both directions are cleared, so a pair needs listing under one name only: with
                // layers 0 and 2 apart, layer 0 loses the bit worth 4 and layer 2 the bit worth 1.
                Partners[Number(name)] &= ~Mask(other);
                Partners[Number(other)] &= ~Mask(name);
            }
        }
    }

    internal static int Read(ContentNode node)
    {
        if (s_table.numbers.TryGetValue(node.Text ?? "", out var number))
            return number;
        node.Fault("expected one of " + string.Join(", ", s_table.numbers.Keys));
        return 0;
    }
}
