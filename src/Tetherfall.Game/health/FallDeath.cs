using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Routines;
using Tetherfall.Rig;
using Tetherfall.Services;

namespace Tetherfall.Health;

/// <summary>
/// Watches the doll's body fall: below y = -30 with no rope attached, a fall starts; half a second later, if it still
/// holds, the mode decides what the fall means. The doll can be put back on a nearby building.
/// </summary>
public abstract class FallDeath : Component
{
    public const float DeathHeight = -30f;
    public const float GraceSeconds = 0.5f;

    public LayerMask buildingsLayer;
    public LineRenderer?[] lines = new LineRenderer?[2];
    public AudioManager? audioManager;

    /// <summary>A fall is being handled.</summary>
    public bool FallDead;

    protected RopeController? swinging;

    protected abstract ReviveRule Rule { get; }

    protected override void OnCreated()
    {
        audioManager = FindObjectOfType<AudioManager>();
        swinging = GetComponent<RopeController>();
    }

    protected override void OnPhysicsStep()
    {
        if (!FallDead && IsFalling())
        {
            FallDead = true;
            StartRoutine(Fall());
        }
    }

    protected bool IsFalling()
        => Transform.Position.Y < DeathHeight && !(swinging is { } s && (s.addSpiderForces[0] || s.addSpiderForces[1]));

    private IEnumerator<Wait> Fall()
    {
        yield return Wait.Seconds(GraceSeconds);
        if (!IsFalling())
        {
            FallDead = false;
            yield break;
        }
        foreach (var line in lines)
            if (line != null) line.Enabled = false;
        ReleaseRopes();
        yield return Wait.For(Decide());
    }

    protected abstract void ReleaseRopes();

    /// <summary>What the fall means in this mode.</summary>
    protected abstract IEnumerator<Wait> Decide();

    protected void PlayFall() => audioManager?.Play(SoundNames.SpideyFall, 1f);

    /// <summary>
    /// Puts the doll back: a box swept from the body finds a building, and the doll lands just past its hit point
    /// at the lift height (higher when that spot is already inside a building), or, with no building in reach, rises
    /// by one and a half times its depth. Every part then stops.
    /// </summary>
    public virtual void Revive()
    {
        var rule = Rule;
        var p = Transform.Position2;
        var rig = Transform.Parent ?? Transform;
        Vector2 move;
        if (Physics.BoxCast(p, new Vector2(rule.SearchWidth, ReviveRule.SearchHeight), 0f, Vector2.UnitX, rule.Sweep, buildingsLayer, out var hit))
        {
            float dx = hit.Point.X - p.X + rule.LandingPast;
            // the clearance probe sits where the body would land at the lower lift
            var landing = new Vector2(p.X + dx, rule.Lift);
            bool blocked = Physics.OverlapBox(landing, new Vector2(ReviveRule.ClearanceSize, ReviveRule.ClearanceSize), 0f, buildingsLayer, out _);
            float lift = blocked ? rule.BlockedLift : rule.Lift;
            move = new Vector2(dx, lift - p.Y);
        }
        else
        {
            move = new Vector2(0f, -1.5f * p.Y);
        }
        rig.Position += new Vector3(move, 0f);
        StopAllParts();
        AfterRevive();
        FallDead = false;
    }

    protected virtual void AfterRevive() { }

    private void StopAllParts()
    {
        var bodies = new List<RigidBody>();
        GameObject.Root.GetComponentsInChildren(bodies, includeInactive: true);
        foreach (var rb in bodies)
        {
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = 0f;
        }
    }

    protected PlayerHealth? Health => GetComponentInParent<PlayerHealth>(includeInactive: true);
}
