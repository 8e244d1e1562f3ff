using System.Data.Common;
using System.Globalization;
using Microsoft.Extensions.Options;
using Tetherfall.Leaderboard.Boards;
using Tetherfall.Leaderboard.Storage;
using Tetherfall.Services;

namespace Tetherfall.Leaderboard.Hosting;

/// <summary>
/// The three requests the game sends, all GET: the name check, the upload and the download. A code that names no
/// board is answered 404 with an empty body; a bad name or score 400 with a short reason.
/// </summary>
internal static class BoardEndpoints
{
    public const string WritePolicy = "writes";
    private const string Text = "text/plain; charset=utf-8";

    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapGet("/", () => Results.Text("Tetherfall leaderboard\n", Text));
        app.MapGet("/lb/{code}/pipe-get/{name}", NameRow);
        app.MapGet("/lb/{code}/add/{name}/{score}", Add).RequireRateLimiting(WritePolicy);
        // routing matches the address with and without the closing slash
        app.MapGet("/lb/{code}/pipe", Download);
    }

    private static IResult NameRow(string code, string name, BoardSet boards)
    {
        var board = boards.ByReadCode(code);
        if (board == null) return Results.NotFound();
        if (!LeaderboardFormats.IsName(name)) return Refuse("bad name");
        return Results.Text(board.Scores.Row(name) ?? "", Text);
    }

    private static IResult Download(string code, BoardSet boards)
    {
        var board = boards.ByReadCode(code);
        return board == null ? Results.NotFound() : Results.Bytes(board.Scores.Reply(), Text);
    }

    private static async Task<IResult> Add(
        string code, string name, string score, BoardSet boards, IScoreStore store, IOptions<LeaderboardOptions> options,
        TimeProvider clock, ILoggerFactory logs, CancellationToken cancel)
    {
        var board = boards.ByWriteCode(code);
        if (board == null) return Results.NotFound();
        if (!LeaderboardFormats.IsName(name)) return Refuse("bad name");
        if (!TryScore(score, out int points)) return Refuse("bad score");
        if (points > options.Value.ScoreCeiling) return Refuse("score above the ceiling");

        var entry = new ScoreEntry(name, points, clock.GetUtcNow().ToUnixTimeMilliseconds());
        try
        {
            if (await store.SubmitAsync(board.Name, entry, cancel)) board.Scores.Offer(entry);
        }
        catch (DbException e)
        {
            logs.CreateLogger(typeof(BoardEndpoints)).LogError("Storing a score on board {Board} failed: {Message}", board.Name, e.Message);
            return Results.StatusCode(StatusCodes.Status503ServiceUnavailable);
        }
        return Results.Text("OK", Text);
    }

    /// <summary>Only plain decimal digits from 0 to 2147483647: no sign, space or other number forms.</summary>
    public static bool TryScore(string text, out int score)
    {
        score = 0;
        if (text.Length is 0 or > 10) return false;
        foreach (char c in text)
            if (!char.IsAsciiDigit(c)) return false;
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out score);
    }

    private static IResult Refuse(string reason) => Results.Text(reason + "\n", Text, statusCode: StatusCodes.Status400BadRequest);
}
