using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Routines;
using Tetherfall.Services;

namespace Tetherfall.Rig;

/// <summary>
/// One arm's rope throw as a routine: flight steps once per frame until the rope has covered the distance to its
/// anchor, then, if it found a hold, straighten steps once per physics step for a quarter of a second while the
/// arm starts to pull; at the end the rope counts as landed. One instance per arm is reused for every throw, so
/// throwing allocates nothing.
/// </summary>
internal sealed class RopeAnimation : ReusableRoutine
{
    private const float StraightenRate = 4f;

    private readonly RopeController rope;
    private readonly int armId;
    private Stage stage;
    private float angle;
    private float realSpeed;
    private float percent;

    public RopeAnimation(RopeController rope, int armId)
    {
        this.rope = rope;
        this.armId = armId;
    }

    /// <summary>Rewinds for a new throw.</summary>
    public RopeAnimation Begin()
    {
        Restart();
        stage = Stage.Start;
        return this;
    }

    private Vector2 Hand => rope.HandPoint(armId);

    private Vector3 Target => rope.targets[armId];

    private float AngleToTarget => Angles.LookAngle(Target.XY(), Hand);

    protected override bool Advance()
    {
        var clock = rope.GameObject.Scene.Host.Time;
        switch (stage)
        {
            case Stage.Start:
                rope.PlaySound(SoundNames.WebShot, 1f);
                if (rope.lines[armId] is { } line)
                {
                    line.Enabled = true;
                    line.PositionCount = Math.Max(0, rope.resolution);
                }
                angle = AngleToTarget;
                float d = Vector2.Distance(Hand, Target.XY());
                realSpeed = d > 1e-4f ? rope.animSpeed / d : 1e4f;
                percent = 0f;
                return Fly(clock.DeltaTime);

            case Stage.Flying:
                if (percent <= 1f) return Fly(clock.DeltaTime);
                if (!rope.targetHit[armId]) return End();
                rope.PlaySound(SoundNames.WebAttach, 0f);
                percent = 0f;
                rope.ScoreLandedHook(armId);
                return StraightenStep(clock.FixedDeltaTime);

            case Stage.Straightening:
                if (percent <= 1f) return StraightenStep(clock.FixedDeltaTime);
                return End();

            default:
                return false;
        }
    }

    private bool Fly(float frameTime)
    {
        rope.FollowMovingHold(armId);
        percent += frameTime * realSpeed;
        angle = AngleToTarget;
        rope.SetPoints(Target, percent, angle, armId);
        stage = Stage.Flying;
        Current = Wait.NextFrame;
        return true;
    }

    private bool StraightenStep(float step)
    {
        rope.FollowMovingHold(armId);
        percent += step * StraightenRate;
        angle = AngleToTarget;
        rope.Straighten(Target, percent, angle, armId);
        rope.AddStraighteningPull(armId);
        stage = Stage.Straightening;
        Current = Wait.PhysicsStep;
        return true;
    }

    private bool End()
    {
        rope.hooked[armId] = true;
        rope.SetPoints(Target, 1f, angle, armId);
        stage = Stage.Done;
        return false;
    }

    private enum Stage : byte { Start, Flying, Straightening, Done }
}
