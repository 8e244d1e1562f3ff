using Tetherfall.Level;

namespace Tetherfall.Scenes;

/// <summary>
/// What the chase keeps stocked on its shelf from the start: about as many of each copy as a long run has in play
/// at once (measured over half-hour runs of the autopilot), so play builds none. More in play at a time still works;
/// the shelf then builds the extra one.
/// </summary>
public static class CityCopies
{
    public const int EachGoon = 4;
    public const int Missiles = 16;
    public const int Charges = 5;
    public const int BombBlasts = 5;
    public const int Blasts = 2;
    public const int Pickups = 8;
    public const int Wrecks = 1;

    public static void Stock(CopyShelf shelf)
    {
        foreach (int type in CitySegmentBuilder.EnemyTypes) shelf.Prepare(EnemyTemplates.For(type), EachGoon);
        shelf.Prepare(ProjectileTemplates.Missile, Missiles);
        shelf.Prepare(ProjectileTemplates.Charge, Charges);
        shelf.Prepare(BlastTemplates.BombBlast, BombBlasts);
        shelf.Prepare(BlastTemplates.Explosion, Blasts);
        shelf.Prepare(CityProps.HealthPickupTemplate, Pickups);
        shelf.Prepare(HelicopterWrecks.City, Wrecks);
    }
}
