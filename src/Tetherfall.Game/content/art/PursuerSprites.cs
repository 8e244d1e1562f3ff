using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

/// <summary>
/// The pursuing machine. <see cref="Idle"/> and <see cref="Grab"/> are whole poses (pivot on the ground under
/// the machine) for an animator to swap on "Gotcha"; the parts let a rig move its arms.
/// </summary>
public sealed class PursuerSprites(SpriteSheet sheet)
{
    public SpriteSheet Sheet { get; } = sheet;
    public Sprite Idle => Sheet["pursuer/idle"];
    public Sprite Grab => Sheet["pursuer/grab"];
    public Sprite Tracks => Sheet["pursuer/tracks"];
    /// <summary>The cab; pivot at the top of the tracks, 1.5 units above the ground.</summary>
    public Sprite Hull => Sheet["pursuer/hull"];
    /// <summary>Arm segments reach along +x from their pivot joint.</summary>
    public Sprite ArmUpper => Sheet["pursuer/arm-upper"];
    public Sprite ArmLower => Sheet["pursuer/arm-lower"];
    public Sprite ClawOpen => Sheet["pursuer/claw-open"];
    public Sprite ClawClosed => Sheet["pursuer/claw-closed"];
    /// <summary>A glow to pulse over the sensor bar.</summary>
    public Sprite SensorGlow => Sheet["pursuer/sensor-glow"];
}
