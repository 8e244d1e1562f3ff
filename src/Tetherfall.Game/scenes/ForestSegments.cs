/*
 * Holds the forest run as plain data: each plan lists pieces by kind and x, and nothing is created
 * in the scene here. ForestScene hands the list, together with ForestSegmentBuilder.Build, to
 * EndlessRun.Segments, and the builder switches on each piece's kind to make the matching prop or
 * spawn marker. Short helper methods keep the tables readable by filling in only the fields their
 * kind needs. Every x counts from the segment's own left edge, so a plan says nothing about where
 * in the run it will lie.
 */
using static Tetherfall.Scenes.ForestTree;

namespace Tetherfall.Scenes;

/// <summary>
/// The hand-made stretches of the forest run. The ground lies at y = 0 (a ravine is a fall, which puts the doll back);
/// trees stand every 8 to 13 units with their crowns 9 to 13 up, so a rope always finds one ahead and a doll on the
/// ground sees the crowns; beasts patrol between two boulders. Every segment starts and ends on ground. The first three are the gentlest: the run starts
/// with one of them.
/// </summary>
public static class ForestSegments
{
    /// <summary>
    /// Built once, when the class is first initialised, and then shared by every reader. Nothing
    /// checks a plan, so edits must keep its sums right: the first ground strip starts at 0 and the
    /// last ends at the length, which the builder copies into EndlessPart. In "Ravine", 0 to 40 and
    /// 52 to 104 leave a gap 12 wide and fill the length of 104. Each gap has a floating pickup at
    /// its middle, here x = 46. Each Rhino needs a big rock on both sides, as 20 and 56 around 38
    /// in "Mossy rocks", because rocks are the walls its probe sees.
    /// </summary>
    public static IReadOnlyList<ForestSegmentPlan> All { get; } =
    [
        new("Into the woods", 100,
        [
            G(0f, 100f),
            T(4f, TallBroad), T(14f, TallRound), T(24f, Pine), T(34f, ShortBroad), T(45f, TallBroad), T(56f, TallRound),
            T(66f, Pine), T(76f, ShortRound), T(87f, TallBroad), T(96f, TallRound),
            F(8f), F(30f), B(50f), F(70f), M(18f), M(81f), R(60f), L(40f), P(52f, 9f),
        ]),
        new("Fern hollow", 100,
        [
            G(0f, 100f),
            T(5f, TallRound), T(15f, ShortBroad), T(25f, TallBroad), T(35f, Pine), T(46f, TallRound), T(56f, ShortBroad),
            T(67f, TallBroad), T(78f, Pine), T(88f, TallRound), T(97f, ShortRound),
            F(10f), F(12f), B(28f), F(44f), F(60f), B(73f), F(92f), M(38f), M(64f), S(20f), Goon(62f), P(84f),
        ]),
        new("Mossy rocks", 100,
        [
            G(0f, 100f),
            T(5f, TallBroad), T(15f, ShortRound), T(27f, TallRound), T(38f, Pine), T(48f, TallBroad), T(58f, ShortRound),
            T(68f, TallRound), T(79f, TallBroad), T(90f, Pine), T(98f, ShortRound),
            R(20f, big: true), R(56f, big: true), Rhino(38f), R(74f), F(8f), B(64f), M(84f), P(38f, 10f),
        ]),
        new("Ravine", 104,
        [
            G(0f, 40f, right: true), G(52f, 52f, left: true),
            T(6f, TallRound), T(16f, ShortBroad), T(26f, TallBroad), T(36f, TallRound), T(56f, TallBroad), T(66f, Pine),
            T(76f, TallRound), T(86f, ShortBroad), T(96f, TallBroad),
            F(10f), B(30f), F(60f), M(70f), Goon(82f), P(46f, 9f),
        ]),
        new("Goon camp", 100,
        [
            G(0f, 100f),
            T(4f, TallBroad), T(14f, Pine), T(24f, TallRound), T(35f, ShortBroad), T(45f, TallBroad), T(56f, TallRound),
            T(66f, ShortRound), T(77f, TallBroad), T(88f, Pine), T(97f, TallRound),
            R(30f, big: true), Goon(33f), Goon(52f), R(70f), S(60f), L(42f), Clinic(84f),
            F(10f), B(20f), M(92f),
        ]),
        new("Rhino run", 110,
        [
            G(0f, 110f),
            T(5f, TallRound), T(15f, TallBroad), T(25f, Pine), T(36f, TallRound), T(47f, ShortBroad), T(57f, TallBroad),
            T(67f, TallRound), T(78f, Pine), T(88f, TallBroad), T(98f, ShortRound), T(107f, TallRound),
            R(10f, big: true), Rhino(36f), R(62f, big: true), R(66f, big: true), Rhino(86f), R(106f, big: true),
            F(22f), M(50f), F(80f), P(60f, 11f),
        ]),
        new("Pines", 100,
        [
            G(0f, 100f),
            T(4f, Pine), T(13f, Pine), T(22f, TallRound), T(31f, Pine), T(40f, Pine), T(50f, TallBroad), T(60f, Pine),
            T(69f, Pine), T(79f, TallRound), T(89f, Pine), T(97f, Pine),
            L(36f), Goon(62f), S(74f), F(18f), B(46f), M(56f), F(84f),
        ]),
        new("Twin ravines", 104,
        [
            G(0f, 30f, right: true), G(40f, 26f, left: true, right: true), G(78f, 26f, left: true),
            T(5f, TallBroad), T(15f, TallRound), T(25f, ShortBroad), T(35f, TallBroad), T(46f, TallRound), T(56f, Pine),
            T(64f, TallBroad), T(73f, TallRound), T(84f, ShortBroad), T(94f, TallBroad), T(101f, TallRound),
            Goon(53f), R(60f), F(10f), B(48f), F(88f), P(35f, 9f), P(72f, 10f),
        ]),
        new("Old giants", 100,
        [
            G(0f, 100f),
            T(5f, TallBroad), T(17f, TallRound), T(29f, TallBroad), T(41f, TallRound), T(53f, TallBroad), T(65f, TallRound),
            T(77f, TallBroad), T(89f, TallRound), T(98f, ShortBroad),
            S(11f), S(35f), L(23f), L(71f), Clinic(50f), M(14f), M(60f), M(83f), F(46f), B(94f), Goon(86f),
        ]),
        new("Thicket", 100,
        [
            G(0f, 100f),
            T(4f, ShortBroad), T(12f, ShortRound), T(20f, TallBroad), T(28f, ShortRound), T(37f, ShortBroad), T(46f, TallRound),
            T(54f, ShortBroad), T(63f, ShortRound), T(72f, TallBroad), T(81f, ShortRound), T(90f, ShortBroad), T(98f, TallRound),
            B(8f), F(16f), B(24f), F(33f), B(50f), F(58f), B(67f), F(76f), B(86f), F(94f), Goon(40f), Goon(80f), P(60f),
        ]),
        new("Stony brook", 104,
        [
            G(0f, 48f, right: true), G(56f, 48f, left: true),
            T(6f, TallRound), T(16f, Pine), T(27f, TallBroad), T(38f, ShortRound), T(46f, TallBroad), T(59f, TallRound),
            T(69f, ShortBroad), T(79f, TallBroad), T(89f, Pine), T(99f, TallRound),
            R(24f), R(62f, big: true), Rhino(82f), R(102f, big: true), F(12f), M(34f), B(42f), P(52f, 8f),
        ]),
        new("Clearing", 100,
        [
            G(0f, 100f),
            T(4f, TallBroad), T(15f, TallRound), T(27f, TallBroad), T(40f, Pine), T(52f, TallRound), T(64f, TallBroad),
            T(76f, TallRound), T(88f, Pine), T(98f, TallBroad),
            S(34f), S(58f), M(46f), M(70f), F(20f), F(82f), Clinic(46f), P(70f, 10f),
        ]),
        new("Watchers", 100,
        [
            G(0f, 100f),
            T(5f, TallRound), T(15f, TallBroad), T(26f, ShortRound), T(36f, TallBroad), T(47f, Pine), T(57f, TallRound),
            T(67f, ShortBroad), T(78f, TallBroad), T(88f, TallRound), T(97f, Pine),
            R(25f, big: true), Goon(28f), R(70f, big: true), Goon(73f),
            L(48f), F(10f), B(38f), F(60f), M(86f),
        ]),
    ];

    /// <summary>
    /// The second number is a width, not a right edge: G(40f, 26f) covers 40 to 66. Set left or
    /// right only where the strip ends at a ravine; an edge at 0 or at the segment's length keeps
    /// false, since the neighbouring segment's ground carries on there.
    /// </summary>
    private static ForestPiece G(float x, float width, bool left = false, bool right = false)
        => new(ForestPieceKind.Ground, x, Width: width, BankLeft: left, BankRight: right);

    /// <summary>
    /// The static using at the top lets the tables pass bare names such as Pine.
    /// </summary>
    private static ForestPiece T(float x, ForestTree kind) => new(ForestPieceKind.Tree, x, Tree: kind);

    /// <summary>
    /// A beast's turning points are written with big: true; the plain form serves for rocks
    /// elsewhere.
    /// </summary>
    private static ForestPiece R(float x, bool big = false) => new(ForestPieceKind.Rock, x, Big: big);

    /// <summary>
    /// Only x matters here, as the builder passes no height or size on for a stump.
    /// </summary>
    private static ForestPiece S(float x) => new(ForestPieceKind.Stump, x);

    /// <summary>
    /// Like a stump, a log is placed by x alone.
    /// </summary>
    private static ForestPiece L(float x) => new(ForestPieceKind.Log, x);

    /// <summary>
    /// Ferns and bushes end in the same ForestProps.Foliage call, this kind with fern set to true.
    /// </summary>
    private static ForestPiece F(float x) => new(ForestPieceKind.Fern, x);

    /// <summary>
    /// The same call as for a fern, with fern set to false.
    /// </summary>
    private static ForestPiece B(float x) => new(ForestPieceKind.Bush, x);

    /// <summary>
    /// Placed by x alone and made at once with the segment, not through a spawner.
    /// </summary>
    private static ForestPiece M(float x) => new(ForestPieceKind.Mushrooms, x);

    /// <summary>
    /// Here y is the height of the surface the goon stands on, not of its centre: the builder adds
    /// EnemyTuning.StandingHeight, so the default 0 puts it on the ground. The result is a marker
    /// that starts switched off.
    /// </summary>
    private static ForestPiece Goon(float x, float y = 0f) => new(ForestPieceKind.Goon, x, y);

    /// <summary>
    /// Makes a marker at height 0, with no standing height added, that offers only the beast's
    /// template. It starts switched off like a goon's.
    /// </summary>
    private static ForestPiece Rhino(float x) => new(ForestPieceKind.Rhino, x);

    /// <summary>
    /// Built directly at ground height and left out of the spawner list, so unlike goons, beasts
    /// and pickups it isn't switched off when the segment is made.
    /// </summary>
    private static ForestPiece Clinic(float x) => new(ForestPieceKind.Clinic, x);

    /// <summary>A pickup on the ground.</summary>
    private static ForestPiece P(float x) => new(ForestPieceKind.Pickup, x, float.NaN);

    /// <summary>A pickup floating where a swing passes.</summary>
    private static ForestPiece P(float x, float y) => new(ForestPieceKind.Pickup, x, y);
}
