using System.Numerics;
using Tetherfall.Content;
using Tetherfall.Engine.Input;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;
using Tetherfall.Services;

namespace Tetherfall.Rig;

/// <summary>
/// The pad as the two fingers: each stick aims one arm's mark (left stick the first arm, right stick the second),
/// each trigger (or shoulder button) is that arm's finger, down at the mark. So a pull fires the rope towards the
/// mark and holds it, and a quick pull is a tap, through the same touch handling as the mouse. The marks show
/// while a pad is plugged in.
/// </summary>
/// <remarks>
/// A stick held out sets the mark's offset from its hand: the direction is the stick's, the distance grows from
/// <see cref="MinReach"/> at the edge of the dead zone to <see cref="Reach"/> at full tilt, and the mark eases
/// there at <see cref="Follow"/> per second (offset += (target - offset) x (1 - e^(-Follow dt)), in real time, so
/// a slowed game aims as briskly). A stick let go leaves the mark where it was aimed. A rooftop ahead and above is
/// a push up and forward; the rope's search reaches past the mark along the same line.
/// </remarks>
public sealed class GamepadAim : Component
{
    public const float DeadZone = 0.2f, MinReach = 3f, Reach = 10f, Follow = 18f;

    /// <summary>A trigger pulled past this fires; it has to fall below the second to let go.</summary>
    public const float PullAt = 0.6f, LetGoAt = 0.35f;

    /// <summary>Screen pixels the marks keep from the edges, and the size of a mark in world units.</summary>
    public const float EdgeMargin = 24f, MarkSize = 0.9f;

    /// <summary>Where each mark starts, from its hand: up and ahead, the second flatter than the first.</summary>
    public static readonly Vector2[] RestAim = [new(3.5f, 5.2f), new(5.4f, 3.2f)];

    private readonly Vector2[] aim = [RestAim[0], RestAim[1]];
    private readonly Vector2[] target = [RestAim[0], RestAim[1]];
    private readonly bool[] pulled = new bool[2];
    private readonly TouchTracker fingers = new();
    private readonly SpriteRenderer?[] marks = new SpriteRenderer?[2];
    private RopeController? ropes;

    /// <summary>Whether a pad drives the fingers this frame.</summary>
    public bool Active { get; private set; }

    /// <summary>The world point an arm's mark is on.</summary>
    public Vector2 AimPoint(int arm) => Hand(arm) + aim[arm];

    public SpriteRenderer? Mark(int arm) => marks[arm];

    protected override void OnCreated()
    {
        ropes = GetComponent<RopeController>();
        var sprite = GameArt.Shared.Interface.Icon("reticle");
        for (int arm = 0; arm < 2; arm++)
        {
            // the marks live beside the doll, not in it, so they neither turn nor tumble with the body
            var mark = new GameObject(Scene, arm == 0 ? "AimMarkLeft" : "AimMarkRight");
            mark.Transform.LocalScale = new Vector3(MarkSize, MarkSize, 1f);
            mark.Transform.Rotation = arm == 0 ? 0f : 45f;
            marks[arm] = mark.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = 20, Enabled = false });
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var m in marks)
            if (m.Exists()) Destroy(m!.GameObject);
    }

    /// <summary>
    /// Moves the marks by the sticks and adds the triggers' fingers to this frame's touches (after the mouse's, and
    /// never a finger the mouse already has down). The rope controller calls it before it reads the touches.
    /// </summary>
    internal void AddFingers(InputState input)
    {
        var pad = input.Gamepad;
        Active = pad.Connected;
        if (Active)
        {
            float ease = 1f - MathF.Exp(-Follow * Time.UnscaledDeltaTime);
            Steer(0, pad.LeftStick, ease);
            Steer(1, pad.RightStick, ease);
        }
        for (int arm = 0; arm < 2; arm++)
        {
            float trigger = !Active ? 0f : arm == 0 ? pad.LeftTrigger : pad.RightTrigger;
            bool shoulder = Active && pad.ButtonHeld(arm == 0 ? GamepadButton.LeftShoulder : GamepadButton.RightShoulder);
            pulled[arm] = shoulder || (pulled[arm] ? trigger > LetGoAt : trigger >= PullAt);
            fingers.Set(arm, pulled[arm], ScreenPoint(arm, input));
        }
        fingers.AppendTo(input);
    }

    protected override void OnLateFrame()
    {
        bool show = Active && ropes is { Enabled: true };
        bool safe = GameSettings.For(Host).Accessibility.ColourBlindRopes;
        for (int arm = 0; arm < 2; arm++)
        {
            if (marks[arm] is not { } mark) continue;
            mark.Enabled = show;
            if (!show) continue;
            var cam = Host.Rendering.MainCamera;
            var at = cam != null ? cam.ScreenToWorld(ScreenPoint(arm, Input)) : AimPoint(arm);
            mark.Transform.Position = at.WithZ();
            var colour = RopePalette.Arm(arm, safe);
            mark.Color = pulled[arm] ? colour : colour.WithAlpha(0.8f);
        }
    }

    private void Steer(int arm, Vector2 stick, float ease)
    {
        float tilt = stick.Length();
        if (tilt > DeadZone)
        {
            float reach = MinReach + (Reach - MinReach) * Math.Clamp((tilt - DeadZone) / (1f - DeadZone), 0f, 1f);
            target[arm] = stick / tilt * reach;
        }
        aim[arm] += (target[arm] - aim[arm]) * ease;
    }

    private Vector2 Hand(int arm) => ropes != null ? ropes.HandPoint(arm) : Transform.Position2;

    /// <summary>
    /// The mark in screen pixels, kept on the screen and out of the left corners where touches fire no rope (the
    /// pause button's corner and the one below it).
    /// </summary>
    private Vector2 ScreenPoint(int arm, InputState input)
    {
        var cam = Host.Rendering.MainCamera;
        var p = cam != null ? cam.WorldToScreen(AimPoint(arm)) : AimPoint(arm);
        float w = input.ScreenWidth, h = input.ScreenHeight;
        p = new Vector2(Math.Clamp(p.X, EdgeMargin, MathF.Max(EdgeMargin, w - EdgeMargin)), Math.Clamp(p.Y, EdgeMargin, MathF.Max(EdgeMargin, h - EdgeMargin)));
        bool corner = p.Y > h - RopeController.TopDeadZoneHeight || p.Y < RopeController.BottomDeadZoneHeight;
        if (corner && p.X < RopeController.DeadZoneWidth) p.X = RopeController.DeadZoneWidth + 1f;
        return p;
    }
}
