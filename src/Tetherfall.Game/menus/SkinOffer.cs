namespace Tetherfall.Menus;

/// <summary>How a player comes by a skin.</summary>
public enum SkinOffer
{
    /// <summary>Selectable by everyone.</summary>
    Free,
    /// <summary>Sold skins that every player owns from the start.</summary>
    Gift,
    /// <summary>Selectable once its achievement is made.</summary>
    Achievement,
    /// <summary>Only through the hidden button; never sold.</summary>
    Secret,
    /// <summary>Bought with coins.</summary>
    Shop,
}
