/*
 * Checks that a trail drops points older than its lifetime and forgets the rest when its object is
 * switched off and on, using frames of 0.1 s.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Engine.Tests.Rendering;

public class TrailRendererTests
{
    [Fact]
    public void The_trail_keeps_recent_points_only_and_starts_empty_when_reenabled()
    {
        using var run = new HeadlessRunner { FrameSeconds = 0.1f };
        TrailRenderer trail = null!;
        run.Load(1, "trail", s => trail = new GameObject(s, "bullet").Add(new TrailRenderer { Lifetime = 0.35f, MinVertexDistance = 0.5f }));
        for (int i = 0; i < 10; i++)
        {
            trail.Transform.Position = new Vector3(i, 0f, 0f);
            run.Step();
        }
        // The points are 0, 0.1, 0.2 and 0.3 s old; the next, at 0.4, has passed 0.35.
        Assert.Equal(4, trail.PointCount);
        run.Step(); // standing still adds nothing
        Assert.Equal(3, trail.PointCount);
        trail.GameObject.SetActive(false);
        trail.GameObject.SetActive(true);
        Assert.Equal(0, trail.PointCount);
    }
}
