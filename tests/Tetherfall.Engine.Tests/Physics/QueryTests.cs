/*
 * Checks the world's ray, circle, box and point queries, and those of a single collider, against
 * shapes whose faces lie at easily computed places. Each test builds a small scene in its own
 * harness and queries it, often without stepping first, so colliders must be found as soon as they
 * are added. Expected distances are worked out from positions and half sizes and compared within a
 * small tolerance, while a query that starts inside a shape must report exactly zero. Many tests
 * pair a hit with a near miss, to show that the reach is neither too short nor too long.
 */
using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;

namespace Tetherfall.Engine.Tests.Physics;

public class QueryTests
{
    private const float Tol = 0.03f;

    public static TheoryData<string> Shapes => new() { "box", "circle", "polygon", "capsule" };

    /// <summary>
    /// Each shape covers the point 0.3 right and 0.2 up from its centre, which is where the inside
    /// test starts its ray. The capsule is the default case, so an unknown kind also gives a
    /// capsule.
    /// </summary>
    private static GameObject Shape(PhysicsHarness h, string kind, Vector2 at)
    {
        var o = h.Make(kind, at);
        switch (kind)
        {
            case "box": o.Add(new BoxCollider { Size = new Vector2(2, 2) }); break;
            case "circle": o.Add(new CircleCollider { Radius = 1 }); break;
            case "polygon": o.Add(new PolygonCollider { Points = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)] }); break;
            default: o.Add(new CapsuleCollider { Size = new Vector2(2, 4) }); break;
        }
        return o;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_ray_starting_inside_a_collider_hits_it_at_its_start(string kind)
    {
        using var h = new PhysicsHarness();
        var o = Shape(h, kind, new Vector2(10, 5));

        Assert.True(h.World.Raycast(new Vector2(10.3f, 5.2f), Vector2.UnitX, 24f, LayerMask.All, out var hit));
        Assert.Same(o, hit.GameObject);
        // Compared without a tolerance: distance and point must be the start itself, not a
        // computed crossing that lies close to it.
        Assert.Equal(0f, hit.Distance);
        Assert.Equal(new Vector2(10.3f, 5.2f), hit.Point);

        // a zero-length ray is a point test
        Assert.True(h.World.Raycast(new Vector2(10.3f, 5.2f), Vector2.UnitX, 0f, LayerMask.All, out hit));
        Assert.Same(o, hit.GameObject);
        Assert.False(h.World.Raycast(new Vector2(20f, 5f), Vector2.UnitX, 0f, LayerMask.All, out _));
    }

    [Fact]
    public void A_ray_passes_the_colliders_it_is_told_to_also_from_inside_and_a_collider_alone_is_met_from_outside()
    {
        // The wall spans x = -2..2 and the far box 9..11, so a ray from x = 1 that passes the wall
        // travels 8 to the far box's face.
        using var h = new PhysicsHarness();
        var wall = h.Box("wall", new Vector2(0, 0), new Vector2(4, 4));
        var far = h.Box("far", new Vector2(10, 0), new Vector2(2, 2));
        h.Step();
        var touching = new List<Collider>();

        // a circle round the start finds the wall it lies in, and one it only touches, each once
        var side = h.Box("side", new Vector2(-2.5f, 0), new Vector2(1, 4));
        h.Step();
        // The circle spans x = -2.1..-1.7: its centre lies in the wall, and it reaches 0.1 past
        // the side box's face at x = -2. The count of 2 also rules out a collider listed twice.
        Assert.Equal(2, h.World.OverlapCircleAll(new Vector2(-1.9f, 0), 0.2f, LayerMask.All, touching));
        Assert.Contains(wall.GetComponent<Collider>()!, touching);
        Assert.Contains(side.GetComponent<Collider>()!, touching);
        Assert.Equal(0, h.World.OverlapCircleAll(new Vector2(6f, 5f), 0.5f, LayerMask.All, touching));

        // The list that received the overlap results now serves as the list of colliders the ray
        // must ignore.
        touching.Add(wall.GetComponent<Collider>()!);
        Assert.True(h.World.Raycast(new Vector2(1, 0), Vector2.UnitX, 20f, LayerMask.All, touching, out var hit));
        Assert.Same(far, hit.GameObject);
        Assert.Equal(8f, hit.Distance, Tol);
        // A null list ignores nothing, so the ray meets the wall it starts in.
        Assert.True(h.World.Raycast(new Vector2(1, 0), Vector2.UnitX, 20f, LayerMask.All, null, out hit));
        Assert.Same(wall, hit.GameObject);

        // one collider alone: entered from outside where the ray meets it; from inside it has no way in
        var box = wall.GetComponent<Collider>()!;
        // From y = 6 downwards the ray enters through the top face at y = 2, after 4 of its 10
        // units.
        Assert.True(box.Raycast(new Vector2(1, 6), -Vector2.UnitY, 10f, out hit));
        Assert.Equal(new Vector2(1, 2), hit.Point, new Vector2Comparer(Tol));
        Assert.False(box.Raycast(new Vector2(1, 0), -Vector2.UnitY, 10f, out _));
        Assert.True(box.OverlapPoint(new Vector2(1.5f, -1.5f)));
        Assert.False(box.OverlapPoint(new Vector2(2.5f, 0f)));
    }

    [Fact]
    public void A_ray_returns_the_nearest_of_several_colliders_with_point_normal_and_tag()
    {
        // The nearest box is made second of three, so neither the first nor the last one created
        // would pass as the answer.
        using var h = new PhysicsHarness();
        h.Box("far", new Vector2(20, 0), new Vector2(2, 2));
        var near = h.Box("near", new Vector2(8, 0), new Vector2(2, 2));
        near.Tag = "Ground";
        h.Box("middle", new Vector2(14, 0), new Vector2(2, 2));

        // The direction has length 5, yet the distance must come out as 7 in world units (the face
        // at x = 8 - 1), not as 7 / 5 = 1.4 multiples of the direction.
        Assert.True(h.World.Raycast(Vector2.Zero, new Vector2(5, 0), 100f, LayerMask.All, out var hit));
        Assert.Same(near, hit.GameObject);
        Assert.Equal("Ground", hit.Tag);
        Assert.Equal(7f, hit.Distance, Tol);
        Assert.Equal(7f, hit.Point.X, Tol);
        Assert.Equal(-1f, hit.Normal.X, 0.001f);
        // A reach of 6.5 ends half a unit before the nearest face.
        Assert.False(h.World.Raycast(Vector2.Zero, Vector2.UnitX, 6.5f, LayerMask.All, out _));
    }

    [Fact]
    public void Masks_select_layers_and_triggers_are_hit_too()
    {
        using var h = new PhysicsHarness();
        h.Box("wall", new Vector2(5, 0), new Vector2(1, 4), layer: 3);
        var zone = h.Box("zone", new Vector2(10, 0), new Vector2(1, 4), trigger: true, layer: 7);

        // The wall stands in front of the zone, so a hit on the zone shows that the mask lets the
        // ray go through the wall, and that a trigger counts as a hit. With both layers in the
        // mask the nearer wall wins.
        Assert.True(h.World.Raycast(Vector2.Zero, Vector2.UnitX, 20f, LayerMask.Of(7), out var hit));
        Assert.Same(zone, hit.GameObject);
        Assert.True(h.World.Raycast(Vector2.Zero, Vector2.UnitX, 20f, LayerMask.Of(3, 7), out hit));
        Assert.Equal("wall", hit.GameObject!.Name);
        Assert.False(h.World.Raycast(Vector2.Zero, Vector2.UnitX, 20f, LayerMask.Of(4), out _));
        Assert.True(h.World.OverlapPoint(new Vector2(10, 1), LayerMask.Of(7), out hit));
        Assert.Same(zone, hit.GameObject);
        Assert.False(h.World.OverlapPoint(new Vector2(10, 1), LayerMask.Of(3), out _));
    }

    [Fact]
    public void Layer_31_takes_part_like_any_other()
    {
        // Layer 31 takes the highest bit of a 32-bit mask, which is the sign bit when the mask is
        // held in an int; a check such as "greater than zero" would lose it.
        using var h = new PhysicsHarness();
        h.Box("top layer", new Vector2(5, 0), new Vector2(1, 1), layer: 31);
        Assert.True(h.World.Raycast(Vector2.Zero, Vector2.UnitX, 10f, LayerMask.Of(31), out var hit));
        Assert.Equal("top layer", hit.GameObject!.Name);
    }

    [Fact]
    public void A_zero_length_circle_cast_hits_at_the_nearest_point_or_at_the_centre_when_inside()
    {
        using var h = new PhysicsHarness();
        h.Box("wall", new Vector2(3, 0), new Vector2(2, 10)); // faces at x = 2 and x = 4
        h.Box("farther", new Vector2(-3.5f, 0), new Vector2(2, 10)); // face at x = -2.5

        // Both boxes are within the radius of 4: the wall's face is 2 away and the other's 2.5.
        // The nearest point on the wall from (0, 1) is (2, 1).
        Assert.True(h.World.CircleCast(new Vector2(0, 1), 4f, Vector2.Zero, 0f, LayerMask.All, out var hit));
        Assert.Equal("wall", hit.GameObject!.Name);
        Assert.Equal(0f, hit.Distance);
        Assert.Equal(2f, hit.Point.X, Tol);
        Assert.Equal(1f, hit.Point.Y, Tol);

        // The centre lies inside the wall, so the hit point is the centre and not a point on a
        // face.
        Assert.True(h.World.CircleCast(new Vector2(3.5f, 2), 0.5f, Vector2.Zero, 0f, LayerMask.All, out hit));
        Assert.Equal(new Vector2(3.5f, 2), hit.Point);

        // A radius of 1.5 falls half a unit short of the wall's face.
        Assert.False(h.World.CircleCast(new Vector2(0, 1), 1.5f, Vector2.Zero, 0f, LayerMask.All, out _));
    }

    [Fact]
    public void A_swept_circle_stops_at_the_first_collider_in_its_path()
    {
        using var h = new PhysicsHarness();
        h.Ball("post", new Vector2(6, 0), 1f);
        h.Box("wall", new Vector2(12, 0), new Vector2(2, 10));

        // Distance is how far the circle's centre travels: the post's near edge is at x = 5, so a
        // circle of radius 1 stops with its centre at 4, while the hit point is on the post at 5.
        Assert.True(h.World.CircleCast(Vector2.Zero, 1f, Vector2.UnitX, 20f, LayerMask.All, out var hit));
        Assert.Equal("post", hit.GameObject!.Name);
        Assert.Equal(4f, hit.Distance, Tol);
        Assert.Equal(5f, hit.Point.X, Tol);
        Assert.Equal(-1f, hit.Normal.X, 0.01f);

        // At y = 3 the circle sweeps y = 2..4 and clears the post, whose top is at y = 1. It meets
        // the wall's face at x = 11 with its centre at 10, so a sweep of 9.5 finds nothing.
        Assert.True(h.World.CircleCast(new Vector2(0, 3), 1f, Vector2.UnitX, 20f, LayerMask.All, out hit));
        Assert.Equal("wall", hit.GameObject!.Name);
        Assert.Equal(10f, hit.Distance, Tol);
        Assert.False(h.World.CircleCast(new Vector2(0, 3), 1f, Vector2.UnitX, 9.5f, LayerMask.All, out _));
    }

    [Fact]
    public void A_swept_box_finds_a_building_ahead_and_rotation_changes_its_reach()
    {
        using var h = new PhysicsHarness();
        h.Box("building", new Vector2(40, 0), new Vector2(20, 400)); // left face at x = 30

        // 30 wide, swept 10 towards +x from x = 10: its right edge starts at 25 and reaches the face after 5
        Assert.True(h.World.BoxCast(new Vector2(10, 50), new Vector2(30, 400), 0f, Vector2.UnitX, 10f, LayerMask.All, out var hit));
        Assert.Equal("building", hit.GameObject!.Name);
        Assert.Equal(5f, hit.Distance, Tol);
        Assert.Equal(30f, hit.Point.X, Tol);
        Assert.Equal(-1f, hit.Normal.X, 0.01f);
        // From x = 0 the right edge starts at 15 and ends at 25, still 5 short of the face.
        Assert.False(h.World.BoxCast(new Vector2(0, 50), new Vector2(30, 400), 0f, Vector2.UnitX, 10f, LayerMask.All, out _));

        // a 2 x 2 box turned 45 degrees reaches √2 to the right of its centre
        Assert.True(h.World.BoxCast(new Vector2(20, 0), new Vector2(2, 2), 45f, Vector2.UnitX, 20f, LayerMask.All, out hit));
        Assert.Equal(10f - MathF.Sqrt(2f), hit.Distance, Tol);
        // Unturned, the same box reaches only 1 to the right, so it travels 9 instead of about
        // 8.59.
        Assert.True(h.World.BoxCast(new Vector2(20, 0), new Vector2(2, 2), 0f, Vector2.UnitX, 20f, LayerMask.All, out hit));
        Assert.Equal(9f, hit.Distance, Tol);
    }

    [Fact]
    public void A_box_that_starts_overlapping_hits_at_distance_zero()
    {
        using var h = new PhysicsHarness();
        h.Box("building", new Vector2(40, 0), new Vector2(20, 400));
        h.Box("beyond", new Vector2(80, 0), new Vector2(20, 400));

        // The box spans x = 29.5..32.5 and already overlaps the building, so the sweep must not go
        // on to the box beyond, whose face is at x = 70.
        Assert.True(h.World.BoxCast(new Vector2(31, 0), new Vector2(3, 3), 0f, Vector2.UnitX, 100f, LayerMask.All, out var hit));
        Assert.Equal("building", hit.GameObject!.Name);
        Assert.Equal(0f, hit.Distance);
        // The right edge is at 28.6 + 1.5 = 30.1, an overlap of 0.1; from x = 28 it is at 29.5 and
        // misses.
        Assert.True(h.World.OverlapBox(new Vector2(28.6f, 0), new Vector2(3, 3), 0f, LayerMask.All, out hit));
        Assert.Equal(30f, hit.Point.X, Tol);
        Assert.False(h.World.OverlapBox(new Vector2(28, 0), new Vector2(3, 3), 0f, LayerMask.All, out _));
    }

    [Fact]
    public void Static_colliders_follow_their_objects_when_moved_or_rescaled()
    {
        using var h = new PhysicsHarness();
        var grown = h.Box("grown", new Vector2(5, 0), new Vector2(1, 1));
        var moved = h.Box("moved", new Vector2(5, 10), new Vector2(1, 1));
        h.Step();

        grown.Transform.LocalScale = new Vector3(4, 1, 1);
        moved.Transform.Position = new Vector3(5, 20, 0);
        // No step runs between the changes and the queries, so this call is what has to bring the
        // colliders up to date with their objects.
        h.World.SyncTransforms();

        Assert.True(h.World.Raycast(Vector2.Zero, Vector2.UnitX, 10f, LayerMask.All, out var hit));
        // Scaled by 4, the box spans x = 3..7; a collider left at its old size would be met at
        // 4.5.
        Assert.Equal(3f, hit.Distance, Tol);
        Assert.False(h.World.Raycast(new Vector2(0, 10), Vector2.UnitX, 10f, LayerMask.All, out _));
        Assert.True(h.World.Raycast(new Vector2(0, 20), Vector2.UnitX, 10f, LayerMask.All, out hit));
        Assert.Same(moved, hit.GameObject);
    }

    [Fact]
    public void Queries_follow_bodies_that_moved_and_skip_colliders_out_of_the_world()
    {
        using var h = new PhysicsHarness();
        var crate = h.Box("crate", new Vector2(5, 0), new Vector2(1, 1), BodyType.Dynamic);
        crate.GetComponent<RigidBody>()!.Velocity = new Vector2(0, 50);
        // 50 units a second over 5 steps of 0.02 seconds; the crate then spans y = 4.5..5.5, clear
        // of a ray along y = 0.
        h.Step(5); // 5 units up

        Assert.False(h.World.Raycast(new Vector2(0, 0), Vector2.UnitX, 10f, LayerMask.All, out _));
        Assert.True(h.World.Raycast(new Vector2(0, 5), Vector2.UnitX, 10f, LayerMask.All, out var hit));
        Assert.Same(crate, hit.GameObject);

        crate.SetActive(false);
        // No step runs after the object is switched off: its collider must be gone from queries at
        // once.
        Assert.False(h.World.Raycast(new Vector2(0, 5), Vector2.UnitX, 10f, LayerMask.All, out _));
    }
}
