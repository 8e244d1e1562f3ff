/*
 * Checks when a collision plays the punch sound, how loud it is, and in which order listeners and
 * sound run. Make builds a scene where a kinematic body overlaps a crate and takes one step, so
 * the collision has already happened when a test gets its objects. The tests then read the first
 * voice of the AudioManager, the speeds kept by CollsionSound, and a journal filled by its
 * collision event.
 */
using System.Numerics;
using Tetherfall.Engine.Audio;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Services;

namespace Tetherfall.Tests.Services;

public class CollsionSoundTests
{
    /// <summary>
    /// Shared by the tests so that Assert.Same can recognise the clip by reference.
    /// </summary>
    private static readonly AudioClip PunchClip = new("punch", 100, 1, new float[100]);

    /// <summary>
    /// A kinematic body with the impact sound overlaps a loose box, so their collision begins in the first physics
    /// step; a kinematic body keeps its velocity through the impact, which fixes the speed after it.
    /// </summary>
    private static (HeadlessRunner, AudioManager, CollsionSound) Make(float speedAfterImpact, float speedBefore, List<string>? journal = null)
    {
        // With this frame length one Step makes one physics step. A second one inside Make would
        // overwrite the last speed that the tests expect to equal speedBefore.
        var run = new HeadlessRunner { FrameSeconds = 0.02f };
        AudioManager? manager = null;
        CollsionSound? sound = null;
        run.Load(2, "play", s =>
        {
            manager = new GameObject(s, "AudioManager").Add(new AudioManager { sounds = [new() { name = "FastPunch", clip = PunchClip, volume = 0.8f }] });
            var body = new GameObject(s, "Body");
            body.Add(new RigidBody { BodyType = BodyType.Kinematic, Velocity = new Vector2(speedAfterImpact, 0f) });
            body.Add(new BoxCollider { Size = Vector2.One });
            // Seeds the current speed; the first physics step moves it into LastVelocity and takes
            // the body's own speed in its place.
            sound = body.Add(new CollsionSound { velocity = speedBefore });
            // The entry records whether the first voice was already playing when the listener ran,
            // which is how the order is proved later.
            if (journal != null) sound.collisionEvent.Add(() => journal.Add(manager!.audiosources[0].IsPlaying ? "event after sound" : "event"));
            var box = new GameObject(s, "Crate");
            // Unit boxes 0.6 apart overlap by 0.4, so contact needs no movement.
            box.Transform.Position = new Vector3(0.6f, 0f, 0f);
            box.Add(new RigidBody());
            box.Add(new BoxCollider { Size = Vector2.One });
        });
        // Set after the load but before the step, so the loose crate is not pulled away by
        // gravity.
        run.Host.World.Gravity = Vector2.Zero;
        run.Step();
        return (run, manager!, sound!);
    }

    /// <summary>
    /// 15 / 30 gives 0.5, and 40 / 30 is capped at 1. A speed of 0 gives the sound's configured
    /// 0.8, and a speed of 3 expects 1, not 0.1.
    /// </summary>
    [Theory]
    [InlineData(15f, 25f, 0.5f)]
    [InlineData(0f, 25f, 0.8f)]
    [InlineData(3f, 30f, 1f)]
    [InlineData(40f, 45f, 1f)]
    public void A_fast_body_plays_the_punch_at_its_speed_after_the_impact_over_30(float after, float before, float volume)
    {
        var (run, manager, sound) = Make(after, before);
        using var _ = run;
        Assert.Equal(before, sound.LastVelocity);
        var voice = manager.audiosources[0];
        Assert.True(voice.IsPlaying);
        Assert.Same(PunchClip, voice.Clip);
        Assert.Equal(volume, voice.Volume, 4);
    }

    /// <summary>
    /// The row of exactly 20 pins the bound as strict: the speed must exceed 20. The speed after
    /// the impact stays at 15, so only the earlier speed decides.
    /// </summary>
    [Theory]
    [InlineData(20f)]
    [InlineData(5f)]
    public void A_body_no_faster_than_20_plays_nothing(float before)
    {
        var journal = new List<string>();
        var (run, manager, _) = Make(15f, before, journal);
        using var __ = run;
        // The event proves that the collision took place, so the silence is not just a missed
        // contact.
        Assert.Equal(["event"], journal);
        Assert.DoesNotContain(manager.audiosources.Take(20), v => v.IsPlaying);
    }

    [Fact]
    public void The_scene_listeners_run_before_the_sound()
    {
        var journal = new List<string>();
        var (run, manager, _) = Make(15f, 25f, journal);
        using var __ = run;
        Assert.Equal(["event"], journal);
        Assert.True(manager.audiosources[0].IsPlaying);
    }

    [Fact]
    public void Each_physics_step_shifts_the_speed_into_the_last_speed()
    {
        var (run, _, sound) = Make(12f, 25f);
        using var __ = run;
        // After Make the 25 has moved to LastVelocity and 12 is current; one more step moves the
        // 12 along.
        Assert.Equal(12f, sound.velocity, 3);
        run.Step();
        Assert.Equal(12f, sound.LastVelocity, 3);
    }
}
