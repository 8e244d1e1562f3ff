using Tetherfall.Engine.Diagnostics;
using Tetherfall.Engine.Hosting;

namespace Tetherfall.Engine.Scenes;

/// <summary>
/// Scene builders by build index, and loading. A load asked for during a frame takes effect at the end of that
/// frame: every object that does not survive loads ends, every routine stops, what the ending scene stored is put on
/// disk, and the builder makes the new scene.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> registry = new();
    private readonly EngineHost host;
    private readonly Log log;
    private int? pendingLoad;

    internal SceneManager(EngineHost host, Log log)
    {
        this.host = host;
        this.log = log;
    }

    /// <summary>Build index of the scene that is running, or -1 before the first load.</summary>
    public int ActiveBuildIndex { get; private set; } = -1;

    public string ActiveName { get; private set; } = "";

    /// <summary>Loads completed since the engine started.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Raised after a scene has been built and woken.</summary>
    public event Action<int>? Loaded;

    public void Register(int buildIndex, string name, Action<Scene> build) => registry[buildIndex] = (name, build);

    public bool Has(int buildIndex) => registry.ContainsKey(buildIndex);

    public IEnumerable<int> BuildIndices => registry.Keys.OrderBy(i => i);

    public string NameOf(int buildIndex) => registry.TryGetValue(buildIndex, out var d) ? d.Name : "";

    /// <summary>Loads the scene at the end of this frame. An unknown index is logged and ignored.</summary>
    public void Load(int buildIndex)
    {
        if (!registry.ContainsKey(buildIndex))
        {
            log.Line($"No scene with build index {buildIndex}");
            return;
        }
        pendingLoad = buildIndex;
    }

    /// <summary>Reloads the running scene at the end of this frame.</summary>
    public void Reload() => Load(ActiveBuildIndex);

    public bool LoadPending => pendingLoad.HasValue;

    internal void ProcessPendingLoad()
    {
        if (pendingLoad is not int index) return;
        pendingLoad = null;
        LoadNow(index);
    }

    /// <summary>Ends the running scene and builds another at once (used at start-up and by the headless runner).</summary>
    public void LoadNow(int buildIndex)
    {
        if (!registry.TryGetValue(buildIndex, out var def))
        {
            log.Line($"No scene with build index {buildIndex}");
            return;
        }
        pendingLoad = null;
        host.UnloadScene();
        host.FlushStores();
        ActiveBuildIndex = buildIndex;
        ActiveName = def.Name;
        using (host.Scene.Building()) def.Build(host.Scene);
        host.Rendering.PrepareScene(host.Scene);
        LoadCount++;
        Loaded?.Invoke(buildIndex);
    }
}
