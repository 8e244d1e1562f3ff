using System.Numerics;
using Tetherfall.Engine.Diagnostics;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Randomness;
using Tetherfall.Engine.Routines;
using Tetherfall.Engine.Scenes;
using Tetherfall.Engine.Storage;
using Tetherfall.Engine.Timing;

namespace Tetherfall.Engine.Objects;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the handlers below in the order written down in
/// <see cref="FrameLoop"/>: created once when the object is first active, enabled, started once before the
/// first frame handler, then frame, late frame and physics step handlers while active and enabled, and
/// disabled and destroyed at the end. Disabling a component stops its handlers but not its routines;
/// deactivating or destroying its object stops its routines and delayed calls.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; private set; } = null!;

    public Transform Transform => GameObject.Transform;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (GameObject != null) GameObject.Scene.ComponentEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchyCached;

    public bool IsDestroyed { get; internal set; }

    internal bool Awakened { get; set; }
    internal bool Started { get; set; }
    internal bool StartPending { get; set; }
    internal bool EnabledCalled { get; set; }
    internal bool DestroyPending { get; set; }
    internal int RoutineCount { get; set; }
    internal ComponentHandlers Handlers { get; private set; } = null!;

    /// <summary>What this component's class is, for type matching without the runtime's cast cache.</summary>
    internal ComponentKind Kind { get; private set; } = null!;

    internal void Attach(GameObject obj)
    {
        GameObject = obj;
        Handlers = ComponentHandlers.For(GetType());
        Kind = ComponentKind.For(GetType());
    }

    // ---- services of the engine that runs this object

    protected EngineHost Host => GameObject.Scene.Host;
    protected GameClock Time => GameObject.Scene.Host.Time;
    protected InputState Input => GameObject.Scene.Host.Input;
    protected KeyValueStore Store => GameObject.Scene.Host.Store;
    protected RandomSource Random => GameObject.Scene.Host.Random;
    protected Log Log => GameObject.Scene.Host.Log;
    protected SceneManager Scenes => GameObject.Scene.Host.Scenes;
    protected Scene Scene => GameObject.Scene;
    protected PhysicsWorld Physics => GameObject.Scene.Host.World;

    // ---- handlers

    protected virtual void OnCreated() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnStarted() { }
    protected virtual void OnFrame() { }
    protected virtual void OnLateFrame() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }
    protected virtual void OnCollisionBegin(Collision collision) { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerLeave(Collider other) { }
    protected virtual void OnBecameVisible() { }
    protected virtual void OnBecameInvisible() { }
    protected virtual void OnInterface() { }

    // ---- the engine calls the handlers through these

    internal void CallCreated() => OnCreated();

    /// <summary>
    /// Makes the buffers <see cref="OnCreated"/> would, for a component built on an object that starts switched off
    /// (a pooled copy, a flash that shows now and then): its first waking then comes in play and makes nothing.
    /// </summary>
    internal virtual void ReserveBuffers() { }
    internal void CallEnabled() => OnEnabled();
    internal void CallStarted() => OnStarted();
    internal void CallFrame() => OnFrame();
    internal void CallLateFrame() => OnLateFrame();
    internal void CallPhysicsStep() => OnPhysicsStep();
    internal void CallDisabled() => OnDisabled();
    internal void CallDestroyed() => OnDestroyed();
    internal void CallCollisionBegin(Collision collision) => OnCollisionBegin(collision);
    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallTriggerLeave(Collider other) => OnTriggerLeave(other);
    internal void CallBecameVisible() => OnBecameVisible();
    internal void CallBecameInvisible() => OnBecameInvisible();
    internal void CallInterface() => OnInterface();

    // ---- routines and delayed calls

    /// <summary>Runs the routine at once up to its first wait. Refused (with a log line) while the object is inactive.</summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait> routine) => Host.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle handle) => Host.Routines.Stop(handle);

    /// <summary>Stops every iterator routine of this component; delayed calls keep running.</summary>
    public void StopAllRoutines() => Host.Routines.StopAll(this, includeDelayedCalls: false);

    /// <summary>Calls the public or private parameterless method of this name after delay seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => Host.Routines.Invoke(this, methodName, delay);

    public void Invoke(Action action, float delay) => Host.Routines.Invoke(this, action, delay);

    public void CancelInvoke() => Host.Routines.CancelInvokes(this);

    // ---- objects

    public GameObject Instantiate(Template template, Vector3 position, float rotation = 0f, Transform? parent = null)
        => template.Instantiate(GameObject.Scene, position, rotation, parent);

    public GameObject Instantiate(Template template, Transform parent)
        => template.Instantiate(GameObject.Scene, parent.Position, parent.Rotation, parent);

    /// <summary>Destroys the object at the end of the frame.</summary>
    public static void Destroy(GameObject? obj) => obj?.Scene.Destroy(obj);

    /// <summary>Removes the component at the end of the frame.</summary>
    public static void Destroy(Component? component) => component?.GameObject.Scene.Destroy(component);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>The first component of this type on an active object, in creation order.</summary>
    public T? FindObjectOfType<T>() where T : class => GameObject.Scene.FindObjectOfType<T>();

    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
