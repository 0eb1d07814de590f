using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Titles in file order.</summary>
public sealed class data_title : data_base<data_title>
{
    private readonly List<TitleCfg> rows = new();

    public data_title()
    {
        intConfig(nameof(data_title));
    }

    public IReadOnlyList<TitleCfg> list => rows;

    protected override void process(JsonElement row) => rows.Add(ParseRow<TitleCfg>(row));
}
