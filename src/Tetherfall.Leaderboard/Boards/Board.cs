namespace Tetherfall.Leaderboard.Boards;

/// <summary>One board: its name in the database, its two codes and its scores in memory.</summary>
public sealed class Board(string name, string writeCode, string readCode)
{
    public string Name { get; } = name;
    public string WriteCode { get; } = writeCode;
    public string ReadCode { get; } = readCode;
    public BoardCache Scores { get; } = new();
}
