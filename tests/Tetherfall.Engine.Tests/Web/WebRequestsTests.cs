/*
 * Checks web requests by installing a client with a scripted FakeHandler on a headless runner's
 * host, calling Get and stepping frames until the WebGet is done. The reply is produced on the
 * thread pool and handed over only inside a frame, so a test must step the runner after Get before
 * it reads a result. Scene builds the usual runner and StepUntilDone is the shared waiting loop.
 * One test leaves the fake out and talks to an HttpListener on loopback.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tetherfall.Engine.Headless;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Routines;
using Tetherfall.Engine.Web;

namespace Tetherfall.Engine.Tests.Web;

public class WebRequestsTests
{
    /// <summary>Steps frames until the request is done, waiting real time for the worker; fails after 5 s.</summary>
    private static void StepUntilDone(HeadlessRunner run, WebGet request)
    {
        var clock = Stopwatch.StartNew();
        while (!request.IsDone)
        {
            // generous: the request runs on the thread pool, which a loaded machine starts late
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "request did not finish");
            // The pause gives the worker real time, since stepping alone advances only frames, and
            // IsDone can turn true only within Step.
            Thread.Sleep(2);
            run.Step();
        }
    }

    /// <summary>
    /// Loads one scene holding the single object "o", which the routine test later finds by name.
    /// The caller owns the runner and disposes it.
    /// </summary>
    private static HeadlessRunner Scene()
    {
        var run = new HeadlessRunner();
        run.Load(1, "t", s => new GameObject(s, "o"));
        return run;
    }

    [Fact]
    public void The_result_is_handed_over_on_the_main_thread_during_a_frame()
    {
        using var run = Scene();
        var client = WebRequests.Install(run.Host, FakeHandler.Text("hello"));
        var request = client.Get("http://scores.test/lb/x/pipe/");
        int? completedOn = null;
        request.Completed += _ => completedOn = Environment.CurrentManagedThreadId;

        // Waits without stepping until the reply is queued. Only then does the IsDone check below
        // prove that hand-over needs a frame, rather than that the reply is late.
        Assert.True(SpinWait.SpinUntil(() => client.WaitingForHandOver == 1, 30000));
        Assert.False(request.IsDone);
        run.Step();
        Assert.True(request.IsDone);
        Assert.True(request.Succeeded);
        Assert.Equal("hello", request.Text);
        Assert.Equal(200, request.StatusCode);
        // completedOn starts as null, so this also fails if Completed was never raised.
        Assert.Equal(Environment.CurrentManagedThreadId, completedOn);
    }

    private sealed class Fetcher : Component
    {
        public string? Seen;

        public IEnumerator<Wait> Fetch(string url)
        {
            var request = WebRequests.Of(Host).Get(url);
            yield return Wait.Until(() => request.IsDone);
            // Error comes first so that a failed request shows its reason in Seen. Either way Seen
            // stops being null, which ends the test's loop.
            Seen = request.Error ?? request.Text;
        }
    }

    [Fact]
    public void A_routine_waits_for_the_request_and_reads_its_reply()
    {
        using var run = Scene();
        WebRequests.Install(run.Host, FakeHandler.Text("a|10\nb|5"));
        var fetcher = run.Find("o")!.Add(new Fetcher());
        fetcher.StartRoutine(fetcher.Fetch("https://scores.test/"));
        var clock = Stopwatch.StartNew();
        // Running out of time is not asserted here; Seen then stays null and the comparison below
        // fails.
        while (fetcher.Seen == null && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(2);
            run.Step();
        }
        Assert.Equal("a|10\nb|5", fetcher.Seen);
    }

    [Fact]
    public void A_request_that_takes_too_long_ends_with_a_timeout()
    {
        using var run = Scene();
        var client = WebRequests.Install(run.Host, new FakeHandler(async (_, token) =>
        {
            // This wait ends only when the token is cancelled, so the request's 0.05 s timeout is
            // what finishes it and the reply below is never returned.
            await Task.Delay(Timeout.Infinite, token);
            return new HttpResponseMessage(HttpStatusCode.OK);
        }));
        var request = client.Get("http://slow.test/", timeoutSeconds: 0.05f);
        StepUntilDone(run, request);
        Assert.False(request.Succeeded);
        Assert.Equal("Request timeout", request.Error);
        Assert.Equal(0, client.InFlight);
    }

    [Fact]
    public void Network_errors_and_error_statuses_become_error_text()
    {
        using var run = Scene();
        var refused = WebRequests.Install(run.Host, new FakeHandler((_, _) => throw new HttpRequestException("Connection refused")))
            .Get("http://down.test/");
        StepUntilDone(run, refused);
        Assert.Equal("Connection refused", refused.Error);

        // Installing again on the same host gives a client with the new handler. A 404 is still a
        // full reply, so the body and status code stay readable beside the error text.
        var missing = WebRequests.Install(run.Host, FakeHandler.Text("no such board", HttpStatusCode.NotFound)).Get("http://up.test/");
        StepUntilDone(run, missing);
        Assert.Equal("HTTP/1.1 404 Not Found", missing.Error);
        Assert.Equal("no such board", missing.Text);
        Assert.Equal(404, missing.StatusCode);
    }

    [Fact]
    public void A_reply_that_cannot_be_decoded_is_an_error_not_a_crash()
    {
        using var run = Scene();
        var client = WebRequests.Install(run.Host, new FakeHandler((_, _) =>
        {
            var content = new ByteArrayContent([0x41, 0x42]);
            // The charset names no known encoding, so turning the body into text fails although
            // the status is 200.
            content.Headers.TryAddWithoutValidation("Content-Type", "text/plain; charset=no-such-charset");
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = content });
        }));
        var request = client.Get("http://odd.test/");
        StepUntilDone(run, request);
        Assert.NotNull(request.Error);
        Assert.False(request.Succeeded);
    }

    [Theory]
    [InlineData("ftp://files.test/board")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void Addresses_other_than_http_are_refused_through_the_same_path(string url)
    {
        using var run = Scene();
        var request = WebRequests.Install(run.Host, FakeHandler.Text("should not be asked")).Get(url);
        // A refusal is not reported inside Get but arrives with the next frame, so callers handle
        // it like any other failure. One step is enough because nothing goes to the network.
        Assert.False(request.IsDone);
        run.Step();
        Assert.Equal("Unsupported address", request.Error);
    }

    [Fact]
    public async Task A_real_local_server_is_reached_over_loopback()
    {
        // HttpListener needs a definite port in its prefix, so a socket bound to port 0 lets the
        // system pick one and is stopped before the listener takes it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        using var listener = new HttpListener();
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        string? askedPath = null;
        // Answers exactly one request on the thread pool while the test thread steps frames.
        // Awaiting this task before reading askedPath ensures it has been written and brings out
        // any exception from the server side.
        var serving = Task.Run(async () =>
        {
            var context = await listener.GetContextAsync();
            askedPath = context.Request.RawUrl;
            var body = Encoding.UTF8.GetBytes("Gus|1200\n");
            context.Response.ContentType = "text/plain; charset=utf-8";
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        });

        using var run = Scene();
        // The slash becomes %2F, which keeps the name a single path segment; Ä becomes its two
        // UTF-8 bytes, %C3%84.
        string name = WebRequests.EscapeUrl("Gus Ä/1");
        var request = WebRequests.Of(run.Host).Get($"http://127.0.0.1:{port}/lb/code/add/{name}/1200");
        StepUntilDone(run, request);
        await serving.WaitAsync(TimeSpan.FromSeconds(5));
        Assert.Null(request.Error);
        Assert.Equal("Gus|1200\n", request.Text);
        Assert.Equal("/lb/code/add/Gus%20%C3%84%2F1/1200", askedPath);
    }

    [Fact]
    public void A_concealed_secret_is_masked_in_the_logged_address_and_in_the_line_for_a_failed_completion()
    {
        // With rethrowing off, the exception thrown by the Completed handler below ends up as a
        // log line instead of breaking the step.
        using var run = new HeadlessRunner(HeadlessRunner.DefaultOptions with { RethrowExceptions = false });
        run.Load(1, "t", s => new GameObject(s, "o"));
        var client = WebRequests.Install(run.Host, FakeHandler.Text("ok"));
        client.Conceal("s3cretCode42");
        var request = client.Get("http://scores.test/lb/s3cretCode42/pipe/");
        Assert.Equal("http://scores.test/lb/***/pipe/", request.LoggedUrl);
        Assert.Equal(request.LoggedUrl, request.ToString());
        // Puts the full address into the exception message, so masking must cover the message text
        // and not just the request's own address.
        request.Completed += r => throw new InvalidOperationException("no board at " + r.Url);
        StepUntilDone(run, request);
        Assert.Equal("http://scores.test/lb/s3cretCode42/pipe/", request.Url);
        var line = Assert.Single(run.Host.Log.Recent, l => l.Contains("completion failed"));
        Assert.Equal("Web request http://scores.test/lb/***/pipe/ completion failed: InvalidOperationException: no board at http://scores.test/lb/***/pipe/", line);
    }

    [Fact]
    public void Escaping_keeps_unreserved_characters_and_encodes_the_rest()
        => Assert.Equal("a-b_c.d~e%20f%26g%2Fh%3F%C3%BC", WebRequests.EscapeUrl("a-b_c.d~e f&g/h?ü"));
}
