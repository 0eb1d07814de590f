using System.Net;
using System.Net.Sockets;
using Cloudpeak.Services;

namespace Cloudpeak.Desktop.Online;

/// <summary>Runs the game's own services inside the game, on loopback with a free port, keeping their data in the data folder.</summary>
internal static class EmbeddedServices
{
    public const string DatabaseFileName = "services.db";

    /// <summary>A loopback port free at this moment, so that the services' address is known before they start.</summary>
    public static int FreeLoopbackPort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public static Uri Address(int port) => new($"http://127.0.0.1:{port}/");

    /// <summary>Starts the services on <paramref name="port"/>; 0 lets the system pick one.</summary>
    public static Task<RunningServices> StartAsync(GameSettings settings, string dataFolder, Action<string> logError, int port = 0) =>
        CloudpeakServices.StartAsync(new ServicesOptions
        {
            Urls = $"http://127.0.0.1:{port}",
            DatabasePath = Path.Combine(dataFolder, DatabaseFileName),
            SignSuffix = settings.SignSuffix,
            ClientId = settings.StoreClientId,
            ClientToken = settings.StoreClientToken,
            AdAppId = settings.AdvertServerAppId,
            AdSlotId = settings.AdvertServerSlotId,
            ErrorLog = logError,
        });
}
