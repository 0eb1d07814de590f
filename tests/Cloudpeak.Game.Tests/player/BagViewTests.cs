/*
 * Checks what the bag screen lists on each tab, when it sorts again, when its red dot shows and
 * how it scrolls. Goods change through GameModel.AddGoodsToBag, and the open view picks the change
 * up on the next frame, so tests run one before looking. The sorted ids in goodsIds decide what is
 * listed, while a recycling list creates tiles only around the visible part. The dot's answer is
 * kept by RedPointModel until goods move again.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Player.PlayerFixture;

namespace Cloudpeak.Game.Tests.Player;

public class BagViewTests
{
    private static BagView Bag => GUIManager.Instance.GetView<BagView>(BagView.ViewName)!;

    private static void FillBag(FakeRoster roster)
    {
        var model = GameModel.Instance;
        // Hero, pet and artifact are marked as owned first. Otherwise the first copy of each would
        // be spent on unlocking it, leaving one in the bag instead of two and opening a popup.
        roster.Partners[HeroId] = 1;
        roster.Pets[Pet] = 1;
        roster.Cars[Car] = 1;
        foreach (var id in new[] { Herb, Treasure, HeroGoods, HeroChip, Pet, Car, Helmet, Sword, Robe, Pill })
        {
            model.AddGoodsToBag(id, 2);
        }
    }

    /// <summary>
    /// The pill is in the filled bag too but belongs to none of these four lists. On tab 1 the chip
    /// comes before the hero goods although it was added later, so arrival order does not decide.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { Herb, Treasure })]
    [InlineData(1, new[] { HeroChip, HeroGoods })]
    [InlineData(2, new[] { Pet, Car })]
    [InlineData(3, new[] { Sword, Robe, Helmet })] // best quality first
    public void Each_tab_lists_its_goods_in_display_order(int tab, long[] expected)
    {
        var (views, roster) = PlayerViews.Open();
        FillBag(roster);

        GUIManager.Instance.OpenView(BagView.ViewName);
        views.Click($"BagView/bg/tab/tab{tab}");
        views.RunFrames(1);

        Assert.Equal(tab, Bag.Index);
        Assert.Equal(expected, Bag.goodsIds);
        var first = views.Find<ScrollView>("BagView/bg/listBg/goodsList").GetBehaviour<ScrollListAdapter>()!.ElementAt(0)!.GetBehaviour<GoodsItem>()!;
        Assert.Equal((expected[0], 2L, 1), (first.id, first.num, first.locationType));
    }

    [Fact]
    public void The_bag_opens_on_the_first_tab_and_follows_changes()
    {
        var (views, roster) = PlayerViews.Open();
        FillBag(roster);
        GUIManager.Instance.OpenView(BagView.ViewName);
        Assert.Equal(0, Bag.Index);

        // Takes both herbs, so the entry disappears and the open list has to drop it.
        GameModel.Instance.AddGoodsToBag(Herb, -2);
        views.RunFrames(1);

        Assert.Equal([Treasure], Bag.goodsIds);
    }

    [Fact]
    public void The_first_tab_carries_the_dot_while_a_gift_box_waits()
    {
        var (views, _) = PlayerViews.Open();
        GameModel.Instance.AddGoodsToBag(Herb, 1);
        GUIManager.Instance.OpenView(BagView.ViewName);
        var dot = views.Find<Cloudpeak.Engine.SceneGraph.Node>("BagView/bg/tab/tab0/redPoint");
        Assert.False(dot.ActiveSelf);

        // The herb alone leaves the dot dark; it is the gift box that lights it, and taking the
        // box away puts it out again.
        GameModel.Instance.AddGoodsToBag(GiftBox, 1);
        views.RunFrames(1);
        Assert.True(dot.ActiveSelf);

        GameModel.Instance.AddGoodsToBag(GiftBox, -1);
        views.RunFrames(1);
        Assert.False(dot.ActiveSelf);
    }

    [Fact]
    public void The_dot_is_recomputed_only_after_the_bag_changed()
    {
        PlayerViews.Open();
        GameModel.Instance.AddGoodsToBag(GiftBox, 1);
        // This first read works out the answer and keeps it, which is why the direct removal below
        // goes unnoticed.
        Assert.True(RedPointModel.Instance.Get_normalBagRedPoint());

        // A change made behind the bag's back is not seen until goods move again.
        GameModel.Instance.bagList.Remove(GiftBox);
        Assert.True(RedPointModel.Instance.Get_normalBagRedPoint());
        // An unrelated herb is enough, because any call to AddGoodsToBag marks the bag as changed,
        // and the next read then finds no box.
        GameModel.Instance.AddGoodsToBag(Herb, 1);
        Assert.False(RedPointModel.Instance.Get_normalBagRedPoint());
    }

    [Fact]
    public void A_thousand_goods_need_only_the_visible_tiles()
    {
        var goods = Enumerable.Range(0, 1000).Select(i => FixtureTables.Goods(30000 + i, "药材" + i, color: i % 6)).ToArray();
        var (views, _) = PlayerViews.Open(PlayerFixture.Tables().With("data_goods", goods));
        for (var i = 0; i < 1000; i++)
        {
            GameModel.Instance.AddGoodsToBag(30000 + i, 1);
        }

        GUIManager.Instance.OpenView(BagView.ViewName);
        views.RunFrames(1);

        Assert.Equal(1000, Bag.goodsIds.Count);
        // The lower bound rules out an empty list; the upper one fails if a tile were made for
        // each of the 1000 goods.
        Assert.InRange(Bag.ElementCount, 1, 80);
    }

    [Fact]
    public void The_bag_sorts_again_only_when_goods_come_or_go_on_its_tab()
    {
        var (views, roster) = PlayerViews.Open();
        FillBag(roster);
        GUIManager.Instance.OpenView(BagView.ViewName);
        // Keeps the list object itself, so that Assert.Same below can tell an untouched list from
        // a new one with equal contents.
        var sorted = Bag.goodsIds;
        Assert.Equal([Herb, Treasure], sorted);
        var tile = views.Find<ScrollView>("BagView/bg/listBg/goodsList").GetBehaviour<ScrollListAdapter>()!.ElementAt(0)!.GetBehaviour<GoodsItem>()!;

        // Another currency, another tab's goods, and a count on this tab: the same sorted list, the count follows.
        GameModel.Instance.AddGoodsToBag(GameModel.moneyGoodId, 50);
        GameModel.Instance.AddGoodsToBag(Sword, 1);
        GameModel.Instance.AddGoodsToBag(Herb, 5);
        views.RunFrames(1);
        Assert.Same(sorted, Bag.goodsIds);
        // The tile fetched earlier is still in use and shows 2 + 5 = 7, so a changed count needs
        // no new list.
        Assert.Equal(7, tile.num);

        // Goods that leave the tab, or arrive on it, make a new list in display order.
        GameModel.Instance.AddGoodsToBag(Herb, -7);
        views.RunFrames(1);
        Assert.Equal([Treasure], Bag.goodsIds);
        GameModel.Instance.AddGoodsToBag(Herb, 1);
        views.RunFrames(1);
        Assert.Equal([Herb, Treasure], Bag.goodsIds);
    }

    [Fact]
    public void A_refresh_keeps_the_scroll_place_and_a_new_tab_starts_at_the_top()
    {
        // Two long tabs: plain goods and hero chips.
        var goods = Enumerable.Range(0, 200).Select(i => FixtureTables.Goods(30000 + i, "药材" + i, color: i % 6))
            .Concat(Enumerable.Range(0, 200).Select(i => FixtureTables.Goods(111001 + i, "碎片" + i))).ToArray();
        var (views, _) = PlayerViews.Open(PlayerFixture.Tables().With("data_goods", goods));
        for (var i = 0; i < 200; i++)
        {
            GameModel.Instance.AddGoodsToBag(30000 + i, 1);
            GameModel.Instance.AddGoodsToBag(111001 + i, 1);
        }

        GUIManager.Instance.OpenView(BagView.ViewName);
        var scroll = views.Find<ScrollView>("BagView/bg/listBg/goodsList");
        scroll.ScrollOffset = 900f;

        // Removes one of the 200 goods completely, which forces a new sorted list; the offset must
        // survive that.
        GameModel.Instance.AddGoodsToBag(30000, -1);
        views.RunFrames(1);
        Assert.Equal(900f, scroll.ScrollOffset);

        views.Click("BagView/bg/tab/tab1");
        // Read without running a frame, so the click itself must put the list back to the top.
        Assert.Equal(0f, scroll.ScrollOffset);
    }
}
