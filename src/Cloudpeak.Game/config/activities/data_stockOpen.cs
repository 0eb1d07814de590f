using System.Text.Json;
using Cloudpeak.Game.Player;

namespace Cloudpeak.Game.Config;

/// <summary>How much the player may hold in stocks, by sect level (rows ascending by level).</summary>
public sealed class data_stockOpen : data_base<data_stockOpen>
{
    private readonly List<StockOpenCfg> rows = new();

    public data_stockOpen()
    {
        intConfig(nameof(data_stockOpen));
    }

    public IReadOnlyList<StockOpenCfg> list => rows;

    /// <summary>The cap at the player's sect level.</summary>
    public long GetMaxMoney() => GetMaxMoney(GameModel.Instance.clanLev);

    /// <summary>The cap of the highest row the sect level reaches; 0 below every row.</summary>
    public long GetMaxMoney(long clanLev)
    {
        for (var i = rows.Count - 1; i >= 0; i--)
        {
            if (rows[i].id <= clanLev)
            {
                return rows[i].money;
            }
        }

        return 0;
    }

    protected override void process(JsonElement row) => rows.Add(ParseRow<StockOpenCfg>(row));
}
