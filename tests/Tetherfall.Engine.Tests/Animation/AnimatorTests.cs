/*
 * Checks state switching, trigger handling, clip events, sprite swaps and child paths of the
 * Animator by stepping a headless scene with a fixed frame. Make builds one object with a renderer
 * and an animator, and each test works out where the clip must be from the number of frames
 * stepped. The frame is 0.1 seconds unless a test passes its own length to StepSeconds. The caller
 * owns the returned runner and disposes it with a using block.
 */
using System.Numerics;
using Tetherfall.Engine.Animation;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Engine.Tests.Rendering;

namespace Tetherfall.Engine.Tests.Animation;

public class AnimatorTests
{
    private sealed class Feet : Component
    {
        public int Steps;
        /// <summary>
        /// Private and never called from C#: the clip events reach it through the text "Footfall",
        /// so renaming it means changing that text too.
        /// </summary>
        private void Footfall() => Steps++;
    }

    /// <summary>
    /// Load runs the scene builder before it returns, which is why anim is already set at the
    /// return. The optional callback runs last, when the object has its renderer and animator, and
    /// adds what a single test needs.
    /// </summary>
    private static (HeadlessRunner, Animator) Make(AnimatorController controller, Action<GameObject>? more = null)
    {
        var run = new HeadlessRunner { FrameSeconds = 0.1f };
        Animator anim = null!;
        run.Load(1, "anim", s =>
        {
            var o = new GameObject(s, "puppet");
            o.Add(new SpriteRenderer());
            anim = o.Add(new Animator { Controller = controller });
            more?.Invoke(o);
        });
        return (run, anim);
    }

    /// <summary>
    /// Idle bobs up and down in a one second loop, while Catch plays once for half a second,
    /// scaling x from 1 to 3 and fading alpha to 0. The first state added is the one the tests
    /// expect to start in.
    /// </summary>
    private static AnimatorController IdleAndCatch(out AnimationClip catchClip)
    {
        var c = new AnimatorController();
        var idle = c.AddState("Idle", new AnimationClip("idle", 1f, loop: true)
            .Animate(AnimatedProperty.PositionY, Curve.Linear((0f, 0f), (0.5f, 1f), (1f, 0f))));
        catchClip = new AnimationClip("catch", 0.5f)
            .Animate(AnimatedProperty.ScaleX, Curve.Linear((0f, 1f), (0.5f, 3f)))
            .Animate(AnimatedProperty.ColorA, Curve.Linear((0f, 1f), (0.5f, 0f)));
        var caught = c.AddState("Catch", catchClip);
        c.AddTransition(idle, caught, trigger: "Gotcha");
        // Exit time counts plays of the clip and not seconds: 1 means the end of the 0.5 second
        // catch clip, so no trigger is needed to return.
        c.AddTransition(caught, idle, exitTime: 1f);
        return c;
    }

    [Fact]
    public void A_trigger_switches_state_and_the_clip_moves_the_object_until_the_exit_time_returns()
    {
        var (run, anim) = Make(IdleAndCatch(out _));
        using (run)
        {
            run.Step(3);
            Assert.Equal("Idle", anim.CurrentStateName);
            // Three frames are 0.3 seconds, and the curve rises to 1 over 0.5 seconds: 0.3 / 0.5 =
            // 0.6.
            Assert.Equal(0.6f, anim.Transform.LocalPosition.Y, 3);
            anim.SetTrigger("Gotcha");
            run.Step();
            Assert.Equal("Catch", anim.CurrentStateName);
            // Taking the transition uses the trigger up, so it cannot fire the same switch again
            // later.
            Assert.False(anim.IsTriggerSet("Gotcha"));
            run.Step(2);
            // The frame that switched state already counts towards the new clip, so play stands at
            // 0.3 seconds: scale is 1 + 2 * 0.6 = 2.2 and alpha is 1 - 0.6 = 0.4.
            Assert.Equal(2.2f, anim.Transform.LocalScale.X, 3);
            Assert.Equal(0.4f, anim.GetComponent<SpriteRenderer>()!.Color.A, 3);
            run.Step(3);
            Assert.Equal("Idle", anim.CurrentStateName);
        }
    }

    [Fact]
    public void A_trigger_nobody_listens_to_changes_nothing_and_stays_set()
    {
        var (run, anim) = Make(IdleAndCatch(out _));
        using (run)
        {
            // No transition names "Run", so nothing uses it up and it is still set after five
            // frames.
            anim.SetTrigger("Run");
            run.Step(5);
            Assert.Equal("Idle", anim.CurrentStateName);
            Assert.True(anim.IsTriggerSet("Run"));
        }
    }

    [Theory]
    [InlineData(0.95f, 2)]  // 0.25 and 0.75
    [InlineData(2.05f, 4)]  // two full loops
    [InlineData(0.05f, 0)]
    public void Events_call_the_method_on_the_object_each_time_play_passes_them(float seconds, int steps)
    {
        var walk = new AnimationClip("walk", 1f, loop: true).OnTime(0.25f, "Footfall").OnTime(0.75f, "Footfall");
        var (run, anim) = Make(AnimatorController.Single(walk), o => o.Add(new Feet()));
        using (run)
        {
            // Rounding guards the frame count against float division landing just under a whole
            // number: 0.95 / 0.05 must give 19 frames, not 18.
            run.StepSeconds(0.05f, (int)MathF.Round(seconds / 0.05f));
            Assert.Equal(steps, anim.GetComponent<Feet>()!.Steps);
        }
    }

    [Fact]
    public void Sprites_swap_at_their_times()
    {
        var a = Art.Sprite();
        var b = Art.Sprite();
        var clip = new AnimationClip("blink", 1f, loop: true).SwapSprites("", (0f, a), (0.5f, b));
        var (run, anim) = Make(AnimatorController.Single(clip));
        using (run)
        {
            var sr = anim.GetComponent<SpriteRenderer>()!;
            run.Step(2);
            Assert.Same(a, sr.Sprite);
            // Six frames in all put play at 0.6 seconds, past the swap at 0.5.
            run.Step(4);
            Assert.Same(b, sr.Sprite);
        }
    }

    [Fact]
    public void A_child_is_animated_by_its_path()
    {
        // The path starts below the animator's own object: Arm is its child and Hand is the child
        // of Arm. Half of the one second clip gives 45 degrees, and the root must stay where it
        // was.
        var clip = new AnimationClip("wave", 1f).Animate("Arm/Hand", AnimatedProperty.Rotation, Curve.Linear((0f, 0f), (1f, 90f)));
        var (run, anim) = Make(AnimatorController.Single(clip), o => o.AddChild("Arm").AddChild("Hand"));
        using (run)
        {
            run.Step(5);
            Assert.Equal(45f, run.Find("Hand")!.Transform.LocalRotation, 2);
            Assert.Equal(Vector3.Zero, anim.Transform.LocalPosition);
        }
    }
}
