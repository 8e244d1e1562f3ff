namespace Tetherfall.Content.Art;

/// <summary>What is worn on the back and shows around the body.</summary>
public enum BackStyle
{
    None,
    /// <summary>A cape to the hips.</summary>
    Cape,
    /// <summary>A cape to the knees.</summary>
    LongCape,
    /// <summary>A cape torn into tatters.</summary>
    Tattered,
    /// <summary>A tall pack.</summary>
    Pack,
    /// <summary>An air tank.</summary>
    Tank,
    /// <summary>A swim ring.</summary>
    Ring,
    /// <summary>A flat square delivery box.</summary>
    Box,
    /// <summary>A round chimney brush on a pole.</summary>
    Brush,
    /// <summary>A tail at the hips.</summary>
    Tail,
    /// <summary>A curly tail at the hips.</summary>
    CurlyTail,
}
