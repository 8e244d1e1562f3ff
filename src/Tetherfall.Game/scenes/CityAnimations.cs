using Tetherfall.Engine.Animation;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Scenes;

/// <summary>
/// The city's animator machines: the pickup's bob, the floating points' "Run", the multiplier badge's "AirTime" and
/// "Fail", and the pursuer's "Gotcha" grab. Machines hold no per-object state; a scene makes each once.
/// </summary>
public static class CityAnimations
{
    public const string Run = "Run";
    public const string AirTime = "AirTime";
    public const string Fail = "Fail";
    public const string Gotcha = "Gotcha";

    /// <summary>A gentle up and down loop.</summary>
    public static readonly AnimatorController Bob = AnimatorController.Single(
        new AnimationClip("Bob", 1.6f, loop: true).Animate(AnimatedProperty.PositionY, Curve.Smooth((0f, 0f), (0.8f, 0.25f), (1.6f, 0f))));

    /// <summary>
    /// Floating points: hidden until "Run", then they rise, swell and fade, and switch their top object off so the
    /// pool can hand them out again. "Run" on a running pop-up starts it over.
    /// </summary>
    public static AnimatorController PointsPopUp()
    {
        var hidden = new AnimationClip("Hidden", 0f).Animate(AnimatedProperty.ColorA, Curve.Constant(0f));
        var run = new AnimationClip(Run, 1f)
            .Animate(AnimatedProperty.PositionY, Curve.Smooth((0f, 0f), (1f, 1.8f)))
            .Animate(AnimatedProperty.ScaleX, Curve.Smooth((0f, 0.4f), (0.15f, 1.15f), (0.3f, 1f)))
            .Animate(AnimatedProperty.ScaleY, Curve.Smooth((0f, 0.4f), (0.15f, 1.15f), (0.3f, 1f)))
            .Animate(AnimatedProperty.ColorA, Curve.Linear((0f, 1f), (0.6f, 1f), (1f, 0f)))
            .OnTime(1f, o => o.Root.SetActive(false));
        var c = new AnimatorController();
        var idle = c.AddState("Hidden", hidden);
        var running = c.AddState(Run, run);
        c.AddTransition(idle, running, Run);
        c.AddTransition(running, running, Run);
        return c;
    }

    /// <summary>The multiplier badge: "AirTime" pops it in (again for each higher multiplier), "Fail" drops it away.</summary>
    public static AnimatorController Badge()
    {
        var hidden = new AnimationClip("Hidden", 0f).Animate(AnimatedProperty.ColorA, Curve.Constant(0f));
        var pop = new AnimationClip(AirTime, 0.35f)
            .Animate(AnimatedProperty.ColorA, Curve.Linear((0f, 0.3f), (0.1f, 1f)))
            .Animate(AnimatedProperty.ScaleX, Curve.Smooth((0f, 1.8f), (0.2f, 0.9f), (0.35f, 1f)))
            .Animate(AnimatedProperty.ScaleY, Curve.Smooth((0f, 1.8f), (0.2f, 0.9f), (0.35f, 1f)))
            .Animate(AnimatedProperty.Rotation, Curve.Smooth((0f, -25f), (0.2f, 6f), (0.35f, 0f)));
        var fail = new AnimationClip(Fail, 0.4f)
            .Animate(AnimatedProperty.ColorA, Curve.Linear((0f, 1f), (0.4f, 0f)))
            .Animate(AnimatedProperty.ScaleX, Curve.Linear((0f, 1f), (0.4f, 0.3f)))
            .Animate(AnimatedProperty.ScaleY, Curve.Linear((0f, 1f), (0.4f, 0.3f)))
            .Animate(AnimatedProperty.Rotation, Curve.Linear((0f, 0f), (0.4f, 40f)));
        var c = new AnimatorController();
        var idle = c.AddState("Hidden", hidden);
        var shown = c.AddState(AirTime, pop);
        var dropped = c.AddState(Fail, fail);
        c.AddAnyStateTransition(shown, AirTime);
        c.AddTransition(shown, shown, AirTime);
        c.AddAnyStateTransition(dropped, Fail);
        c.AddTransition(dropped, idle, exitTime: 1f);
        return c;
    }

    /// <summary>The pursuer idles with a slow sway of its arms' pose; "Gotcha" swaps in the grab and lunges.</summary>
    public static AnimatorController Pursuer(Sprite idle, Sprite grab)
    {
        var chase = new AnimationClip("Chase", 2.4f, loop: true)
            .SwapSprites("", (0f, idle))
            .Animate(AnimatedProperty.Rotation, Curve.Smooth((0f, 0f), (1.2f, 2.5f), (2.4f, 0f)));
        var seize = new AnimationClip(Gotcha, 0.5f)
            .SwapSprites("", (0f, grab))
            .Animate(AnimatedProperty.Rotation, Curve.Smooth((0f, 4f), (0.25f, -6f), (0.5f, 0f)))
            .Animate(AnimatedProperty.ScaleX, Curve.Smooth((0f, 1f), (0.2f, 1.12f), (0.5f, 1.05f)))
            .Animate(AnimatedProperty.ScaleY, Curve.Smooth((0f, 1f), (0.2f, 0.94f), (0.5f, 1f)));
        var c = new AnimatorController();
        var idleState = c.AddState("Chase", chase);
        var grabbing = c.AddState(Gotcha, seize);
        c.AddAnyStateTransition(grabbing, Gotcha);
        return c;
    }
}
