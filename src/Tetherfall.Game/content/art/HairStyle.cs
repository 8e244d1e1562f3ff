namespace Tetherfall.Content.Art;

/// <summary>Hair on a face head, drawn in the look's hair colour.</summary>
public enum HairStyle
{
    None,
    Spiky,
    /// <summary>A short rounded cut.</summary>
    Bob,
    /// <summary>A knot on top.</summary>
    Bun,
    /// <summary>A long braid down the back.</summary>
    Braid,
    /// <summary>Untamed tufts all round.</summary>
    Wild,
    /// <summary>Hair that burns upwards.</summary>
    Flame,
    /// <summary>A tall crest from front to back.</summary>
    Crest,
    Curly,
    /// <summary>A horse's mane down the back of the head.</summary>
    Mane,
}
