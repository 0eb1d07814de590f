namespace Cloudpeak.Art;

/// <summary>What the host's "--art-sheets DIR" option does: writes the contact sheets and names each file.</summary>
public static class ArtSheetsCommand
{
    /// <summary>Writes every sheet into <paramref name="folder"/> and returns the process's exit code.</summary>
    /// <param name="heroTable">The hero table's JSON, so portraits show each hero's own element and school.</param>
    /// <param name="lettering">The game's font and title names, when the host can find them.</param>
    public static int Run(string folder, string? heroTable = null, ArtLettering? lettering = null)
    {
        // Sheets are drawn fresh, never from a cache, so they always show the current generators.
        var art = new ArtProvider(null, message => Console.Error.WriteLine(message), HeroLooks.FromTable(heroTable, Console.Error.WriteLine), lettering);
        foreach (var file in ContactSheets.Write(art, folder))
        {
            Console.WriteLine(file);
        }

        return 0;
    }
}
