using Cloudpeak.Services;

namespace Cloudpeak.Desktop.Online;

/// <summary>Runs the game's own services inside the game, on loopback with a free port, keeping their data in the data folder.</summary>
internal static class EmbeddedServices
{
    public const string DatabaseFileName = "services.db";

    public static Task<RunningServices> StartAsync(GameSettings settings, string dataFolder, Action<string> logError) =>
        CloudpeakServices.StartAsync(new ServicesOptions
        {
            Urls = "http://127.0.0.1:0",
            DatabasePath = Path.Combine(dataFolder, DatabaseFileName),
            SignSuffix = settings.SignSuffix,
            ClientId = settings.StoreClientId,
            ClientToken = settings.StoreClientToken,
            AdAppId = settings.AdvertServerAppId,
            AdSlotId = settings.AdvertServerSlotId,
            ErrorLog = logError,
        });
}
