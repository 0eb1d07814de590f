namespace Cloudpeak.Game.PlatformApi;

/// <summary>
/// Plain HTTP for the time services and the advert configuration. Requests run in the background;
/// <c>done</c> is always called later on the main thread, in the frame that drains the host's queue.
/// </summary>
public interface IHttpClient
{
    void Get(string url, Action<HttpResult> done);

    /// <summary>POSTs <paramref name="json"/> as UTF-8 with the given headers (Content-Type among them).</summary>
    void PostJson(string url, string json, IReadOnlyDictionary<string, string> headers, Action<HttpResult> done);
}

/// <summary>
/// How a request ended. <see cref="Succeeded"/> is true for a 2xx answer; a refused answer still
/// carries its status and body; a request that never got an answer has status 0, an empty body and an error.
/// </summary>
public sealed record HttpResult(bool Succeeded, int Status, string Body, string? Error)
{
    public static HttpResult Failed(string error) => new(false, 0, string.Empty, error);
}
