using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Config;

/// <summary>Small tables handed to the loader in place of the shipped ones.</summary>
public sealed class ConfigFixture : ITextResources
{
    private readonly Dictionary<string, string> tables = new();

    private ConfigFixture()
    {
    }

    public TestPlatform Platform { get; private set; } = null!;

    public int LoadCount { get; private set; }

    /// <summary>A fresh game state whose config resources are only the tables given here.</summary>
    public static ConfigFixture With(params (string Table, string Json)[] tables)
    {
        var fixture = new ConfigFixture();
        foreach (var (table, json) in tables)
        {
            fixture.tables["Config/" + table] = json;
        }

        fixture.Platform = TestPlatform.Fresh().UseTextResources(fixture);
        return fixture;
    }

    public IEnumerable<string> Errors => Platform.Log.Errors;

    public string? Load(string path)
    {
        LoadCount++;
        return tables.GetValueOrDefault(path);
    }
}
