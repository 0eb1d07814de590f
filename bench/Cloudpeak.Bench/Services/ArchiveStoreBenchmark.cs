using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;

namespace Cloudpeak.Bench.Services;

/// <summary>
/// The cloud archive's two main calls over HTTP on loopback, the services on PostgreSQL against the
/// same services on SQLite (the baseline of each call), with 1 and 32 accounts calling at once.
/// The goal is a ratio under 2. Run it beside a PostgreSQL server:
/// tools/setup/with-postgres dotnet run -c Release --project bench/Cloudpeak.Bench -- --filter '*ArchiveStore*'
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class ArchiveStoreBenchmark
{
    private ArchiveBenchServer sqlite = null!;
    private ArchiveBenchServer postgres = null!;

    [Params(1, 32)]
    public int Accounts { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // A save of a player some weeks in, as the cloud copy uploads it.
        var save = new byte[48 * 1024];
        new Random(21).NextBytes(save);
        sqlite = ArchiveBenchServer.OnSqlite(Accounts, save);
        postgres = ArchiveBenchServer.OnPostgres(Accounts, save);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        sqlite.Dispose();
        postgres.Dispose();
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Update")]
    public Task<long> UpdateOnSqlite() => sqlite.UpdateAllAsync();

    [Benchmark]
    [BenchmarkCategory("Update")]
    public Task<long> UpdateOnPostgres() => postgres.UpdateAllAsync();

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Fetch")]
    public Task<long> FetchOnSqlite() => sqlite.FetchAllAsync();

    [Benchmark]
    [BenchmarkCategory("Fetch")]
    public Task<long> FetchOnPostgres() => postgres.FetchAllAsync();
}
