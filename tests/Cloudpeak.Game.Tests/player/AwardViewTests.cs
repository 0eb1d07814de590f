/*
 * Exercises the reward popup from the static AwardView.Show, which grants the goods and then
 * displays them with an optional title and follow-up action. With a follow-up there are two
 * buttons and a five-second countdown; without one there is a single centred button. The popup is
 * reused from one showing to the next, so the tests also check that tiles and timers of an earlier
 * reward do not leak into a later one. Layout is read after running a frame, and the countdown is
 * moved on with RunFor.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Player.PlayerFixture;
using static Cloudpeak.Game.Tests.Player.PlayerViews;

namespace Cloudpeak.Game.Tests.Player;

public class AwardViewTests
{
    private static GUIManager Gui => GUIManager.Instance;

    private static AwardView View => Gui.GetView<AwardView>(AwardView.ViewName)!;

    [Fact]
    public void Showing_grants_every_pair_and_shows_it_once_without_follow_up()
    {
        var (views, _) = Open();

        AwardView.Show(L([1, 30], [Herb, 2], [Herb, 3], [Sword, 1]), "通关奖励");
        views.RunFrames(1);

        Assert.Equal(30, GameModel.Instance.money);
        Assert.Equal(5, GameModel.Instance.GetGoodsNumber(Herb));
        Assert.Equal(1, GameModel.Instance.bagList_equip[Sword]);
        Assert.Equal("通关奖励", views.ReadText("AwardView/bg/titleBg/titleTxt"));
        Assert.Equal(4, View.ShownCount);
        // The two herb pairs add up to 5 in the bag but keep separate tiles, in the order given.
        Assert.Equal([1L, Herb, Herb, Sword], View.dropList.Take(4).Select(i => i.id));
        Assert.Equal("确定", views.ReadText("AwardView/bg/btn1/btnTxt1"));
        Assert.Equal(0f, views.Find<Button>("AwardView/bg/btn1").AnchoredPosition.X);
        Assert.False(views.Find<Button>("AwardView/bg/btn2").ActiveSelf);

        views.Click("AwardView/bg/btn1");
        Assert.False(Gui.IsOpen(AwardView.ViewName));
    }

    [Fact]
    public void Six_hundred_pairs_are_all_granted_but_only_501_tiles_shown()
    {
        var (views, _) = Open();
        var list = Enumerable.Range(0, 600).Select(_ => new List<long> { Herb, 1 }).ToList();

        AwardView.Show(list);
        views.RunFrames(1);

        Assert.Equal(600, GameModel.Instance.GetGoodsNumber(Herb));
        Assert.Equal(AwardView.MaxShown, View.ShownCount);

        // The tiles are recycled: the rows in view (four of 172 units in 680) and one either side,
        // five tiles a row; the 501st tile ends the list.
        const int mostTiles = 7 * 5;
        Assert.InRange(View.TileCount, 1, mostTiles);
        // Tiles exist only near the visible rows, so the list is scrolled to its end before the
        // last one can be looked up.
        View.Tiles.View.ScrollOffset = View.Tiles.View.MaxOffset;
        views.RunFrames(1);
        Assert.NotNull(View.Tiles.ElementAt(AwardView.MaxShown - 1));
        Assert.Null(View.Tiles.ElementAt(AwardView.MaxShown));
        Assert.InRange(View.TileCount, 1, mostTiles);
        // The name is a four-character prefix followed by a zero-based index: 500 for the last
        // tile, plus 1 gives 501.
        Assert.Equal(AwardView.MaxShown, int.Parse(View.Tiles.ElementAt(AwardView.MaxShown - 1)!.Name[4..]) + 1);
    }

    [Theory]
    // pairs shown => rows, and where the last tile sits from the list's centre line
    [InlineData(1, 0f)]
    [InlineData(2, 67f)]
    [InlineData(5, 268f)]
    [InlineData(7, 67f)]
    public void A_short_last_row_sits_centred_under_the_full_ones(int count, float lastX)
    {
        var (views, _) = Open();
        AwardView.Show(Enumerable.Range(0, count).Select(_ => (IReadOnlyList<long>)new List<long> { Herb, 1 }).ToList());
        views.RunFrames(1);

        var list = View.Tiles.View;
        var last = View.Tiles.ElementAt(count - 1)!;
        // Neighbouring tiles are 134 units apart, so the last of n in a row sits at (n - 1) * 67.
        // Two tiles give 67 and five give 268; seven leave two in the second row, hence 67 again.
        Assert.Equal(lastX, last.WorldCenter.X - list.WorldCenter.X, 0.01f);
        Assert.Equal(count, View.dropList.Count);
    }

    [Fact]
    public void The_panel_grows_with_the_rows_until_the_list_scrolls()
    {
        var (views, _) = Open();
        var heights = new List<float>();
        foreach (var count in new[] { 1, 6, 11, 60 })
        {
            AwardView.Show(Enumerable.Range(0, count).Select(_ => (IReadOnlyList<long>)new List<long> { Herb, 1 }).ToList());
            views.RunFrames(1);
            heights.Add(views.Find<Image>("AwardView/bg").Size.Y);
        }

        // A row is a tile, its name and a gap: 172 units; the list stops growing at 680.
        Assert.Equal([478f, 650f, 822f, 1000f], heights);
        Assert.True(View.Tiles.View.MaxOffset > 0f);
    }

    [Fact]
    public void The_countdown_runs_the_follow_up_five_seconds_after_opening()
    {
        var (views, _) = Open();
        var runs = 0;

        AwardView.Show(L([Herb, 1]), AwardView.DefaultTitle, () => runs++);
        Assert.Equal(" 继续（5）", views.ReadText("AwardView/bg/btn2/btnTxt2"));
        Assert.Equal("取消", views.ReadText("AwardView/bg/btn1/btnTxt1"));
        Assert.Equal(-views.Find<Button>("AwardView/bg/btn2").AnchoredPosition.X, views.Find<Button>("AwardView/bg/btn1").AnchoredPosition.X);

        views.RunFor(1.02f);
        Assert.Equal(" 继续（4）", views.ReadText("AwardView/bg/btn2/btnTxt2"));
        // 1.02 + 3.9 = 4.92 seconds, just short of the deadline; the next 0.2 takes it to 5.12 and
        // past it.
        views.RunFor(3.9f);
        Assert.Equal(0, runs);
        Assert.True(Gui.IsOpen(AwardView.ViewName));

        views.RunFor(0.2f);
        Assert.Equal(1, runs);
        Assert.False(Gui.IsOpen(AwardView.ViewName));
        // More time passes to show that the action ran once only, and the empty timer list shows
        // that the countdown was removed.
        views.RunFor(3f);
        Assert.Equal(1, runs);
        Assert.Empty(Cloudpeak.Game.Shell.TimerManager.Instance.timerList);
    }

    [Fact]
    public void Cancel_closes_without_the_follow_up_and_continue_runs_it_at_once()
    {
        var (views, _) = Open();
        var runs = 0;

        AwardView.Show(L([Herb, 1]), AwardView.DefaultTitle, () => runs++);
        views.Click("AwardView/bg/btn1");
        // Longer than the five-second countdown, so a timer that survived the cancel would have
        // run the action by now.
        views.RunFor(6f);
        Assert.Equal(0, runs);

        AwardView.Show(L([Herb, 1]), AwardView.DefaultTitle, () => runs++);
        views.Click("AwardView/bg/btn2");
        Assert.Equal(1, runs);
        views.RunFor(6f);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_follow_up_may_show_the_next_reward_in_the_same_popup()
    {
        var (views, _) = Open();

        // The second Show happens inside the first one's follow-up. If the popup closed itself
        // after calling the action, it would take the second reward down with it.
        AwardView.Show(L([Herb, 1]), AwardView.DefaultTitle, () => AwardView.Show(L([Sword, 1]), "第二波"));
        views.Click("AwardView/bg/btn2");

        Assert.True(Gui.IsOpen(AwardView.ViewName));
        Assert.Equal("第二波", views.ReadText("AwardView/bg/titleBg/titleTxt"));
        // Only entries with isPop set count as shown; the filter leaves the sword and nothing of
        // the first reward.
        Assert.Equal([Sword], View.dropList.Where(i => i.isPop).Select(i => i.id));
    }

    [Fact]
    public void A_second_showing_replaces_the_first_and_its_countdown()
    {
        var (views, _) = Open();
        var runs = 0;
        AwardView.Show(L([Herb, 1], [Herb, 1], [Herb, 1]), AwardView.DefaultTitle, () => runs++);
        views.RunFor(2f);

        AwardView.Show(L([Sword, 2]));
        // The first countdown had three seconds left, so six more would expose it if the second
        // showing had not stopped it.
        views.RunFor(6f);

        Assert.Equal(0, runs);
        Assert.Equal(1, View.ShownCount);
        Assert.False(views.Find<Button>("AwardView/bg/btn2").ActiveSelf);
        // Replacing the popup does not take back its goods: the three herbs were granted when it
        // was first shown.
        Assert.Equal(3, GameModel.Instance.GetGoodsNumber(Herb));
    }

    [Fact]
    public void Malformed_pairs_grant_and_show_nothing()
    {
        var (views, _) = Open();

        // A pair without a count, an empty one and an unknown id come before a valid pair, which
        // must still be granted and shown.
        AwardView.Show([new List<long> { Herb }, new List<long>(), new List<long> { 999999, 4 }, new List<long> { Herb, 2 }]);

        Assert.Equal(2, GameModel.Instance.GetGoodsNumber(Herb));
        Assert.Equal([Herb], View.dropList.Where(i => i.isPop).Select(i => i.id));
        Assert.Contains(views.Platform.Log.Errors, e => e.StartsWith("奖励配置不正确"));
    }

    [Fact]
    public void A_goods_map_is_shown_in_bag_order()
    {
        var (views, _) = Open();

        AwardView.Show(new Dictionary<long, long> { [Helmet] = 1, [2] = 50, [Sword] = 2 });

        // The map was filled as helmet, currency, sword, so this order comes from sorting: the
        // currency leads, and the sword precedes the helmet as on the bag's equipment tab.
        Assert.Equal([2L, Sword, Helmet], View.dropList.Where(i => i.isPop).Select(i => i.id));
        Assert.Equal("2", ((Text)View.dropList[1].Node.Find("numTxt")!).PlainText);
    }
}
