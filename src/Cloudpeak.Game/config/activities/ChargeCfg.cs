namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_charge"/>.</summary>
public sealed class ChargeCfg
{
    public long chargeId { get; set; }

    public long money { get; set; }

    public long value { get; set; }

    public long cd { get; set; }

    public long ads { get; set; }

    public long need_lev { get; set; }
}
