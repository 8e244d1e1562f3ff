using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;

namespace Tetherfall.Menus;

/// <summary>
/// Makes the pointer's button plain to see: while the pointer is over an interactable button its face lights up
/// (a white copy of the face over it, under the label) and it swells a little; both ease back when the pointer
/// leaves. Runs on unscaled time, so it works in the pause menu and on the game-over panel too.
/// </summary>
public sealed class ButtonHover : Component
{
    public const float HoverScale = 1.06f;
    public static readonly Color GlowColor = Color.White.WithAlpha(0.3f);

    /// <summary>Share of the way to the hover look covered per second.</summary>
    public const float Ease = 14f;

    public UiButton? button;
    public UiImage? glow;
    private float lit;
    private Vector3 rest = Vector3.One;

    // a button held inside its screen corner keeps its size; it only lights up
    private bool swells = true;

    /// <summary>The pointer is over the button now.</summary>
    public bool Hovered { get; private set; }

    protected override void OnCreated()
    {
        button ??= GetComponent<UiButton>();
        rest = Transform.LocalScale;
        swells = GetComponent<CornerFit>() == null;
        if (button != null) button.HoverTint = Color.White;
        if (glow != null) glow.Enabled = false;
    }

    protected override void OnDisabled() => Settle();

    protected override void OnLateFrame()
    {
        Hovered = button is { Interactable: true } && ReferenceEquals(Host.Rendering.Interface.Hovered, button);
        float target = Hovered ? 1f : 0f;
        lit += (target - lit) * MathF.Min(1f, Ease * Time.UnscaledDeltaTime);
        if (MathF.Abs(lit - target) < 0.01f) lit = target;
        if (swells)
        {
            float s = 1f + (HoverScale - 1f) * lit;
            Transform.LocalScale = new Vector3(rest.X * s, rest.Y * s, rest.Z);
        }
        if (glow == null) return;
        glow.Enabled = lit > 0f;
        glow.Color = GlowColor.WithAlpha(GlowColor.A * lit);
    }

    private void Settle()
    {
        lit = 0f;
        Hovered = false;
        if (swells) Transform.LocalScale = rest;
        if (glow != null) glow.Enabled = false;
    }
}
