namespace Tetherfall.Menus;

/// <summary>The faces a button can wear: teal for the main actions, amber to stand out, grey for the rest.</summary>
public enum ButtonStyle
{
    Teal,
    Amber,
    Grey,
    Red,
}
