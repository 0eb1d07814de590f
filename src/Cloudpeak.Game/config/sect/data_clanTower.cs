using System.Globalization;

namespace Cloudpeak.Game.Config;

/// <summary>The floors of the cultivation tower by level, parsed as first climbed.</summary>
public sealed class data_clanTower : data_base<data_clanTower>
{
    public data_clanTower()
    {
        rows = new LazyRows<ClanTowerCfg>(this, intConfigString(nameof(data_clanTower)));
    }

    public LazyRows<ClanTowerCfg> rows { get; }

    public ClanTowerCfg? GetCfg(long lev) => rows.Get(lev);

    /// <summary>The floor's name, or its number when the table has no such floor.</summary>
    public string GetLevName(long towerLev) => GetCfg(towerLev)?.name ?? towerLev.ToString(CultureInfo.InvariantCulture);
}
