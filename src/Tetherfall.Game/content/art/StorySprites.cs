using Tetherfall.Content.Painting;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Content.Art;

/// <summary>The story scenes' own pieces (see <see cref="StoryArt"/>).</summary>
public sealed class StorySprites(SpriteSheet sheet)
{
    public SpriteSheet Sheet { get; } = sheet;
    /// <summary>The exit hut; pivot at its bottom centre (stands on a roof).</summary>
    public Sprite Exit => Sheet["story/exit"];
    /// <summary>The forest's way on: a timber arch with lanterns; pivot at its bottom centre.</summary>
    public Sprite Gate => Sheet["story/gate"];
    /// <summary>One bay of a steel frame, 4 x 4 units; repeats both ways; pivot at the bottom centre.</summary>
    public Sprite Girders => Sheet["yard/girders"];
    /// <summary>A striped roadworks barrier; pivot at its feet.</summary>
    public Sprite Barrier => Sheet["yard/barrier"];
    /// <summary>Crane skylines, far and near; each repeats every <see cref="StoryArt.LayerWidth"/> units, pivot at the bottom centre.</summary>
    public Sprite CranesFar => Sheet["yard/cranes-far"];
    public Sprite CranesNear => Sheet["yard/cranes-near"];
    /// <summary>A cone of light 34 units long; pivot at the lamp.</summary>
    public Sprite Searchlight => Sheet["night/searchlight"];
}
