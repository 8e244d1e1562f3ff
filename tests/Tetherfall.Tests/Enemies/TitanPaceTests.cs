/*
 * Checks that TitanPace drives an intro giant at a set pace and stops it at a set distance behind
 * the doll.
 */
using Tetherfall.Enemies;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Tests.Enemies;

public class TitanPaceTests
{
    [Fact]
    public void The_walk_through_giant_keeps_its_pace_while_the_doll_is_well_ahead_and_waits_when_it_comes_close()
    {
        using var run = new HeadlessRunner();
        Titan titan = null!;
        GameObject body = null!;
        run.Load(11, "walk", s =>
        {
            titan = new GameObject(s, "Titan").Add(new Titan { intro = true });
            body = new GameObject(s, "Body");
            body.Transform.Position = new System.Numerics.Vector3(30f, 0f, 0f);
            new GameObject(s, "Pace").Add(new TitanPace { titan = titan, pace = 8f, holdBack = 12f });
        });
        run.RunFor(1f);
        // One second at pace 8 covers 8 units, and the doll at 30 is still 22 ahead.
        Assert.Equal(8f, titan.Transform.Position.X, 0.3f);
        // the doll stops 14 ahead: the giant closes to 12 behind it and no nearer
        body.Transform.Position = new System.Numerics.Vector3(22f, 0f, 0f);
        run.RunFor(3f);
        // From a gap of 14 it walks about 2 units, then stands at the hold-back of 12.
        Assert.InRange(22f - titan.Transform.Position.X, 11.5f, 12.5f);
        Assert.Equal(0f, titan.speed);
    }
}
