namespace Cloudpeak.Game.Config;

/// <summary>Treasures in file order, and by the goods that stands for each.</summary>
public sealed class data_treasure : data_keyed<data_treasure, TreasureCfg>
{
    public data_treasure()
        : base(nameof(data_treasure), cfg => cfg.goodId)
    {
    }

    public IReadOnlyList<TreasureCfg> list => InFileOrder;

    public IReadOnlyDictionary<long, TreasureCfg> goodDic => cfgs;
}
