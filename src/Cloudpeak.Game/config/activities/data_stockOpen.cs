using Cloudpeak.Game.Player;

namespace Cloudpeak.Game.Config;

/// <summary>How much the player may hold in stocks, by sect level (list ascending by level).</summary>
public sealed class data_stockOpen : data_list<data_stockOpen, StockOpenCfg>
{
    public data_stockOpen()
        : base(nameof(data_stockOpen))
    {
    }

    /// <summary>The cap at the player's sect level.</summary>
    public long GetMaxMoney() => GetMaxMoney(GameModel.Instance.clanLev);

    /// <summary>The cap of the highest row the sect level reaches; 0 below every row.</summary>
    public long GetMaxMoney(long clanLev)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].id <= clanLev)
            {
                return list[i].money;
            }
        }

        return 0;
    }
}
