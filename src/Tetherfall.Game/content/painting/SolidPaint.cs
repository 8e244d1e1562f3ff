/*
 * Returns one colour whatever the position, which is why it can report each row as constant.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Content.Painting;

public sealed class SolidPaint(Color colour) : Paint
{
    public Color Colour { get; } = colour;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public override Color At(Vector2 p) => Colour;

    public override bool ConstantAlongRows => true;
}
