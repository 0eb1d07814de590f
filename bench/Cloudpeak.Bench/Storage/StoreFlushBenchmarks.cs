using BenchmarkDotNet.Attributes;
using Cloudpeak.Desktop.Storage;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Bench.Storage;

/// <summary>
/// What a flush costs the frame in a 5,000-key save: writing the dirty keys alone is the baseline,
/// so the ratio shows what handing them to the writer adds. The durable flush is there for
/// reference; it waits for the disk and is only used at quit, wipe and restore.
/// </summary>
[MemoryDiagnoser]
public class StoreFlushBenchmarks
{
    private const int SaveKeys = 5000;

    private string folder = string.Empty;
    private SqlitePreferenceStore store = null!;
    private string[] dirtyKeys = [];
    private long round;

    [Params(1, 100)]
    public int DirtyKeys { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "cloudpeak-bench", Guid.NewGuid().ToString("N"));
        var opened = SqlitePreferenceStore.Open(Path.Combine(folder, "save.db"), new QuietLog());
        store = opened.Store ?? throw new InvalidOperationException(opened.Failure?.Message);
        for (var i = 0; i < SaveKeys; i++)
        {
            store.SetString("partnerLev_" + i, (i * 13).ToString());
        }

        store.FlushAndWait();
        dirtyKeys = Enumerable.Range(0, DirtyKeys).Select(i => "partnerLev_" + (i * 47 % SaveKeys)).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void WriteOnly() => Write();

    [Benchmark]
    public void WriteAndFlush()
    {
        Write();
        store.Flush();
    }

    [Benchmark]
    public void WriteAndFlushAndWait()
    {
        Write();
        store.FlushAndWait();
    }

    private void Write()
    {
        var value = (round++).ToString();
        foreach (var key in dirtyKeys)
        {
            store.SetString(key, value);
        }
    }

    private sealed class QuietLog : IEngineLog
    {
        public event Action<LogMessage>? MessageReceived
        {
            add { }
            remove { }
        }

        public void Log(string message)
        {
        }

        public void LogWarning(string message) => Console.Error.WriteLine(message);

        public void LogError(string message) => Console.Error.WriteLine(message);

        public void LogException(Exception exception) => Console.Error.WriteLine(exception);
    }
}
