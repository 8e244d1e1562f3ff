namespace Tetherfall.Content.Art;

/// <summary>The end of an arm.</summary>
public enum HandStyle
{
    Glove,
    /// <summary>A wide metal cuff and a big fist.</summary>
    Gauntlet,
    /// <summary>A round furry paw with pads.</summary>
    Paw,
    Bare,
    Mitten,
    Claw,
    /// <summary>A wooden ball.</summary>
    Wood,
    /// <summary>A bare twig with three prongs; the whole arm is a stick.</summary>
    Twig,
    /// <summary>A hard hoof.</summary>
    Hoof,
}
