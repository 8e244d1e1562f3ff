using Tetherfall.Engine.Mathematics;

namespace Tetherfall.Menus;

/// <summary>The interface's colours where it draws no picture: the dimming veil, warm white and soft text, gold figures.</summary>
public static class Palette
{
    public static readonly Color Dim = Color.FromBytes(6, 8, 16, 170);
    public static readonly Color Text = Color.FromBytes(250, 244, 232);
    public static readonly Color SoftText = Color.FromBytes(182, 194, 214);
    public static readonly Color Gold = Color.FromBytes(255, 205, 70);
    public static readonly Color Track = Color.FromBytes(30, 38, 60);

    /// <summary>Tints of a picture: the chosen row and the others.</summary>
    public static readonly Color Highlight = Color.FromBytes(150, 230, 220);
    public static readonly Color Muted = Color.FromBytes(150, 150, 170);
}
