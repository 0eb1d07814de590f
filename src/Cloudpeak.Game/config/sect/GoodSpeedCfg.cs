namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_goodSpeed"/>.</summary>
public sealed class GoodSpeedCfg
{
    [Refers(RefKind.Goods)]
    public long goodId { get; init; }

    public int type { get; init; }

    public int time { get; init; }
}
