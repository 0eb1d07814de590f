namespace Cloudpeak.Game.Config;

/// <summary>Pills by goods id: the experience they give and the step they belong to.</summary>
public sealed class data_danGoods : data_keyed<data_danGoods, DanGoodCfg>
{
    public data_danGoods()
        : base(nameof(data_danGoods), cfg => cfg.id)
    {
    }

    public DanGoodCfg? GetCfg(long id) => cfgs.GetValueOrDefault(id);
}
