using System.Numerics;

namespace Tetherfall.Tests.Rig;

/// <summary>
/// How the doll feels, measured in headless runs: how far a held rope carries it, how a tap arcs it, whether two
/// ropes hold it up, how fast it walks and climbs. The tests check the figures; the benchmark prints them.
/// </summary>
public static class FeelProbes
{
    /// <summary>Torso x gained within 2 s of holding a rope on a roof corner 15 ahead and 10 above, from standing.</summary>
    public static float RopeCarry()
    {
        using var c = RigCourse.Open(new Vector2(0f, 1.2f), s =>
        {
            RigCourse.Ground(s);
            RigCourse.Block(s, "Roof", new Vector2(15f, 10f), new Vector2(15f, 1f));
        });
        c.SettleStanding();
        float x0 = c.BodyPosition.X;
        c.Press(0, new Vector2(15.2f, 10.05f));
        c.Run.RunFor(2f);
        return c.BodyPosition.X - x0;
    }

    /// <summary>Height and distance the torso gains in the 3 s after a 0.1 s tap on a wall high ahead.</summary>
    public static (float Rise, float Forward) TapArc()
    {
        using var c = RigCourse.Open(new Vector2(0f, 1.2f), s =>
        {
            RigCourse.Ground(s);
            RigCourse.Block(s, "Tower", new Vector2(14f, 0f), new Vector2(6f, 30f));
        });
        c.SettleStanding();
        var start = c.BodyPosition;
        c.Press(0, new Vector2(14f, 12f));
        c.Run.RunFor(0.1f);
        c.Release(0);
        float top = start.Y, ahead = start.X;
        for (int i = 0; i < 180; i++)
        {
            c.Run.Step();
            top = MathF.Max(top, c.BodyPosition.Y);
            ahead = MathF.Max(ahead, c.BodyPosition.X);
        }
        return (top - start.Y, ahead - start.X);
    }

    /// <summary>Lowest torso height over 4 s hanging on two ropes to two walls, starting at 8 above the ground.</summary>
    public static float TwoRopeHold()
    {
        using var c = RigCourse.Open(new Vector2(0f, 8f), s =>
        {
            RigCourse.Ground(s);
            RigCourse.Block(s, "Left", new Vector2(-20f, 0f), new Vector2(12f, 30f));
            RigCourse.Block(s, "Right", new Vector2(8f, 0f), new Vector2(12f, 30f));
        });
        c.Press(0, new Vector2(-7f, 14f));
        c.Press(1, new Vector2(7f, 14f));
        float lowest = float.MaxValue;
        for (int i = 0; i < 240; i++)
        {
            c.Run.Step();
            if (i > 30) lowest = MathF.Min(lowest, c.BodyPosition.Y);
        }
        return lowest;
    }

    /// <summary>Mean speed to the right over 3 s of a doll that stands on flat ground.</summary>
    public static float WalkSpeed()
    {
        using var c = RigCourse.Open(new Vector2(0f, 1.2f), RigCourse.Ground);
        c.SettleStanding();
        c.Run.RunFor(1.5f);
        float x0 = c.BodyPosition.X;
        c.Run.RunFor(3f);
        return (c.BodyPosition.X - x0) / 3f;
    }

    /// <summary>Mean upward speed over 2 s, once it has its hold, of a doll that meets a wall on its right in the air.</summary>
    public static float ClimbSpeed()
    {
        using var c = RigCourse.Open(new Vector2(0f, 8f), s =>
        {
            RigCourse.Ground(s);
            RigCourse.Block(s, "Wall", new Vector2(0.8f, 0f), new Vector2(6f, 60f));
        });
        c.Run.RunUntil(() => c.Balance.walled, 8f);
        c.Run.RunFor(2f);
        float y0 = c.BodyPosition.Y;
        c.Run.RunFor(2f);
        return (c.BodyPosition.Y - y0) / 2f;
    }
}
