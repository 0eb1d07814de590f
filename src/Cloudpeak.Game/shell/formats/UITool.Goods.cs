using Cloudpeak.Game.Config;

namespace Cloudpeak.Game.Shell;

public static partial class UITool
{
    /// <summary>The goods' name, in its quality colour when asked and the quality is in the table.</summary>
    public static string GetGoodsName(GoodsCfg cfg, bool needColor)
    {
        if (needColor && cfg.color < colorStr.Count)
        {
            return ColorStr(cfg.name, cfg.color);
        }

        return cfg.name;
    }

    /// <summary>
    /// Sorts goods ids in place for display: currencies and other ids below 10000 first in id
    /// order, then the rest from the highest quality down, newest id first within a quality.
    /// </summary>
    public static List<long> SortGoods(List<long> ids)
    {
        if (ids.Count < 2)
        {
            return ids;
        }

        var colors = new Dictionary<long, long>();
        foreach (var id in ids)
        {
            if (id >= 10000 && !colors.ContainsKey(id))
            {
                colors[id] = data_goods.Instance.getCfg(id)?.color ?? 0;
            }
        }

        ids.Sort((a, b) => CompareGoods(a, b, colors));
        return ids;
    }

    /// <summary>The same counts, keyed in the order of <see cref="SortGoods(List{long})"/>.</summary>
    public static OrderedDictionary<long, long> SortGoods(IReadOnlyDictionary<long, long> goods)
    {
        var ids = SortGoods(goods.Keys.ToList());
        var sorted = new OrderedDictionary<long, long>(ids.Count);
        foreach (var id in ids)
        {
            sorted.Add(id, goods[id]);
        }

        return sorted;
    }

    private static int CompareGoods(long a, long b, Dictionary<long, long> colors)
    {
        if (a < 10000 || b < 10000)
        {
            return a.CompareTo(b);
        }

        var byColor = colors[b].CompareTo(colors[a]);
        return byColor != 0 ? byColor : b.CompareTo(a);
    }
}
