namespace Tetherfall.Engine.Rendering;

/// <summary>
/// The named sorting layers, back to front. Every engine starts with "Background", "Default", "Buildings" and
/// "ForeGround"; scenes may add more. A renderer naming a layer that does not exist sorts with "Default".
/// </summary>
public sealed class SortingLayers
{
    public const string Background = "Background";
    public const string Default = "Default";
    public const string Buildings = "Buildings";
    public const string ForeGround = "ForeGround";

    /// <summary>Layers beyond this many cannot be told apart in the draw order.</summary>
    public const int MaxLayers = 256;

    private readonly List<string> names = [Background, Default, Buildings, ForeGround];

    /// <summary>Changes whenever a layer is added, so renderers know to look their layer up again.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<string> Names => names;

    /// <summary>The position of the layer back to front, or -1 when there is none of that name.</summary>
    public int IndexOf(string? name)
    {
        if (name == null) return -1;
        for (int i = 0; i < names.Count; i++)
            if (string.Equals(names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>The draw position of a layer name; unknown names draw as "Default".</summary>
    public int Resolve(string? name)
    {
        int i = IndexOf(name);
        return i >= 0 ? i : IndexOf(Default);
    }

    /// <summary>Adds a layer in front of all others; an existing name stays where it is.</summary>
    public void Add(string name) => Insert(names.Count, name);

    /// <summary>Adds a layer at a position back to front (0 is behind everything).</summary>
    public void Insert(int position, string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (IndexOf(name) >= 0) return;
        if (names.Count >= MaxLayers) throw new InvalidOperationException($"at most {MaxLayers} sorting layers");
        names.Insert(Math.Clamp(position, 0, names.Count), name);
        Version++;
    }

    /// <summary>Adds a layer directly in front of another (at the front when the other does not exist).</summary>
    public void AddAfter(string existing, string name)
    {
        int i = IndexOf(existing);
        Insert(i < 0 ? names.Count : i + 1, name);
    }
}
