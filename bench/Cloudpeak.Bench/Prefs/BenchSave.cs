using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Bench.Prefs;

/// <summary>A fresh save store over memory, optionally filled with a save of many keys.</summary>
internal static class BenchSave
{
    public static void Fresh()
    {
        SingletonRegistry.ResetAll();
        Platform.Install(new PlatformServices { Prefs = new InMemoryPreferenceStore(), Log = new SilentLog() });
    }

    /// <summary>Writes a save shaped like a late game's: numbers, lists and dictionaries under varied keys.</summary>
    public static List<KeyValuePair<string, string>> Fill(int keyCount)
    {
        for (var i = 0; i < keyCount; i++)
        {
            switch (i % 4)
            {
                case 0:
                    GamePrefs.SetLong($"partnerLev_{i}", 1_000_000L + i);
                    break;
                case 1:
                    GamePrefs.SetInt($"2024_3_5_box_use_times{i}", i % 7);
                    break;
                case 2:
                    GamePrefs.SetList($"partnerEntry_{i}", new long[] { i, i + 1, i + 2 });
                    break;
                default:
                    GamePrefs.SetDictionary($"clanTempBag_{i}", new Dictionary<long, long> { [1001] = i, [2002] = 3 });
                    break;
            }
        }

        var pairs = new List<KeyValuePair<string, string>>(keyCount);
        foreach (var key in GamePrefs.keyList.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            pairs.Add(new(key, GamePrefs.GetString(key, string.Empty)));
        }

        return pairs;
    }
}
