namespace Tetherfall.Engine.Web;

/// <summary>
/// One GET request. It is done once the engine hands its result over on the main thread, during a frame; until
/// then <see cref="IsDone"/> is false, so a routine can wait with <c>Wait.Until(() => request.IsDone)</c>.
/// </summary>
public sealed class WebGet
{
    private string? pendingError;
    private string pendingText = "";
    private int pendingStatus;

    internal WebGet(string url, string loggedUrl)
    {
        Url = url;
        LoggedUrl = loggedUrl;
    }

    public string Url { get; }

    /// <summary>The address with the client's concealed secrets masked: the form for log lines.</summary>
    public string LoggedUrl { get; }

    public bool IsDone { get; private set; }

    /// <summary>Why the request failed (a timeout, a network error, an HTTP status that is not a success), or null.</summary>
    public string? Error { get; private set; }

    /// <summary>The reply body; also kept when the status is an error.</summary>
    public string Text { get; private set; } = "";

    /// <summary>HTTP status of the reply, 0 when none arrived.</summary>
    public int StatusCode { get; private set; }

    public bool Succeeded => IsDone && Error == null;

    /// <summary>Raised on the main thread when the request is done.</summary>
    public event Action<WebGet>? Completed;

    /// <summary>Written by the worker before the request is queued for hand-over.</summary>
    internal void SetOutcome(string? error, string text, int status)
    {
        pendingError = error;
        pendingText = text;
        pendingStatus = status;
    }

    internal void HandOver()
    {
        Error = pendingError;
        Text = pendingText;
        StatusCode = pendingStatus;
        IsDone = true;
        var completed = Completed;
        Completed = null;
        completed?.Invoke(this);
    }

    public override string ToString() => LoggedUrl;
}
