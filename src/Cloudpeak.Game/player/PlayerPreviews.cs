using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>
/// Sample content for the window's view previews. A preview must never change the save, so the
/// reward popup is laid out without granting and the bag is filled in memory only.
/// </summary>
internal static class PlayerPreviews
{
    // Samples come from the shipped goods, so the previews follow the content as it grows.
    private static List<GoodsCfg> Goods(Func<GoodsCfg, bool> which) =>
        data_goods.Instance.rows.Ids.Order().Select(id => data_goods.Instance.getCfg(id)).OfType<GoodsCfg>().Where(which).ToList();

    /// <summary>Tiles in the frame meter's reward popup.</summary>
    internal const int HeavyAwardTiles = 500;

    /// <summary>Goods in the frame meter's bag.</summary>
    internal const int HeavyBagGoods = 1000;

    [Preview(AwardView.ViewName)]
    internal static void Award(bool heavy)
    {
        GameModel.Instance.InitData();

        // The four currencies, then one piece of equipment of every quality from the best down.
        var list = Goods(g => g.id <= 4).Select(g => (IReadOnlyList<long>)new[] { g.id, 1280 * g.id * g.id }).ToList();
        list.AddRange(Goods(g => g.sit > 10).GroupBy(g => g.color).OrderByDescending(q => q.Key).Take(8)
            .Select(q => (IReadOnlyList<long>)new[] { q.First().id, 1 }));
        if (heavy)
        {
            var every = Goods(g => g.id > 4);
            for (var i = list.Count; i < HeavyAwardTiles; i++)
            {
                list.Add(new[] { every[i % every.Count].id, 1 + (i % 9) });
            }
        }

        var view = GUIManager.Instance.OpenView<AwardView>(AwardView.ViewName);
        view?.ShowWithoutGranting(list, AwardView.DefaultTitle, () => { });
        if (heavy && view != null)
        {
            // Timed, the popup must stay as it opened: its countdown would close it after five seconds.
            view.timer = TimerManager.Instance.RemoveTimer(view.timer);
        }
    }

    [Preview(BagView.ViewName)]
    internal static void Bag(bool heavy)
    {
        var made = heavy ? PreviewGoods.Add(HeavyBagGoods) : [];
        var model = GameModel.Instance;
        model.InitData();
        var plain = Goods(g => g.id > 5 && g.id < PreviewGoods.FirstId && g.sit <= 0 && data_danGoods.Instance.GetCfg(g.id) == null
            && data_partnerGood.Instance.GetCfgByGoodId(g.id) == null && !data_partnerGood.Instance.IsChipGood(g.id));
        for (var i = 0; i < plain.Count && i < 17; i++)
        {
            model.bagList[plain[i].id] = 1 + (i * 7 % 30);
        }

        for (var i = 0; i < made.Count && model.bagList.Count < HeavyBagGoods; i++)
        {
            model.bagList[made[i]] = 1 + (i % 50);
        }

        RedPointModel.Instance.UpdateBag = true;
        GUIManager.Instance.OpenView(BagView.ViewName);
    }

    [Preview(GoodsTipsView.ViewName)]
    internal static void Tip()
    {
        var model = GameModel.Instance;
        model.InitData();
        var piece = Goods(g => g.sit > 10 && g.resolve.Count > 0).LastOrDefault();
        if (piece != null)
        {
            model.bagList_equip[piece.id] = 3;
            GUIManager.Instance.OpenView<GoodsTipsView>(GoodsTipsView.ViewName)?.SetData(piece.id, 1);
        }
    }

    [Preview(ResolveNumTip.ViewName)]
    internal static void ResolveCount()
    {
        var model = GameModel.Instance;
        model.InitData();
        var piece = Goods(g => g.sit > 10 && g.resolve.Count > 0).FirstOrDefault();
        if (piece != null)
        {
            model.bagList_equip[piece.id] = 12;
            ResolveNumTip.Open(piece.id);
        }
    }

    [Preview(ResolveView.ViewName)]
    internal static void ResolveByQuality()
    {
        GameModel.Instance.InitData();
        GUIManager.Instance.OpenView(ResolveView.ViewName);
    }

    [Preview(GoodGetView.ViewName)]
    internal static void Announcement()
    {
        GameModel.Instance.InitData();
        var hero = data_partnerList.Instance.list.FirstOrDefault();
        GoodGetView.AddGoods(GameModel.GetKindPartner, hero?.id ?? 0);
    }
}
