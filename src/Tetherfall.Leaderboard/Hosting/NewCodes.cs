/*
 * Generates random codes for a list of board names and prints them as configuration text ready to
 * paste. Run draws each pair once, writes the server's settings block from the pairs, then reuses
 * the same values for the game's block when both city and forest are among them. Nothing is
 * stored, so the printed text is the only copy of the codes.
 */
using System.Security.Cryptography;

namespace Tetherfall.Leaderboard.Hosting;

/// <summary>"new-codes [BOARD ...]": prints a fresh write and read code for each board (city and forest unless named).</summary>
public static class NewCodes
{
    /// <summary>44 characters of letters, digits, "-" and "_": 33 random bytes in URL-safe Base64 (no padding at that length).</summary>
    public static string WriteCode() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(33)).Replace('+', '-').Replace('/', '_');

    /// <summary>24 lower-case hexadecimal digits: 12 random bytes.</summary>
    public static string ReadCode() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));

    public static int Run(string[] boards, TextWriter output)
    {
        if (boards.Length == 0) boards = ["city", "forest"];
        // ToList fixes the codes here. Left as a lazy query, each later pass would draw new random
        // codes, and the server and game blocks would disagree.
        var pairs = boards.Select(b => (Board: b, Write: WriteCode(), Read: ReadCode())).ToList();

        output.WriteLine("Server settings (leaderboard.json in the folder the server runs in, or the matching environment variables):");
        output.WriteLine("{");
        output.WriteLine("  \"Leaderboard\": {");
        output.WriteLine("    \"Boards\": {");
        for (int i = 0; i < pairs.Count; i++)
        {
            var p = pairs[i];
            // JSON allows no comma after the last item: with two boards, i = 0 gets one and i = 1
            // does not.
            string comma = i < pairs.Count - 1 ? "," : "";
            output.WriteLine($"      \"{p.Board}\": {{ \"WriteCode\": \"{p.Write}\", \"ReadCode\": \"{p.Read}\" }}{comma}");
        }
        output.WriteLine("    }");
        output.WriteLine("  }");
        output.WriteLine("}");

        // The pairs are value tuples, so a missing name yields a default tuple whose Board is
        // null; that is what the test below relies on.
        var city = pairs.FirstOrDefault(p => p.Board == "city");
        var forest = pairs.FirstOrDefault(p => p.Board == "forest");
        if (city.Board != null && forest.Board != null)
        {
            output.WriteLine();
            output.WriteLine("The game's settings.json (\"onlineLeaderboard\"), with the server's public https address:");
            output.WriteLine("\"onlineLeaderboard\": {");
            output.WriteLine("  \"address\": \"https://scores.example.org\",");
            output.WriteLine($"  \"cityWriteCode\": \"{city.Write}\",");
            output.WriteLine($"  \"cityReadCode\": \"{city.Read}\",");
            output.WriteLine($"  \"forestWriteCode\": \"{forest.Write}\",");
            output.WriteLine($"  \"forestReadCode\": \"{forest.Read}\"");
            output.WriteLine("}");
        }
        return 0;
    }
}
