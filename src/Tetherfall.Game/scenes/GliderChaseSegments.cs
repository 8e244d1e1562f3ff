using static Tetherfall.Content.Art.BuildingStyle;
using static Tetherfall.Scenes.CitySegments;

namespace Tetherfall.Scenes;

/// <summary>
/// The glider chase's four stretches of morning roofs, streamed one after another with the first always first. No
/// goons: the race is with the glider ahead, so every stretch keeps a tower or a hung beam in reach at each step,
/// and a pickup for the doll that clips a wall.
/// </summary>
public static class GliderChaseSegments
{
    public static IReadOnlyList<CitySegmentPlan> All { get; } =
    [
        new("Long roofs", 100,
        [
            B(0f, 24f, 2f, Concrete), Tower(4f, 6f, 17f), Tower(14f, 6f, 20f), Tower(24f, 8f, 20f),
            B(32f, 12f, 5f, Glass), Tower(34f, 6f, 20f), Tower(44f, 6f, 23f),
            Beam(54f, 14f), B(60f, 16f, 2f, Brick), Pickup(66f, 11f), Tower(56f, 8f, 20f), Tower(68f, 6f, 17f),
            B(84f, 16f, 5f, Concrete), Tower(78f, 6f, 20f), Tower(90f, 8f, 20f),
        ]),
        new("Water towers", 100,
        [
            B(0f, 12f, 2f, Brick), Barrel(6f), Tower(2f, 6f, 17f), Tower(12f, 6f, 20f),
            B(20f, 12f, 8f, Glass), Tower(22f, 8f, 23f),
            Beam(38f, 16f), Tower(36f, 6f, 23f), Tower(46f, 6f, 20f),
            B(52f, 16f, 5f, Concrete), Crate(60f), Tower(54f, 8f, 20f), Tower(66f, 6f, 20f),
            B(76f, 8f, 2f, Brick), Tower(76f, 6f, 17f),
            Container(90f, 12f), Tower(86f, 6f, 20f), Tower(96f, 6f, 20f),
        ]),
        new("High line", 100,
        [
            B(0f, 16f, 5f, Glass), Tower(2f, 8f, 20f), Tower(14f, 6f, 23f),
            Beam(26f, 17f), Tower(24f, 6f, 23f),
            B(32f, 12f, 11f, Concrete), Tower(34f, 6f, 26f), Tower(44f, 6f, 26f),
            Beam(54f, 19f), Pickup(56f, 16f), Tower(52f, 8f, 26f),
            B(62f, 12f, 8f, Brick), Tower(64f, 6f, 23f), Tower(74f, 6f, 20f),
            B(82f, 18f, 2f, Concrete), Tower(84f, 6f, 17f), Tower(94f, 6f, 17f),
        ]),
        new("Crane run", 104,
        [
            B(0f, 16f, 2f, Brick), Tower(4f, 8f, 17f),
            Jib(18f, 14f, 26f), Tyre(24f, 14f, 5f), Tyre(36f, 14f, 6f), Tower(16f, 6f, 20f), Tower(30f, 8f, 23f),
            B(46f, 16f, 5f, Glass), Tower(44f, 6f, 20f), Tower(56f, 6f, 20f),
            Beam(66f, 14f), Tower(64f, 8f, 20f),
            B(74f, 12f, 2f, Concrete), Pickup(80f), Tower(76f, 6f, 17f),
            B(90f, 14f, 5f, Brick), Tower(88f, 6f, 20f), Tower(98f, 6f, 17f),
        ]),
    ];
}
