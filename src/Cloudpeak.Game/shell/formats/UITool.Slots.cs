using Cloudpeak.Game.Player;

namespace Cloudpeak.Game.Shell;

public static partial class UITool
{
    /// <summary>
    /// Fills a row of goods tiles with a reward list: tile i shows pair i (with its count when
    /// <paramref name="needNumber"/>), the rest hide; no list hides them all.
    /// </summary>
    public static void SetAwardList<TPair>(IReadOnlyList<GoodsItem> slots, IReadOnlyList<TPair>? list, bool needNumber)
        where TPair : IReadOnlyList<long>
    {
        for (var i = 0; i < slots.Count; i++)
        {
            if (list == null || i >= list.Count || list[i].Count < 1)
            {
                slots[i].SetIsPop(false);
                continue;
            }

            var pair = list[i];
            slots[i].SetIsPop(true);
            slots[i].SetData(pair[0], needNumber && pair.Count > 1 ? pair[1] : 0, 0);
        }
    }

    /// <summary>
    /// Fills a row of goods tiles with a cost list: each tile reads held/needed, the held amount
    /// red when short (and green otherwise when <paramref name="numberColor"/>); the rest hide.
    /// </summary>
    public static void SetCostGoods<TPair>(IReadOnlyList<GoodsItem> slots, IReadOnlyList<TPair> costs, bool numberColor)
        where TPair : IReadOnlyList<long>
    {
        for (var i = 0; i < slots.Count; i++)
        {
            if (i >= costs.Count || costs[i].Count < 2)
            {
                slots[i].SetIsPop(false);
                continue;
            }

            var (id, need) = (costs[i][0], costs[i][1]);
            var held = GameModel.Instance.GetGoodsNumber(id);
            slots[i].SetIsPop(true);
            slots[i].SetData(id, 0, 0);
            slots[i].SetNumTxt(numberColor ? ShowNeedNumber(held, need) : ShowNeedNumber2(held, need));
        }
    }
}
