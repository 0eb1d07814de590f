namespace Cloudpeak.Art;

/// <summary>The host's "--art-sheets DIR" switch: writes the contact sheets and exits.</summary>
public static class ArtSheetsCommand
{
    /// <summary>True when the arguments asked for sheets; exitCode is then the process's exit code.</summary>
    /// <param name="heroTable">The hero table's JSON, so portraits show each hero's own element and school.</param>
    /// <param name="lettering">The game's font and title names, when the host can find them.</param>
    public static bool TryRun(string[] args, out int exitCode, Func<string?>? heroTable = null, Func<ArtLettering?>? lettering = null)
    {
        exitCode = 0;
        var at = Array.IndexOf(args, "--art-sheets");
        if (at < 0)
        {
            return false;
        }

        if (at + 1 >= args.Length || args[at + 1].StartsWith("--", StringComparison.Ordinal))
        {
            Console.Error.WriteLine("--art-sheets needs a folder to write the sheets into.");
            exitCode = 2;
            return true;
        }

        // Sheets are drawn fresh, never from a cache, so they always show the current generators.
        var art = new ArtProvider(null, message => Console.Error.WriteLine(message), HeroLooks.FromTable(heroTable?.Invoke(), Console.Error.WriteLine), lettering?.Invoke());
        foreach (var file in ContactSheets.Write(art, args[at + 1]))
        {
            Console.WriteLine(file);
        }

        return true;
    }
}
