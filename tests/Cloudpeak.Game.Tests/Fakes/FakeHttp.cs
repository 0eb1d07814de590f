/*
 * Replaces the HTTP client with a list of recorded requests. Game code calls Get or PostJson, the
 * test finds the request with Next, and Answer or Fail then runs the stored callback synchronously
 * on the test's own stack.
 */
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Tests.Fakes;

/// <summary>Keeps every request until the test answers it; answers run at once, as on the main thread.</summary>
public sealed class FakeHttp : IHttpClient
{
    public List<Request> Requests { get; } = new();

    /// <summary>
    /// Evaluated afresh on each enumeration. A callback that sends another request changes the
    /// underlying list, so copy this before answering in a loop.
    /// </summary>
    public IEnumerable<Request> Pending => Requests.Where(r => !r.Answered);

    public void Get(string url, Action<HttpResult> done) => Requests.Add(new Request("GET", url, null, new Dictionary<string, string>(), done));

    public void PostJson(string url, string json, IReadOnlyDictionary<string, string> headers, Action<HttpResult> done) =>
        Requests.Add(new Request("POST", url, json, headers, done));

    /// <summary>The oldest unanswered request to an address ending in <paramref name="pathEnd"/>.</summary>
    public Request Next(string pathEnd) =>
        Pending.FirstOrDefault(r => r.Url.EndsWith(pathEnd, StringComparison.Ordinal))
        ?? throw new InvalidOperationException($"No pending request to '{pathEnd}'; sent: {string.Join(", ", Requests.Select(r => r.Method + " " + r.Url))}");

    /// <summary>
    /// Counts answered requests too, unlike Next.
    /// </summary>
    public int Count(string pathEnd) => Requests.Count(r => r.Url.EndsWith(pathEnd, StringComparison.Ordinal));

    public sealed class Request(string method, string url, string? body, IReadOnlyDictionary<string, string> headers, Action<HttpResult> done)
    {
        public string Method { get; } = method;

        public string Url { get; } = url;

        public string? Body { get; } = body;

        public IReadOnlyDictionary<string, string> Headers { get; } = headers;

        public bool Answered { get; private set; }

        /// <summary>
        /// A status outside 200 to 299 still carries its body, but is marked unsuccessful with an
        /// error such as "HTTP 404".
        /// </summary>
        public void Answer(string body, int status = 200) => Finish(new HttpResult(status is >= 200 and < 300, status, body, status is >= 200 and < 300 ? null : "HTTP " + status));

        public void Fail(string error = "connection refused") => Finish(HttpResult.Failed(error));

        private void Finish(HttpResult result)
        {
            // Marked before the callback runs, so a callback or nested Next call no longer sees
            // this request as pending.
            Answered = true;
            done(result);
        }
    }
}
