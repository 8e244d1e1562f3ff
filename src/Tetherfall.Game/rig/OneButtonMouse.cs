using System.Numerics;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Input;
using Tetherfall.Services;

namespace Tetherfall.Rig;

/// <summary>
/// The one-button mouse (a settings choice, for a trackpad or a mouse without a second button): the mouse button
/// alone plays both ropes, as the first finger. A held rope, a quick click's automatic swing and the tap shot work as
/// with two buttons, and since the rope controller gives a new touch the other arm while one swings on its own, quick
/// clicks chain from arm to arm. The one thing a second button is needed for, the fling, gets help: a rope let go
/// while it holds an enemy stays on (for at most <see cref="StickySeconds"/>), so the next click comes as the second
/// finger and flings the enemy where it points. Either button counts as the button. Sits between the window's input
/// and the game; with the choice off it changes nothing.
/// A lone touch is always the first finger: the rope controller files it in its first slot and reads a tap's hold
/// by slot number, so a lone second finger could not shoot what its rope holds.
/// </summary>
public sealed class OneButtonMouse : IInputSource
{
    /// <summary>Longest time a rope on an enemy stays on after the button is let go, as long as an automatic swing.</summary>
    public const float StickySeconds = AutoSwingTimer.Length;

    private readonly EngineHost host;
    private readonly IInputSource? inner;
    private readonly TouchTracker tracker = new();
    private bool buttonWasDown;
    private int pressed = -1, stuck = -1;
    private bool liftStuck;
    private float pressedAt, stuckAt;
    private RopeController? rope;
    private int ropeLoad = -1;

    public OneButtonMouse(EngineHost host, IInputSource? inner)
    {
        this.host = host;
        this.inner = inner;
    }

    /// <summary>The finger of a rope that stays on for a fling, or -1.</summary>
    public int Stuck => stuck;

    public void Poll(InputState input)
    {
        inner?.Poll(input);
        if (!GameSettings.For(host).OneButtonMouse)
        {
            if (pressed >= 0 || stuck >= 0) Reset();
            return;
        }

        // either button counts as the one button
        bool down = false;
        var at = input.PointerPosition;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var t = input.GetTouch(i);
            if (t.FingerId is not (0 or 1) || t.Phase == TouchPhase.Ended) continue;
            down = true;
            at = t.Position;
        }

        float now = (float)host.Time.Time;
        var controller = Rope();
        if (liftStuck || (stuck >= 0 && (now - stuckAt >= StickySeconds || !HoldsEnemy(controller)))) LiftStuck();
        if (down && !buttonWasDown) Press(at, now);
        else if (down) tracker.Set(pressed, true, at);
        else if (buttonWasDown) Release(controller, now);
        buttonWasDown = down;
        tracker.Apply(input);
    }

    private void Press(Vector2 at, float now)
    {
        // a second touch flings what the stuck rope holds, which lets go the frame after
        pressed = stuck >= 0 ? 1 - stuck : 0;
        liftStuck = stuck >= 0;
        pressedAt = now;
        tracker.Set(pressed, true, at);
    }

    private void Release(RopeController? controller, float now)
    {
        if (pressed < 0) return;
        if (stuck < 0 && now - pressedAt >= RopeController.TapSeconds && controller is { FlingsHeld: true } && HoldsEnemy(controller))
        {
            stuck = pressed;
            stuckAt = now;
        }
        else tracker.Release(pressed);
        pressed = -1;
    }

    // looked up once a scene load, so a frame does not search the scene
    private RopeController? Rope()
    {
        if (host.Scenes.LoadCount != ropeLoad)
        {
            ropeLoad = host.Scenes.LoadCount;
            rope = host.Scene.FindObjectOfType<RopeController>();
        }
        return rope;
    }

    private static bool HoldsEnemy(RopeController? controller) => controller != null && (controller.enemyHit[0] || controller.enemyHit[1]);

    private void LiftStuck()
    {
        if (stuck >= 0 && stuck != pressed) tracker.Release(stuck);
        stuck = -1;
        liftStuck = false;
    }

    private void Reset()
    {
        if (pressed >= 0) tracker.Release(pressed);
        if (stuck >= 0) tracker.Release(stuck);
        pressed = stuck = -1;
        liftStuck = false;
        buttonWasDown = false;
    }
}
