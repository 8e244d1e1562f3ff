namespace Tetherfall.Content.Painting;

/// <summary>Where a packed item landed: page and top-left pixel of its content (padding lies around it).</summary>
public readonly record struct PackedRect(int Page, int X, int Y, int Width, int Height);
