/*
 * Sends the game's GET and JSON POST requests and reports each outcome as an HttpResult. Both
 * public calls only describe a request; Send checks the address, then builds and sends it on a
 * worker and turns the answer or an expected failure into a result. One client, with its timeout
 * and size limit, serves them all until Dispose.
 */
using System.Text;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Desktop.Online;

/// <summary>
/// HTTP over HttpClient. Requests run on the thread pool; each result is handed back through
/// <c>post</c>, the host's main-thread queue, so the game's callbacks run inside a frame.
/// </summary>
internal sealed class DesktopHttpClient : IHttpClient, IDisposable
{
    /// <summary>
    /// A longer body makes SendAsync throw HttpRequestException, which Send reports as a failed
    /// result.
    /// </summary>
    private const int MaxAnswerBytes = 1024 * 1024;

    private readonly HttpClient client;
    private readonly Action<Action> post;

    /// <param name="handler">What sends the requests (the services gate); null for the default.</param>
    public DesktopHttpClient(Action<Action> post, TimeSpan? timeout = null, HttpMessageHandler? handler = null)
    {
        this.post = post;
        client = new HttpClient(handler ?? new SocketsHttpHandler())
        {
            Timeout = timeout ?? TimeSpan.FromSeconds(10),
            MaxResponseContentBufferSize = MaxAnswerBytes,
        };
    }

    public void Get(string url, Action<HttpResult> done) => Send(url, () => new HttpRequestMessage(HttpMethod.Get, url), done);

    /// <summary>
    /// The request is built on the worker, possibly after this returns, so the caller must not
    /// change headers meanwhile.
    /// </summary>
    public void PostJson(string url, string json, IReadOnlyDictionary<string, string> headers, Action<HttpResult> done) =>
        Send(url, () =>
        {
            var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new ByteArrayContent(Encoding.UTF8.GetBytes(json)) };
            foreach (var (name, value) in headers)
            {
                // .NET keeps content headers in their own collection; added to the request's,
                // Content-Type would be refused without an exception and never sent.
                if (name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase))
                {
                    request.Content.Headers.TryAddWithoutValidation(name, value);
                }
                else
                {
                    request.Headers.TryAddWithoutValidation(name, value);
                }
            }

            return request;
        }, done);

    public void Dispose() => client.Dispose();

    private void Send(string url, Func<HttpRequestMessage> build, Action<HttpResult> done)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            // Posted rather than called directly, so done is reached the same way as for a real
            // answer.
            post(() => done(HttpResult.Failed("not an http address")));
            return;
        }

        _ = Task.Run(async () =>
        {
            HttpResult result;
            try
            {
                using var request = build();
                using var response = await client.SendAsync(request).ConfigureAwait(false);
                var body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
                // An error status is still an answer: a 404 keeps its code and body, with "HTTP
                // 404" as the error.
                result = new HttpResult(response.IsSuccessStatusCode, (int)response.StatusCode, body, response.IsSuccessStatusCode ? null : "HTTP " + (int)response.StatusCode);
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException or IOException)
            {
                // HttpClient signals its timeout as TaskCanceledException.
                result = HttpResult.Failed(e is TaskCanceledException ? "timed out" : e.Message);
            }

            post(() => done(result));
        });
    }
}
