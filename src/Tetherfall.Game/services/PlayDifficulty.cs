using Tetherfall.Engine.Storage;

namespace Tetherfall.Services;

/// <summary>
/// The stored "Difficulty" as gameplay uses it: kept within 0 to <see cref="Max"/>, so a hand-edited store cannot
/// turn a handicap into a bonus (a negative level healing the doll, a huge one making the helicopter wait forever).
/// </summary>
public static class PlayDifficulty
{
    public const int Max = 4;

    public static int Read(KeyValueStore store) => Math.Clamp(StoredKeys.Difficulty.Read(store), 0, Max);
}
