namespace Tetherfall.Content.Art;

/// <summary>The end of a leg.</summary>
public enum BootStyle
{
    Boot,
    /// <summary>Knee-high boots with a cuff.</summary>
    Tall,
    /// <summary>Trainers with a white sole and a stripe.</summary>
    Sneaker,
    /// <summary>A furry foot.</summary>
    Paw,
    /// <summary>Big armoured boots.</summary>
    Heavy,
    /// <summary>Shiny rubber boots.</summary>
    Wellies,
    Bare,
    /// <summary>Pointed shoes curled up at the toe, with a bell.</summary>
    Curled,
    /// <summary>A wooden ball foot.</summary>
    Peg,
    /// <summary>A webbed foot on a thin leg.</summary>
    Webbed,
    Hoof,
    /// <summary>No foot: the leg is a lump of snow.</summary>
    Snow,
    /// <summary>Soft knitted booties.</summary>
    Booties,
}
