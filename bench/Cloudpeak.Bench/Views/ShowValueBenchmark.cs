using System.Globalization;
using BenchmarkDotNet.Attributes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Bench.Views;

/// <summary>
/// The number format every label uses, over 1,000 values spread across its branches (plain,
/// 万, 亿, 兆; whole and fractional), against the bare runtime formatting of the same values.
/// </summary>
[MemoryDiagnoser]
public class ShowValueBenchmark
{
    private double[] values = Array.Empty<double>();

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(7);
        values = new double[1000];
        for (var i = 0; i < values.Length; i++)
        {
            var magnitude = Math.Pow(10, random.Next(0, 15));
            values[i] = i % 3 == 0 ? Math.Round(random.NextDouble() * magnitude) : random.NextDouble() * magnitude;
        }
    }

    [Benchmark(Baseline = true)]
    public int RuntimeFormat()
    {
        var length = 0;
        foreach (var value in values)
        {
            length += value.ToString("#0.##", CultureInfo.InvariantCulture).Length;
        }

        return length;
    }

    [Benchmark]
    public int ShowValue()
    {
        var length = 0;
        foreach (var value in values)
        {
            length += UITool.ShowValue(value, true).Length;
        }

        return length;
    }
}
