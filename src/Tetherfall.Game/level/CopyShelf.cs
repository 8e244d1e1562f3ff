using System.Numerics;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Level;

/// <summary>
/// Copies that left play, kept switched off by template, so that a marker which makes a fresh copy each time its
/// segment comes round (a goon, a pickup) takes one of these instead of building another. An endless run then builds
/// each kind of copy only as often as it has ever had that many in play at once, and nothing is built in steady play.
/// </summary>
public sealed class CopyShelf : Component
{
    private readonly Dictionary<Template, Stack<ShelvedCopy>> parked = new();

    /// <summary>How many copies this shelf has had built, over all templates.</summary>
    public int Made { get; private set; }

    /// <summary>How many copies wait on the shelf, over all templates.</summary>
    public int ParkedCount
    {
        get
        {
            int n = 0;
            foreach (var stack in parked.Values) n += stack.Count;
            return n;
        }
    }

    /// <summary>
    /// A copy of <paramref name="template"/> at a place: a parked one brought back (its <see cref="IReusedCopy"/>
    /// parts told first, then switched on), else a new one that will come back here when it leaves play.
    /// </summary>
    public GameObject Take(Template template, Vector3 position, float rotation, Transform? parent = null)
    {
        if (parked.TryGetValue(template, out var stack))
        {
            while (stack.Count > 0)
            {
                var shelved = stack.Pop();
                if (!shelved.Exists() || shelved.GameObject.IsBeingDestroyed) continue;
                shelved.Parked = false;
                var copy = shelved.GameObject;
                var from = copy.Transform.Position;
                if (parent != null) copy.Transform.SetParent(parent, worldPositionStays: false);
                copy.Transform.SetPositionAndRotation(position, rotation);
                TellReused(copy, position - from);
                copy.SetActive(true);
                return copy;
            }
        }
        return Build(template, position, rotation, parent, preparing: false).GameObject;
    }

    private ShelvedCopy Build(Template template, Vector3 position, float rotation, Transform? parent, bool preparing)
    {
        Made++;
        return Instantiate(template, position, rotation, parent).Add(new ShelvedCopy { template = template, shelf = this, Preparing = preparing });
    }

    /// <summary>
    /// A copy made by <paramref name="maker"/>: from the scene's shelf when it has one, otherwise built as usual
    /// (and then destroyed, not parked, when it leaves play).
    /// </summary>
    public static GameObject Make(Component maker, Template template, Vector3 position, float rotation = 0f, Transform? parent = null)
    {
        var scene = maker.GameObject.Scene;
        var shelf = SharedInstance.Of<CopyShelf>(scene.Host);
        return shelf.Exists() && shelf!.GameObject.Scene == scene
            ? shelf.Take(template, position, rotation, parent)
            : maker.Instantiate(template, position, rotation, parent);
    }

    protected override void OnCreated() => SharedInstance.Publish(this);

    protected override void OnDestroyed() => SharedInstance.Withdraw(this);

    /// <summary>
    /// Stocks the shelf with <paramref name="count"/> copies of a template, built now (far out of the way), woken with
    /// the scene and parked at once, so play never builds one until more are in play at a time than were stocked.
    /// </summary>
    public void Prepare(Template template, int count)
    {
        var scene = GameObject.Scene;
        var made = new List<ShelvedCopy>(count);
        using (scene.Building())
        {
            for (int i = 0; i < count; i++) made.Add(Build(template, StockPlace, 0f, null, preparing: true));
            // made after the copies, so it wakes after them and parks them woken
            new GameObject(scene, "ShelfStock " + template.Name).Add(new ShelfStock { copies = made });
        }
    }

    /// <summary>Where stocked copies wait for their first use: far below anything in play.</summary>
    public static readonly Vector3 StockPlace = new(0f, -10000f, 0f);

    /// <summary>Switches a copy off and keeps it for the next <see cref="Take"/> of its template.</summary>
    internal void Park(ShelvedCopy copy)
    {
        if (copy.Parked || copy.template == null) return;
        copy.Parked = true;
        // parked at the top, so a copy that was held by something (a rack, a hand) is not switched on with it
        if (copy.Transform.Parent != null) copy.Transform.SetParent(null, worldPositionStays: true);
        copy.GameObject.SetActive(false);
        if (!parked.TryGetValue(copy.template, out var stack)) parked[copy.template] = stack = new Stack<ShelvedCopy>(8);
        stack.Push(copy);
    }

    private readonly List<IReusedCopy> scratch = new(16);

    private void TellReused(GameObject copy, Vector3 moved)
    {
        copy.GetComponentsInChildren(scratch, includeInactive: true);
        for (int i = 0; i < scratch.Count; i++) scratch[i].Reused(moved);
        scratch.Clear();
    }
}
