namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_goodSpeed"/>.</summary>
public sealed class GoodSpeedCfg
{
    public long goodId { get; set; }

    public int type { get; set; }

    public int time { get; set; }
}
