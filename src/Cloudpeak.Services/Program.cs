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

        await using var services = await CloudpeakServices.StartAsync(options).ConfigureAwait(false);
        Console.WriteLine($"Cloudpeak services listening on {services.BaseAddress} (database {Path.GetFullPath(options.DatabasePath)})");

        var stop = new TaskCompletionSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.TrySetResult();
        };
        AppDomain.CurrentDomain.ProcessExit += (_, _) => stop.TrySetResult();
        await stop.Task.ConfigureAwait(false);
        return 0;
    }
}
