/*
 * Drives components through their lifecycle. Registering a component files it in the lists for the
 * passes it handles. Wake then sends Created and Enabled, RunStarts sends Started from a queue,
 * and the per-frame passes call only components that have started and are active and enabled.
 * Activity is cached per object: EndBuild settles it for a build, and Propagate pushes later
 * changes down the tree. Destroy only marks and queues; ProcessDestroys ends the queued items, and
 * Compact then drops their entries from the lists.
 */
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Scenes;

/// <summary>
/// All live objects of a running engine, in creation order, with the lists of components that the frame loop
/// calls. Objects made while a build is open (a scene builder or a template copy) wake together when it closes,
/// so every component sees its fields set before it is created.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> objects = new(1024);
    private readonly List<GameObject> building = new(256);
    private readonly List<Component> frameHandlers = new(512);
    private readonly List<Component> lateHandlers = new(64);
    private readonly List<Component> physicsHandlers = new(256);
    private readonly List<Component> interfaceHandlers = new(64);
    private readonly List<Component> pendingStart = new(256);
    private readonly List<GameObject> pendingDestroy = new(64);
    private readonly List<Component> pendingComponentDestroy = new(8);
    /// <summary>
    /// Shared as a stack by nested walks: each appends its snapshot, reads it by index between its
    /// own start and end, then removes just that range. If an outer walk holds 0 to 2 and a handler
    /// sets off another, the inner one uses 3 onwards and leaves the outer entries in place.
    /// </summary>
    private readonly List<Component> scratch = new(32);
    private int buildDepth;
    private long nextId;
    /// <summary>
    /// Set when something has ended, so that ProcessDestroys scans the lists only when there are
    /// entries to drop.
    /// </summary>
    private bool needsCompaction;

    internal Scene(EngineHost host) => Host = host;

    public EngineHost Host { get; }

    /// <summary>Objects that are alive, including inactive ones, in creation order.</summary>
    public int ObjectCount
    {
        get
        {
            // Ended objects stay in the list until Compact runs, so the list's own count could be
            // too high.
            int n = 0;
            foreach (var o in objects) if (!o.IsDestroyed) n++;
            return n;
        }
    }

    /// <summary>Opens a build: objects made until it is disposed wake together, in creation order.</summary>
    public BuildScope Building()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    /// <summary>
    /// Dispose keeps no record of having run: each call closes one level, so a scope must be
    /// disposed exactly once.
    /// </summary>
    public readonly struct BuildScope : IDisposable
    {
        private readonly Scene scene;
        internal BuildScope(Scene scene) => this.scene = scene;
        public void Dispose() => scene.EndBuild();
    }

    // ---------------------------------------------------------------- look-ups

    /// <summary>The first active object with this name, in creation order.</summary>
    public GameObject? Find(string name)
    {
        foreach (var o in objects)
            if (o.ActiveInHierarchyCached && !o.IsDestroyed && o.Name == name) return o;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
            if (o.ActiveInHierarchyCached && !o.IsDestroyed && o.CompareTag(tag)) return o;
        return null;
    }

    /// <summary>
    /// Adds to the given list without clearing it; a caller that reuses a list must empty it first.
    /// </summary>
    public void FindAllWithTag(string tag, List<GameObject> results)
    {
        foreach (var o in objects)
            if (o.ActiveInHierarchyCached && !o.IsDestroyed && o.CompareTag(tag)) results.Add(o);
    }

    /// <summary>The first component of this type on an active object, in creation order.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var o in objects)
        {
            if (!o.ActiveInHierarchyCached || o.IsDestroyed) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// The first component of this type on an active object that matches, in creation order. The argument reaches
    /// the test without a closure, so a static test allocates nothing.
    /// </summary>
    public T? FindObjectOfType<T, TArg>(TArg arg, Func<T, TArg, bool> match) where T : class
    {
        foreach (var o in objects)
        {
            if (!o.ActiveInHierarchyCached || o.IsDestroyed) continue;
            var c = o.GetComponent(arg, match);
            if (c != null) return c;
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var o in objects)
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchyCached)) continue;
            o.GetComponents(results);
        }
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return list;
    }

    /// <summary>Every live object, active or not, in creation order (a copy).</summary>
    public List<GameObject> AllObjects() => objects.Where(o => !o.IsDestroyed).ToList();

    // ---------------------------------------------------------------- registration

    internal void RegisterObject(GameObject obj)
    {
        obj.Id = nextId++;
        objects.Add(obj);
        // Inside a build, activity is left for EndBuild, since flags and parents may still change.
        // Outside one, only the object's own flag counts here; a parent's state comes in through
        // RefreshActivity.
        if (buildDepth > 0)
        {
            obj.InBuild = true;
            building.Add(obj);
        }
        else obj.ActiveInHierarchyCached = obj.ActiveSelf;
    }

    internal void RegisterComponent(Component c)
    {
        var h = c.Handlers;
        // Passes run in registration order, not in the order components start, because entries are
        // filed here before anything wakes.
        if (h.Frame) frameHandlers.Add(c);
        if (h.LateFrame) lateHandlers.Add(c);
        if (h.PhysicsStep) physicsHandlers.Add(c);
        if (h.Interface) interfaceHandlers.Add(c);
        // Components left out here are woken later: those in a build by EndBuild, those on an
        // inactive object by Propagate.
        if (!c.GameObject.InBuild && c.GameObject.ActiveInHierarchyCached) Wake(c);
    }

    private void EndBuild()
    {
        // Builds nest, and only the outermost close wakes anything: going from 2 to 1 returns,
        // going from 1 to 0 carries on.
        if (--buildDepth > 0) return;
        // Settle activity first, then wake in creation order (parents are always made before their children).
        foreach (var o in building)
        {
            o.InBuild = false;
            o.ActiveInHierarchyCached = ComputeActive(o);
        }
        // Handlers run below may open and close a build of their own, which refills this list and
        // re-enters EndBuild. Working from a copy and clearing first keeps that inner build from
        // disturbing this loop or waking these objects again.
        var woken = building.ToArray();
        building.Clear();
        foreach (var o in woken)
        {
            if (o.IsDestroyed) continue;
            if (!o.ActiveInHierarchyCached)
            {
                // Inactive objects get no Created yet; that comes from Propagate when they first
                // become active.
                for (int i = 0; i < o.components.Count; i++) o.components[i].ReserveBuffers();
                continue;
            }
            int start = scratch.Count;
            scratch.AddRange(o.components);
            int end = scratch.Count;
            for (int i = start; i < end; i++) Wake(scratch[i]);
            scratch.RemoveRange(start, end - start);
        }
    }

    /// <summary>
    /// Reads the own flags up to the root rather than cached values, which may not be settled yet
    /// during EndBuild. With root on, child off and grandchild on, the grandchild is inactive.
    /// </summary>
    private static bool ComputeActive(GameObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (!t.GameObject.ActiveSelf) return false;
        return true;
    }

    // ---------------------------------------------------------------- lifecycle

    /// <summary>Created (once) and enabled, for a component whose object has become active.</summary>
    private void Wake(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Awakened)
        {
            // Set before the call, so that a wake reached from inside the handler cannot send
            // Created twice.
            c.Awakened = true;
            Host.Guard(c, static x => x.CallCreated());
        }
        // Tested again after Created, because that handler may have disabled the component,
        // deactivated its object or already brought about the Enabled call.
        if (c.Enabled && c.GameObject.ActiveInHierarchyCached && !c.EnabledCalled && !c.IsDestroyed) EnableNow(c);
    }

    private void EnableNow(Component c)
    {
        c.EnabledCalled = true;
        Host.Guard(c, static x => x.CallEnabled());
        // Started comes once in a component's life, so enabling it again later queues nothing.
        // StartPending stops a component that goes off and on before RunStarts from being queued
        // twice.
        if (!c.Started && !c.StartPending)
        {
            c.StartPending = true;
            pendingStart.Add(c);
        }
    }

    private void DisableNow(Component c)
    {
        c.EnabledCalled = false;
        Host.Guard(c, static x => x.CallDisabled());
    }

    /// <summary>
    /// Does nothing in a build or on an inactive object, since Wake reads the Enabled flag when the
    /// object becomes active. Disabling a component here leaves its routines alone, whereas
    /// deactivating its object stops them.
    /// </summary>
    internal void ComponentEnabledChanged(Component c)
    {
        if (c.IsDestroyed || c.GameObject.InBuild || !c.GameObject.ActiveInHierarchyCached) return;
        if (c.Enabled)
        {
            if (!c.Awakened) Wake(c);
            else if (!c.EnabledCalled) EnableNow(c);
        }
        else if (c.EnabledCalled) DisableNow(c);
    }

    /// <summary>Recomputes the activity of an object's subtree after its own flag or its parent changed.</summary>
    internal void RefreshActivity(GameObject obj)
    {
        if (obj.InBuild) return;
        // An object without a parent counts as having an active one. The parent's cached value
        // must already be up to date here.
        bool parentActive = obj.Transform.Parent?.GameObject.ActiveInHierarchyCached ?? true;
        Propagate(obj, parentActive && obj.ActiveSelf);
    }

    private void Propagate(GameObject obj, bool nowActive)
    {
        if (obj.IsDestroyed) return;
        bool was = obj.ActiveInHierarchyCached;
        // An unchanged object ends the walk, since its children depend only on its activity and
        // their own flags. Switching on a child of an inactive parent thus gives false against
        // false, and no handler runs.
        if (was == nowActive) return;
        // Must be set before the handlers run, because Wake enables only components whose object
        // is cached as active.
        obj.ActiveInHierarchyCached = nowActive;
        // components of this object, in order; a handler may add components, so iterate a snapshot
        int start = scratch.Count;
        scratch.AddRange(obj.components);
        int end = scratch.Count;
        for (int i = start; i < end; i++)
        {
            var c = scratch[i];
            if (nowActive) Wake(c);
            else
            {
                if (c.EnabledCalled) DisableNow(c);
                // Applies to disabled components as well, and nothing in this method restarts the
                // routines when the object becomes active again.
                Host.Routines.StopAll(c, includeDelayedCalls: true);
            }
        }
        scratch.RemoveRange(start, end - start);
        var tr = obj.Transform;
        // Children follow once this object's own handlers are done. The count is read each time
        // round, so children attached by those handlers are included.
        for (int i = 0; i < tr.ChildCount; i++)
        {
            var child = tr.GetChild(i).GameObject;
            Propagate(child, nowActive && child.ActiveSelf);
        }
    }

    // ---------------------------------------------------------------- per-frame passes

    internal void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        // The count is read each time round, so a component enabled by a Started handler gets its
        // own Started in this same pass.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (c.Started || c.IsDestroyed) { c.StartPending = false; continue; }
            // Dropped from the queue rather than kept waiting; with the flag cleared, EnableNow
            // can queue it again when it is next enabled.
            if (!c.IsActiveAndEnabled) { c.StartPending = false; continue; }
            // Set before the call, so a handler that turns its component off and on does not queue
            // a second Started.
            c.Started = true;
            c.StartPending = false;
            Host.Guard(c, static x => x.CallStarted());
        }
        pendingStart.Clear();
    }

    internal void RunFrameHandlers()
    {
        var list = frameHandlers;
        // A handler may add components while this runs. They are reached at the end of the list
        // but skipped until RunStarts has started them.
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Started && c.IsActiveAndEnabled) Host.Guard(c, static x => x.CallFrame());
        }
    }

    internal void RunLateHandlers()
    {
        var list = lateHandlers;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Started && c.IsActiveAndEnabled) Host.Guard(c, static x => x.CallLateFrame());
        }
    }

    internal void RunPhysicsHandlers()
    {
        var list = physicsHandlers;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Started && c.IsActiveAndEnabled) Host.Guard(c, static x => x.CallPhysicsStep());
        }
    }

    /// <summary>The immediate-mode interface pass; called by the drawing stage.</summary>
    public void RunInterfacePass()
    {
        var list = interfaceHandlers;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Started && c.IsActiveAndEnabled) Host.Guard(c, static x => x.CallInterface());
        }
    }

    // ---------------------------------------------------------------- destruction

    internal void Destroy(GameObject obj)
    {
        // Only the first request is queued. Activity stays as it is and no handler runs until
        // ProcessDestroys; children are not marked, but end with the object in DestroyTree.
        if (obj.Life != ObjectLife.Alive) return;
        obj.Life = ObjectLife.DestroyPending;
        pendingDestroy.Add(obj);
    }

    internal void Destroy(Component c)
    {
        if (c.IsDestroyed || c.DestroyPending) return;
        c.DestroyPending = true;
        pendingComponentDestroy.Add(c);
    }

    /// <summary>Carries out the destroys requested during the frame.</summary>
    internal void ProcessDestroys()
    {
        // Requests made by handlers during this loop are still met in this call, for components
        // and objects alike. A component destroy requested during the object loop below waits for
        // the next call.
        for (int i = 0; i < pendingComponentDestroy.Count; i++)
        {
            var c = pendingComponentDestroy[i];
            if (!c.IsDestroyed) DestroyComponentNow(c);
        }
        pendingComponentDestroy.Clear();
        for (int i = 0; i < pendingDestroy.Count; i++)
        {
            var o = pendingDestroy[i];
            if (o.IsDestroyed) continue;
            // Detached first, so that a parent that lives on does not keep an ended child.
            o.Transform.RemoveFromParentForDestroy();
            DestroyTree(o);
        }
        pendingDestroy.Clear();
        if (needsCompaction) Compact();
    }

    /// <summary>Ends every object that does not survive scene loads, at once.</summary>
    internal void UnloadAllButSurvivors()
    {
        // Collected before any is ended, because handlers may create objects and so change the
        // list being walked. Only a root's flag counts: a child shares its root's fate whatever
        // its own flag says.
        var roots = new List<GameObject>();
        foreach (var o in objects)
            if (!o.IsDestroyed && o.Transform.Parent == null && !o.SurvivesLoads) roots.Add(o);
        foreach (var r in roots) DestroyTree(r);
        pendingDestroy.Clear();
        pendingComponentDestroy.Clear();
        // Survivors still waiting for Started keep their place in the queue.
        pendingStart.RemoveAll(static c => c.IsDestroyed);
        Compact();
    }

    private void DestroyTree(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        bool wasActive = obj.ActiveInHierarchyCached;
        var tr = obj.Transform;
        // Children end before their parent. They stay attached during this loop so the indexes
        // hold, and are detached at the end.
        for (int i = 0; i < tr.ChildCount; i++) DestroyTree(tr.GetChild(i).GameObject);
        int start = scratch.Count;
        scratch.AddRange(obj.components);
        int end = scratch.Count;
        for (int i = start; i < end; i++) EndComponent(scratch[i], wasActive);
        scratch.RemoveRange(start, end - start);
        obj.Life = ObjectLife.Destroyed;
        obj.ActiveInHierarchyCached = false;
        tr.DetachChildrenForDestroy();
        needsCompaction = true;
    }

    private void DestroyComponentNow(Component c)
    {
        // Ended while still attached, so its last handlers run before the object lets go of it.
        EndComponent(c, c.GameObject.ActiveInHierarchyCached);
        c.GameObject.RemoveComponentForDestroy(c);
        needsCompaction = true;
    }

    /// <summary>
    /// The order matters: Disabled goes first, and only if Enabled was sent; stopping routines next
    /// also catches those the Disabled handler started. Destroyed goes only to components that had
    /// Created, so one that never woke ends silently.
    /// </summary>
    private void EndComponent(Component c, bool active)
    {
        if (c.IsDestroyed) return;
        if (active && c.EnabledCalled) DisableNow(c);
        Host.Routines.StopAll(c, includeDelayedCalls: true);
        if (c.Awakened) Host.Guard(c, static x => x.CallDestroyed());
        c.IsDestroyed = true;
    }

    /// <summary>
    /// RemoveAll keeps the remaining entries in order, so look-ups and passes still follow creation
    /// order.
    /// </summary>
    private void Compact()
    {
        objects.RemoveAll(static o => o.IsDestroyed);
        frameHandlers.RemoveAll(static c => c.IsDestroyed);
        lateHandlers.RemoveAll(static c => c.IsDestroyed);
        physicsHandlers.RemoveAll(static c => c.IsDestroyed);
        interfaceHandlers.RemoveAll(static c => c.IsDestroyed);
        needsCompaction = false;
    }
}
