using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Level;
using Tetherfall.Rig;

namespace Tetherfall.Enemies;

/// <summary>
/// Turns the rest of the beast with its body. A turn flips only the body's x scale, and a scale cannot mirror the
/// other parts, which are bodies of their own pinned to it; so when the body's facing changes sign, every other part
/// (head, legs, rider) is mirrored across the body's upright axis, set straight on its pins, its pictures flipped and
/// its servos' rest angles negated, and its pins measure again. Every pin sits at its part's own origin and the limits
/// are even about the rest pose, so the mirrored rig is the same rig facing the other way. Sits on the top object.
/// </summary>
public sealed class RhinoFacing : Component, IReusedCopy
{
    /// <summary>The head's servo, whose target the beast itself sets every frame.</summary>
    public Balance? headBalance;

    private readonly List<RigidBody> parts = new(16);
    private readonly List<SpriteRenderer> pictures = new(24);
    private readonly List<Balance> servos = new(16);
    private readonly List<Joint> pins = new(16);
    private Transform? body;
    private int facing, madeFacing;
    private bool mirrored;

    /// <summary>The parts face the other way from how they were built.</summary>
    public bool Mirrored => mirrored;

    protected override void OnCreated()
    {
        if (Transform.ChildCount == 0) return;
        body = Transform.GetChild(0);
        facing = madeFacing = Math.Sign(body.LocalScale.X);
        GameObject.GetComponentsInChildren(parts, includeInactive: true);
        parts.RemoveAll(p => p.Transform == body);
    }

    protected override void OnPhysicsStep()
    {
        if (body == null) return;
        int now = Math.Sign(body.LocalScale.X);
        if (now == 0 || now == facing) return;
        facing = now;
        Mirror();
    }

    private void Mirror()
    {
        mirrored = !mirrored;
        var c = body!.Position2;
        var side = Vectors.FromAngle(body.Rotation);
        foreach (var part in parts)
        {
            var o = part.Transform;
            // reflect across the line through the body's centre along its up axis: flip the sideways component
            var offset = o.Position2 - c;
            var moved = c + offset - 2f * Vector2.Dot(offset, side) * side;
            o.SetPositionAndRotation(new Vector3(moved, 0f), body.Rotation);
            part.AngularVelocity = 0f;
        }
        FlipLooks();
        Remeasure();
    }

    private void FlipLooks()
    {
        foreach (var part in parts)
        {
            part.GameObject.GetComponentsInChildren(pictures, includeInactive: true);
            part.GameObject.GetComponents(servos);
        }
        foreach (var picture in pictures) picture.FlipX = !picture.FlipX;
        foreach (var servo in servos)
            if (servo != headBalance) servo.targetRotation = -servo.targetRotation;
        pictures.Clear();
        servos.Clear();
    }

    /// <summary>Every pin of the mirrored parts connects anew at the next step, measuring the parts where they are.</summary>
    private void Remeasure()
    {
        foreach (var part in parts) part.GameObject.GetComponents(pins);
        foreach (var pin in pins) pin.ConnectedBody = pin.ConnectedBody;
        pins.Clear();
    }

    /// <summary>A copy made again: back to the built facing (the parts' poses come back with <see cref="EnemyReset"/>).</summary>
    public void Reused(Vector3 moved)
    {
        if (body == null) return;
        if (mirrored)
        {
            mirrored = false;
            FlipLooks();
        }
        Remeasure();
        facing = madeFacing;
    }
}
