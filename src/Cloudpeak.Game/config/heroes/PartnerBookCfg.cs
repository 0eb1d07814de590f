namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerBook"/>.</summary>
public sealed class PartnerBookCfg
{
    public int lev { get; set; }

    public long score { get; set; }

    public List<List<long>> atts { get; set; } = new();

    public List<List<long>> award { get; set; } = new();
}
