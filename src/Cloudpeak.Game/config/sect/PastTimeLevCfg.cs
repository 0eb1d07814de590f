namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_pastTimeLev"/>.</summary>
public sealed class PastTimeLevCfg
{
    public long typeId { get; set; }

    public long lev { get; set; }

    public long coin { get; set; }

    public long times { get; set; }
}
