using System.Globalization;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Shell;

/// <summary>Reads for keys that a damaged save may hold garbage under, where a default must do.</summary>
public static class SafePrefs
{
    /// <summary>The whole number under key; the default when absent, or (logged) when the key holds anything else.</summary>
    public static long ReadLong(string key, long defaultValue)
    {
        if (GamePrefs.TryGetHeldLong(key, out var held))
        {
            return held;
        }

        var text = GamePrefs.GetString(key, string.Empty);
        if (text.Length == 0)
        {
            return defaultValue;
        }

        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        Platform.Log.LogError($"存档\"{key}\"的值\"{text}\"不是整数，按{defaultValue}处理");
        return defaultValue;
    }

    /// <summary>As <see cref="ReadLong"/> for a key read back as a 32-bit number: anything beyond is garbage too.</summary>
    public static int ReadInt(string key, int defaultValue)
    {
        var value = ReadLong(key, defaultValue);
        if (value is >= int.MinValue and <= int.MaxValue)
        {
            return (int)value;
        }

        Platform.Log.LogError($"存档\"{key}\"的值{value}超出32位整数，按{defaultValue}处理");
        return defaultValue;
    }
}
