using Tetherfall.Content.Painting;
using Tetherfall.Engine.Hosting;

namespace Tetherfall.Content;

/// <summary>
/// The folder of cached content: "cache/content-v&lt;version&gt;-&lt;build&gt;" in the data folder. The build part
/// changes whenever the game's code changes, so stale pictures are never shown; older folders are removed.
/// </summary>
public static class ContentCacheFolder
{
    /// <summary>Raise when the cache format changes.</summary>
    public const int Version = 1;

    public static string NameForThisBuild()
    {
        var id = typeof(ContentCacheFolder).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];
        return $"content-v{Version}-{id}";
    }

    public static PageCache Open(string dataDirectory)
    {
        var root = Path.Combine(dataDirectory, "cache");
        var name = NameForThisBuild();
        try
        {
            if (Directory.Exists(root))
            {
                foreach (var old in Directory.GetDirectories(root, "content-v*"))
                    if (!string.Equals(Path.GetFileName(old), name, StringComparison.Ordinal)) Directory.Delete(old, recursive: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineHost.CurrentOrNull?.Log.Line($"Content cache: could not clear old folders: {e.Message}");
        }
        return new PageCache(Path.Combine(root, name));
    }
}
