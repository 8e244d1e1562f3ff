using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Routines;
using Tetherfall.Services;

namespace Tetherfall.Rig;

/// <summary>
/// One arm's rope throw as a routine: flight steps once per frame until the rope has covered the distance to its
/// anchor, then, if it found a hold, straighten steps once per physics step for a quarter of a second while the
/// arm starts to pull; at the end the rope counts as landed. One instance per arm is reused for every throw, so
/// throwing allocates nothing.
/// Data flows one way: the throw reads the arm's hand, anchor and hold from the controller and draws the line
/// itself (<see cref="RopeWave"/>). It calls back only where the controller's own state must change: a moving hold
/// moves the anchor, a landing scores, the straightening pulls the arm, and the end marks the rope landed.
/// </summary>
internal sealed class RopeAnimation : ReusableRoutine
{
    /// <summary>Straightening takes 1 / 4 s of physics time.</summary>
    private const float StraightenRate = 4f;

    private readonly RopeController rope;
    private readonly int armId;
    private Stage stage;
    private LineRenderer? line;
    private RopeWave wave;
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

    // flight: percent grows by frame time x animSpeed / |T - h|, so it covers the distance at animSpeed units a second
    protected override bool Advance()
    {
        var clock = rope.GameObject.Scene.Host.Time;
        switch (stage)
        {
            case Stage.Start:
                rope.audioManager?.Play(SoundNames.WebShot, 1f);
                if (rope.ThrowPause > 0f)
                {
                    stage = Stage.Paused;
                    Current = Wait.Seconds(rope.ThrowPause);
                    return true;
                }
                return Launch(clock.DeltaTime);

            case Stage.Paused:
                return Launch(clock.DeltaTime);

            case Stage.Flying:
                if (percent <= 1f) return Fly(clock.DeltaTime);
                if (!rope.targetHit[armId])
                {
                    rope.ShowMiss(armId);
                    return End();
                }
                rope.audioManager?.Play(SoundNames.WebAttach, 0f);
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

    /// <summary>Shows the rope and makes its first flight step.</summary>
    private bool Launch(float frameTime)
    {
        line = rope.lines[armId];
        wave = rope.Wave;
        if (line != null)
        {
            line.Enabled = true;
            line.PositionCount = Math.Max(0, wave.Resolution);
        }
        angle = AngleToTarget;
        float d = Vector2.Distance(Hand, Target.XY());
        realSpeed = d > 1e-4f ? rope.animSpeed / d : 1e4f;
        percent = 0f;
        return Fly(frameTime);
    }

    private bool Fly(float frameTime)
    {
        rope.FollowMovingHold(armId);
        percent += frameTime * realSpeed;
        angle = AngleToTarget;
        wave.Grow(line, Hand, Target, percent, angle);
        stage = Stage.Flying;
        Current = Wait.NextFrame;
        return true;
    }

    private bool StraightenStep(float step)
    {
        rope.FollowMovingHold(armId);
        percent += step * StraightenRate;
        angle = AngleToTarget;
        wave.Straighten(line, Hand, Target, percent, angle);
        rope.AddStraighteningPull(armId);
        stage = Stage.Straightening;
        Current = Wait.PhysicsStep;
        return true;
    }

    private bool End()
    {
        rope.hooked[armId] = true;
        wave.Grow(line, Hand, Target, 1f, angle);
        stage = Stage.Done;
        return false;
    }

    private enum Stage : byte { Start, Paused, Flying, Straightening, Done }
}
