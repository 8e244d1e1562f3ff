/*
 * Sends real HTTP requests to a LoopbackBoard to check the limits on address length and on writes.
 * Setup lowers the write limit to three per window, Add sends one write with an optional forwarded
 * address, and the tests compare status codes with the number of rows stored.
 */
using System.Net;
using static Tetherfall.Leaderboard.Tests.TestCodes;

namespace Tetherfall.Leaderboard.Tests.Server;

/// <summary>The server on a real loopback port: Kestrel's size limits and the per-address write limit.</summary>
public sealed class LoopbackLimitsTests : IAsyncLifetime
{
    private readonly ScratchFolder folder = new();
    private readonly HttpClient client = new();
    private LoopbackBoard board = null!;

    public async Task InitializeAsync()
    {
        var settings = Settings(folder.File("board.db"));
        settings["Leaderboard:WritesPerWindow"] = "3";
        // Ten minutes outlasts the test, so the count cannot start afresh halfway through.
        settings["Leaderboard:WriteWindowSeconds"] = "600";
        board = await LoopbackBoard.StartAsync(settings);
    }

    public async Task DisposeAsync()
    {
        client.Dispose();
        await board.DisposeAsync();
        folder.Dispose();
    }

    private Task<HttpResponseMessage> Add(string name, string? forwardedFor = null)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, $"{board.Address}/lb/{CityWrite}/add/{name}/10");
        if (forwardedFor != null) request.Headers.Add("X-Forwarded-For", forwardedFor);
        return client.SendAsync(request);
    }

    [Fact]
    public async Task A_ten_kilobyte_name_is_refused_before_it_reaches_the_board()
    {
        // The name makes the request line longer than Kestrel accepts, so it answers 414 and no
        // score is stored.
        var reply = await Add(new string('A', 10_000));
        Assert.Equal(HttpStatusCode.RequestUriTooLong, reply.StatusCode);
        Assert.Equal(0, board.Boards.ByName("city")!.Scores.Count);
    }

    [Fact]
    public async Task Writes_are_limited_per_client_address_and_reads_are_not()
    {
        for (int i = 0; i < 3; i++) Assert.Equal(HttpStatusCode.OK, (await Add("Ann" + i)).StatusCode);
        var refused = await Add("Ann3");
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        Assert.Equal("no-store", refused.Headers.CacheControl?.ToString());

        // another player behind the local TLS proxy has writes of their own
        Assert.Equal(HttpStatusCode.OK, (await Add("Bob", forwardedFor: "203.0.113.7")).StatusCode);
        // Five reads exceed the write limit of three and must still succeed.
        for (int i = 0; i < 5; i++) Assert.Equal(HttpStatusCode.OK, (await client.GetAsync($"{board.Address}/lb/{CityRead}/pipe/")).StatusCode);
        // Three from Ann0 to Ann2 plus Bob; the refused Ann3 left no row.
        Assert.Equal(4, board.Boards.ByName("city")!.Scores.Count);
    }
}
