using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Goods that speed up a building's work, in file order.</summary>
public sealed class data_goodSpeed : data_base<data_goodSpeed>
{
    private readonly List<GoodSpeedCfg> rows = new();

    public data_goodSpeed()
    {
        intConfig(nameof(data_goodSpeed));
    }

    public IReadOnlyList<GoodSpeedCfg> list => rows;

    protected override void process(JsonElement row) => rows.Add(ParseRow<GoodSpeedCfg>(row));
}
