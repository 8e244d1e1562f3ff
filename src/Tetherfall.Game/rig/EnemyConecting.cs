using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Routines;
using Tetherfall.Services;

namespace Tetherfall.Rig;

/// <summary>
/// The tie a flung body keeps to the surface it was flung at: a line from the hit joint to an anchor that rides on
/// that surface, pulling the joint (and the body it is fixed to) towards the anchor. Lives on the pooled hit joint
/// every hook places, idle until the fling calls <see cref="Connect"/>.
/// </summary>
public sealed class EnemyConecting : Component, IRopeTie
{
    public const float PullForce = 10000f;
    public const float GoblinTieSeconds = 2f;
    public const int MaxTiesPerBody = 5;
    public const string GoblinName = "Goblin";
    public const string RhinoName = "Rhino";
    public const string AnchorName = "Tie Anchor";

    public LineRenderer? line;
    public RigidBody? rb;

    /// <summary>The held body is not told it is held: missiles, bombs, and the glider boss and the rhino.</summary>
    public bool Missile { get; set; }

    /// <summary>The tie's anchor, a child of the surface it is tied to so it moves with it.</summary>
    public GameObject? targetConcect;

    public bool activateConnection;
    public AudioManager? audioManager;

    /// <summary>The surface belongs to the held body itself: the tie is drawn but does not pull.</summary>
    public bool selfConnect;

    private readonly List<EnemyConecting> tiesScratch = new(8);
    private RoutineHandle cut;

    protected override void OnCreated()
    {
        targetConcect = new GameObject(Scene, AnchorName);
        rb = GetComponent<RigidBody>();
        line = GetComponent<LineRenderer>();
        audioManager = FindObjectOfType<AudioManager>();
        SetRopeColor();
    }

    protected override void OnEnabled()
    {
        Missile = false;
        checkIfGoblin();
    }

    protected override void OnDisabled() => activateConnection = false;

    /// <summary>Colours the tie by the stored skin's rope colour; two skins swap theirs here.</summary>
    public void SetRopeColor()
    {
        if (line == null || !RopeColors.TryGetForLink(StoredKeys.Skin.Read(Store), out var color, out var width)) return;
        line.StartColor = color;
        line.EndColor = color;
        if (width is { } w) line.WidthMultiplier = w;
    }

    /// <summary>The glider boss and the rhino shake a tie off: it is cut after two seconds.</summary>
    public void checkIfGoblin()
    {
        var rootName = GameObject.Root.Name;
        if (rootName != GoblinName && rootName != RhinoName) return;
        Missile = true;
        StopRoutine(cut);
        cut = StartRoutine(DeConnect());
    }

    private IEnumerator<Wait> DeConnect()
    {
        yield return Wait.Seconds(GoblinTieSeconds);
        DisconnectLine();
    }

    public void DeactivateConnection()
    {
        activateConnection = false;
        // a joint handed out again starts idle: a cut pending from the body it hung on before must not reach the new one
        StopRoutine(cut);
        if (line != null) line.Enabled = false;
    }

    /// <summary>Cuts the tie and puts the hit joint back in the pool.</summary>
    public void DisconnectLine() => PutAway(this);

    private static void PutAway(EnemyConecting tie)
    {
        tie.activateConnection = false;
        if (tie.line != null)
        {
            tie.line.PositionCount = 2;
            tie.line.SetPosition(0, Vector3.Zero);
            tie.line.SetPosition(1, Vector3.Zero);
        }
        tie.Transform.SetParent(null);
        tie.GameObject.SetActive(false);
    }

    public void Connect(Vector3 anchor, GameObject target)
    {
        selfConnect = false;
        checkIfGoblin();
        // the anchor goes when the surface it rode on is destroyed
        if (!targetConcect.Exists()) targetConcect = new GameObject(Scene, AnchorName);
        targetConcect!.Transform.SetParent(target.Transform);
        targetConcect.Transform.Position = new Vector3(anchor.X, anchor.Y, 0f);

        audioManager?.Play(SoundNames.WebAttach, 0f);
        activateConnection = true;
        if (line != null) line.Enabled = true;
        var held = GameObject.Root;
        if (target.Root == held) selfConnect = true;

        tiesScratch.Clear();
        held.GetComponentsInChildren(tiesScratch);
        int live = 0;
        EnemyConecting? first = null;
        foreach (var tie in tiesScratch)
        {
            if (!tie.Enabled) continue;
            first ??= tie;
            live++;
        }
        tiesScratch.Clear();
        if (live >= MaxTiesPerBody) PutAway(first!);
    }

    protected override void OnPhysicsStep()
    {
        if (!activateConnection) return;
        if (!targetConcect.Exists() || !targetConcect!.ActiveInHierarchy)
        {
            // the surface it was tied to is gone
            DisconnectLine();
            return;
        }
        var from = Transform.Position;
        var to = targetConcect.Transform.Position;
        if (line != null)
        {
            line.PositionCount = 2;
            line.SetPosition(0, from);
            line.SetPosition(1, to);
        }
        if (!selfConnect && rb != null)
        {
            var u = Vectors.Normalized(from.XY() - to.XY());
            rb.AddForce(-PullForce * u * Time.FixedDeltaTime);
        }
        if (!Missile && GameObject.Parent?.Name != GoblinName
            && GameObject.Root.GetComponentInChildren<IRopeHeld>() is Component { Enabled: true } and IRopeHeld enemy)
            enemy.GotShot(true);
    }
}
