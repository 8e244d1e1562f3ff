using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

public sealed class TutorialSprites(SpriteSheet sheet)
{
    public SpriteSheet Sheet { get; } = sheet;

    /// <summary>The rooftop door out of the last lesson, pivot at its bottom centre (stands on a roof).</summary>
    public Sprite Door => Sheet["tutorial/door"];

    /// <summary>A dummy's post, pivot at its top centre (the surface a dummy stands on).</summary>
    public Sprite Post => Sheet["tutorial/post"];

    public Sprite Hatch => Sheet["tutorial/hatch"];
}
