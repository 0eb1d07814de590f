using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>
/// Number keys of the hero save read so that one damaged value (edited by hand, cut short) costs
/// only itself: the error naming the key goes to the log and the default stands in, instead of the
/// whole roster failing to load.
/// </summary>
internal static class SavedNumbers
{
    public static long Long(string key, long defaultValue)
    {
        try
        {
            return GamePrefs.GetLong(key, defaultValue);
        }
        catch (FormatException e)
        {
            Platform.Log.LogError(e.Message);
            return defaultValue;
        }
    }

    public static int Int(string key, int defaultValue)
    {
        try
        {
            return GamePrefs.GetInt(key, defaultValue);
        }
        catch (FormatException e)
        {
            Platform.Log.LogError(e.Message);
            return defaultValue;
        }
    }
}
