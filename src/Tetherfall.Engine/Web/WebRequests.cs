using System.Collections.Concurrent;
using Tetherfall.Engine.Diagnostics;
using Tetherfall.Engine.Hosting;

namespace Tetherfall.Engine.Web;

/// <summary>
/// GET requests with a timeout. The work runs off the main thread; results wait in a queue until the frame loop
/// hands them over, so callers only ever see a request finish on the main thread. A failed request or a bad reply
/// ends as an error text, never as an exception.
/// </summary>
public sealed class WebRequests : IDisposable
{
    public const float DefaultTimeoutSeconds = 10f;

    /// <summary>Replies are small text tables; anything larger is a bad reply.</summary>
    public const int MaxReplyBytes = 4 * 1024 * 1024;

    /// <summary>What a masked secret shows instead.</summary>
    public const string MaskText = "***";

    private readonly HttpClient http;
    private readonly ConcurrentQueue<WebGet> finished = new();
    private readonly CancellationTokenSource closing = new();
    private readonly Log log;
    private readonly bool rethrow;
    private readonly List<string> concealed = new();
    private int inFlight;

    public WebRequests(Log log, HttpMessageHandler? handler = null, bool rethrowCallbackErrors = false)
    {
        this.log = log;
        rethrow = rethrowCallbackErrors;
        http = handler == null ? new HttpClient() : new HttpClient(handler, disposeHandler: true);
        http.Timeout = Timeout.InfiniteTimeSpan;
        http.MaxResponseContentBufferSize = MaxReplyBytes;
        http.DefaultRequestHeaders.UserAgent.ParseAdd("Tetherfall/1.0");
    }

    /// <summary>The web requests of an engine, made on first use and closed with the engine.</summary>
    public static WebRequests Of(EngineHost host) => host.GetShared<WebRequests>() ?? Install(host, null);

    /// <summary>Replaces the engine's web requests with one that sends through the given handler.</summary>
    public static WebRequests Install(EngineHost host, HttpMessageHandler? handler)
    {
        host.GetShared<WebRequests>()?.Dispose();
        var client = new WebRequests(host.Log, handler, host.Options.RethrowExceptions);
        host.SetShared(client);
        host.Disposing += client.Dispose;
        return client;
    }

    /// <summary>Requests still running in the background.</summary>
    public int InFlight => Volatile.Read(ref inFlight);

    /// <summary>Finished requests waiting for the next hand-over.</summary>
    internal int WaitingForHandOver => finished.Count;

    /// <summary>
    /// Keeps a secret that travels in addresses (an access code in a path) out of every line this client logs and
    /// of <see cref="WebGet.LoggedUrl"/>; callers mask their own error lines with <see cref="Mask"/>.
    /// </summary>
    public void Conceal(string secret)
    {
        if (string.IsNullOrEmpty(secret)) return;
        lock (concealed)
            if (!concealed.Contains(secret)) concealed.Add(secret);
    }

    /// <summary>The text with every concealed secret replaced by <see cref="MaskText"/>.</summary>
    public string Mask(string text)
    {
        lock (concealed)
            foreach (var secret in concealed) text = text.Replace(secret, MaskText, StringComparison.Ordinal);
        return text;
    }

    /// <summary>Escapes text for use as one component of an address (a path segment or a query value).</summary>
    public static string EscapeUrl(string text) => Uri.EscapeDataString(text);

    public WebGet Get(string url, float timeoutSeconds = DefaultTimeoutSeconds)
    {
        var request = new WebGet(url, Mask(url));
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            request.SetOutcome("Unsupported address", "", 0);
            finished.Enqueue(request);
            return request;
        }
        if (closing.IsCancellationRequested)
        {
            request.SetOutcome("Request aborted", "", 0);
            finished.Enqueue(request);
            return request;
        }
        if (!(timeoutSeconds > 0f)) timeoutSeconds = DefaultTimeoutSeconds;
        Interlocked.Increment(ref inFlight);
        _ = Task.Run(() => Send(request, uri, timeoutSeconds));
        return request;
    }

    private async Task Send(WebGet request, Uri uri, float timeoutSeconds)
    {
        string? error = null;
        string text = "";
        int status = 0;
        try
        {
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
            timeout.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));
            try
            {
                using var reply = await http.GetAsync(uri, HttpCompletionOption.ResponseContentRead, timeout.Token).ConfigureAwait(false);
                status = (int)reply.StatusCode;
                text = await reply.Content.ReadAsStringAsync(timeout.Token).ConfigureAwait(false);
                if (!reply.IsSuccessStatusCode) error = $"HTTP/{reply.Version} {status} {reply.ReasonPhrase}";
            }
            catch (OperationCanceledException)
            {
                error = closing.IsCancellationRequested ? "Request aborted" : "Request timeout";
            }
            catch (HttpRequestException e)
            {
                error = e.Message;
            }
            catch (Exception e)
            {
                // a reply that cannot be read (bad encoding, too long) is an error like any other
                error = $"{e.GetType().Name}: {e.Message}";
            }
        }
        finally
        {
            request.SetOutcome(error, text, status);
            finished.Enqueue(request);
            Interlocked.Decrement(ref inFlight);
        }
    }

    /// <summary>Hands finished requests over to their callers; the frame loop calls it on the main thread.</summary>
    internal void HandOverFinished()
    {
        while (finished.TryDequeue(out var request))
        {
            if (rethrow)
            {
                request.HandOver();
                continue;
            }
            try
            {
                request.HandOver();
            }
            catch (Exception e)
            {
                log.Line($"Web request {request.LoggedUrl} completion failed: {e.GetType().Name}: {Mask(e.Message)}");
            }
        }
    }

    public void Dispose()
    {
        if (closing.IsCancellationRequested) return;
        closing.Cancel();
        http.Dispose();
    }
}
