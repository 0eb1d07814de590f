using System.Globalization;
using System.Text;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Online;

/// <summary>
/// The saves a restore replaced, kept as save texts in the data folder's "backups" folder: the last
/// five, named by the second they were taken so that name order is age order.
/// </summary>
public static class SaveBackups
{
    public const string Folder = "backups";
    public const int Kept = 5;

    private const string Prefix = "save-";
    private const string Suffix = ".txt";

    /// <summary>One backup: its file, when it was taken (Unix seconds) and the sect level it holds.</summary>
    public sealed record Backup(string FileName, long TakenAt, long ClanLev);

    /// <summary>Writes the save text as the newest backup and drops the oldest beyond five; false (logged) when the disk refuses.</summary>
    public static bool Keep(string saveText, long now)
    {
        var names = Platform.Device.ListFiles(Folder);
        var stamp = Prefix + now.ToString("D12", CultureInfo.InvariantCulture) + "-";
        var same = names.Count(n => n.StartsWith(stamp, StringComparison.Ordinal));
        var name = stamp + same.ToString("D2", CultureInfo.InvariantCulture) + Suffix;
        try
        {
            Platform.Device.WriteFile(Folder, name, Encoding.UTF8.GetBytes(saveText));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Platform.Log.LogError("The save could not be backed up before it was replaced: " + e.Message);
            return false;
        }

        var all = Names();
        for (var i = 0; i < all.Count - Kept; i++)
        {
            Platform.Device.DeleteFile(Folder, all[i]);
        }

        return true;
    }

    /// <summary>The newest backup, or null when there is none.</summary>
    public static Backup? Latest()
    {
        var all = Names();
        if (all.Count == 0)
        {
            return null;
        }

        var name = all[^1];
        var text = Read(name);
        var lev = text == null ? 0 : ValueOf(text, "clanLev");
        return new Backup(name, long.Parse(name.AsSpan(Prefix.Length, 12), CultureInfo.InvariantCulture), lev);
    }

    /// <summary>The save text of a backup; null when it cannot be read as text.</summary>
    public static string? Read(string fileName)
    {
        var bytes = Platform.Device.ReadFile(Folder, fileName);
        if (bytes == null)
        {
            return null;
        }

        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>The whole number under key inside a save text; 0 when absent or not a number.</summary>
    public static long ValueOf(string saveText, string key)
    {
        foreach (var piece in saveText.Split('@'))
        {
            var parts = piece.Split('#');
            if (parts.Length == 2 && parts[0] == key)
            {
                return long.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;
            }
        }

        return 0;
    }

    // Only the game's own backup names, oldest first.
    private static List<string> Names() =>
        Platform.Device.ListFiles(Folder)
            .Where(n => n.Length == Prefix.Length + 12 + 3 + Suffix.Length && n.StartsWith(Prefix, StringComparison.Ordinal) && n.EndsWith(Suffix, StringComparison.Ordinal)
                && long.TryParse(n.AsSpan(Prefix.Length, 12), NumberStyles.None, CultureInfo.InvariantCulture, out _))
            .Order(StringComparer.Ordinal)
            .ToList();
}
