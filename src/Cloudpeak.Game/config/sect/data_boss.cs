using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>The demon-realm bosses, in file order.</summary>
public sealed class data_boss : data_base<data_boss>
{
    private readonly List<BossCfg> rows = new();

    public data_boss()
    {
        intConfig(nameof(data_boss));
    }

    public IReadOnlyList<BossCfg> list => rows;

    protected override void process(JsonElement row) => rows.Add(ParseRow<BossCfg>(row));
}
