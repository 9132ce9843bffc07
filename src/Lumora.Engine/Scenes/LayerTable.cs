namespace Lumora.Engine.Scenes;

/// <summary>The game's tags, its contact layers and which layers touch: content/data/Layers.yaml.</summary>
public sealed class LayerTable : Asset, IValidated
{
    public const int LayerCount = 32;
    private const string FileName = "Layers";

    private static readonly PerRun<LayerTable> current = new(() => Assets.Find<LayerTable>(FileName) ?? new());

    public List<string> Tags = [];
    public Dictionary<string, int> Layers = new() { ["Default"] = 0 };

    /// <summary>For a layer, those that it touches; each pair is written once. Without any, all layers touch.</summary>
    public Dictionary<string, List<string>> Contacts = [];

    private int[]? masks;

    public static LayerTable Current => current.Value;

    /// <summary>The number of a named layer.</summary>
    public static int Layer(string name) =>
        Current.Layers.TryGetValue(name, out int layer) ? layer : throw new ArgumentException($"No layer '{name}'.");

    /// <summary>A query mask with one bit for each named layer.</summary>
    public static int Mask(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (string name in names)
            mask |= 1 << Layer(name);
        return mask;
    }

    /// <summary>The mask of all layers that a layer touches.</summary>
    public int TouchedBy(int layer) => (masks ??= BuildMasks())[layer];

    public void Validate(ContentCheck check)
    {
        check.Require(
            Layers.Values.All(layer => layer is >= 0 and < LayerCount)
                && Layers.Values.Distinct().Count() == Layers.Count,
            $"layers need distinct numbers below {LayerCount}",
            nameof(Layers)
        );
        foreach (string name in Contacts.SelectMany(pair => pair.Value.Append(pair.Key)))
            check.Require(Layers.ContainsKey(name), $"unknown layer '{name}'", nameof(Contacts));
    }

    private int[] BuildMasks()
    {
        int[] built = new int[LayerCount];
        if (Contacts.Count == 0)
            Array.Fill(built, ~0);
        foreach (var (name, others) in Contacts)
        {
            foreach (string other in others)
            {
                built[Layers[name]] |= 1 << Layers[other];
                built[Layers[other]] |= 1 << Layers[name];
            }
        }
        return built;
    }
}
