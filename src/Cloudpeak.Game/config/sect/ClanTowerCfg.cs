namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_clanTower"/>.</summary>
public sealed class ClanTowerCfg
{
    public long id { get; set; }

    public string name { get; set; } = string.Empty;

    public long stone { get; set; }

    public long need_lev { get; set; }

    public List<List<long>> item { get; set; } = new();
}
