using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

public sealed class HealthSprites(SpriteSheet sheet)
{
    public SpriteSheet Sheet { get; } = sheet;
    public Sprite Pickup => Sheet["health/pickup"];
    /// <summary>Rooftop clinic booth, pivot at its bottom centre (stands on a roof).</summary>
    public Sprite Clinic => Sheet["health/clinic"];
    public Sprite Sign => Sheet["health/sign"];
    /// <summary>World health bar: frame, and fills with the pivot at their left end (scale x by the health).</summary>
    public Sprite BarFrame => Sheet["health/bar-frame"];
    public Sprite BarFill => Sheet["health/bar-fill"];
    public Sprite EnemyBarFill => Sheet["health/bar-fill-enemy"];
}
