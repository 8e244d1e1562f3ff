/*
 * Prints what the FeelProbes methods measure, calling them one after another and doing no
 * simulation of its own. TapArc returns two values from one call, so the rise and the forward
 * distance describe the same tap.
 */
using Tetherfall.Tests.Rig;

namespace Tetherfall.Bench;

/// <summary>The doll's feel figures: rope carry, tap arc, two-rope hold, walking and climbing speeds.</summary>
internal static class FeelBench
{
    public static int Run()
    {
        Figures.Print("rope.carry_2s", FeelProbes.RopeCarry(), "units", "0.00");
        var (rise, forward) = FeelProbes.TapArc();
        Figures.Print("rope.tap_rise", rise, "units", "0.00");
        Figures.Print("rope.tap_forward", forward, "units", "0.00");
        Figures.Print("rope.two_rope_lowest", FeelProbes.TwoRopeHold(), "units", "0.00");
        Figures.Print("doll.walk_speed", FeelProbes.WalkSpeed(), "units/s", "0.00");
        Figures.Print("doll.climb_speed", FeelProbes.ClimbSpeed(), "units/s", "0.00");
        return 0;
    }
}
