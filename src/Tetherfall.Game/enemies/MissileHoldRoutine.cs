/*
 * Carries an enemy's missile from copying to release, advancing once per physics step. The first
 * step makes the copy under the holder and keeps it in the enemy's missileShot, which later steps
 * read back. Once the timer reaches HoldSeconds, the copy is unparented and its Missile component
 * enabled.
 */
using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Routines;
using Tetherfall.Level;

namespace Tetherfall.Enemies;

/// <summary>A fresh missile rides on the arm for a second, then it is let go with its flight switched on.</summary>
public sealed class MissileHoldRoutine(Enemy enemy) : ReusableRoutine
{
    public const float HoldSeconds = 1f;

    private float timer;

    public MissileHoldRoutine Begin()
    {
        Restart();
        return this;
    }

    protected override bool Advance()
    {
        if (IsFirstStep)
        {
            enemy.shootable = false;
            var holder = enemy.MissilePosition;
            if (enemy.MissileTemplate != null && holder != null)
                enemy.missileShot = CopyShelf.Make(enemy, enemy.MissileTemplate, holder.Transform.Position2.WithZ(), 0f, holder.Transform);
            timer = 0f;
        }

        if (timer < HoldSeconds)
        {
            var held = enemy.missileShot;
            // If the missile is gone mid-hold, the wait still runs out but releases nothing.
            if (held.Exists())
            {
                // Zeroed again at each step, so the missile follows the arm despite any movement
                // of its own.
                held!.Transform.LocalPosition = Vector3.Zero;
                held.Transform.LocalRotation = 0f;
            }
            timer += enemy.StepLength;
            Current = Wait.PhysicsStep;
            return true;
        }

        timer = 0f;
        var shot = enemy.missileShot;
        if (shot.Exists())
        {
            shot!.Transform.SetParent(null);
            var flight = shot.GetComponent<Missile>();
            if (flight != null) flight.Enabled = true;
            // Cleared so a later hold that makes no copy cannot pin this flying missile.
            enemy.missileShot = null;
        }
        return false;
    }
}
