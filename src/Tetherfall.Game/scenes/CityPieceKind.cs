namespace Tetherfall.Scenes;

/// <summary>What a piece of a city segment is.</summary>
public enum CityPieceKind
{
    /// <summary>A building standing on the street far below, its roof at Y; ropes and feet hold on it.</summary>
    Building,

    /// <summary>A dim tower behind the street; it meets nothing but catches a rope near the touched point.</summary>
    BackTower,

    /// <summary>A container hung on two cables, centred at (X, Y).</summary>
    Container,

    /// <summary>A steel beam hung on one long cable, centred at (X, Y).</summary>
    Beam,

    /// <summary>A crane jib from X to X + Width at height Y, with tyres hung under it.</summary>
    Jib,

    /// <summary>A tyre on a rope under the jib, hanging Width units below Y.</summary>
    Tyre,

    Bush,
    Tree,

    /// <summary>A rooftop clinic that heals while the doll stays in it.</summary>
    Clinic,

    /// <summary>A marker that makes a health pickup each time its segment comes round.</summary>
    Pickup,

    Crate,
    Barrel,

    /// <summary>A marker where a rooftop enemy is made each time its segment comes round.</summary>
    Enemy,
}
