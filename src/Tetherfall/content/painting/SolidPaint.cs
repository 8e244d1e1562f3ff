/*
 * Gives one colour everywhere; Canvas reads Colour directly instead of calling At.
 */
using System.Numerics;
using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Content.Painting;

public sealed class SolidPaint(Color colour) : Paint
{
    public Color Colour { get; } = colour;

    public override Color At(Vector2 p) => Colour;
}
