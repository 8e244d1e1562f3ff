using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Engine.Rendering;

/// <summary>Something drawn with a colour that animations may change.</summary>
public interface ITintable
{
    Color Color { get; set; }
}
