/*
 * Checks the matrices that DrawPose gives for drawing, which lie between the last two physics
 * steps. StepSeconds is given a time that ends halfway between steps, so a moving body's drawn
 * pose differs from its Transform. An object without a moving body, or one that game code has just
 * placed, is drawn exactly at its Transform.
 */
using System.Numerics;
using Tetherfall.Engine.Physics;

namespace Tetherfall.Engine.Tests.Physics;

public class DrawPoseTests
{
    private static readonly Vector2EqualityWithin Near = new(0.001f);

    [Fact]
    public void A_body_and_what_hangs_below_it_are_drawn_between_the_last_two_steps()
    {
        using var h = new PhysicsHarness();
        var body = h.Box("body", Vector2.Zero, new Vector2(1, 1), BodyType.Dynamic);
        var rb = body.GetComponent<RigidBody>()!;
        // Drag would slow the turn, and the angles below rely on a steady 90 degrees a second, 1.8
        // a step.
        rb.AngularDrag = 0f;
        rb.Velocity = new Vector2(10, 0);
        rb.AngularVelocity = 90f;
        var sprite = body.AddChild("sprite");
        sprite.Transform.LocalPosition = new Vector3(1, 0, 0);
        sprite.Transform.LocalScale = new Vector3(2, 2, 1);

        h.Runner.StepSeconds(0.05f); // two steps, then half a step left over
        float alpha = h.Runner.Host.Time.PhysicsInterpolation;
        Assert.Equal(0.5f, alpha, 3);

        // the last step went from x = 0.2 to 0.4 and from 1.8 to 3.6 degrees
        var drawn = DrawPose.WorldMatrix(body.Transform);
        Assert.Equal(new Vector2(0.3f, 0), drawn.Translation, Near);
        // The first row of the matrix is the turned x axis, so its angle is the rotation: halfway
        // from 1.8 to 3.6 is 2.7.
        Assert.Equal(2.7f, MathF.Atan2(drawn.M12, drawn.M11) * 180f / MathF.PI, 2);

        var child = DrawPose.WorldMatrix(sprite.Transform);
        // The child sits 1 unit along the body's turned x axis, at about (1.299, 0.047). It has no
        // body of its own and follows the drawn pose of its parent.
        var expectedCentre = new Vector2(0.3f, 0) + 1f * new Vector2(MathF.Cos(2.7f * MathF.PI / 180f), MathF.Sin(2.7f * MathF.PI / 180f));
        Assert.Equal(expectedCentre, child.Translation, Near);
        Assert.Equal(2f, new Vector2(child.M11, child.M12).Length(), 3);
    }

    [Fact]
    public void Objects_without_a_moving_body_or_moved_by_game_code_are_drawn_where_they_are()
    {
        using var h = new PhysicsHarness();
        var wall = h.Box("wall", new Vector2(3, 1), new Vector2(1, 1));
        var body = h.Box("body", Vector2.Zero, new Vector2(1, 1), BodyType.Dynamic);
        body.GetComponent<RigidBody>()!.Velocity = new Vector2(10, 0);
        // One step and a half: the Transform stands at x = 0.2 while the body is drawn at about
        // 0.1.
        h.Runner.StepSeconds(0.03f);

        Assert.Equal(wall.Transform.LocalToWorld, DrawPose.WorldMatrix(wall.Transform));
        Assert.NotEqual(body.Transform.LocalToWorld, DrawPose.WorldMatrix(body.Transform));

        // A position set by game code is a jump, so it is drawn at once and not blended with the
        // pose before it.
        body.Transform.Position = new Vector3(-5, 0, 0);
        Assert.Equal(body.Transform.LocalToWorld, DrawPose.WorldMatrix(body.Transform));
    }
}
