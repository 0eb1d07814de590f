namespace Cloudpeak.Desktop.Online;

/// <summary>
/// Holds every request until the embedded services have started, so the game can ask them for the
/// time in its first frame while they are still starting, without the first frame waiting for them.
/// A failed start lets the requests go on, to fail as they would against a server that is down.
/// </summary>
internal sealed class ServicesGate : DelegatingHandler
{
    private readonly Task started;

    internal ServicesGate(Task started, HttpMessageHandler inner)
        : base(inner)
    {
        this.started = started;
    }

    /// <summary>The handler for one HTTP client; null when there is nothing to wait for.</summary>
    public static HttpMessageHandler? For(Task? started) => started == null ? null : new ServicesGate(started, new SocketsHttpHandler());

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        try
        {
            await started.WaitAsync(cancellationToken).ConfigureAwait(false);
        }
        catch (Exception) when (!cancellationToken.IsCancellationRequested)
        {
            // The start failed and was logged where it failed; the request meets a server that is down.
        }

        return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
    }
}
