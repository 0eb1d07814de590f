using Cloudpeak.Desktop.Hosting;

namespace Cloudpeak.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (Cloudpeak.Art.ArtSheetsCommand.TryRun(args, out var sheetsExit, () => new Cloudpeak.Game.PlatformApi.EmbeddedTextResources().Load("Config/data_partnerList")))
        {
            return sheetsExit;
        }

        return Boot.Run(args);
    }
}
