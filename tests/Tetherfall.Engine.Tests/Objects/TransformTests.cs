/*
 * Checks world and local poses across a parent and child. The objects are made straight in the
 * runner's scene and no test calls Step, so a world pose must be right as soon as it is read after
 * a change.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Tests.Objects;

public class TransformTests
{
    [Fact]
    public void Children_follow_their_parent_through_rotation_and_scale()
    {
        using var run = new HeadlessRunner();
        var parent = new GameObject(run.Scene, "p");
        var child = parent.AddChild("c");
        child.Transform.LocalPosition = new Vector3(2, 0, 0);
        parent.Transform.Position = new Vector3(10, 5, 0);
        parent.Transform.Rotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);

        // The local (2, 0) is scaled to (4, 0), turned by 90 degrees to (0, 4) and moved by (10,
        // 5), giving (10, 9).
        AssertNear(new Vector2(10, 9), child.Transform.Position2);
        Assert.Equal(90, child.Transform.Rotation, 3);

        // Setting a world position on a child solves for the local one, here (-2.5, 5) under the
        // turned and scaled parent.
        child.Transform.Position = new Vector3(0, 0, 0);
        AssertNear(Vector2.Zero, child.Transform.Position2);
        // Leaving the parent keeps the world pose, so the local values are rewritten.
        child.Transform.SetParent(null);
        AssertNear(Vector2.Zero, child.Transform.Position2);
        Assert.Equal(90, child.Transform.Rotation, 3);
    }

    [Fact]
    public void A_mirrored_parent_mirrors_positions_but_not_angles()
    {
        using var run = new HeadlessRunner();
        var arm = new GameObject(run.Scene, "arm");
        var muzzle = arm.AddChild("muzzle");
        muzzle.Transform.LocalPosition = new Vector3(0, 1, 0);
        muzzle.Transform.LocalRotation = 10;
        arm.Transform.LocalScale = new Vector3(1, -1, 1);
        AssertNear(new Vector2(0, -1), muzzle.Transform.Position2);
        // The angles are simply added, 0 + 10; a true reflection would give -10.
        Assert.Equal(10, muzzle.Transform.Rotation, 3);
    }

    [Fact]
    public void SetParent_refuses_a_cycle()
    {
        using var run = new HeadlessRunner();
        var a = new GameObject(run.Scene, "a");
        var b = a.AddChild("b");
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
        => Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
