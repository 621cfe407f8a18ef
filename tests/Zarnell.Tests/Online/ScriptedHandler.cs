/*
 * Takes the network's place under an HTTP client: each request is first recorded with its address
 * and body, then answered by the function given to the constructor.
 */
using System.Net;

namespace Zarnell.Tests.Online;

/// <summary>An HTTP stack that answers from a script and keeps every request body it saw.</summary>
internal sealed class ScriptedHandler(Func<HttpRequestMessage, Task<HttpResponseMessage>> answer) : HttpMessageHandler
{
    public List<(Uri Address, string Body)> Requests { get; } = [];

    public static ScriptedHandler Always(string body, HttpStatusCode status = HttpStatusCode.OK) =>
        new(_ => Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) }));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        string body = request.Content == null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
        // Requests may overlap on several threads, and List does not allow concurrent adds.
        lock (Requests)
        {
            Requests.Add((request.RequestUri!, body));
        }

        // WaitAsync lets a cancelled request end even when the scripted answer never completes.
        return await answer(request).WaitAsync(cancellationToken);
    }
}
