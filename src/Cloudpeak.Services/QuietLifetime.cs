namespace Cloudpeak.Services;

/// <summary>
/// The lifetime of services embedded in another program: no console or signal handlers, so Ctrl+C
/// and SIGTERM stay with the program that embeds them, which stops the services itself.
/// </summary>
internal sealed class QuietLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
