using System.Numerics;
using Tetherfall.Health;

namespace Tetherfall.Scenes;

/// <summary>
/// Where everything in the arena stands. The hall is closed: a floor at y = 0 with a narrow furnace shaft in the
/// middle, walls whose inner faces are at x = ±35, and a roof at y = 30; girders at several heights carry the
/// hatches the enemies drop in through. A doll that falls down the shaft is put back past its right edge (the fall
/// rule lands it 5 units on, so a shaft 4 wide always lands it on the floor), and the rule pulls back one that
/// would land beyond the right wall.
/// </summary>
public static class ArenaLayout
{
    public const float Right = SpiderDeadFigthingMode.ArenaRightEdge;
    public const float Left = -Right;
    public const float Floor = 0f;
    public const float Roof = 30f;

    /// <summary>Walls and the roof are this thick, so the view beyond them shows steel, not the void.</summary>
    public const float Thickness = 24f;

    /// <summary>The furnace shaft's half width and its bottom, far below the fall line.</summary>
    public const float ShaftHalfWidth = 2f;
    public const float ShaftBottom = -70f;

    /// <summary>The floor is ground this deep; below it the shaft's walls hold nothing.</summary>
    public const float LipDepth = 6f;

    /// <summary>Where the doll starts, on the floor left of the shaft.</summary>
    public static readonly Vector2 Spawn = new(-18f, 2.5f);

    /// <summary>The girders as (left end, right end, top).</summary>
    public static readonly (float X0, float X1, float Top)[] Girders =
    [
        (-31f, -21f, 7f),
        (-35f, -27f, 16f),
        (-14f, -6f, 11f),
        (-4f, 4f, 20f),
        (6f, 14f, 11f),
        (21f, 31f, 7f),
        (27f, 35f, 16f),
    ];

    /// <summary>The hatches as (girder, x, the enemy types that drop in there); every type 0 to 5 comes at two or three.</summary>
    public static readonly (int Girder, float X, int[] Types)[] Hatches =
    [
        (0, -26f, [0, 1, 5]),
        (1, -31f, [3, 2]),
        (2, -10f, [0, 4]),
        (3, 0f, [3, 1]),
        (5, 26f, [0, 2, 5]),
        (6, 31f, [4, 3]),
    ];

    /// <summary>Lamps hanging from the roof on chains, as (x, the lamp's height); a rope catches them.</summary>
    public static readonly (float X, float Y)[] Lamps = [(-22f, 24f), (-9f, 25f), (9f, 25f), (20f, 24f)];

    /// <summary>The top of a girder's hatch, where its enemy stands.</summary>
    public static Vector2 HatchSpot(int hatch) => new(Hatches[hatch].X, Girders[Hatches[hatch].Girder].Top);
}
