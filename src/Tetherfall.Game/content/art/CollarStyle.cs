namespace Tetherfall.Content.Art;

/// <summary>What is worn at the neck, over the body.</summary>
public enum CollarStyle
{
    None,
    /// <summary>A feather boa.</summary>
    Boa,
    /// <summary>A fur ruff.</summary>
    Fur,
    /// <summary>A frilled ruff.</summary>
    Ruff,
    BowTie,
    /// <summary>A baby's bib.</summary>
    Bib,
    /// <summary>A whistle on a cord.</summary>
    Whistle,
}
