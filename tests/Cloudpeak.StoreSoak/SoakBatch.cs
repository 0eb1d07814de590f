using System.Globalization;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.StoreSoak;

/// <summary>
/// What batch number n writes, and how to tell from a reopened save whether it holds exactly one
/// whole batch. Every batch sets "counter", a run of values derived from n, a trail key of its own
/// and a checksum over what it wrote; odd batches set "odd" and even ones delete it; every 25th
/// batch starts with a delete-all, so the trail keys tell whether a delete-all landed whole.
/// </summary>
public static class SoakBatch
{
    public const int ValueKeys = 16;
    public const int DeleteAllEvery = 25;

    public static void Write(IPreferenceStore store, long n)
    {
        if (n % DeleteAllEvery == 0)
        {
            store.DeleteAll();
        }

        store.SetString("counter", Text(n));
        for (var i = 0; i < ValueKeys; i++)
        {
            store.SetString(ValueKey(i), Value(n, i));
        }

        store.SetString("trail_" + Text(n), "1");
        if (n % 2 == 1)
        {
            store.SetString("odd", Text(n));
        }
        else
        {
            store.DeleteKey("odd");
        }

        store.SetString("checksum", Checksum(key => store.GetString(key, string.Empty)));
    }

    /// <summary>The batch number the save holds, or a description of what is inconsistent about it.</summary>
    public static (long Counter, string? Problem) Check(IReadOnlyDictionary<string, string> saved)
    {
        if (!saved.TryGetValue("counter", out var counterText) || !long.TryParse(counterText, CultureInfo.InvariantCulture, out var n))
        {
            return saved.Count == 0 ? (0, null) : (0, "keys without a counter: " + string.Join(",", saved.Keys));
        }

        var stored = Checksum(key => saved.GetValueOrDefault(key, string.Empty));
        if (saved.GetValueOrDefault("checksum") != stored)
        {
            return (n, $"checksum {saved.GetValueOrDefault("checksum")} does not match the values ({stored})");
        }

        for (var i = 0; i < ValueKeys; i++)
        {
            if (saved.GetValueOrDefault(ValueKey(i)) != Value(n, i))
            {
                return (n, $"{ValueKey(i)} = {saved.GetValueOrDefault(ValueKey(i))} is not from batch {n}");
            }
        }

        var odd = saved.GetValueOrDefault("odd");
        if (n % 2 == 1 ? odd != Text(n) : odd != null)
        {
            return (n, $"odd = {odd ?? "(none)"} after batch {n}");
        }

        var firstTrail = Math.Max(1, n - (n % DeleteAllEvery));
        var expectedTrail = Enumerable.Range(0, (int)(n - firstTrail + 1)).Select(k => "trail_" + Text(firstTrail + k)).ToHashSet();
        var trail = saved.Keys.Where(k => k.StartsWith("trail_", StringComparison.Ordinal)).ToHashSet();
        if (!trail.SetEquals(expectedTrail))
        {
            return (n, $"trail keys {trail.Count} do not run from batch {firstTrail} to {n}");
        }

        return (n, null);
    }

    private static string ValueKey(int i) => "value_" + Text(i);

    private static string Value(long n, int i) => Text(n) + ":" + Text(i) + ":" + Text(((n * 31) + i) * 2654435761L % 1000003);

    private static string Checksum(Func<string, string> read)
    {
        // FNV-1a over the counter and the values, read back the same way the check reads them.
        var hash = 14695981039346656037UL;
        foreach (var key in new[] { "counter" }.Concat(Enumerable.Range(0, ValueKeys).Select(ValueKey)))
        {
            foreach (var c in key + "=" + read(key) + ";")
            {
                hash = (hash ^ c) * 1099511628211UL;
            }
        }

        return hash.ToString("x16", CultureInfo.InvariantCulture);
    }

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
