using System.Numerics;
using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Content.Painting;

/// <summary>The colour a fill puts at each point (straight alpha).</summary>
public abstract class Paint
{
    public abstract Color At(Vector2 p);

    /// <summary>True when the colour depends on y only, so a row of pixels can share one look-up.</summary>
    public virtual bool ConstantAlongRows => false;

    public static implicit operator Paint(Color c) => new SolidPaint(c);

    /// <summary>From top colour to bottom colour over a vertical span.</summary>
    public static Paint Vertical(float top, Color topColour, float bottom, Color bottomColour)
        => new LinearGradient(new Vector2(0, top), new Vector2(0, bottom), [new(0f, topColour), new(1f, bottomColour)]);

    public static Paint Horizontal(float left, Color leftColour, float right, Color rightColour)
        => new LinearGradient(new Vector2(left, 0), new Vector2(right, 0), [new(0f, leftColour), new(1f, rightColour)]);

    public static Paint Radial(float x, float y, float radius, Color inner, Color outer)
        => new RadialGradient(new Vector2(x, y), radius, [new(0f, inner), new(1f, outer)]);
}
