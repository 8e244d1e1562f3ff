namespace Tetherfall.Content.Art;

/// <summary>What the head is: the courier's visor helmet, a face (with hair, hat and eyes of its own), or a whole-head piece.</summary>
public enum HeadStyle
{
    Helmet,
    Face,
    /// <summary>A hood around a face.</summary>
    Hood,
    /// <summary>A glass bubble over a face.</summary>
    Dome,
    /// <summary>A boxy tin head with lamp eyes.</summary>
    Robot,
    /// <summary>A little television set showing a face.</summary>
    Screen,
    /// <summary>A round metal helmet with a porthole.</summary>
    Diver,
    /// <summary>A flat-topped helm with an eye slit.</summary>
    GreatHelm,
    Pumpkin,
    /// <summary>A stitched sack with button eyes.</summary>
    Sack,
    /// <summary>A snowball with coal eyes and a carrot nose.</summary>
    Snowball,
    /// <summary>An angular armoured helmet with a glowing slit.</summary>
    Mech,
}
