namespace Tetherfall.Scenes;

/// <summary>What the pilot looks for in a hold.</summary>
public enum HoldSearch
{
    /// <summary>The next swing onwards.</summary>
    Onward,

    /// <summary>Stuck below a roof's edge: the roof just ahead to pull the doll over, else anything high above.</summary>
    OverTheTop,

    /// <summary>Stuck elsewhere: anything well ahead, away from where the doll got stuck.</summary>
    Further,
}
