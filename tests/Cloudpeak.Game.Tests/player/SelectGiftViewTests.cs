/*
 * Follows a choice box from the bag, through the goods tips, into SelectGiftView by clicking the
 * real buttons. Tables supplies one box with three goods rewards and one with two heroes, and
 * OpenFromBag does the navigation for both tests. The first test checks what confirming costs and
 * grants, with and without a choice; the second checks how the roster limits the heroes on offer.
 */
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Player.PlayerFixture;

namespace Cloudpeak.Game.Tests.Player;

public class SelectGiftViewTests
{
    private const long GoodsChoice = 6001;
    private const long HeroChoice = 6002;
    private const long OtherHero = 8;

    /// <summary>
    /// Hero boxes list hero ids in partnerList, while the view shows goods ids. data_partnerGood
    /// joins the two, so OtherHero (8) appears as goods 120002.
    /// </summary>
    private static FixtureTables Tables() => PlayerFixture.Tables()
        .With(
            "data_goods",
            FixtureTables.Goods(2, "灵石"),
            FixtureTables.Goods(Herb, "灵草"),
            FixtureTables.Goods(Sword, "蓝锋", sit: 13, color: 2),
            FixtureTables.Goods(HeroGoods, "剑修"),
            FixtureTables.Goods(120002, "丹修"),
            FixtureTables.Goods(GoodsChoice, "自选礼盒"),
            FixtureTables.Goods(HeroChoice, "英雄自选"))
        .With("data_partnerGood", new { goodId = HeroGoods, id = HeroId, star = 3 }, new { goodId = 120002, id = OtherHero, star = 1 })
        .With(
            "data_selectGift",
            new { id = GoodsChoice, award = "[{1001,5},{20003,1},{2,300}]", partnerList = "[]" },
            new { id = HeroChoice, award = "[]", partnerList = $"[{HeroId},{OtherHero}]" });

    /// <summary>
    /// The box must already be held and listed in the tab the bag opens on. Its position in
    /// goodsIds names the cell to click, and a missing box would give -1 and a path to no cell.
    /// </summary>
    private static SelectGiftView OpenFromBag(ViewHost views, long box)
    {
        var bag = GUIManager.Instance.OpenView<BagView>(BagView.ViewName)!;
        views.Click("BagView/bg/listBg/goodsList/Content/item" + bag.goodsIds.IndexOf(box));
        views.Click("GoodsTipsView/bg/buttons/useBtn");
        return GUIManager.Instance.GetView<SelectGiftView>(SelectGiftView.ViewName)!;
    }

    [Fact]
    public void Picking_one_goods_takes_one_box_and_grants_only_that_choice()
    {
        var (views, _) = PlayerViews.Open(Tables());
        GameModel.Instance.AddGoodsToBag(GoodsChoice, 2);
        var view = OpenFromBag(views, GoodsChoice);
        // Only entries with isPop set count as offered, and they keep the order of the award text:
        // 1001, 20003, 2.
        Assert.Equal([Herb, Sword, 2L], view.itemList.Where(i => i.isPop).Select(i => i.id));

        // Confirming with nothing chosen only raises the alert; both boxes are still there
        // afterwards.
        views.Click("SelectGiftView/bg/okBtn");
        Assert.Equal("请先选择物品", views.ReadText("AlertTips/panel/txt"));
        Assert.Equal(2, GameModel.Instance.GetGoodsNumber(GoodsChoice));

        // item1 is the second reward, the sword. One click both selects it and opens its tips,
        // which are closed before confirming.
        views.Click("SelectGiftView/bg/scroll/conent/item1");
        Assert.Equal(Sword, GUIManager.Instance.GetView<GoodsTipsView>(GoodsTipsView.ViewName)!.id);
        GUIManager.Instance.CloseView(GoodsTipsView.ViewName);
        views.Click("SelectGiftView/bg/okBtn");

        // Two boxes less one leaves 1, and the sword arrives once, as its award pair says. The
        // herb stays at 0 because rewards not chosen are not granted.
        Assert.Equal(1, GameModel.Instance.GetGoodsNumber(GoodsChoice));
        Assert.Equal(1, GameModel.Instance.GetGoodsNumber(Sword));
        Assert.Equal(0, GameModel.Instance.GetGoodsNumber(Herb));
        Assert.False(GUIManager.Instance.IsOpen(SelectGiftView.ViewName));
        Assert.True(GUIManager.Instance.IsOpen(AwardView.ViewName));
    }

    [Fact]
    public void A_hero_choice_offers_only_heroes_already_in_the_roster()
    {
        var (views, roster) = PlayerViews.Open(Tables());
        GameModel.Instance.AddGoodsToBag(HeroChoice, 1);
        var view = OpenFromBag(views, HeroChoice);
        Assert.DoesNotContain(view.itemList, i => i.isPop);

        // Nothing was picked, so the box is still held and can be opened again once the roster has
        // changed.
        GUIManager.Instance.CloseView(SelectGiftView.ViewName);
        roster.Partners[OtherHero] = 1;
        view = OpenFromBag(views, HeroChoice);

        Assert.Equal([120002L], view.itemList.Where(i => i.isPop).Select(i => i.id));
        Assert.Equal(1, view.itemList[0].num);
    }
}
