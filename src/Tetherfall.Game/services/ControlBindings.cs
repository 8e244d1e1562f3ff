using Tetherfall.Engine.Input;

namespace Tetherfall.Services;

/// <summary>
/// The player's keys: the two rope buttons (each fires its arm's rope at the pointer, as the mouse buttons do by
/// default), pause, skipping a cut scene, the frame-rate overlay and full screen. Every action has its own key:
/// binding a key another action holds gives that action this one's old key.
/// </summary>
public sealed record ControlBindings
{
    public Key RopeLeft { get; init; } = Key.MouseLeft;
    public Key RopeRight { get; init; } = Key.MouseRight;
    public Key Pause { get; init; } = Key.Escape;
    public Key Skip { get; init; } = Key.Space;
    public Key Overlay { get; init; } = Key.F3;
    public Key Fullscreen { get; init; } = Key.F11;

    public static readonly ControlAction[] Actions = Enum.GetValues<ControlAction>();

    public Key For(ControlAction action) => action switch
    {
        ControlAction.RopeLeft => RopeLeft,
        ControlAction.RopeRight => RopeRight,
        ControlAction.Pause => Pause,
        ControlAction.Skip => Skip,
        ControlAction.Overlay => Overlay,
        _ => Fullscreen,
    };

    /// <summary>The bindings with the action on the key; the action that had the key takes the old one.</summary>
    public ControlBindings With(ControlAction action, Key key)
    {
        var old = For(action);
        var result = this;
        foreach (var other in Actions)
            if (other != action && For(other) == key) result = result.Set(other, old);
        return result.Set(action, key);
    }

    /// <summary>Whether the action's key went down this frame.</summary>
    public bool Pressed(InputState input, ControlAction action) => input.KeyDown(For(action));

    private ControlBindings Set(ControlAction action, Key key) => action switch
    {
        ControlAction.RopeLeft => this with { RopeLeft = key },
        ControlAction.RopeRight => this with { RopeRight = key },
        ControlAction.Pause => this with { Pause = key },
        ControlAction.Skip => this with { Skip = key },
        ControlAction.Overlay => this with { Overlay = key },
        _ => this with { Fullscreen = key },
    };
}
