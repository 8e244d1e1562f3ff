using System.Numerics;
using Tetherfall.Engine.Hosting;
using Tetherfall.Engine.Input;
using Tetherfall.Services;

namespace Tetherfall.Rig;

/// <summary>
/// The one-button mouse (a settings choice, for a trackpad or a mouse without a second button): the mouse button
/// alone plays both ropes. A press fires the rope of the arm on the pointer's side of the doll; a held rope, a quick
/// click's automatic swing and the tap shot work as with two buttons, and since the rope controller gives a new touch
/// the other arm while one swings on its own, quick clicks chain from arm to arm. The one thing a second button is
/// needed for, the fling, gets help: a rope let go while it holds an enemy stays on (for at most
/// <see cref="StickySeconds"/>), so the next click is the second touch that flings the enemy where it points.
/// Sits between the window's input and the game; with the choice off it changes nothing.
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
        var rope = host.Scene.FindObjectOfType<RopeController>();
        if (liftStuck || (stuck >= 0 && (now - stuckAt >= StickySeconds || !HoldsEnemy(rope)))) LiftStuck();
        if (down && !buttonWasDown) Press(rope, at, now);
        else if (down) tracker.Set(pressed, true, at);
        else if (buttonWasDown) Release(rope, now);
        buttonWasDown = down;
        tracker.Apply(input);
    }

    private void Press(RopeController? rope, Vector2 at, float now)
    {
        if (stuck >= 0)
        {
            // the second touch: it flings what the stuck rope holds, which lets go the frame after
            pressed = 1 - stuck;
            liftStuck = true;
        }
        else pressed = Side(rope, at);
        pressedAt = now;
        tracker.Set(pressed, true, at);
    }

    private void Release(RopeController? rope, float now)
    {
        if (pressed < 0) return;
        if (stuck < 0 && now - pressedAt >= RopeController.TapSeconds && rope is { FlingsHeld: true } && HoldsEnemy(rope))
        {
            stuck = pressed;
            stuckAt = now;
        }
        else tracker.Release(pressed);
        pressed = -1;
    }

    /// <summary>The finger of the arm on the pointer's side of the doll's body: 0 (the left arm) left of it, else 1.</summary>
    private int Side(RopeController? rope, Vector2 at)
    {
        if (rope == null || host.Rendering.MainCamera is not { } camera) return 0;
        return at.X < camera.WorldToScreen(rope.BodyPoint).X ? 0 : 1;
    }

    private static bool HoldsEnemy(RopeController? rope) => rope != null && (rope.enemyHit[0] || rope.enemyHit[1]);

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
