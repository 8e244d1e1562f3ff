using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Services;

/// <summary>
/// The scene's store of ready-made copies of short-lived objects, grouped by tag. All copies are made when the
/// scene starts; during play they are handed out in strict rotation and never created or destroyed. A copy goes
/// back to the pool by deactivating itself; the pool never takes one back.
/// </summary>
public sealed class ObjectPooler : Component
{
    /// <summary>One pool definition: the tag callers ask for, the template copied, and how many copies.</summary>
    public sealed record Pool(string tag, Template template, int size);

    /// <summary>The pools, set per scene.</summary>
    public List<Pool> pools = new();

    /// <summary>Tag to ring of copies; published in the start step, so nothing can spawn before then.</summary>
    public Dictionary<string, Queue<GameObject>>? poolDictionairy;

    private readonly Dictionary<string, Template> templates = new(StringComparer.Ordinal);
    private Dictionary<string, Queue<GameObject>>? filled;
    private Action<int>? fillOnLoad;

    /// <summary>The pool of the running scene: the last one created.</summary>
    public static ObjectPooler? Instance => SharedInstance.Of<ObjectPooler>();

    protected override void OnCreated()
    {
        SharedInstance.Publish(this);
        // a pool built with its scene makes its copies as the load ends (behind the loading screen) rather than in
        // the first frame; nothing runs between the two that the copies could change
        fillOnLoad = _ => Fill();
        Scenes.Loaded += fillOnLoad;
    }

    protected override void OnStarted()
    {
        Fill();
        poolDictionairy = filled;
    }

    private void Fill()
    {
        StopWaitingForLoad();
        if (filled != null) return;
        filled = new Dictionary<string, Queue<GameObject>>(StringComparer.Ordinal);
        foreach (var pool in pools)
        {
            if (pool.template == null || pool.size < 1 || filled.ContainsKey(pool.tag))
            {
                Log.Line("Pool with tag " + pool.tag + " is set up wrongly (a missing template, a size below 1 or a tag used twice)");
                continue;
            }
            var queue = new Queue<GameObject>(pool.size);
            for (int i = 0; i < pool.size; i++) queue.Enqueue(MakeCopy(pool.template));
            filled.Add(pool.tag, queue);
            templates[pool.tag] = pool.template;
        }
    }

    private void StopWaitingForLoad()
    {
        if (fillOnLoad == null) return;
        Scenes.Loaded -= fillOnLoad;
        fillOnLoad = null;
    }

    protected override void OnDestroyed()
    {
        StopWaitingForLoad();
        SharedInstance.Withdraw(this);
    }

    /// <summary>
    /// Hands out the next object of the tag, active, at (x, y, 0) with the rotation in degrees, and moves it to the
    /// back of its ring. An object still in use is taken over as it is. Null, with a log line, for an unknown tag.
    /// </summary>
    public GameObject? SpawnFromPool(string tag, Vector2 position, float rotation)
    {
        if (poolDictionairy == null || !poolDictionairy.TryGetValue(tag, out var queue))
        {
            Log.Line("Pool with tag + " + tag + " does not exist");
            return null;
        }
        var obj = queue.Dequeue();
        // a copy can only be gone if something it was parented to was destroyed; put a fresh one in its place
        if (!obj.Exists()) obj = MakeCopy(templates[tag]);
        obj.SetActive(true);
        obj.Transform.SetPositionAndRotation(new Vector3(position.X, position.Y, 0f), rotation);
        queue.Enqueue(obj);
        return obj;
    }

    /// <summary>The same, from a source point whose depth is dropped.</summary>
    public GameObject? SpawnFromPool(string tag, Vector3 position, float rotation)
        => SpawnFromPool(tag, position.XY(), rotation);

    private GameObject MakeCopy(Template template)
    {
        var copy = template.Instantiate(Scene, Vector3.Zero, 0f);
        copy.SetActive(false);
        return copy;
    }
}
