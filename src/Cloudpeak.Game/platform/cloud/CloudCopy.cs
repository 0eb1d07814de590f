using System.Globalization;
using System.Text;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Online;

/// <summary>What a cloud copy must be before it may become the save, and what of this device it must not take over.</summary>
public static class CloudCopy
{
    /// <summary>A copy larger than this is not read: no save of this game comes near it.</summary>
    public const int MaxCopyBytes = 4 * 1024 * 1024;

    /// <summary>
    /// The save text inside a downloaded copy, or null when it is no copy of a save: too large, not
    /// this pass phrase's cipher, or text that would not make a whole save (no pairs, no player id,
    /// a number key that does not parse). A wrong pass phrase can pass the padding check, so the
    /// text itself is checked too.
    /// </summary>
    public static string? Read(byte[] data, string passPhrase)
    {
        if (data.Length == 0 || data.Length > MaxCopyBytes)
        {
            return null;
        }

        string base64;
        try
        {
            base64 = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(data);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }

        var text = Platform.Crypto.DecryptString(base64, passPhrase);
        if (text.Length == 0 || GamePrefs.FileStringProblem(text) != null)
        {
            return null;
        }

        if (!HasWholeNumber(text, "userId") || !CountersParse(text))
        {
            return null;
        }

        return text;
    }

    private static bool HasWholeNumber(string text, string key)
    {
        foreach (var piece in text.Split('@'))
        {
            var parts = piece.Split('#');
            if (parts.Length == 2 && parts[0] == key)
            {
                return long.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);
            }
        }

        return false;
    }

    // The download counters are read and raised inside the text; one that does not parse would stop that.
    private static bool CountersParse(string text)
    {
        foreach (var piece in text.Split('@'))
        {
            var parts = piece.Split('#');
            if (parts.Length == 2 && parts[0].Contains(GameCloudData.DownTimesKey, StringComparison.Ordinal)
                && !int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The day's uploads belong to this device, not to the copy: the restored save keeps the count
    /// this device has left, so bringing back an older copy gives no uploads back.
    /// </summary>
    public static string KeepDeviceUploads(string saveText)
    {
        var dayKey = ServerTimerManager.Instance.GetDayStr(GameCloudData.UpTimesKey);
        var kept = saveText.Split('@').Where(p => !p.StartsWith(dayKey + "#", StringComparison.Ordinal) && !p.StartsWith(GameCloudData.UpTimesKey + "#", StringComparison.Ordinal));
        return string.Join("@", kept.Append(GameCloudData.UpTimesKey + "#" + dayKey).Append(dayKey + "#" + GameCloudData.GetUpTimes().ToString(CultureInfo.InvariantCulture)));
    }
}
