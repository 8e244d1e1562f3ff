using System.Numerics;

namespace Tetherfall.Tests.Rig;

/// <summary>The swing force as the arms receive it: one rope pulls with 1.1 times the law, two with 0.8 each.</summary>
public class SwingForceTests
{
    // force × step (the law) acting over one step (the integration) on an arm of mass 1
    private const float PerStep = RopeRig.Step * RopeRig.Step / RopeRig.ArmMass;

    private static float SidewaysKick(RopeRig rig, int arm)
    {
        float before = rig.Arm(arm).Velocity.X;
        rig.Run.Step();
        return rig.Arm(arm).Velocity.X - before;
    }

    [Fact]
    public void One_rope_pulls_its_arm_with_multiplier_1_1()
    {
        using var rig = RopeRig.Open(s => RopeRig.Wall(s, 1f));
        rig.Touch(0, new Vector2(1.5f, 0f));
        Assert.True(rig.UntilAttached(0));
        // anchor 1 unit right of the body: 0.1 × 9000 × 1.1 = 990, above the 800 floor
        Assert.Equal(990f * PerStep, SidewaysKick(rig, 0), 3);
        Assert.Equal(0f, rig.Arm(1).Velocity.X);
    }

    [Fact]
    public void Two_ropes_pull_with_multiplier_0_8_each()
    {
        using var rig = RopeRig.Open(s => RopeRig.Wall(s, 1f));
        rig.Touch(0, new Vector2(1.5f, 0f));
        rig.Touch(1, new Vector2(1.5f, 0f));
        Assert.True(rig.UntilAttached(0) && rig.UntilAttached(1));
        rig.Run.Step();
        // 0.1 × 9000 × 0.8 = 720, raised to the 800 floor
        Assert.Equal(800f * PerStep, SidewaysKick(rig, 0), 3);
        rig.Run.Step();
        Assert.Equal(800f * PerStep, SidewaysKick(rig, 1), 3);
    }
}
