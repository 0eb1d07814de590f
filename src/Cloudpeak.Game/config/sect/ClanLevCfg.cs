namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_clanLev"/>.</summary>
public sealed class ClanLevCfg
{
    public long lev { get; set; }

    public long step { get; set; }

    public long index { get; set; }

    public string name { get; set; } = string.Empty;

    public List<List<long>> atts { get; set; } = new();

    public List<long> task { get; set; } = new();
}
