namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerStar"/>.</summary>
public sealed class PartnerStarCfg
{
    public long index { get; set; }

    public long typeId { get; set; }

    public long star { get; set; }

    public long color { get; set; }

    public long need_num { get; set; }

    public List<List<long>> atts { get; set; } = new();

    public long proAdd { get; set; }

    public long bookScore { get; set; }

    public long skill1 { get; set; }

    public long skill2 { get; set; }

    public List<long> talent { get; set; } = new();

    public List<long> luckBox { get; set; } = new();

    public long luck { get; set; }

    public long quality { get; set; }

    public long energy { get; set; }
}
