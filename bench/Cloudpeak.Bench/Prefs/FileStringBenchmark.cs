/*
 * Compares GamePrefs.GetFileString with a hand-written join over the key and value pairs that
 * BenchSave.Fill returned, in the same order.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Bench.Prefs;

/// <summary>Exporting a 5,000-key save (the cloud upload) against the plainest join of the same pairs.</summary>
[MemoryDiagnoser]
public class FileStringBenchmark
{
    private List<KeyValuePair<string, string>> pairs = new();

    [GlobalSetup]
    public void Setup()
    {
        BenchSave.Fresh();
        pairs = BenchSave.Fill(5000);
        // A baseline that built different text would make the ratio meaningless, so a mismatch
        // stops the run here.
        if (JoinPairs() != GamePrefs.GetFileString())
        {
            throw new InvalidOperationException("The baseline does not build the same file string.");
        }
    }

    [Benchmark(Baseline = true)]
    public string JoinPairs()
    {
        var text = new StringBuilder();
        foreach (var (key, value) in pairs)
        {
            // Each pair adds at least its '#', so the text is empty only before the first one: a=1
            // and b=2 give a#1@b#2.
            if (text.Length > 0)
            {
                text.Append('@');
            }

            text.Append(key).Append('#').Append(value);
        }

        return text.ToString();
    }

    [Benchmark]
    public string GetFileString() => GamePrefs.GetFileString();
}
