namespace Tetherfall.Content.Art;

/// <summary>What sticks out of a face towards +x.</summary>
public enum SnoutStyle
{
    None,
    /// <summary>A round pig's snout.</summary>
    Pig,
    /// <summary>A long curved beak.</summary>
    Beak,
    /// <summary>A pale muzzle with a dark nose.</summary>
    Muzzle,
}
