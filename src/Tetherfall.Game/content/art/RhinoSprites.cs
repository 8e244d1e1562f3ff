using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

/// <summary>The charging beast in parts (see <see cref="RhinoArt"/>); the far legs are in shade.</summary>
public sealed class RhinoSprites(SpriteSheet sheet)
{
    public SpriteSheet Sheet { get; } = sheet;
    public Sprite Torso => Sheet["rhino/torso"];
    public Sprite Head => Sheet["rhino/head"];
    public Sprite Leg => Sheet["rhino/leg"];
    public Sprite LegFar => Sheet["rhino/leg-far"];
}
