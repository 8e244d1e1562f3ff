namespace Tetherfall.Engine.Rendering;

/// <summary>Something that shows a sprite that animations may swap.</summary>
public interface ISpriteHolder
{
    Sprite? Sprite { get; set; }
}
