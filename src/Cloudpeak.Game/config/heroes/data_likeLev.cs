namespace Cloudpeak.Game.Config;

/// <summary>Affection levels of every hero type; a row's id is its type followed by its level in decimal digits.</summary>
public sealed class data_likeLev : data_base<data_likeLev>
{
    public data_likeLev()
    {
        rows = new LazyRows<LikeLevCfg>(this, intConfigString(nameof(data_likeLev)));
    }

    public LazyRows<LikeLevCfg> rows { get; }

    public LikeLevCfg? getCfg(long typeId, long lev) => rows.Get(CompositeKey(typeId, lev));

    public long GetProAdd(long typeId, long lev, long index, long value) =>
        getCfg(typeId, lev) is { } cfg && cfg.attrDic.TryGetValue(index, out var rate)
            ? (long)(value * (1f + (rate / 10000f)))
            : value;
}
