using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

/// <summary>Interface pictures; icons by name ("pause", "retry", "home", "revive", "coin", ...).</summary>
public sealed class InterfaceSprites(SpriteSheet sheet)
{
    public SpriteSheet Sheet { get; } = sheet;
    public Sprite Panel => Sheet["ui/panel"];
    public Sprite PanelSmall => Sheet["ui/panel-small"];
    public Sprite PanelStrip => Sheet["ui/panel-strip"];
    public Sprite Banner => Sheet["ui/banner"];
    /// <summary>A translucent dark square to stretch over the screen behind a panel.</summary>
    public Sprite Dim => Sheet["ui/dim"];
    public Sprite ButtonTeal => Sheet["ui/button-teal"];
    public Sprite ButtonAmber => Sheet["ui/button-amber"];
    public Sprite ButtonRed => Sheet["ui/button-red"];
    public Sprite ButtonGrey => Sheet["ui/button-grey"];
    public Sprite RoundButton => Sheet["ui/button-round"];
    public Sprite RoundButtonAmber => Sheet["ui/button-round-amber"];
    public Sprite SliderTrack => Sheet["ui/slider-track"];
    /// <summary>Pivot at its left end, for a horizontal fill.</summary>
    public Sprite SliderFill => Sheet["ui/slider-fill"];
    public Sprite SliderHandle => Sheet["ui/slider-handle"];
    public Sprite DistanceFrame => Sheet["ui/distance-frame"];
    /// <summary>White, for the code to tint; pivot at its left end.</summary>
    public Sprite DistanceFill => Sheet["ui/distance-fill"];
    public Sprite HealthFrame => Sheet["ui/health-frame"];
    public Sprite HealthFill => Sheet["ui/health-fill"];
    /// <summary>The courier's head in a disc, for the distance bar and skin pages.</summary>
    public Sprite HeadIcon => Sheet["ui/head-icon"];
    /// <summary>The head icon's disc, for a skin's head shown over it.</summary>
    public Sprite HeadDisc => Sheet["ui/head-disc"];
    public Sprite PursuerIcon => Sheet["ui/pursuer-icon"];
    /// <summary>White light fading to the right, pivot at its left end: the warning glow at the screen's edge.</summary>
    public Sprite EdgeGlow => Sheet["ui/edge-glow"];

    public Sprite Icon(string name) => Sheet[$"ui/icon-{name}"];
}
