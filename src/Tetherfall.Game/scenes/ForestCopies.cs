using Tetherfall.Level;

namespace Tetherfall.Scenes;

/// <summary>
/// What the forest run keeps stocked on its shelf from the start: the goons, projectiles, blasts and pickups as the
/// city stocks them, and the beasts (up to two a segment, three segments in play) with their ram's dust. More in play
/// at a time still works; the shelf then builds the extra one.
/// </summary>
public static class ForestCopies
{
    public const int Rhinos = 6;
    public const int RamHits = 3;

    public static void Stock(CopyShelf shelf)
    {
        foreach (int type in CitySegmentBuilder.EnemyTypes) shelf.Prepare(EnemyTemplates.For(type), CityCopies.EachGoon);
        shelf.Prepare(ProjectileTemplates.Missile, CityCopies.Missiles);
        shelf.Prepare(ProjectileTemplates.Charge, CityCopies.Charges);
        shelf.Prepare(BlastTemplates.BombBlast, CityCopies.BombBlasts);
        shelf.Prepare(BlastTemplates.Explosion, CityCopies.Blasts);
        shelf.Prepare(CityProps.HealthPickupTemplate, CityCopies.Pickups);
        shelf.Prepare(RhinoTemplates.Rhino, Rhinos);
        shelf.Prepare(RhinoTemplates.RamHit, RamHits);
    }
}
