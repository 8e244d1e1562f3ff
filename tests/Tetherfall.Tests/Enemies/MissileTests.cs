/*
 * Flies missiles made from the real template in a CombatField and checks their speed, steering,
 * hit box and end. Launch does the launcher's part by setting the speed and enabling the
 * component, and Target adds the body they home on. Timed behaviour is sampled just before and
 * just after the moment it should change. A missile ends in one of two ways here: by bursting on
 * contact, or by timing out after GotConnected.
 */
using System.Numerics;
using Tetherfall.Enemies;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Scenes;
using Tetherfall.Scenes;

namespace Tetherfall.Tests.Enemies;

public class MissileTests
{
    /// <summary>A missile as a launcher lets it go: a fresh copy pointing its nose (local -x) along the heading, flight on.</summary>
    private static Missile Launch(Scene s, Vector2 at, float heading, float speed)
    {
        var copy = ProjectileTemplates.Missile.Instantiate(s, at.WithZ(), heading);
        var missile = copy.GetComponent<Missile>()!;
        // The speed goes in before the component is enabled, so the first update already flies
        // with it.
        missile.speed = speed;
        missile.Enabled = true;
        return missile;
    }

    /// <summary>A target named "Body" the missiles home on; on the background layer so nothing meets it.</summary>
    private static GameObject Target(Scene s, Vector2 at)
    {
        var o = new GameObject(s, Missile.BodyName) { Layer = GameLayers.Background };
        o.Transform.Position = at.WithZ();
        return o;
    }

    [Fact]
    public void A_missile_released_at_20_flies_at_10_after_five_seconds_and_keeps_that_speed()
    {
        using var field = CombatField.Open();
        var missile = Launch(field.Scene, new Vector2(0f, 0f), 180f, 20f);
        // The speed falls evenly by 2 a second: 20 - 2 × 2.5 = 15 at this point, and 10 after five
        // seconds.
        field.Run.RunFor(2.5f);
        Assert.InRange(missile.speed, 14.9f, 15.1f);
        field.Run.RunFor(2.55f);
        Assert.InRange(missile.speed, 9.96f, 10.01f);
        float settled = missile.speed;
        field.Run.RunFor(2f);
        // Compared exactly, since a settled missile must not lose even a little more speed.
        Assert.Equal(settled, missile.speed);
    }

    [Fact]
    public void The_hit_box_wakes_three_tenths_of_a_second_after_release()
    {
        using var field = CombatField.Open();
        var missile = Launch(field.Scene, Vector2.Zero, 0f, 5f);
        // The samples at 0.28 s and 0.32 s lie on either side of the 0.3 s at which the collider
        // is enabled.
        field.Run.RunFor(0.28f);
        Assert.False(missile.collider!.Enabled);
        field.Run.RunFor(0.04f);
        Assert.True(missile.collider.Enabled);
    }

    [Fact]
    public void A_missile_flies_along_its_nose_and_turns_towards_the_body()
    {
        using var field = CombatField.Open(s => Target(s, new Vector2(0f, 20f)));
        // nose along -x = +x in the world at a heading of 180; the body is straight above
        var missile = Launch(field.Scene, Vector2.Zero, 180f, 8f);
        field.Run.Step(5);
        Assert.True(missile.Transform.Position.X > 0.5f);
        field.Run.RunFor(1.5f);
        // The angle is taken from where the missile is now, because the direction to the body
        // changes as it flies. The difference is measured the short way round, so headings on both
        // sides of a full turn still compare well.
        float look = Angles.LookAngle(missile.Transform.Position2, new Vector2(0f, 20f));
        Assert.True(MathF.Abs(Angles.ShortestDifference(missile.Transform.Rotation, look)) < 20f,
            $"heading {missile.Transform.Rotation} look {look}");
    }

    [Fact]
    public void A_linked_missile_stops_steering_and_propelling_and_is_gone_six_seconds_later()
    {
        using var field = CombatField.Open(s => Target(s, new Vector2(0f, 20f)));
        var missile = Launch(field.Scene, Vector2.Zero, 180f, 8f);
        field.Run.Step(5);
        missile.GotConnected();
        // One step lets the link take effect before the heading and place are noted, so what
        // follows must show no turning and almost no movement.
        field.Run.Step();
        float heading = missile.Transform.Rotation;
        var at = missile.Transform.Position2;
        field.Run.RunFor(1.5f);
        Assert.Equal(heading, missile.Transform.Rotation, 2);
        Assert.True(Vector2.Distance(at, missile.Transform.Position2) < 0.05f);
        // This brings the time since the link to just over 5.9 s, with the missile still there;
        // the next 0.2 s carries it past six.
        field.Run.RunFor(4.4f);
        Assert.True(missile.GameObject.Exists());
        field.Run.RunFor(0.2f);
        Assert.False(missile.GameObject.Exists());
    }

    [Fact]
    public void A_missile_bursts_into_one_blast_on_its_first_contact_and_is_gone()
    {
        using var field = CombatField.Open(s => CombatField.Slab(s, "Wall", new Vector2(4f, 0f), new Vector2(1f, 6f)));
        var missile = Launch(field.Scene, Vector2.Zero, 180f, 10f);
        // Being gone is the sign of the burst, so the blast and its sound are looked for only
        // after that.
        Assert.True(field.StepUntil(() => !missile.GameObject.Exists(), 2f));
        var blasts = field.Scene.FindObjectsOfType<Explosion>();
        Assert.Single(blasts);
        // The blast must lie short of x = 4, where the wall is placed, on the side the missile
        // came from.
        Assert.InRange(blasts[0].Transform.Position.X, 2.5f, 3.6f);
        Assert.Equal(1, field.Playing(CombatField.BombClip));
    }
}
