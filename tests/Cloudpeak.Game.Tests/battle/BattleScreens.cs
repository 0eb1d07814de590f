using System.Numerics;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Battle;

/// <summary>
/// The battle screens over the shipped tables on a headless screen: a player at a chosen sect level
/// who owns the first few shipped heroes.
/// </summary>
public static class BattleScreens
{
    public static ViewHost Owner(long clanLev, int heroes)
    {
        var views = ViewHost.Fresh();
        var model = GameModel.Instance;
        model.InitData();
        _ = PartnerModel.Instance;
        model.Set_clanLev(clanLev);
        foreach (var good in data_partnerGood.Instance.goods.Values.OrderBy(g => g.id).Take(heroes))
        {
            model.AddGoodsToBag(good.goodId, 1);
        }

        // Recruiting opens the hero popup; the battle screens are what these tests look at.
        foreach (var name in GUIManager.Instance.viewDic.Keys.ToList())
        {
            GUIManager.Instance.CloseView(name);
        }

        views.RunFrames(2);
        return views;
    }

    public static List<long> Owned() => PartnerModel.Instance.partnerList.ToList();

    public static FightReadyView Lineup(long fightId, Callback_Int callback)
    {
        FightModel.Instance.EnterFight(fightId, callback);
        return GUIManager.Instance.GetView<FightReadyView>(FightReadyView.ViewName)!;
    }

    /// <summary>Taps the hero's tile in the list, then the popup's action button.</summary>
    public static void TapHero(ViewHost views, FightReadyView view, long partnerId)
    {
        var index = view.ListedHeroes.ToList().FindIndex(v => v.id == partnerId);
        view.LoopScroll.View.ScrollOffset = view.LoopScroll.List.OffsetOf(index) - view.LoopScroll.List.Padding;
        views.RunFrames(1);
        views.Click($"FightReadyView/column/listBand/loopScroll/Content/hero{index}");
        views.RunFrames(1);
    }

    public static void ConfirmPopup(ViewHost views)
    {
        views.Click("PartnerBtnTip/bg/actionBtn");
        views.RunFrames(1);
    }

    public static Vector2 Center(FightReadyView view, int seat) => view.ItemBgList2[seat - 1].WorldCenter;
}
