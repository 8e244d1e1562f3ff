using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

public sealed class TutorialSprites(SpriteSheet sheet)
{
    public SpriteSheet Sheet { get; } = sheet;

    /// <summary>A dummy's post, pivot at its top centre (the surface a dummy stands on).</summary>
    public Sprite Post => Sheet["tutorial/post"];

    public Sprite Hatch => Sheet["tutorial/hatch"];
}
