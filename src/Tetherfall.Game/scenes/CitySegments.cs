/*
 * Holds a fixed table of building layouts and the one-line helpers its rows are written with. The
 * helpers run once each time a row names them, while the static initializer fills the table, and
 * turn short argument lists into CityPiece values; being public, they also serve plans written
 * elsewhere. One CityPiece constructor takes them all, so its third and fourth values change
 * meaning with the kind: a roof and a width for a building, a y and a length for a jib, a jib's y
 * and a drop for a tyre. CitySegmentPlan.RoofAt then finds roof heights from the Building pieces
 * alone.
 */
using Tetherfall.Content.Art;
using static Tetherfall.Content.Art.BuildingStyle;

namespace Tetherfall.Scenes;

/// <summary>
/// The hand-made stretches of the city chase. Every building stands on the street far below, so a gap is a fall;
/// roofs sit on whole floors (-40 + 3n) and widths are the kit's (6, 8, 12, 16, 20, 24). Each segment starts with a
/// building within its first four units and ends with one near its end, and something to hook is always in reach
/// ahead and above. The first <see cref="Gentle"/> are gentle: every roof at the launch roof's height, short gaps with
/// something to swing from, no wall to fall against and no goons; a run's first minute is drawn from them in an order
/// of its seed. The first <see cref="Openings"/> of them start with a long level roof on from the launch roof, so an
/// idle doll walking right meets the pursuer there, not a gap; a run starts on one of those. The three after the
/// gentle set are the next gentlest.
/// </summary>
public static class CitySegments
{
    /// <summary>The street's top, where every building stands.</summary>
    public const float StreetY = -44f;

    /// <summary>How many segments, from the first, make the opening set: a run starts on one of them.</summary>
    public const int Openings = 3;

    /// <summary>How many segments, from the first, make the gentle set (the openings among them).</summary>
    public const int Gentle = 6;

    /// <summary>How many placements, from the first, are gentle: about the run's first minute.</summary>
    public const int GentlePlacements = 4;

    /// <summary>
    /// Each plan has its own x: its first building starts at 0 and its last ends at Length or up to
    /// eight units short, which leaves a gap at the end. "Gap jumps" ends at 84 + 12 = 96 of 104.
    /// In the first three plans the buildings touch from 0 to 64, so the first gap is there. The
    /// order of the plans matters, since Openings and Gentle count from the top: a plan inserted or
    /// moved there changes both sets, and an Enemy among the first six would break the gentle rule.
    /// A roof of 2 is on the floor grid as -40 + 3 * 14.
    /// </summary>
    public static IReadOnlyList<CitySegmentPlan> All { get; } =
    [
        new("Flat start", 96,
        [
            B(0f, 24f, 2f, Concrete), B(24f, 20f, 2f, Brick), B(44f, 20f, 2f, Glass),
            Tower(6f, 8f, 17f), Tower(18f, 6f, 14f), Tower(30f, 6f, 17f), Tower(40f, 8f, 17f), Bush(52f), Pickup(58f), Tower(54f, 6f, 14f),
            B(68f, 12f, 2f, Concrete), Tower(64f, 6f, 17f), Tower(74f, 8f, 17f),
            B(84f, 12f, 2f, Brick), Tower(86f, 6f, 14f),
        ]),
        new("Beam crossing", 100,
        [
            B(0f, 24f, 2f, Brick), B(24f, 16f, 2f, Glass), B(40f, 24f, 2f, Concrete),
            Tower(4f, 6f, 14f), Tower(12f, 8f, 17f), Tower(26f, 6f, 17f), Tower(36f, 8f, 17f), Crate(50f), Tower(50f, 6f, 14f),
            Beam(68f, 11f), Tower(62f, 6f, 20f), Tower(70f, 6f, 17f),
            B(72f, 16f, 2f, Brick), Pickup(80f), Tower(80f, 6f, 17f),
            B(92f, 8f, 2f, Glass), Tower(92f, 6f, 14f),
        ]),
        new("Container hop", 104,
        [
            B(0f, 20f, 2f, Glass), B(20f, 24f, 2f, Concrete), B(44f, 20f, 2f, Brick),
            Tower(2f, 8f, 14f), Tower(14f, 6f, 17f), Tower(28f, 6f, 17f), Tower(40f, 8f, 17f), Bush(56f), Tower(54f, 6f, 14f),
            Container(69f, 9f), Tower(64f, 6f, 20f), Tower(72f, 6f, 17f),
            B(74f, 12f, 2f, Glass), Tower(80f, 8f, 17f),
            B(90f, 12f, 2f, Concrete), Tower(92f, 6f, 14f), Tower(100f, 6f, 17f),
        ]),
        new("Water tanks", 100,
        [
            B(0f, 16f, 2f, Brick), Tower(2f, 8f, 17f), Tower(12f, 6f, 14f),
            B(20f, 12f, 2f, Concrete), Pickup(26f), Tower(22f, 6f, 17f),
            B(36f, 20f, 2f, Glass), Bush(44f), Tower(38f, 8f, 20f), Tower(50f, 6f, 17f),
            Beam(60f, 11f), Tower(58f, 6f, 20f),
            B(64f, 16f, 2f, Brick), Barrel(70f), Tower(66f, 6f, 14f), Tower(76f, 8f, 17f),
            B(84f, 16f, 2f, Concrete), Tower(86f, 6f, 17f), Tower(96f, 6f, 14f),
        ]),
        new("Rooftop garden", 100,
        [
            B(0f, 20f, 2f, Concrete), Tree(8f), Bush(15f), Tower(2f, 6f, 14f), Tower(12f, 8f, 17f),
            B(24f, 12f, 2f, Brick), Tower(26f, 6f, 17f),
            B(40f, 24f, 2f, Glass), Clinic(50f), Bush(58f), Tower(40f, 8f, 17f), Tower(54f, 6f, 20f),
            B(68f, 12f, 2f, Concrete), Tree(74f), Tower(70f, 6f, 14f),
            B(84f, 16f, 2f, Brick), Pickup(92f), Tower(84f, 8f, 17f), Tower(94f, 6f, 14f),
        ]),
        new("Crane yard", 104,
        [
            B(0f, 16f, 2f, Glass), Tower(2f, 6f, 14f), Tower(12f, 8f, 17f),
            B(20f, 16f, 2f, Concrete), Crate(28f), Tower(24f, 6f, 17f),
            Jib(36f, 11f, 14f), Tyre(40f, 11f, 5f), Tyre(45f, 11f, 5f), Tower(38f, 6f, 20f),
            B(50f, 16f, 2f, Brick), Tower(54f, 6f, 17f),
            B(70f, 12f, 2f, Glass), Tower(66f, 6f, 20f), Tower(72f, 8f, 17f),
            B(86f, 16f, 2f, Concrete), Tower(88f, 6f, 14f), Tower(98f, 6f, 17f),
        ]),
        new("Rooftop run", 96,
        [
            B(0f, 16f, 2f, Concrete), Tower(4f, 8f, 14f), Tower(14f, 6f, 17f),
            B(20f, 12f, 5f, Brick), Bush(24f), Tower(26f, 8f, 17f),
            B(36f, 8f, 5f, Glass), Tower(38f, 6f, 20f), Pickup(46f, 9f),
            B(48f, 16f, 2f, Concrete), Crate(58f), Tower(50f, 6f, 17f), Tower(60f, 6f, 17f),
            B(68f, 12f, 2f, Brick), Pickup(74f), Tower(72f, 8f, 14f),
            B(84f, 12f, 5f, Glass), Tower(84f, 6f, 20f), Tower(94f, 6f, 20f),
        ]),
        new("Step up", 100,
        [
            B(0f, 12f, -4f, Brick), Tower(2f, 8f, 8f), Tower(10f, 6f, 11f),
            B(16f, 8f, -1f, Concrete), Tower(18f, 6f, 14f),
            B(28f, 8f, 2f, Glass), Tower(26f, 6f, 17f),
            B(40f, 12f, 5f, Brick), Clinic(46f), Tower(36f, 8f, 20f), Tower(46f, 6f, 20f),
            B(56f, 8f, 8f, Glass), Tower(54f, 8f, 23f),
            B(72f, 16f, 11f, Concrete), Enemy(82f), Tower(64f, 6f, 26f), Tower(76f, 8f, 26f),
            B(92f, 8f, 5f, Brick), Tower(88f, 6f, 20f), Tower(96f, 6f, 17f),
        ]),
        new("Garden roofs", 100,
        [
            B(0f, 20f, -1f, Concrete), Tree(7f), Bush(15f), Tower(2f, 6f, 11f), Tower(12f, 8f, 11f),
            B(24f, 16f, 2f, Brick), Bush(31f), Tower(22f, 6f, 14f), Tower(34f, 6f, 17f),
            B(44f, 24f, 2f, Concrete), Clinic(51f), Pickup(61f), Tower(44f, 6f, 14f), Tower(56f, 8f, 14f),
            B(72f, 12f, 5f, Glass), Tree(78f), Tower(66f, 6f, 17f), Tower(78f, 6f, 20f),
            B(88f, 8f, 5f, Brick), Tower(88f, 6f, 20f),
        ]),
        new("Container yard", 104,
        [
            B(0f, 16f, -1f, Concrete), Barrel(6f), Tower(4f, 8f, 11f),
            Container(24f, 8f), Tower(16f, 8f, 14f), Pickup(31f, 12f),
            Container(38f, 9f), Tower(30f, 8f, 17f), Tower(42f, 6f, 17f),
            B(50f, 12f, -4f, Brick), Enemy(56f), Tower(52f, 6f, 11f),
            Beam(68f, 9f), Tower(62f, 8f, 17f), Tower(74f, 6f, 17f),
            B(80f, 20f, -1f, Concrete), Crate(86f), Barrel(92f), Tower(84f, 6f, 14f), Tower(96f, 6f, 14f),
        ]),
        new("Tower wall", 90,
        [
            B(0f, 12f, 2f, Brick), Tower(2f, 8f, 14f),
            B(16f, 8f, 8f, Concrete), Tower(12f, 6f, 20f),
            Beam(24f, 21f), B(28f, 12f, 14f, Glass), Tower(22f, 6f, 26f), Tower(34f, 6f, 26f),
            B(44f, 12f, 11f, Concrete), Bush(50f), Tower(44f, 8f, 23f),
            B(60f, 16f, 8f, Brick), Enemy(70f), Tower(58f, 6f, 20f), Tower(70f, 6f, 20f),
            B(80f, 8f, 5f, Glass), Tower(80f, 8f, 20f),
        ]),
        new("Gap jumps", 104,
        [
            B(0f, 8f, 5f, Glass), Tower(2f, 6f, 17f),
            B(20f, 6f, 5f, Concrete), Tower(10f, 6f, 20f), Tower(20f, 6f, 20f),
            B(38f, 8f, 5f, Brick), Tower(30f, 6f, 20f), Tower(40f, 6f, 17f),
            Beam(52f, 12f), Tower(48f, 8f, 20f), Pickup(58f, 11f),
            B(64f, 6f, 8f, Glass), Tower(58f, 6f, 20f), Tower(66f, 6f, 20f),
            B(84f, 12f, 5f, Concrete), Bush(90f), Tower(76f, 8f, 20f), Tower(88f, 6f, 17f),
        ]),
        new("Crane and tyres", 100,
        [
            B(0f, 12f, 2f, Brick), Tower(2f, 8f, 14f),
            B(16f, 16f, 5f, Concrete), Tower(12f, 6f, 20f), Tower(24f, 8f, 20f),
            Jib(32f, 11f, 20f), Tyre(38f, 11f, 5f), Tyre(46f, 11f, 6f), Tower(36f, 8f, 23f),
            B(56f, 12f, 2f, Glass), Crate(61f), Tower(48f, 8f, 20f), Tower(58f, 6f, 14f),
            B(72f, 16f, 5f, Brick), Enemy(80f), Tower(70f, 6f, 17f), Tower(80f, 6f, 17f),
            B(92f, 8f, 5f, Concrete), Tower(90f, 8f, 20f),
        ]),
        new("Canyon", 96,
        [
            B(0f, 8f, 8f, Glass), Tower(0f, 6f, 20f),
            B(12f, 16f, -7f, Brick), Crate(18f), Crate(19.4f), Tower(10f, 6f, 11f), Tower(20f, 6f, 5f),
            B(32f, 12f, -4f, Concrete), Pickup(38f), Tower(30f, 6f, 8f),
            Beam(45f, 9f), B(48f, 8f, 2f, Glass), Tower(40f, 6f, 17f), Tower(48f, 8f, 17f),
            B(60f, 16f, -1f, Brick), Barrel(66f), Tower(58f, 6f, 14f), Tower(68f, 6f, 11f),
            B(80f, 12f, 2f, Concrete), Enemy(86f), Tower(78f, 6f, 14f), Tower(90f, 6f, 14f),
        ]),
        new("Sky beams", 108,
        [
            B(0f, 12f, 5f, Concrete), Tower(2f, 8f, 17f),
            Beam(21f, 11f), Tower(14f, 6f, 20f),
            Beam(33f, 12f), Tower(26f, 6f, 20f), Tower(38f, 6f, 20f), Pickup(40f, 10f),
            Beam(46f, 11f), Tower(48f, 6f, 20f),
            B(56f, 8f, 5f, Brick), Tower(56f, 8f, 17f),
            Beam(74f, 11f), Tower(66f, 6f, 20f), Tower(76f, 6f, 20f),
            B(86f, 16f, 5f, Glass), Enemy(94f), Tower(86f, 6f, 17f), Tower(96f, 6f, 17f),
        ]),
        new("Rise and fall", 104,
        [
            B(0f, 8f, 2f, Brick), Tower(0f, 6f, 14f),
            Beam(10f, 15f), B(12f, 8f, 8f, Glass), Tower(8f, 6f, 23f),
            B(24f, 8f, 2f, Concrete), Tower(18f, 6f, 17f), Tower(26f, 6f, 14f),
            Beam(34f, 15f), B(36f, 8f, 8f, Glass), Tower(32f, 6f, 23f),
            B(48f, 12f, 2f, Brick), Enemy(55f), Tower(46f, 6f, 17f), Tower(56f, 6f, 14f),
            Beam(62f, 15f), B(64f, 8f, 8f, Concrete), Tower(60f, 8f, 23f),
            B(76f, 12f, 5f, Brick), Clinic(82f), Tower(74f, 6f, 20f), Tower(84f, 6f, 17f),
            B(92f, 8f, 5f, Glass), Tower(92f, 6f, 20f),
        ]),
        new("Enemy roofs", 100,
        [
            B(0f, 16f, 5f, Concrete), Enemy(9f), Tower(2f, 6f, 17f), Tower(12f, 6f, 17f),
            B(20f, 20f, 5f, Brick), Enemy(27f), Crate(34f), Tower(22f, 8f, 20f), Tower(34f, 6f, 20f),
            B(44f, 12f, 2f, Glass), Tower(44f, 8f, 14f),
            Container(62f, 10f), Tower(54f, 6f, 17f), Tower(64f, 6f, 17f), Pickup(68f, 10f),
            B(72f, 20f, 5f, Concrete), Enemy(80f), Barrel(86f), Tower(74f, 6f, 17f), Tower(86f, 8f, 20f),
        ]),
        new("Long drop", 100,
        [
            B(0f, 12f, 8f, Glass), Tower(2f, 8f, 23f),
            B(16f, 8f, 8f, Concrete), Tower(14f, 6f, 23f),
            B(28f, 12f, 5f, Brick), Tower(26f, 6f, 20f), Tower(36f, 6f, 20f),
            B(44f, 8f, 2f, Glass), Tower(44f, 8f, 17f),
            B(56f, 16f, -1f, Concrete), Bush(62f), Pickup(68f), Tower(54f, 6f, 14f), Tower(64f, 6f, 11f),
            B(76f, 12f, -4f, Brick), Tower(74f, 6f, 8f), Tower(84f, 6f, 8f),
            B(92f, 6f, -1f, Glass), Tower(92f, 6f, 11f),
        ]),
        new("Twin towers", 96,
        [
            B(0f, 12f, 8f, Brick), Tower(2f, 8f, 20f),
            Beam(14f, 21f), B(16f, 8f, 14f, Glass), Tower(10f, 6f, 26f),
            B(28f, 8f, 14f, Glass), Tower(22f, 6f, 26f), Tower(32f, 6f, 26f),
            B(40f, 16f, 8f, Concrete), Tree(48f), Tower(42f, 6f, 20f), Tower(52f, 6f, 20f),
            Beam(64f, 14f), Tower(60f, 6f, 20f), Pickup(58f, 12f),
            B(72f, 12f, 5f, Brick), Enemy(78f), Tower(70f, 6f, 17f), Tower(80f, 6f, 17f),
            B(88f, 8f, 2f, Concrete), Tower(88f, 6f, 14f),
        ]),
    ];

    // The pieces' own words, for the plans here and in the other streamed scenes.

    public static CityPiece B(float x, float width, float roof, BuildingStyle style) => new(CityPieceKind.Building, x, roof, width, style);

    /// <summary>
    /// Takes the width before the roof, as B does, and swaps them for the constructor; mixing them
    /// up still compiles, as both are floats. The style is fixed to Glass. RoofAt passes over this
    /// kind: in "Step up", RoofAt(58f) gives 8, the roof of the building from 56 to 64, and not the
    /// 23 of the tower placed at 54.
    /// </summary>
    public static CityPiece Tower(float x, float width, float roof) => new(CityPieceKind.BackTower, x, roof, width, Glass);

    /// <summary>
    /// Carries its own y, so it can be placed over a gap, where RoofAt has no roof to give.
    /// "Container hop" puts one at x 69, the middle of the gap from 64 to 74, with y 9 against
    /// roofs at 2.
    /// </summary>
    public static CityPiece Container(float x, float y) => new(CityPieceKind.Container, x, y);

    /// <summary>
    /// Needs a y for the same reason as a container. In "Rise and fall" the beam at x 10 has y 15,
    /// above the roofs at 2 and 8 on either side. It does not close the gap for RoofAt, which still
    /// returns null at x 10.
    /// </summary>
    public static CityPiece Beam(float x, float y) => new(CityPieceKind.Beam, x, y);

    /// <summary>
    /// The length goes where a building has its width. This makes the jib's piece only, so a plan
    /// lists the tyres beside it: "Crane yard" has Jib(36f, 11f, 14f) for the gap from 36 to 50,
    /// then tyres at 40 and 45.
    /// </summary>
    public static CityPiece Jib(float x, float y, float length) => new(CityPieceKind.Jib, x, y, length);

    /// <summary>
    /// Only the numbers tie a tyre to its jib: jibY repeats the jib's y by hand, and drop goes in
    /// the width's place. In "Crane and tyres" the jib and both tyres carry 11, with drops of 5 and
    /// 6. If the jib's y changes, jibY must change in each of its tyres.
    /// </summary>
    public static CityPiece Tyre(float x, float jibY, float drop) => new(CityPieceKind.Tyre, x, jibY, drop);

    /// <summary>
    /// NaN as y says that the plan gives no height. Test for it with float.IsNaN, since NaN is
    /// unequal even to itself and any &lt; or &gt; with it is false. Choose an x over a building:
    /// the bush at 52 in "Flat start" is over the roof from 44 to 64, where RoofAt gives 2; over a
    /// gap it would give null.
    /// </summary>
    public static CityPiece Bush(float x) => new(CityPieceKind.Bush, x, float.NaN);

    /// <summary>
    /// Has no y, like a bush, so its x needs a roof under it: the tree at 78 in "Garden roofs" is
    /// over the building from 72 to 84, whose roof is 5.
    /// </summary>
    public static CityPiece Tree(float x) => new(CityPieceKind.Tree, x, float.NaN);

    /// <summary>
    /// With y as NaN, its entry holds no height to update when the building under it is raised or
    /// lowered. The clinic at 46 in "Step up" is over the building from 40 to 52.
    /// </summary>
    public static CityPiece Clinic(float x) => new(CityPieceKind.Clinic, x, float.NaN);

    /// <summary>
    /// For a pickup over a roof, with y as NaN; over a gap RoofAt returns null, so the overload
    /// with a y is needed there. In "Rooftop run", Pickup(74f) is over the building from 68 to 80,
    /// while Pickup(46f, 9f) is in the gap from 44 to 48.
    /// </summary>
    public static CityPiece Pickup(float x) => new(CityPieceKind.Pickup, x, float.NaN);

    /// <summary>A pickup floating over a gap, where a swing passes.</summary>
    public static CityPiece Pickup(float x, float y) => new(CityPieceKind.Pickup, x, y);

    /// <summary>
    /// Crates can stand close together, as x need not be whole: "Canyon" has two at 18 and 19.4,
    /// both over the roof from 12 to 28.
    /// </summary>
    public static CityPiece Crate(float x) => new(CityPieceKind.Crate, x, float.NaN);

    /// <summary>
    /// Placed by x alone, with y as NaN: the barrels at 6 and 92 in "Container yard" are over the
    /// roofs that start at 0 and 80.
    /// </summary>
    public static CityPiece Barrel(float x) => new(CityPieceKind.Barrel, x, float.NaN);

    /// <summary>
    /// The first one comes in "Step up", at x 82 over the roof from 72 to 88, after the gentle
    /// plans. With y as NaN its x must be over a building, and the table keeps to that in each plan
    /// that has an enemy.
    /// </summary>
    public static CityPiece Enemy(float x) => new(CityPieceKind.Enemy, x, float.NaN);
}
