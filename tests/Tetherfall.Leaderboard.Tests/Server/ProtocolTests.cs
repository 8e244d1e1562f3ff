/*
 * Sends requests to an in-memory server and compares its replies, headers and stored scores with
 * what the protocol promises. Most tests go through Get, which checks the caching header, and
 * Text, which also demands status 200; Add moves the factory's manual clock before it writes, so
 * times in the expected rows are exact. Writes use a board's write code and reads its read code.
 * The refusal tests also look straight into the board's memory to show that nothing was kept.
 */
using System.Net;
using static Tetherfall.Leaderboard.Tests.TestCodes;

namespace Tetherfall.Leaderboard.Tests.Server;

/// <summary>The three requests in memory (the real entry point over a SQLite file): what is kept, the order, the replies.</summary>
public sealed class ProtocolTests : IDisposable
{
    /// <summary>
    /// The refused score 10000001 among the cases below is this value plus one, so the two have to
    /// change together.
    /// </summary>
    public const int Ceiling = 10_000_000;

    private readonly BoardFactory factory = new(s => s["Leaderboard:ScoreCeiling"] = Ceiling.ToString());
    private readonly HttpClient client;

    public ProtocolTests() => client = factory.CreateClient();

    public void Dispose()
    {
        client.Dispose();
        factory.Dispose();
    }

    /// <summary>
    /// Refusals come through here too, so the no-store header is checked on 400 and 404 replies as
    /// well as on good ones.
    /// </summary>
    private async Task<HttpResponseMessage> Get(string path)
    {
        var reply = await client.GetAsync(path);
        Assert.Equal("no-store", reply.Headers.CacheControl?.ToString());
        return reply;
    }

    private async Task<string> Text(string path)
    {
        var reply = await Get(path);
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        return await reply.Content.ReadAsStringAsync();
    }

    /// <summary>
    /// The clock moves before the request, so with the default step the third call is stamped three
    /// seconds after the start. A score that is ignored is still answered with OK.
    /// </summary>
    private async Task Add(string name, int score, int secondsLater = 1)
    {
        factory.Clock.Advance(TimeSpan.FromSeconds(secondsLater));
        Assert.Equal("OK", await Text($"/lb/{CityWrite}/add/{name}/{score}"));
    }

    [Fact]
    public async Task Each_name_keeps_its_best_from_when_it_was_first_reached_and_the_board_ranks_ties_by_that_time()
    {
        await Add("Bob", 300);  // 12:00:01
        await Add("Cid", 300);  // 12:00:02
        await Add("Ann", 100);
        await Add("Ann", 50);   // lower: ignored
        await Add("Bob", 300);  // the same again: Bob keeps 12:00:01 and stays ahead of Cid
        await Add("Ann", 120);  // higher: taken, with its new time 12:00:06

        // A row is name, score, two fixed fields, time and rank, and ends in a newline. Ann's 120
        // came with the sixth Add, hence second 06.
        const string board = "Bob|300|0||2026-05-01T12:00:01Z|1\n" +
                             "Cid|300|0||2026-05-01T12:00:02Z|2\n" +
                             "Ann|120|0||2026-05-01T12:00:06Z|3\n";
        Assert.Equal(board, await Text($"/lb/{CityRead}/pipe/"));
        Assert.Equal(board, await Text($"/lb/{CityRead}/pipe"));
        Assert.Equal("Cid|300|0||2026-05-01T12:00:02Z|2\n", await Text($"/lb/{CityRead}/pipe-get/Cid"));
        // An unknown name is no error: the reply is 200 with an empty body.
        Assert.Equal("", await Text($"/lb/{CityRead}/pipe-get/Dan"));
        // The other board stays empty, so scores are kept per board even for the same name.
        Assert.Equal("", await Text($"/lb/{ForestRead}/pipe/"));
        Assert.Equal("", await Text($"/lb/{ForestRead}/pipe-get/Bob"));
    }

    [Fact]
    public async Task The_download_shows_the_best_thousand_and_a_name_below_them_still_finds_its_rank()
    {
        const int names = BoardFactoryRows;
        // The names go in by batches of 100, the last holding only 1000 to 1004. Order within a
        // batch doesn't matter, because no two scores are equal and so no tie falls back on time.
        for (int start = 0; start < names; start += 100)
            await Task.WhenAll(Enumerable.Range(start, Math.Min(100, names - start)).Select(i => client.GetAsync($"/lb/{CityWrite}/add/N{i}/{i}")));

        var rows = (await Text($"/lb/{CityRead}/pipe/")).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(1000, rows.Length);
        Assert.StartsWith($"N{names - 1}|{names - 1}|", rows[0]);
        Assert.EndsWith("|1000", rows[^1]);
        // N1 scored 1 and N2 to N1004 scored more. That is 1003 names ahead, so its rank is 1004,
        // although the download stops at 1000.
        Assert.EndsWith("|1004\n", await Text($"/lb/{CityRead}/pipe-get/N1"));
    }

    private const int BoardFactoryRows = 1005;

    [Fact]
    public async Task The_root_answers_health_checks()
        => Assert.Equal(HttpStatusCode.OK, (await Get("/")).StatusCode);

    [Theory]
    // names the board refuses, however they are written
    [InlineData("/lb/{W}/add/a%7Cb/5", 400)]
    [InlineData("/lb/{W}/add/a|b/5", 400)]
    [InlineData("/lb/{W}/add/a%2Fb/5", 400)]
    [InlineData("/lb/{W}/add/a%0Ab/5", 400)]
    [InlineData("/lb/{W}/add/a%0Db/5", 400)]
    [InlineData("/lb/{W}/add/%2E%2E/5", 404)] // the dot segment folds the path to one that names no request
    [InlineData("/lb/{W}/add/..%2F..%2Fetc/5", 400)]
    [InlineData("/lb/{W}/add/G%C3%BCnter/5", 400)]
    [InlineData("/lb/{W}/add/ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456/5", 400)]
    [InlineData("/lb/{W}/add/{10K}/5", 400)]
    [InlineData("/lb/{R}/pipe-get/a%7Cb", 400)]
    // scores outside 0 .. the ceiling, or not plain digits
    [InlineData("/lb/{W}/add/Ann/-5", 400)]
    [InlineData("/lb/{W}/add/Ann/%2B5", 400)]
    [InlineData("/lb/{W}/add/Ann/2147483648", 400)]
    [InlineData("/lb/{W}/add/Ann/99999999999999999999", 400)]
    [InlineData("/lb/{W}/add/Ann/10000001", 400)]
    [InlineData("/lb/{W}/add/Ann/1e3", 400)]
    [InlineData("/lb/{W}/add/Ann/%205", 400)]
    // codes that name no board, or the wrong one for the request
    [InlineData("/lb/{W}x/add/Ann/5", 404)]
    [InlineData("/lb/{Wshort}/add/Ann/5", 404)]
    [InlineData("/lb/{R}/add/Ann/5", 404)]
    [InlineData("/lb/{W}/pipe/", 404)]
    [InlineData("/lb/{W}/pipe-get/Ann", 404)]
    [InlineData("/lb/0123456789abcdef0123456/pipe/", 404)]
    [InlineData("/lb/{W}/add//5", 404)]
    [InlineData("/lb/{W}/add/Ann/", 404)]
    [InlineData("/lb/{W}/add/Ann", 404)]
    public async Task Bad_requests_get_a_clear_refusal_and_leave_the_board_untouched(string path, int status)
    {
        // The write code has 44 characters, so the short form lacks just its last one. The 10K
        // mark becomes a name of ten thousand letters.
        path = path.Replace("{Wshort}", CityWrite[..43]).Replace("{W}", CityWrite).Replace("{R}", CityRead).Replace("{10K}", new string('A', 10_000));
        var reply = await Get(path);
        Assert.Equal(status, (int)reply.StatusCode);
        string body = await reply.Content.ReadAsStringAsync();
        // A 404 has an empty body, while a 400 must say something about what was refused.
        if (status == 404) Assert.Equal("", body);
        else Assert.False(string.IsNullOrWhiteSpace(body));
        Assert.Equal("", await Text($"/lb/{CityRead}/pipe/"));
        // The download alone could hide a stored score, so the board's own count is checked too.
        Assert.Equal(0, factory.Boards.ByName("city")!.Scores.Count);
    }

    [Theory]
    [InlineData("POST", "/lb/{W}/add/Ann/5")]
    [InlineData("PUT", "/lb/{R}/pipe/")]
    [InlineData("DELETE", "/lb/{R}/pipe-get/Ann")]
    [InlineData("HEAD", "/lb/{R}/pipe/")]
    public async Task Other_methods_are_not_allowed(string method, string path)
    {
        var request = new HttpRequestMessage(new HttpMethod(method), path.Replace("{W}", CityWrite).Replace("{R}", CityRead));
        // Get can only send GET requests, so this test sends its own and has to check the no-store
        // header itself.
        var reply = await client.SendAsync(request);
        Assert.Equal(HttpStatusCode.MethodNotAllowed, reply.StatusCode);
        Assert.Equal("no-store", reply.Headers.CacheControl?.ToString());
        Assert.Equal(0, factory.Boards.ByName("city")!.Scores.Count);
    }
}
