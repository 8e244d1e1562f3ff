/*
 * Checks that a TimelinePlayer moves objects, switches them on and off and makes calls at set
 * times, whether it plays through or is skipped to the end. Cut builds a scene with an actor, a
 * hint and a director holding three tracks, and records calls and finishes for the tests to
 * compare. Frames are 0.1 seconds, so a step count divided by ten is the play time.
 */
using Tetherfall.Engine.Animation;
using Tetherfall.Engine.Cameras;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;

namespace Tetherfall.Engine.Tests.Cameras;

public class TimelinePlayerTests
{
    private sealed class Cut : IDisposable
    {
        public readonly HeadlessRunner Run = new() { FrameSeconds = 0.1f };
        public TimelinePlayer Player = null!;
        public GameObject Actor = null!, Hint = null!;
        public readonly List<string> Calls = new();
        public int Finished;

        /// <summary>
        /// The tracks need the actor and hint objects, so these are made first. The Finished
        /// handler is attached after Load and before a test calls Play, so no finish is missed.
        /// </summary>
        public Cut()
        {
            Run.Load(1, "cut", s =>
            {
                Actor = new GameObject(s, "actor");
                Hint = new GameObject(s, "hint");
                var timeline = new Timeline()
                    .Add(new AnimationTrack(Actor, new AnimationClip("walk", 2f).Animate(AnimatedProperty.PositionX, Curve.Linear((0f, 0f), (2f, 10f)))))
                    .Add(new ActivationTrack(Hint, 0.5f, 1.5f, activeAfter: false))
                    .Add(new CallTrack().At(0f, () => Calls.Add("start")).At(1f, () => Calls.Add("middle")).At(3f, () => Calls.Add("end")));
                Player = new GameObject(s, "director").Add(new TimelinePlayer { Timeline = timeline });
            });
            Player.Finished += _ => Finished++;
        }

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void Playing_moves_activates_and_calls_in_time_then_finishes()
    {
        using var cut = new Cut();
        // The duration is the latest end among the tracks: the walk ends at 2, the hint at 1.5 and
        // the last call comes at 3.
        Assert.Equal(3f, cut.Player.Duration);
        cut.Player.Play();
        // Play applies time 0 at once, so the call at 0 is made and the hint is hidden before any
        // frame runs.
        Assert.Equal(["start"], cut.Calls);
        Assert.False(cut.Hint.ActiveSelf);
        cut.Run.Step(6);
        // The walk covers 10 units in 2 seconds, so 0.6 seconds gives 3; the hint has been on
        // since 0.5.
        Assert.Equal(3f, cut.Actor.Transform.LocalPosition.X, 3);
        Assert.True(cut.Hint.ActiveSelf);
        Assert.Equal(["start"], cut.Calls);
        cut.Run.Step(5);
        Assert.Equal(["start", "middle"], cut.Calls);
        cut.Run.Step(5);
        Assert.False(cut.Hint.ActiveSelf);
        cut.Run.Step(20);
        Assert.Equal(["start", "middle", "end"], cut.Calls);
        Assert.False(cut.Player.IsPlaying);
        Assert.Equal(1, cut.Finished);
        // The walk ended a second before the timeline did, and the actor holds its last value.
        Assert.Equal(10f, cut.Actor.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Setting_the_time_to_the_duration_skips_to_the_end_state()
    {
        using var cut = new Cut();
        cut.Player.Play();
        cut.Run.Step(7);
        // Jumping from 0.7 to 3 still makes the calls that lie between, in order and once each,
        // and finishes without another step.
        cut.Player.Time = cut.Player.Duration;
        Assert.Equal(10f, cut.Actor.Transform.LocalPosition.X, 3);
        Assert.Equal(["start", "middle", "end"], cut.Calls);
        Assert.False(cut.Hint.ActiveSelf);
        Assert.False(cut.Player.IsPlaying);
        Assert.Equal(1, cut.Finished);
    }

    private sealed class Door : Component
    {
        public bool Open;
        /// <summary>
        /// Found by its name as text, so it can be private, but a rename must be matched in the
        /// CallTrack.
        /// </summary>
        private void OpenUp() => Open = true;
    }

    [Fact]
    public void A_call_by_method_name_reaches_the_component_and_a_wrong_name_fails_at_once()
    {
        using var cut = new Cut();
        var door = cut.Actor.Add(new Door());
        var track = new CallTrack().At(0.1f, door, "OpenUp");
        // The name is matched by case and looked up when the call is added, so a misspelling fails
        // here and not during play.
        Assert.Throws<ArgumentException>(() => track.At(0.2f, door, "Openup"));
        cut.Player.Timeline!.Add(track);
        cut.Player.Play();
        cut.Run.Step(2);
        Assert.True(door.Open);
    }

    [Fact]
    public void Time_stands_still_while_the_game_is_paused()
    {
        using var cut = new Cut();
        cut.Player.Play();
        cut.Run.Step(2);
        cut.Run.Host.Time.TimeScale = 0f;
        cut.Run.Step(10);
        // The timeline runs on scaled game time, so ten frames at scale 0 add nothing to the first
        // 0.2 seconds.
        Assert.Equal(0.2f, cut.Player.Time, 3);
    }
}
