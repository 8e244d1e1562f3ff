namespace Tetherfall.Menus;

/// <summary>
/// Long texts for interface boxes, which break lines only where told: wrapped at a number of characters (between
/// words, or anywhere for addresses) and cut into pages of a number of lines.
/// </summary>
public static class TextPages
{
    /// <summary>The text's lines, none longer than columns; its own line breaks are kept.</summary>
    public static List<string> Wrap(string text, int columns, bool breakAnywhere = false)
    {
        var lines = new List<string>();
        foreach (var raw in text.Replace("\r", "").Split('\n'))
        {
            string rest = raw.TrimEnd();
            if (rest.Length == 0) lines.Add("");
            while (rest.Length > 0)
            {
                if (rest.Length <= columns)
                {
                    lines.Add(rest);
                    break;
                }
                int cut = breakAnywhere ? -1 : rest.LastIndexOf(' ', columns);
                if (cut <= 0) cut = columns;
                lines.Add(rest[..cut].TrimEnd());
                rest = rest[cut..].TrimStart();
            }
        }
        return lines;
    }

    /// <summary>The wrapped text cut into pages of at most linesPerPage lines (at least one page).</summary>
    public static List<string> Pages(string text, int columns, int linesPerPage)
    {
        var lines = Wrap(text, columns);
        var pages = new List<string>();
        for (int i = 0; i < lines.Count; i += linesPerPage)
            pages.Add(string.Join('\n', lines.Skip(i).Take(linesPerPage)).TrimEnd('\n'));
        if (pages.Count == 0) pages.Add("");
        return pages;
    }
}
