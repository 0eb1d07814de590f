using BenchmarkDotNet.Attributes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Bench.Prefs;

/// <summary>
/// New keys arriving in a save that already holds many (per-day and per-id keys pile up over
/// months), with a flush every 50 new keys as the frame loop would. The cost per new key should
/// not grow with the keys already saved: compare the rows of the two sizes.
/// </summary>
[MemoryDiagnoser]
public class KeyListBenchmark
{
    private string[] newKeys = [];
    private int round;

    [Params(1000, 20000)]
    public int SavedKeys { get; set; }

    [IterationSetup]
    public void Setup()
    {
        BenchSave.Fresh();
        BenchSave.Fill(SavedKeys);
        GamePrefs.Save();
        round++;
        newKeys = Enumerable.Range(0, 500).Select(i => $"2024_4_{round}_taskTimes_{i}").ToArray();
    }

    [Benchmark(OperationsPerInvoke = 500)]
    public int AddNewKeys()
    {
        for (var i = 0; i < newKeys.Length; i++)
        {
            GamePrefs.SetInt(newKeys[i], i);
            if (i % 50 == 49)
            {
                GamePrefs.Save();
            }
        }

        return GamePrefs.keyList.Length;
    }
}
