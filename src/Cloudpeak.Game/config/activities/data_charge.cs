using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Purchase packs, in file order.</summary>
public sealed class data_charge : data_base<data_charge>
{
    private readonly List<ChargeCfg> rows = new();

    public data_charge()
    {
        intConfig(nameof(data_charge));
    }

    public IReadOnlyList<ChargeCfg> list => rows;

    protected override void process(JsonElement row) => rows.Add(ParseRow<ChargeCfg>(row));
}
