namespace Tetherfall.Content.Art;

/// <summary>Ears that stand out of the head's outline.</summary>
public enum EarStyle
{
    None,
    Round,
    Pointy,
    Floppy,
    /// <summary>Tall, narrow ears (a horse's).</summary>
    Tall,
    /// <summary>Feathery gill frills on both sides.</summary>
    Frills,
}
