/*
 * Follows whole journeys through the bag, where each tap opens the view that the next tap needs:
 * bag tile, goods tips, then dismantling or use, and finally the reward popup. Goods are put into
 * GameModel first, and results are checked both there and in the views. A frame is run after
 * changes so that the bag's list and tiles catch up before they are read or tapped.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Player.PlayerFixture;

namespace Cloudpeak.Game.Tests.Player;

/// <summary>A player opens the bag and works through it, tap by tap, through the real views.</summary>
public class BagJourneyTests
{
    private static GUIManager Gui => GUIManager.Instance;

    /// <summary>
    /// Tiles are named by their position in the sorted goodsIds, so the path must be worked out
    /// again after the list changes. An id that is not listed gives "item-1".
    /// </summary>
    private static string TileOf(BagView bag, long id) => "BagView/bg/listBg/goodsList/Content/item" + bag.goodsIds.IndexOf(id);

    [Fact]
    public void Dismantling_equipment_from_the_bag_ends_in_the_reward_popup()
    {
        var (views, _) = PlayerViews.Open();
        GameModel.Instance.AddGoodsToBag(Robe, 5);
        GameModel.Instance.AddGoodsToBag(Helmet, 2);

        var bag = Gui.OpenView<BagView>(BagView.ViewName)!;
        views.Click("BagView/bg/tab/tab3");
        views.RunFrames(1);
        views.Click(TileOf(bag, Robe));

        Assert.Equal("青衣", views.ReadText("GoodsTipsView/bg/nameTxt"));
        Assert.False(views.Find<Button>("GoodsTipsView/bg/buttons/useBtn").ActiveSelf);
        Assert.False(views.Find<Button>("GoodsTipsView/bg/buttons/comBtn").ActiveSelf);
        views.Click("GoodsTipsView/bg/buttons/resolveBtn");

        Assert.False(Gui.IsOpen(GoodsTipsView.ViewName));
        // Two of the five robes are dismantled, which pays 40 stone and leaves the 3 checked on
        // the tile further down.
        views.Find<InputField>("ResolveNumTip/bg/input").Text = "2";
        views.Click("ResolveNumTip/bg/okBtn");

        Assert.Equal("获得奖励", views.ReadText("AwardView/bg/titleBg/titleTxt"));
        Assert.Equal(40, GameModel.Instance.stone);
        views.Click("AwardView/bg/btn1");
        views.RunFrames(1);
        Assert.Equal(3, bag.Node.Get<ScrollView>("bg/listBg/goodsList").GetBehaviour<ScrollListAdapter>()!
            .ElementAt(bag.goodsIds.IndexOf(Robe))!.GetBehaviour<GoodsItem>()!.num);

        views.Click(TileOf(bag, Helmet));
        // Unlike the first button, this one leads to ResolveView and a confirmation. It clears the
        // whole equipment bag, the three remaining robes included, not just the tapped helmet.
        views.Click("GoodsTipsView/bg/buttons/resolveBtn2");
        views.Click("ResolveView/bg/btn1");
        views.Click("AlertView/bg/btnPanel/sureBtn");
        views.Click("AwardView/bg/btn1");
        views.RunFrames(1);

        Assert.Empty(GameModel.Instance.bagList_equip);
        Assert.Empty(bag.goodsIds);
        Assert.True(views.Find<Text>("BagView/bg/listBg/emptyTxt").ActiveSelf);
    }

    [Fact]
    public void Opening_gift_boxes_from_the_bag_opens_every_box_held()
    {
        // Gives the box a fixed award and no random part, so the totals can be predicted.
        var tables = PlayerFixture.Tables().With(
            "data_gift",
            new { id = GiftBox, auto = 0, award = "[{1001,1},{2,10}]", random = "[]" });
        var (views, _) = PlayerViews.Open(tables);
        GameModel.Instance.AddGoodsToBag(GiftBox, 3);
        var bag = Gui.OpenView<BagView>(BagView.ViewName)!;

        views.Click(TileOf(bag, GiftBox));
        Assert.Equal("使用", views.ReadText("GoodsTipsView/bg/buttons/useBtn/Text"));
        views.Click("GoodsTipsView/bg/buttons/useBtn");

        Assert.Equal(0, GameModel.Instance.GetGoodsNumber(GiftBox));
        Assert.Equal(3, GameModel.Instance.GetGoodsNumber(Herb));
        Assert.Equal(30, GameModel.Instance.stone);
        var popup = Gui.GetView<AwardView>(AwardView.ViewName)!;
        // One tap opens all three boxes, and their awards are merged: 3 * 1 herbs and 3 * 10 stone
        // make two tiles, not six.
        Assert.Equal([(Herb, 3L), (2L, 30L)], popup.dropList.Where(i => i.isPop).Select(i => (i.id, i.num)));
    }
}
