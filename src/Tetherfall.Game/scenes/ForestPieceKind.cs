namespace Tetherfall.Scenes;

/// <summary>What a piece of a forest segment is.</summary>
public enum ForestPieceKind
{
    /// <summary>Ground from X to X + Width, its surface at y = 0; a bank at an end that meets a ravine.</summary>
    Ground,

    /// <summary>A tree standing behind the path at X; the giant fells it.</summary>
    Tree,

    /// <summary>A mossy rock, or a boulder when big: solid, and the wall a beast turns at.</summary>
    Rock,

    Stump,

    /// <summary>A loose log lying on the ground.</summary>
    Log,

    Fern,
    Bush,
    Mushrooms,

    /// <summary>A marker where a goon is made, standing at height Y, each time its segment comes round.</summary>
    Goon,

    /// <summary>A marker where a beast with its rider is made on the ground, each time its segment comes round.</summary>
    Rhino,

    /// <summary>A clinic on the ground that heals while the doll stays in it.</summary>
    Clinic,

    /// <summary>A marker that makes a health pickup each time its segment comes round, on the ground or floating at Y.</summary>
    Pickup,
}
