/*
 * Builds three ordinal, case-sensitive indexes over the same Board objects once, in the
 * constructor, and afterwards only reads them. Each lookup gives null for an unknown key, which
 * callers must handle.
 */
namespace Tetherfall.Leaderboard.Boards;

/// <summary>The configured boards, found by their codes or names.</summary>
public sealed class BoardSet
{
    private readonly Dictionary<string, Board> byWriteCode = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Board> byReadCode = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Board> byName = new(StringComparer.Ordinal);

    public BoardSet(IEnumerable<Board> boards)
    {
        foreach (var b in boards)
        {
            // Add throws on a key already present, so two boards sharing a name, a write code or a
            // read code make construction fail.
            byName.Add(b.Name, b);
            byWriteCode.Add(b.WriteCode, b);
            byReadCode.Add(b.ReadCode, b);
        }
    }

    public IEnumerable<Board> All => byName.Values;

    public Board? ByWriteCode(string code) => byWriteCode.GetValueOrDefault(code);

    public Board? ByReadCode(string code) => byReadCode.GetValueOrDefault(code);

    public Board? ByName(string name) => byName.GetValueOrDefault(name);
}
