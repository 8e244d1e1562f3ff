namespace Tetherfall.Autopilot;

/// <summary>What the pilot looks for in a hold.</summary>
public enum HoldSearch
{
    /// <summary>The next swing onwards.</summary>
    Onward,

    /// <summary>Clinging below a roof's edge: up and a little ahead, or the roof just beyond the edge.</summary>
    OverTheTop,

    /// <summary>Stuck elsewhere: anything well ahead, away from where the doll got stuck.</summary>
    Further,

    /// <summary>Falling with nothing ahead in reach (down a gap, off a wall): anything above, the higher the better.</summary>
    Lifeline,

    /// <summary>A beast close ahead on the ground: a hold high above, a little behind to well ahead, to swing over it.</summary>
    Leap,
}
