using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Engine.Resources;

/// <summary>
/// Sprites that content stores under resource paths ("Skins/Skin3"), loaded later by path. A path holds its own
/// sprites and those of every path below it; loading returns them in the order they were stored. Content that is
/// costly to make can be stored as a maker that runs on the first load that needs it.
/// </summary>
public sealed class ResourceLibrary
{
    private readonly List<(string Path, Sprite[]? Sprites, Func<IEnumerable<Sprite>>? Make)> entries = new();

    /// <summary>The resource library of an engine, made on first use.</summary>
    public static ResourceLibrary Of(EngineHost host) => host.GetOrAddShared(static _ => new ResourceLibrary());

    public void Add(string path, Sprite sprite) => entries.Add((Normalize(path), [sprite], null));

    public void Add(string path, IEnumerable<Sprite> sprites) => entries.Add((Normalize(path), sprites.ToArray(), null));

    /// <summary>Stores a maker of sprites; it runs once, on the first load under its path.</summary>
    public void AddMaker(string path, Func<IEnumerable<Sprite>> make) => entries.Add((Normalize(path), null, make));

    /// <summary>Every sprite stored under the path or below it, in the order it was stored; empty when there is none.</summary>
    public Sprite[] LoadAll(string path)
    {
        string folder = Normalize(path);
        var found = new List<Sprite>();
        for (int i = 0; i < entries.Count; i++)
            if (IsUnder(entries[i].Path, folder)) found.AddRange(SpritesOf(i));
        return found.ToArray();
    }

    /// <summary>The first sprite stored under the path, or null.</summary>
    public Sprite? Load(string path)
    {
        string folder = Normalize(path);
        for (int i = 0; i < entries.Count; i++)
        {
            if (!IsUnder(entries[i].Path, folder)) continue;
            var sprites = SpritesOf(i);
            if (sprites.Length > 0) return sprites[0];
        }
        return null;
    }

    public bool Contains(string path)
    {
        string folder = Normalize(path);
        return entries.Exists(e => IsUnder(e.Path, folder));
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

    private static bool IsUnder(string path, string folder)
        => folder.Length == 0
           || (path.StartsWith(folder, StringComparison.Ordinal) && (path.Length == folder.Length || path[folder.Length] == '/'));

    private Sprite[] SpritesOf(int index)
    {
        var entry = entries[index];
        if (entry.Sprites != null) return entry.Sprites;
        var made = entry.Make!().ToArray();
        entries[index] = (entry.Path, made, null);
        return made;
    }
}
