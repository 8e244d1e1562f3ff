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
            bool found = Physics.Raycast(h, w - h, Vector2.Distance(h, w), layerMask, out var hit);
            if (!found && (search & RopeSearch.PointAndLongRay) != 0)
                found = Physics.OverlapPoint(w, backgroundGround, out hit) || Physics.Raycast(h, w - h, distance, layerMask, out hit);
            if (found)
            {
                Hold(a, hit, ref last);
                // a rope never anchors on a bullet, however far along the line it lies
                if (hit.Tag == ObjectTags.Bullet) targetHit[a] = false;
            }
            if (!targetHit[a] && (search & RopeSearch.BackgroundCatch) != 0
                && Physics.CircleCast(w, BackgroundCatchRadius, Vector2.Zero, 0f, backgroundGround, out hit))
                Hold(a, hit, ref last);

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

        bool found = Physics.Raycast(h, w - h, Vector2.Distance(h, w), layerMask, out var hit) && !IsHeld(hit, heldRoot);
        if (!found) found = Physics.OverlapPoint(w, backgroundGround, out hit);
        // the long ray must not tie the enemy to itself either
        if (!found) found = Physics.Raycast(h, w - h, distance, layerMask, out hit) && !IsHeld(hit, heldRoot);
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
