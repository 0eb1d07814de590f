namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_danGoods"/>.</summary>
public sealed class DanGoodCfg
{
    [Refers(RefKind.Goods)]
    public long id { get; init; }

    public long exp { get; init; }

    public long step { get; init; }
}
