namespace Tetherfall.Content.Art;

/// <summary>What sits on top of the head.</summary>
public enum HatStyle
{
    None,
    TopHat,
    FlatCap,
    /// <summary>A knitted hat with a bobble.</summary>
    Bobble,
    /// <summary>A wide, stiff brim with a pinched crown.</summary>
    Ranger,
    /// <summary>A rain hat with a long back brim.</summary>
    Souwester,
    /// <summary>A three-pointed cap with bells.</summary>
    Jester,
    /// <summary>A frilled baby's bonnet.</summary>
    Bonnet,
    HardHat,
    Beret,
    /// <summary>An upturned bucket.</summary>
    Bucket,
    /// <summary>A wide straw hat.</summary>
    Straw,
    /// <summary>A peaked cap.</summary>
    Cap,
    Crown,
    /// <summary>A tall feather plume.</summary>
    Plume,
    Headband,
    /// <summary>A flower over one ear.</summary>
    Flower,
    /// <summary>Two thin feelers.</summary>
    Feelers,
    /// <summary>One spiral horn.</summary>
    Horn,
    /// <summary>Two short curved horns.</summary>
    Horns,
    /// <summary>A crescent moon on a hood's point.</summary>
    Moon,
    /// <summary>A tuft of feathers on the crown.</summary>
    Tuft,
}
