using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Services;

namespace Tetherfall.Rig;

// Where a rope lands, what it holds, and how it pulls.
public abstract partial class RopeController
{
    public const string GoblinName = "Goblin";
    public const float MissileCatchRadius = 2f;
    public const float BackgroundCatchRadius = 4f;

    /// <summary>How near the hand a collider counts as one the hand touches: the arm's thickness and a little more.</summary>
    public const float HandContact = 0.25f;

    /// <summary>Where the line leaves a collider at the hand nearer the hand than this, it holds nothing there.</summary>
    public const float ShortestRope = 0.5f;

    // The colliders the hand touches or lies in, gathered at each throw.
    private readonly List<Collider> atHand = new(4);

    /// <summary>Finds the hold for the slot's touch and throws its arm's rope; while an enemy is held, flings it instead.</summary>
    private void targetCheck(int touchId)
    {
        int a = touches[touchId].fingerId;
        var w = ScreenToWorld(touches[touchId].position);
        targets[a] = w.WithZ();
        targetHit[a] = false;

        if (FlingsHeldEnemies && (enemyHit[0] || enemyHit[1]))
        {
            Fling(w);
            return;
        }

        var h = HandPoint(a);
        if (Physics.CircleCast(w, MissileCatchRadius, Vector2.Zero, 0f, missilesLayer, out var caught))
        {
            var missile = caught.GameObject!;
            targets[a] = missile.Transform.Position;
            targetHit[a] = true;
            if (missile.CompareTag(ObjectTags.Missile)) MissileHit(missile, missile.Transform.Position2, a);
        }
        else
        {
            var search = Search;
            RaycastHit last = default;
            GatherAtHand(h);
            bool found = LineOfFlight(h, w, Vector2.Distance(h, w), out var hit);
            if (!found && (search & RopeSearch.PointAndLongRay) != 0)
                found = Physics.OverlapPoint(w, backgroundGround, out hit) || LineOfFlight(h, w, distance, out hit);
            if (found)
            {
                Hold(a, hit, ref last);
                // a rope never anchors on a bullet, however far along the line it lies
                if (hit.Tag == ObjectTags.Bullet) targetHit[a] = false;
            }
            if (!targetHit[a] && (search & RopeSearch.BackgroundCatch) != 0
                && Physics.CircleCast(w, BackgroundCatchRadius, Vector2.Zero, 0f, backgroundGround, out hit))
                Hold(a, hit, ref last);
            if (!targetHit[a] && LeavingHand(h, w, out hit)) Hold(a, hit, ref last);

            if (targetHit[a] && last.GameObject is { } o)
            {
                var p = last.Point;
                if (o.CompareTag(ObjectTags.Enemy)) EnemyHit(o, p, a);
                if ((search & RopeSearch.EnemiesOnly) == 0)
                {
                    if (o.CompareTag(ObjectTags.Missile)) MissileHit(o, p, a);
                    if (o.CompareTag(ObjectTags.MovableObject)) MovableObjectHit(o, p, a);
                    if (o.CompareTag(ObjectTags.Heli)) HeliHit(o, p, a);
                }
            }
        }

        ThrowRope(a);
    }

    /// <summary>The main rope's throw: point 0 on the hand, the arm's old run stopped, a new one started.</summary>
    protected void RestartRopeAnimation(int a)
    {
        if (lines[a] is { } line && line.PositionCount > 0) line.SetPosition(0, HandPoint(a).WithZ());
        StopRoutine(ropeAnimationRoutine[a]);
        ropeAnimationRoutine[a] = StartRoutine(ropeAnimations[a].Begin());
    }

    /// <summary>
    /// Every query from a hand that touches or lies in a collider meets that collider at the hand, and a rope of no
    /// length is never what a throw aims at. A doll clinging to a wall is in the same trap with its hand a little off
    /// the wall: any line over the roof or to a tower behind crosses the wall's face just above the hand, and the
    /// rope, anchored there, drags the climbing doll down. So the colliders at the hand, and the wall the doll clings
    /// to, are gathered first, and the line of flight passes through them: it holds on the first other thing along
    /// it, or on one of them only where the touch itself lies inside it (a touch on the wall the doll clings to still
    /// anchors on that wall).
    /// </summary>
    private void GatherAtHand(Vector2 h)
    {
        // only the level's own footing (walls, roofs, props) is passed: a goon or a pickup at the hand is what a tap
        // there means to take
        var footing = ragdollBalance is { } balance ? new LayerMask(layerMask.Bits & balance.whatIsGround.Bits) : layerMask;
        Physics.OverlapCircleAll(h, HandContact, footing, atHand);
        if (ragdollBalance?.ClingingTo is { } wall && footing.Contains(wall.GameObject.Layer) && !atHand.Contains(wall)) atHand.Add(wall);
    }

    /// <summary>The line of flight from the hand towards the touch, as long as asked, past the colliders at the hand.</summary>
    private bool LineOfFlight(Vector2 h, Vector2 w, float length, out RaycastHit hit)
    {
        bool found = Physics.Raycast(h, w - h, length, layerMask, atHand, out hit);
        float toTouch = Vector2.Distance(h, w);
        if (atHand.Count == 0 || toTouch > length || (found && hit.Distance <= toTouch)) return found;
        if (!Physics.OverlapPoint(w, layerMask, out var there) || !atHand.Contains(there.Collider!)) return found;
        hit = there;
        return true;
    }

    /// <summary>
    /// When nothing else holds: where the line towards the touch leaves a collider it passed (the roof edge of the
    /// wall the doll clings to, for a touch above it), unless that is at the hand itself.
    /// </summary>
    private bool LeavingHand(Vector2 h, Vector2 w, out RaycastHit hit)
    {
        hit = default;
        bool found = false;
        float toTouch = Vector2.Distance(h, w);
        for (int i = 0; i < atHand.Count; i++)
        {
            // a ray from the touch back to the hand enters the collider where the line from the hand leaves it
            if (!atHand[i].Raycast(w, h - w, toTouch, out var exit) || toTouch - exit.Distance < ShortestRope) continue;
            if (!found || exit.Distance < hit.Distance) hit = exit;
            found = true;
        }
        return found;
    }

    private void Hold(int a, in RaycastHit hit, ref RaycastHit last)
    {
        targets[a] = hit.Point.WithZ();
        targetHit[a] = true;
        last = hit;
    }

    private Vector2 ScreenToWorld(Vector2 pixels)
    {
        var cam = Host.Rendering.MainCamera;
        return cam != null ? cam.ScreenToWorld(pixels) : pixels;
    }

    /// <summary>A second touch while an arm holds an enemy: tie the enemy to what the touch finds, score, let go.</summary>
    private void Fling(Vector2 w)
    {
        int e = enemyHit[0] ? 0 : 1;
        var h = HandPoint(e);
        var joint = hitJoint[e];
        var heldRoot = joint.Exists() ? joint!.Root : null;
        var tie = joint.Exists() ? joint!.GetComponent<IRopeTie>() : null;

        GatherAtHand(h);
        bool found = LineOfFlight(h, w, Vector2.Distance(h, w), out var hit) && !IsHeld(hit, heldRoot);
        if (!found) found = Physics.OverlapPoint(w, backgroundGround, out hit);
        // the long ray must not tie the enemy to itself either
        if (!found) found = LineOfFlight(h, w, distance, out hit) && !IsHeld(hit, heldRoot);
        if (found)
        {
            targets[e] = hit.Point.WithZ();
            targetHit[e] = true;
            tie?.Connect(targets[e], hit.GameObject!);
        }

        if (!targetHit[e]) return;
        if (tie != null) tie.Missile = false;
        enemyHit[0] = false;
        enemyHit[1] = false;
        AfterFling(targets[e], found);
        if (missileHit[e])
        {
            if (tie != null) tie.Missile = true;
            if (joint.Exists())
            {
                joint!.GetComponentInParent<IFlungMissile>()?.GotConnected();
                joint.GetComponentInParent<IFlungBomb>()?.Connected();
            }
            missileHit[e] = false;
        }
        EndMyTouch(e);
    }

    private static bool IsHeld(in RaycastHit hit, GameObject? heldRoot) => heldRoot != null && hit.GameObject!.Root == heldRoot;

    public void EnemyHit(GameObject enemyObject, Vector2 hitPoint, int fingerId)
    {
        enemyHit[fingerId] = true;
        AttachHitJoint(enemyObject, hitPoint, fingerId, missile: false, heli: false);
    }

    public void MissileHit(GameObject enemyObject, Vector2 hitPoint, int fingerId)
    {
        missileHit[fingerId] = true;
        enemyHit[fingerId] = true;
        AttachHitJoint(enemyObject, hitPoint, fingerId, missile: true, heli: false);
    }

    public void MovableObjectHit(GameObject movableObject, Vector2 hitPoint, int fingerId)
    {
        movableObjectHit[fingerId] = true;
        AttachHitJoint(movableObject, hitPoint, fingerId, missile: false, heli: false);
    }

    public void HeliHit(GameObject movableObject, Vector2 hitPoint, int fingerId)
    {
        heliHit[fingerId] = true;
        AttachHitJoint(movableObject, hitPoint, fingerId, missile: false, heli: true);
    }

    /// <summary>Puts a pooled hit joint on the hooked object, fixed to its body, so the rope's end rides on it.</summary>
    private void AttachHitJoint(GameObject o, Vector2 p, int a, bool missile, bool heli)
    {
        objectPooler ??= ObjectPooler.Instance;
        var joint = objectPooler?.SpawnFromPool(PoolTags.EnemyHitJoint, p, 0f);
        hitJoint[a] = joint;
        var tie = joint?.GetComponent<IRopeTie>();
        if (missile && tie != null) tie.Missile = true;
        if (heli && o.GetComponent<IHeliLink>() is { } link) link.spideyConnection = true;
        tie?.DeactivateConnection();
        if (joint == null) return;
        joint.Transform.SetParent(o.Transform);
        if (joint.GetComponent<FixedJoint>() is { } fixedJoint) fixedJoint.ConnectedBody = o.GetComponentInParent<RigidBody>();
    }

    protected override void OnPhysicsStep()
    {
        for (int s = 0; s < 2; s++)
        {
            int a = touches[s].fingerId;
            // an idle slot can still name the arm the other slot drives; each rope pulls once per step
            if (!addSpiderForces[a] || (s == 1 && a == touches[0].fingerId)) continue;
            var joint = hitJoint[a];
            if (!enemyHit[a])
            {
                if ((movableObjectHit[a] || heliHit[a]) && joint.Exists())
                {
                    FollowJoint(a, joint!);
                    if (movableObjectHit[a]) DragPull(joint!);
                    else if (joint!.GetComponentInParent<IHeliLink>() is { } heli) heli.spideyConnection = true;
                }
                else SetRopeEnd(a, targets[a]);
                AddSwingingForce(a, addSpiderForces[0] && addSpiderForces[1] ? 0.8f : 1.1f);
                continue;
            }

            if (!joint.Exists() || (LosesInactiveHold && !joint!.Root.ActiveInHierarchy))
            {
                looseConection = true;
                continue;
            }
            if (!missileHit[a])
            {
                var held = joint!.Parent;
                if (held != null && held.Name != GoblinName && held.Parent is { } group && group.Transform.ChildCount > 0
                    && group.Transform.GetChild(0).GameObject.GetComponent<IRopeHeld>() is { } enemy)
                    PullHeld(enemy);
                DragPull(joint);
                if (rbs[a] is { } arm)
                    arm.AddForce(RopeForces.Enemy(BodyPoint, targets[a].XY(), spiderForce) * Time.FixedDeltaTime);
            }
            FollowJoint(a, joint!);
        }
    }

    private void FollowJoint(int a, GameObject joint)
    {
        targets[a] = joint.Transform.Position;
        SetRopeEnd(a, targets[a]);
    }

    private void SetRopeEnd(int a, Vector3 end)
    {
        if (lines[a] is { PositionCount: > 1 } line) line.SetPosition(1, end);
    }

    private void DragPull(GameObject joint)
    {
        if (joint.GetComponent<RigidBody>() is { } body)
            body.AddForce(RopeForces.Drag(BodyPoint, joint.Transform.Position2, spiderForce) * Time.FixedDeltaTime);
    }

    /// <summary>The swing force on an arm, towards its anchor for a negative strength.</summary>
    public void AddSwingingForce(int fingerId, float multiplier)
    {
        if (rbs[fingerId] is not { } arm) return;
        var f = RopeForces.Swing(BodyPoint, targets[fingerId].XY(), spiderForce, multiplier, arm.Velocity, MinimumUpwards);
        arm.AddForce(f * Time.FixedDeltaTime);
    }

    /// <summary>The pull while a landed rope straightens.</summary>
    internal void AddStraighteningPull(int arm)
    {
        if (rbs[arm] is not { } body) return;
        body.AddForce(StraighteningPull(arm, body.Velocity) * Time.FixedDeltaTime);
    }
}
