using static Tetherfall.Content.Art.BuildingStyle;
using static Tetherfall.Scenes.CitySegments;

namespace Tetherfall.Scenes;

/// <summary>
/// The helicopter run's four stretches of night-time roofs, streamed one after another with the first always first.
/// No goons: the fight is with the helicopter overhead, so every stretch keeps holds high up (towers, hung beams and
/// containers) from which its missiles can be caught and flung back, and a pickup or a clinic.
/// </summary>
public static class HelicopterRunSegments
{
    public static IReadOnlyList<CitySegmentPlan> All { get; } =
    [
        new("Wide roofs", 100,
        [
            B(0f, 20f, 2f, Concrete), Tower(4f, 8f, 17f), Tower(14f, 6f, 20f),
            B(26f, 16f, 5f, Brick), Crate(32f), Tower(24f, 6f, 20f), Tower(36f, 8f, 20f),
            Beam(48f, 13f), Pickup(50f, 11f), Tower(46f, 6f, 23f),
            B(56f, 16f, 5f, Glass), Tower(58f, 8f, 20f), Tower(70f, 6f, 17f),
            B(78f, 20f, 2f, Concrete), Barrel(84f), Tower(80f, 6f, 17f), Tower(92f, 6f, 17f),
        ]),
        new("Hanging yard", 104,
        [
            B(0f, 16f, 2f, Brick), Tower(2f, 8f, 17f),
            Container(24f, 9f), Tower(18f, 6f, 20f), Tower(28f, 8f, 20f),
            B(34f, 12f, 5f, Concrete), Clinic(40f), Tower(36f, 6f, 20f),
            Beam(54f, 13f), Tower(50f, 8f, 23f), Tower(60f, 6f, 23f),
            B(64f, 16f, 8f, Glass), Pickup(72f), Tower(66f, 6f, 23f),
            Container(88f, 11f), Tower(84f, 6f, 20f),
            B(96f, 8f, 5f, Brick), Tower(96f, 6f, 20f),
        ]),
        new("Stepping towers", 100,
        [
            B(0f, 12f, 2f, Concrete), Tower(2f, 6f, 17f),
            B(16f, 8f, 5f, Glass), Tower(12f, 6f, 20f),
            B(28f, 8f, 8f, Brick), Tower(24f, 6f, 23f), Tower(34f, 6f, 23f),
            Beam(42f, 15f), Pickup(44f, 13f),
            B(48f, 12f, 11f, Concrete), Tower(46f, 8f, 26f), Tower(58f, 6f, 23f),
            B(66f, 12f, 5f, Brick), Tower(64f, 6f, 20f), Tower(76f, 6f, 20f),
            B(84f, 16f, 2f, Glass), Crate(90f), Tower(86f, 8f, 17f),
        ]),
        new("Crane gap", 100,
        [
            B(0f, 16f, 2f, Glass), Tower(4f, 8f, 17f),
            Jib(20f, 12f, 24f), Tyre(26f, 12f, 5f), Tyre(36f, 12f, 6f), Tower(18f, 6f, 20f), Tower(30f, 8f, 23f),
            B(48f, 12f, 2f, Concrete), Pickup(54f), Tower(44f, 6f, 17f), Tower(56f, 6f, 17f),
            Beam(66f, 12f), Tower(62f, 8f, 20f),
            B(74f, 24f, 5f, Brick), Barrel(80f), Tower(76f, 6f, 20f), Tower(90f, 8f, 20f),
        ]),
    ];
}
