namespace Cloudpeak.Services;

/// <summary>A started instance of the services; disposing it stops the server and closes its database.</summary>
public sealed class RunningServices : IAsyncDisposable, IDisposable
{
    private readonly WebApplication app;
    private int stopped;

    internal RunningServices(WebApplication app, Uri baseAddress, string database)
    {
        this.app = app;
        BaseAddress = baseAddress;
        Database = database;
    }

    /// <summary>Where the services keep their data, as a log may show it: the SQLite file, or the PostgreSQL server and database without the password.</summary>
    public string Database { get; }

    /// <summary>The first bound address, such as http://127.0.0.1:41234/.</summary>
    public Uri BaseAddress { get; }

    /// <summary>
    /// Completes once the server has stopped after a stop request: Ctrl+C or SIGTERM when
    /// <see cref="ServicesOptions.HandleSignals"/> is set.
    /// </summary>
    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref stopped, 1) != 0)
        {
            return;
        }

        await app.StopAsync(TimeSpan.FromSeconds(5)).ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();
}
