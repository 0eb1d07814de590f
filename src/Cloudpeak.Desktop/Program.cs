using Cloudpeak.Desktop.Hosting;

namespace Cloudpeak.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (Cloudpeak.Art.ArtSheetsCommand.TryRun(args, out var sheetsExit, () => new Cloudpeak.Game.PlatformApi.EmbeddedTextResources().Load("Config/data_partnerList"), SheetLettering))
        {
            return sheetsExit;
        }

        return Boot.Run(args);
    }

    /// <summary>The game's font and title names, so the sheets show the plates as players see them.</summary>
    private static Cloudpeak.Art.ArtLettering? SheetLettering()
    {
        var choice = new Fonts.FontLocator(Environment.GetEnvironmentVariable).Locate(out _);
        return choice == null ? null : new Cloudpeak.Art.ArtLettering(choice.Cjk.Path, choice.Cjk.FaceIndex, Cloudpeak.Art.ArtLettering.TitleNamesFromTable(new Cloudpeak.Game.PlatformApi.EmbeddedTextResources().Load("Config/data_title")));
    }
}
