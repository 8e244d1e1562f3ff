using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Scenes;

namespace Tetherfall.Engine.Objects;

/// <summary>
/// A node of the scene graph: a name, a tag, a layer, an active flag, a transform and an ordered list of components.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    internal readonly List<Component> components = new(4);
    private bool activeSelf = true;
    private int layer;

    /// <summary>Creates an object in the scene of the engine running on this thread.</summary>
    public GameObject(string name = "GameObject") : this(EngineHost.Current.Scene, name) { }

    public GameObject(Scene scene, string name = "GameObject")
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        scene.RegisterObject(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Collision category and query layer, 0..31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), "layers are 0..31");
            if (layer == value) return;
            layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    public Transform Transform { get; }

    public Scene Scene { get; }

    internal long Id { get; set; }

    internal ObjectLife Life { get; set; }

    /// <summary>True once the object has been destroyed (destruction takes effect at the end of the frame). Callers usually test <c>obj.Exists()</c>.</summary>
    public bool IsDestroyed => Life == ObjectLife.Destroyed;

    /// <summary>True between a call to destroy and the end of the frame.</summary>
    public bool IsBeingDestroyed => Life == ObjectLife.DestroyPending;

    internal bool SurvivesLoads { get; private set; }

    internal bool ActiveInHierarchyCached { get; set; }

    /// <summary>Made inside a build that has not closed yet; it wakes when the build closes.</summary>
    internal bool InBuild { get; set; }

    /// <summary>The rigid body of this object while it takes part in the simulation.</summary>
    internal Physics.RigidBody? SimulatedBody { get; set; }

    /// <summary>The first of the renderers registered on it, linked through <c>Renderer.NextOnObject</c>.</summary>
    internal Rendering.Renderer? FirstRenderer { get; set; }

    /// <summary>Raised when the layer changes, so the physics layer can refilter the object's colliders.</summary>
    internal event Action<GameObject>? LayerChanged;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => ActiveInHierarchyCached;

    public GameObject Root => Transform.Root.GameObject;

    public GameObject? Parent => Transform.Parent?.GameObject;

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value || Life == ObjectLife.Destroyed) return;
        activeSelf = value;
        Scene.RefreshActivity(this);
    }

    /// <summary>Keeps this top-level object alive through scene loads.</summary>
    public void SurviveSceneLoads()
    {
        if (Transform.Parent != null) Transform.SetParent(null);
        SurvivesLoads = true;
    }

    /// <summary>Attaches a component whose fields are already set; it wakes at once if the object is active.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.GameObject != null) throw new InvalidOperationException("component already attached");
        component.Attach(this);
        components.Add(component);
        Scene.RegisterComponent(component);
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => Add(new T());

    public T? GetComponent<T>() where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (ComponentMatch<T>.Test(list[i], out var t) && !list[i].IsDestroyed) return t;
        return null;
    }

    /// <summary>The first component of this type that matches.</summary>
    public T? GetComponent<T, TArg>(TArg arg, Func<T, TArg, bool> match) where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (ComponentMatch<T>.Test(list[i], out var t) && !list[i].IsDestroyed && match(t, arg)) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (ComponentMatch<T>.Test(c, out var t) && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>This object, then its parents up to the root.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            if (!includeInactive && !t.GameObject.ActiveInHierarchy) continue;
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Depth first: this object, then each child's subtree in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var c = GetComponent<T>();
        if (c != null) return c;
        var tr = Transform;
        for (int i = 0; i < tr.ChildCount; i++)
        {
            var found = tr.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Depth first, parents before children, children in order.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var tr = Transform;
        for (int i = 0; i < tr.ChildCount; i++)
            tr.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Creates a child object at local position zero.</summary>
    public GameObject AddChild(string name)
    {
        var child = new GameObject(Scene, name);
        child.Transform.SetParent(Transform, worldPositionStays: false);
        return child;
    }

    /// <summary>The first direct child with this name, or null.</summary>
    public GameObject? FindChild(string name)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var g = Transform.GetChild(i).GameObject;
            if (g.Name == name) return g;
        }
        return null;
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    internal void RemoveComponentForDestroy(Component c) => components.Remove(c);

    internal void ParentChanged() => Scene.RefreshActivity(this);

    public override string ToString() => Name;
}

internal enum ObjectLife : byte
{
    Alive,
    DestroyPending,
    Destroyed,
}
