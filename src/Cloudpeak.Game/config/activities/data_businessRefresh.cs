using System.Text.Json;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;

namespace Cloudpeak.Game.Config;

/// <summary>Which business deals a business slot may offer, by slot and sect level range.</summary>
public sealed class data_businessRefresh : data_base<data_businessRefresh>
{
    /// <summary>The deal offered when no row of the slot covers the sect level.</summary>
    public const long DefaultBusinessId = 1;

    private readonly Dictionary<long, List<BusinessRefreshCfg>> groups = new();

    public data_businessRefresh()
    {
        intConfig(nameof(data_businessRefresh));
    }

    public IReadOnlyDictionary<long, List<BusinessRefreshCfg>> groupDic => groups;

    /// <summary>A random deal for the slot at the player's sect level.</summary>
    public long GetRefreshId(long sit) => GetRefreshId(sit, GameModel.Instance.clanLev);

    /// <summary>A random deal of the slot's first row whose level range holds the sect level.</summary>
    public long GetRefreshId(long sit, long clanLev)
    {
        foreach (var row in MustExist(groups, sit))
        {
            if (LevRange.Contains(row.lev, clanLev))
            {
                return row.list.Count == 0 ? DefaultBusinessId : row.list[Platform.Random.Range(0, row.list.Count)];
            }
        }

        return DefaultBusinessId;
    }

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<BusinessRefreshCfg>(row);
        AddToGroup(groups, cfg.sit, cfg);
    }
}
