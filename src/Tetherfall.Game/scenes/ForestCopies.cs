using Tetherfall.Level;

namespace Tetherfall.Scenes;

/// <summary>
/// What the forest run keeps stocked on its shelf from the start: about as many of each copy as a long run has in
/// play at once (measured over half-hour runs of the autopilot; the giant sweeps later than the city's pursuer, so
/// more goons, spent missiles and pickups wait behind the doll than in the city), and the beasts with their ram's
/// dust. More in play at a time still works; the shelf then builds the extra one.
/// </summary>
public static class ForestCopies
{
    public const int EachGoon = 6;
    public const int Missiles = 20;
    public const int Pickups = 11;
    public const int Rhinos = 8;
    public const int RamHits = 3;

    public static void Stock(CopyShelf shelf)
    {
        foreach (int type in CitySegmentBuilder.EnemyTypes) shelf.Prepare(EnemyTemplates.For(type), EachGoon);
        shelf.Prepare(ProjectileTemplates.Missile, Missiles);
        shelf.Prepare(ProjectileTemplates.Charge, CityCopies.Charges);
        shelf.Prepare(BlastTemplates.BombBlast, CityCopies.BombBlasts);
        shelf.Prepare(BlastTemplates.Explosion, CityCopies.Blasts);
        shelf.Prepare(CityProps.HealthPickupTemplate, Pickups);
        shelf.Prepare(RhinoTemplates.Rhino, Rhinos);
        shelf.Prepare(RhinoTemplates.RamHit, RamHits);
    }
}
