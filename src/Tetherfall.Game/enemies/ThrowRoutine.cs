using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.Routines;
using Tetherfall.Level;
using Tetherfall.Services;

namespace Tetherfall.Enemies;

/// <summary>
/// The wind-up throw: the arm is spun back for a second, spun on for up to another while it looks for the doll
/// (the arm's angle in [0, 360) against the look angle in (-180, 180], without wrapping, so a doll clearly above
/// the thrower is never matched and the charge leaves at the two-second mark), then the charge is thrown at the doll
/// and the arm follows through towards it. Moving from one phase to the next happens within one physics step.
/// </summary>
public sealed class ThrowRoutine(Enemy enemy) : ReusableRoutine
{
    public const float WindUpEnd = 1f;
    public const float AimEnd = 2f;
    public const float FollowEnd = 2.2f;
    public const float WindUpTorque = -1500f;
    public const float AimTorque = -2000f;
    public const float AimTolerance = 25f;
    public const float ThrowImpulse = 30f;
    public const float ThrowSpin = -100f;
    public const float ThrowVolume = 1f;

    private enum Phase : byte { Begin, WindUp, Aim, Follow }

    private Phase phase;
    private float timer;

    public ThrowRoutine Begin()
    {
        Restart();
        phase = Phase.Begin;
        return this;
    }

    protected override bool Advance()
    {
        float dt = enemy.StepLength;
        var arm = enemy.armRb;
        while (true)
        {
            switch (phase)
            {
                case Phase.Begin:
                    enemy.monkeyThrowing = true;
                    enemy.shootable = false;
                    enemy.HeldPicture?.Enabled = true;
                    timer = 0f;
                    enemy.audioManager?.Play(SoundNames.Throw, ThrowVolume);
                    phase = Phase.WindUp;
                    continue;
                case Phase.WindUp:
                    if (timer < WindUpEnd)
                    {
                        arm?.AddTorque(WindUpTorque * dt);
                        timer += dt;
                        return NextStep();
                    }
                    phase = Phase.Aim;
                    continue;
                case Phase.Aim:
                    if (timer < AimEnd)
                    {
                        timer += dt;
                        arm?.AddTorque(AimTorque * dt);
                        float armAngle = Angles.Normalize360(arm?.Rotation ?? 0f);
                        if (MathF.Abs(armAngle - enemy.LookAtAngle(enemy.TargetPoint)) < AimTolerance) timer = AimEnd;
                        return NextStep();
                    }
                    Release();
                    phase = Phase.Follow;
                    continue;
                default:
                    if (timer < FollowEnd)
                    {
                        timer += dt;
                        if (arm != null)
                        {
                            float look = enemy.LookAtAngle(enemy.TargetPoint);
                            arm.MoveRotation(Angles.TurnTowards(arm.Rotation, look, enemy.force * dt));
                        }
                        return NextStep();
                    }
                    enemy.monkeyThrowing = false;
                    enemy.armBalance?.Enabled = true;
                    return false;
            }
        }
    }

    private bool NextStep()
    {
        Current = Wait.PhysicsStep;
        return true;
    }

    private void Release()
    {
        var holder = enemy.MissilePosition;
        if (enemy.MissileTemplate == null || holder == null) return;
        var charge = CopyShelf.Make(enemy, enemy.MissileTemplate, holder.Transform.Position2.WithZ(), holder.Transform.Rotation, holder.Transform);
        enemy.missileShot = charge;
        if (charge.GetComponent<ThrownBomb>() is { } bomb) bomb.thrower = enemy.GameObject.Root;
        enemy.HeldPicture?.Enabled = false;
        charge.Transform.SetParent(null);
        if (charge.GetComponent<RigidBody>() is { } body)
        {
            body.AddForce(Vectors.Unit(charge.Transform.Position2, enemy.TargetPoint) * ThrowImpulse, ForceMode.Impulse);
            body.AddTorque(ThrowSpin, ForceMode.Impulse);
        }
        enemy.audioManager?.Stop(SoundNames.Throw);
    }
}
