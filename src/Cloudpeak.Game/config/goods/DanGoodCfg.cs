namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_danGoods"/>.</summary>
public sealed class DanGoodCfg
{
    public long id { get; set; }

    public long exp { get; set; }

    public long step { get; set; }
}
