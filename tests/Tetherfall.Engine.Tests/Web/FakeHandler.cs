/*
 * Lets web code run without a network by passing each request to a function given at construction.
 */
using System.Net;

namespace Tetherfall.Engine.Tests.Web;

/// <summary>Answers requests from a function instead of the network.</summary>
internal sealed class FakeHandler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
{
    /// <summary>
    /// Builds a new response for every request, so one handler can answer several.
    /// </summary>
    public static FakeHandler Text(string body, HttpStatusCode status = HttpStatusCode.OK)
        => new((_, _) => Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) }));

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        => answer(request, cancellationToken);
}
