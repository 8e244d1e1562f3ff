namespace Tetherfall.Content.Art;

/// <summary>What the suit shows over its base colour.</summary>
public enum SuitPattern
{
    /// <summary>The courier's side panels and chest mark.</summary>
    Courier,
    /// <summary>Broad horizontal bands.</summary>
    Stripes,
    /// <summary>Pointed dark stripes from the sides.</summary>
    Tiger,
    /// <summary>Printed dots, like cheap newsprint.</summary>
    Halftone,
    /// <summary>Sewn-on patches and stitches.</summary>
    Patches,
    /// <summary>Metal plates with rivets.</summary>
    Rivets,
    /// <summary>Dark rock with glowing cracks.</summary>
    Cracks,
    /// <summary>Glowing lines along the seams.</summary>
    Neon,
    Camo,
    /// <summary>Diamonds in two colours.</summary>
    Harlequin,
    /// <summary>A pale belly patch on fur.</summary>
    Belly,
    /// <summary>Rows of feathers.</summary>
    Feathers,
    /// <summary>Square blocks.</summary>
    Pixels,
    /// <summary>An overall with a bib and straps.</summary>
    Dungarees,
    /// <summary>A long open coat with lapels.</summary>
    Coat,
    /// <summary>A wrap crossed over the chest with a sash.</summary>
    Robe,
    /// <summary>A cloth tabard over armour.</summary>
    Tabard,
    /// <summary>Wood grain with joints.</summary>
    Wood,
    /// <summary>A body of packed snow with coal buttons.</summary>
    Snow,
    /// <summary>Bright bands across the chest (a work vest).</summary>
    HiVis,
    /// <summary>Thin bands and a shiny sheen (an insect's body).</summary>
    Segments,
    /// <summary>A vest over bare arms with big numbers.</summary>
    Vest,
}
