/*
 * Follows one treasure through the list view and its detail view, from held but inactive to level
 * 2. The test opens TreasureView, selects a grid item to open TreauseTipsView and presses that
 * view's use button, running a frame before it reads refreshed nodes. Levels, captions, the title
 * counter and the summary line are compared after each stage.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Player.TitleFixture;

namespace Cloudpeak.Game.Tests.Activities;

public sealed class TreasureViewTests
{
    private const string Grid = "TreasureView/bg/listBg/";
    private const string Tips = "TreauseTipsView/bg/";

    [Fact]
    public void A_held_treasure_dots_its_tab_opens_its_detail_and_activates_then_upgrades()
    {
        // Two treasures share the first tab and one is in the second; only Jade will be held, so
        // only the first tab gets a dot.
        var views = Enter([], Treasure(1, Jade, "[{2,100}]", "[1,500]"), Treasure(1, Cauldron, "[{1,100}]"), Treasure(2, Stele, "[{3,10}]"));
        // Enough for the activation and one upgrade, and no more.
        GameModel.Instance.AddGoodsToBag(Jade, 2);
        GUIManager.Instance.OpenView(TreasureView.ViewName);
        views.RunFrames(1);

        Assert.True(views.Find<Node>("TreasureView/bg/tab/tab0/redPoint").ActiveSelf);
        Assert.False(views.Find<Node>("TreasureView/bg/tab/tab1/redPoint").ActiveSelf);
        // The open tab has two treasures, so the third grid item stays hidden.
        Assert.Equal([true, true, false], new[] { 0, 1, 2 }.Select(i => views.Find<Node>(Grid + "item" + i).ActiveSelf));
        Assert.True(views.Find<Node>(Grid + "item0/noActive").ActiveSelf);
        Assert.False(views.Find<Node>(Grid + "item0/color").ActiveSelf);

        // Cauldron is neither held nor activated, so selecting it must not open the detail view.
        views.Click(Grid + "item1");
        Assert.False(GUIManager.Instance.IsOpen(TreauseTipsView.ViewName));

        views.Click(Grid + "item0");
        views.RunFrames(1);
        Assert.Equal(TreauseTipsView.ActivateCaption, views.Find<Text>(Tips + "useBtn/Text").Content);
        // Before activation the detail already shows the level 1 values: 500 reads as 5%, above
        // the attack line.
        Assert.Equal("挖矿天赋：<color=#00FF00>+5%</color>\n" + UITool.ShowAttsList(new[] { new long[] { 2, 100 } }, "\n"), views.Find<Text>(Tips + "descTxt1").Content);

        views.Click(Tips + "useBtn");
        views.RunFrames(1);
        Assert.Equal(1, TreasureView.GetLevel(Jade));
        Assert.Equal(TreauseTipsView.UpgradeCaption, views.Find<Text>(Tips + "useBtn/Text").Content);
        // The second description looks one level ahead: 500 x 1.5 = 750, or 7.5%.
        Assert.Contains("+7.5%", views.Find<Text>(Tips + "descTxt2").Content);
        Assert.Equal(1, TitlePanel.GetTimes(TitleType.treasure1));

        // The first click spends the last copy and reaches level 2; the second has nothing to
        // spend and must leave the level alone.
        views.Click(Tips + "useBtn");
        views.Click(Tips + "useBtn");
        views.RunFrames(1);
        Assert.Equal(2, TreasureView.GetLevel(Jade));
        Assert.Equal(1, TitlePanel.GetTimes(TitleType.treasure1));
        Assert.Contains("Lv.2", views.Find<Text>(Tips + "head/names/nameTxt").Content);
        // The list behind the detail view is updated as well, with the talent at its level 2
        // value.
        Assert.Equal("挖矿+7.5%", views.Find<Text>("TreasureView/bg/sumTxt").Content);
    }
}
