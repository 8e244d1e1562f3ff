namespace Tetherfall.Content.Art;

/// <summary>What sits on top of each arm at the shoulder.</summary>
public enum ShoulderStyle
{
    None,
    /// <summary>Rounded padding.</summary>
    Pads,
    /// <summary>Layered metal plates.</summary>
    Plates,
    /// <summary>Rock spikes.</summary>
    Spikes,
    /// <summary>A puffed sleeve.</summary>
    Puff,
}
