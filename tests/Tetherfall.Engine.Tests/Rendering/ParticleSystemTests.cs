/*
 * Checks how many particles a system holds over time, when it plays and stops, and how its
 * particles move. Make loads a scene with one system, and optionally a child system, and returns
 * it with its runner; each test then advances time in frames of 0.1 s and reads the count, state
 * or particles. The counts depend on that frame length and on the long default lifetime, which a
 * test's setup may replace.
 */
using System.Numerics;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// The caller must dispose the returned runner, hence the using block around each test's body.
    /// </summary>
    private static (HeadlessRunner Run, ParticleSystem Ps) Make(Action<ParticleSystem> setup, bool child = false)
    {
        var run = new HeadlessRunner { FrameSeconds = 0.1f };
        ParticleSystem ps = null!;
        run.Load(1, "ps", s =>
        {
            var o = new GameObject(s, "fx");
            // A lifetime of 100 s outlasts the runs here, so ParticleCount equals the number
            // emitted so far. The setup comes afterwards and can override these values.
            ps = o.Add(new ParticleSystem { StartLifetime = 100f, MaxParticles = 500 });
            setup(ps);
            // The child neither plays by itself nor emits at a rate, so its particles can come
            // only from a burst after its parent's Play.
            if (child) o.AddChild("child").Add(new ParticleSystem { StartLifetime = 100f, PlayOnAwake = false, Emission = { RateOverTime = 0f } });
        });
        return (run, ps);
    }

    [Theory]
    [InlineData(10f, 1f, 10)]
    [InlineData(25f, 2f, 50)]
    [InlineData(3f, 0.5f, 1)] // 1.5 particles: the half is carried over, not rounded up
    public void The_rate_emits_its_count_over_time(float rate, float seconds, int expected)
    {
        var (run, ps) = Make(p => p.Emission.RateOverTime = rate);
        using (run)
        {
            run.RunFor(seconds);
            Assert.Equal(expected, ps.ParticleCount);
        }
    }

    [Fact]
    public void Bursts_fire_once_at_their_time_each_cycle()
    {
        var (run, ps) = Make(p =>
        {
            p.Emission.RateOverTime = 0f;
            p.Duration = 1f;
            p.Emission.AddBurst(new ParticleBurst(0f, 5f));
            // Fires at 0.45 and 0.65, both in the middle of a frame, so rounding in the summed
            // frame times cannot move them into a neighbouring frame.
            p.Emission.AddBurst(new ParticleBurst(0.45f, 2f, Cycles: 2, Interval: 0.2f));
        });
        using (run)
        {
            run.Step(); // 0..0.1
            Assert.Equal(5, ps.ParticleCount);
            run.Step(4); // ..0.5: the first of the repeated burst
            Assert.Equal(7, ps.ParticleCount);
            run.Step(2); // ..0.7: its repeat at 0.65
            Assert.Equal(9, ps.ParticleCount);
            run.Step(4); // ..1.1: the next cycle's burst at 1.0
            Assert.Equal(14, ps.ParticleCount);
        }
    }

    [Fact]
    public void A_burst_set_by_index_before_play_fires_with_its_count_in_children_too()
    {
        var (run, ps) = Make(p => { p.PlayOnAwake = false; p.Emission.RateOverTime = 0f; }, child: true);
        using (run)
        {
            var child = run.Find("child")!.GetComponent<ParticleSystem>()!;
            // Index 0 is set without any AddBurst before it, so SetBurst has to create the entry.
            // The counts 12.4 and 6.2 come out as 12 and 6 whole particles.
            ps.Emission.SetBurst(0, new ParticleBurst(0f, 12.4f));
            child.Emission.SetBurst(0, new ParticleBurst(0f, 6.2f));
            // Called on the parent only; the child must start with it.
            ps.Play();
            Assert.True(child.IsPlaying);
            run.Step();
            Assert.Equal(12, ps.ParticleCount);
            Assert.Equal(6, child.ParticleCount);
        }
    }

    [Fact]
    public void Stop_ends_emission_and_a_finished_system_runs_its_stop_action()
    {
        var (run, ps) = Make(p =>
        {
            p.Emission.RateOverTime = 10f;
            // At 10 per second and 0.35 s of life about 3.5 particles are alive at once, which is
            // why 3 or 4 is accepted below.
            p.StartLifetime = 0.35f;
            p.StopAction = ParticleStopAction.Disable;
        });
        using (run)
        {
            run.RunFor(1f);
            int before = ps.ParticleCount;
            Assert.InRange(before, 3, 4);
            ps.Stop();
            Assert.False(ps.IsPlaying);
            // Stop leaves living particles to age out, so one frame later there are fewer but the
            // object is still active.
            run.Step();
            Assert.True(ps.ParticleCount < before);
            Assert.True(run.Host.Scene.FindObjectOfType<ParticleSystem>() != null);
            // Longer than the 0.35 s lifetime, so the last particle dies and only then does the
            // stop action deactivate the object.
            run.RunFor(0.5f);
            Assert.Equal(0, ps.ParticleCount);
            Assert.False(ps.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void A_non_looping_system_stops_emitting_after_its_duration()
    {
        // 10 per second for 0.5 s gives 5; the remaining 1.5 s of the run must add none.
        var (run, ps) = Make(p => { p.Looping = false; p.Duration = 0.5f; p.Emission.RateOverTime = 10f; });
        using (run)
        {
            run.RunFor(2f);
            Assert.Equal(5, ps.ParticleCount);
            Assert.False(ps.IsEmitting);
        }
    }

    [Fact]
    public void Play_after_a_finished_cycle_emits_again_while_old_particles_still_fade()
    {
        var (run, ps) = Make(p => { p.Looping = false; p.Duration = 0.2f; p.Emission.RateOverTime = 0f; p.Emission.AddBurst(new ParticleBurst(0f, 3f)); });
        using (run)
        {
            run.RunFor(1f);
            Assert.Equal(3, ps.ParticleCount);
            Assert.False(ps.IsEmitting);
            // The 0.2 s cycle is over but its 3 particles live on. Play starts a new cycle at time
            // 0, so the burst fires again: 3 + 3 = 6.
            ps.Play();
            run.Step();
            Assert.Equal(6, ps.ParticleCount);
        }
    }

    [Fact]
    public void World_space_particles_stay_behind_when_the_emitter_moves()
    {
        var (run, ps) = Make(p =>
        {
            p.Emission.RateOverTime = 0f;
            // No speed and a point shape make the particle start exactly at the emitter and stay
            // there, so its position shows the simulation space alone.
            p.StartSpeed = 0f;
            p.Shape.Kind = ParticleShapeKind.Point;
            p.SimulationSpace = ParticleSimulationSpace.World;
        });
        using (run)
        {
            ps.Transform.Position = new Vector3(3f, 4f, 0f);
            ps.Emit(1);
            ps.Transform.Position = new Vector3(10f, 0f, 0f);
            run.Step();
            Assert.Equal(new Vector2(3f, 4f), ps.GetParticle(0).Position);
        }
    }

    [Fact]
    public void Gravity_pulls_particles_down()
    {
        var (run, ps) = Make(p => { p.Emission.RateOverTime = 0f; p.StartSpeed = 0f; p.GravityModifier = 1f; p.Shape.Kind = ParticleShapeKind.Point; });
        using (run)
        {
            ps.Emit(1);
            // Ten frames make 1 s, so the speed is 9.81. The exact fall is 4.905 units, but
            // stepping gives about 4.4 or 5.4 depending on whether position or velocity is updated
            // first; the bound of 4 admits both.
            run.Step(10);
            var p = ps.GetParticle(0);
            Assert.Equal(-9.81f, p.Velocity.Y, 3);
            Assert.True(p.Position.Y < -4f);
        }
    }
}
