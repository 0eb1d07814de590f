/*
 * Runs the services as a console process: it reads the settings, starts the server on them, then
 * waits until a stop request has ended it. The exit code is 0 after that and 1 when the services
 * cannot start on their database.
 */
namespace Cloudpeak.Services;

/// <summary>The standalone server: <c>dotnet run --project src/Cloudpeak.Services -- --urls http://127.0.0.1:PORT</c>.</summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        var options = StandaloneSettings.Read(args, Environment.GetEnvironmentVariable);
        if (options.SignSuffix.Length == 0)
        {
            Console.Error.WriteLine("No signing suffix is set (signSuffix in appsettings.json or CLOUDPEAK_SIGN_SUFFIX): the game time endpoint would refuse every request.");
        }

        RunningServices started;
        try
        {
            started = await CloudpeakServices.StartAsync(options).ConfigureAwait(false);
        }
        catch (ServicesStorageException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }

        // Taken over only once the start has succeeded, so the failure path has nothing to
        // dispose; disposal runs as Main returns, after the stopped message.
        await using var services = started;
        Console.WriteLine($"Cloudpeak services listening on {services.BaseAddress} (database {services.Database})");

        // The host's lifetime turns Ctrl+C and SIGTERM into a graceful stop.
        await services.WaitForShutdownAsync().ConfigureAwait(false);
        Console.WriteLine("Cloudpeak services stopped.");
        return 0;
    }
}
