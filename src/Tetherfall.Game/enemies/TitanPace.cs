using Tetherfall.Engine.Objects;

namespace Tetherfall.Enemies;

/// <summary>
/// The giant of the story's walk-through, which has no chase keeper to set its speed: it follows the doll at a fixed
/// pace and waits while the doll is less than <see cref="holdBack"/> ahead, so it looms but never catches it.
/// </summary>
public sealed class TitanPace : Component
{
    public const string BodyName = "Body";

    public Titan? titan;

    /// <summary>The walking pace, world units per second.</summary>
    public float pace = 8f;

    /// <summary>How close behind the doll the giant comes.</summary>
    public float holdBack = 14f;

    public GameObject? player;

    protected override void OnStarted() => player ??= Scene.Find(BodyName);

    protected override void OnFrame()
    {
        if (titan == null) return;
        bool near = player.Exists() && player!.Transform.Position.X - titan.Transform.Position.X < holdBack;
        titan.speed = near ? 0f : pace;
    }
}
