/*
 * Draws a line from this object to a point fixed in the world: Connect stores the point and raises
 * a flag, and each physics step then redraws the line until the flag drops.
 */
using System.Numerics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Services;

namespace Tetherfall.Rig;

/// <summary>A helicopter's tie: a line from its object to a fixed point, drawn while connected; it pulls nothing.</summary>
public sealed class HeliConecting : Component
{
    public LineRenderer? line;
    public RigidBody? rb;
    public bool activateConnection;
    public Vector3 target;
    public AudioManager? audioManager;

    protected override void OnCreated()
    {
        rb = GetComponent<RigidBody>();
        line = GetComponent<LineRenderer>();
        audioManager = FindObjectOfType<AudioManager>();
    }

    public void Connect(Vector2 anchor)
    {
        audioManager?.Play(SoundNames.WebAttach, 0f);
        // A copied position, not a child of a surface, so the far end stays put whatever moves
        // there.
        target = new Vector3(anchor, 0f);
        activateConnection = true;
        if (line != null) line.Enabled = true;
    }

    public void DeactivateConnection() => activateConnection = false;

    /// <summary>
    /// Once enabled again, the component stays idle until the next Connect.
    /// </summary>
    protected override void OnDisabled() => activateConnection = false;

    protected override void OnPhysicsStep()
    {
        if (!activateConnection || line == null) return;
        // Indices 0 and 1 need two points to exist first.
        line.PositionCount = 2;
        line.SetPosition(0, Transform.Position);
        line.SetPosition(1, target);
    }
}
