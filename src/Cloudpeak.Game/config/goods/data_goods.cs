namespace Cloudpeak.Game.Config;

/// <summary>Every goods of the game, by id; parsed row by row as they are first needed.</summary>
public sealed class data_goods : data_base<data_goods>
{
    public data_goods()
    {
        rows = new LazyRows<GoodsCfg>(this, intConfigString(nameof(data_goods)));
    }

    public LazyRows<GoodsCfg> rows { get; }

    /// <summary>The goods, or none; an unknown non-zero id is logged (0 stands for "no goods").</summary>
    public GoodsCfg? getCfg(long id)
    {
        var row = rows.Get(id);
        if (row == null && id != 0)
        {
            LogError("找不到物品id," + id);
        }

        return row;
    }
}
