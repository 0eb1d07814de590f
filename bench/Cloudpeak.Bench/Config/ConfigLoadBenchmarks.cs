using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Bench.Config;

/// <summary>
/// The cost of reading the shipped tables against System.Text.Json parsing the same UTF-8 bytes
/// into a JsonDocument. Each table is built fresh every time; the texts are held in memory so
/// neither side pays for reading the embedded resources.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class ConfigLoadBenchmarks
{
    private const string GoodsCategory = "goods first lookup";
    private const string AllCategory = "all tables";

    private MemoryTextResources resources = null!;
    private byte[] goodsBytes = [];
    private byte[][] allBytes = [];
    private long goodsId;

    [GlobalSetup]
    public void Setup()
    {
        resources = new MemoryTextResources(new EmbeddedTextResources());
        Platform.Install(new PlatformServices { TextResources = resources, Log = new SilentLog() });
        goodsBytes = resources.Bytes("Config/data_goods");

        // The baseline parses exactly the texts the tables read, one per table load.
        resources.Requested = new List<string>();
        foreach (var table in ConfigCatalogue.Tables)
        {
            ConfigCatalogue.LoadFresh(table);
        }

        var requested = resources.Requested;
        resources.Requested = null;
        allBytes = requested.Where(path => resources.Load(path) != null).Select(resources.Bytes).ToArray();

        // A goods from the middle of the file, so the lookup is not the first object's.
        var ids = new data_goods().rows.Ids;
        goodsId = ids[ids.Count / 2];
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(GoodsCategory)]
    public int ParseGoodsDocument()
    {
        using var document = JsonDocument.Parse(goodsBytes);
        return document.RootElement.GetArrayLength();
    }

    [Benchmark]
    [BenchmarkCategory(GoodsCategory)]
    public GoodsCfg? GoodsFirstLookup() => new data_goods().getCfg(goodsId);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory(AllCategory)]
    public int ParseEveryDocument()
    {
        var rows = 0;
        foreach (var bytes in allBytes)
        {
            using var document = JsonDocument.Parse(bytes);
            rows += document.RootElement.GetArrayLength();
        }

        return rows;
    }

    [Benchmark]
    [BenchmarkCategory(AllCategory)]
    public int LoadEveryTable()
    {
        var loaded = 0;
        foreach (var table in ConfigCatalogue.Tables)
        {
            loaded += ConfigCatalogue.LoadFresh(table) == null ? 0 : 1;
        }

        return loaded;
    }

    private sealed class MemoryTextResources : ITextResources
    {
        private readonly ITextResources source;
        private readonly Dictionary<string, string?> texts = new();

        public MemoryTextResources(ITextResources source)
        {
            this.source = source;
        }

        /// <summary>When set, collects every path asked for.</summary>
        public List<string>? Requested { get; set; }

        public string? Load(string path)
        {
            Requested?.Add(path);
            if (!texts.TryGetValue(path, out var text))
            {
                text = source.Load(path);
                texts[path] = text;
            }

            return text;
        }

        public byte[] Bytes(string path) => Encoding.UTF8.GetBytes(Load(path)!);
    }

    private sealed class SilentLog : IEngineLog
    {
        public event Action<LogMessage>? MessageReceived;

        public void Log(string message) => MessageReceived?.Invoke(new LogMessage(message, string.Empty, LogType.Log));

        public void LogWarning(string message) => MessageReceived?.Invoke(new LogMessage(message, string.Empty, LogType.Warning));

        public void LogError(string message) => MessageReceived?.Invoke(new LogMessage(message, string.Empty, LogType.Error));

        public void LogException(Exception exception) =>
            MessageReceived?.Invoke(new LogMessage(exception.Message, string.Empty, LogType.Exception));
    }
}
