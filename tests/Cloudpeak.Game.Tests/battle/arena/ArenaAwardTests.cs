/*
 * Checks the arena's rank awards at three depths: CanGetAward as a plain rule on a row, a league
 * and a rank; Claim with its payout, alerts and red dots; and the view's tabs, rows and scrolling.
 * Claim and the dots work from the standing saved by SetCurrRank, so tests set it first. Expected
 * jade follows the fixture's formula of 100 times the league plus the band. The scrolling test
 * alone runs on the shipped tables.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Battle.ArenaFixture;

namespace Cloudpeak.Game.Tests.Battle;

/// <summary>The rank awards: which bands a standing reaches, claiming each once, the dots, and the award view.</summary>
public sealed class ArenaAwardTests
{
    /// <summary>
    /// Row items are numbered like the bands, from 0 for the best, so item3 is ranks 11-20.
    /// </summary>
    private const string List = "ArenaAwardView/bg/listBg/list/Content/";

    /// <summary>
    /// Bands count from 0: Band(1, 2) is league 1's ranks 4-10, which pays 102 jade.
    /// </summary>
    private static ArenaRankCfg Band(int type, int band) => ArenaAwardView.Rows(type)[band];

    // A standing reaches its own band and every worse one it climbed through; better bands wait.
    [Theory]
    [InlineData(1, 10, 1, "NNYY Y")]
    [InlineData(1, 11, 1, "NNNY Y")]
    [InlineData(1, 0, 1, "NNNN N")]
    [InlineData(1, 1, 1, "YYYY Y")]
    [InlineData(2, 0, 1, "YYYY Y")] // a league left behind: every band
    [InlineData(2, 0, 2, "NNNN N")]
    [InlineData(2, 3, 3, "NNNN")] // a league not reached yet
    [InlineData(3, 1, 3, "YYYY")]
    [InlineData(3, 4, 2, "YYYY Y")]
    public void A_rank_reaches_its_band_and_every_worse_one_and_a_league_left_behind_reaches_all(int league, int rank, int rowLeague, string expected)
    {
        OnScreen(14);

        // Bands 1, 2-3, 4-10, 11-20 | 21-100 (league 3 ends at 20).
        var rows = ArenaAwardView.Rows(rowLeague);
        // Builds a string such as "NNYY Y": rank 10 misses bands 1 and 2-3, and reaches 4-10,
        // 11-20 and, after the space, 21-100. Rank 0 means unranked and reaches nothing in its own
        // league.
        var marks = string.Concat(rows.Take(4).Select(r => ArenaAwardView.CanGetAward(r, league, rank) ? "Y" : "N"));
        // League 3 has only four rows, so its expected strings have no fifth mark.
        if (rows.Count > 4)
        {
            marks += " " + (ArenaAwardView.CanGetAward(rows[4], league, rank) ? "Y" : "N");
        }

        Assert.Equal(expected, marks);
    }

    [Fact]
    public void A_band_is_claimed_once_for_good_and_an_unreached_one_grants_nothing()
    {
        var views = OnScreen(14);
        // Rank 10 opens bands 2, 3 and 4 and leaves 0 and 1 closed, which gives the test both a
        // claimable and an unreachable band.
        ClanWarePanel3.SetCurrRank(1, 10);

        Assert.True(ArenaAwardView.GetRedPoint());
        Assert.True(ArenaAwardView.Claim(Band(1, 2)));
        Assert.Equal(ArenaAwardView.ClaimTitle, views.ReadText("AwardView/bg/titleBg/titleTxt"));
        Assert.Equal(102, GameModel.Instance.money);
        Assert.True(ArenaAwardView.HasGetAward(Index(1, 2)));

        // The two refusals differ: a repeated claim says it was already taken, an unreached band
        // says so, and neither changes the money.
        Assert.False(ArenaAwardView.Claim(Band(1, 2)));
        Assert.Equal("已领取", views.ReadText("AlertTips/panel/txt"));
        Assert.False(ArenaAwardView.Claim(Band(1, 1)));
        Assert.Equal(ArenaAwardView.NotReachedTxt, views.ReadText("AlertTips/panel/txt"));
        Assert.Equal(102, GameModel.Instance.money);

        ArenaAwardView.Claim(Band(1, 3));
        ArenaAwardView.Claim(Band(1, 4));
        // With bands 2, 3 and 4 claimed, nothing within reach of rank 10 is left, so the dot goes
        // out although bands 0 and 1 remain unclaimed.
        Assert.False(ArenaAwardView.GetTypeRedPoint(1));
        Assert.False(ArenaAwardView.GetRedPoint());

        // Promoted: the two better bands of the league left behind open up, the claimed ones stay claimed.
        ClanWarePanel3.SetCurrRank(2, 0);
        Assert.True(ArenaAwardView.GetTypeRedPoint(1));
        // Being unranked in league 2 reaches none of its bands, so only the league left behind has
        // a dot.
        Assert.False(ArenaAwardView.GetTypeRedPoint(2));
        Assert.False(ArenaAwardView.GetTypeRedPoint(3));
        Assert.True(ArenaAwardView.HasGetAward(Index(1, 2)));
        Assert.False(ArenaAwardView.Claim(Band(1, 2)));
        Assert.True(ArenaAwardView.Claim(Band(1, 0)));
        // Sums bands 2, 3, 4 and 0; the refused second claim of band 2 adds nothing.
        Assert.Equal(102 + 103 + 104 + 100, GameModel.Instance.money);
    }

    [Fact]
    public void The_view_offers_a_tab_per_league_reached_and_shows_each_bands_state()
    {
        var views = OnScreen(14);
        ClanWarePanel3.SetCurrRank(2, 15);
        // Rank 15 reaches bands 3 and 4. Marking band 4 as claimed before the view opens gives one
        // row in each state: item0 out of reach, item3 claimable, item4 claimed.
        ArenaAwardView.SetGetAward(Index(2, 4));
        var view = GUIManager.Instance.OpenView<ArenaAwardView>(ArenaAwardView.ViewName)!;
        views.RunFrames(1);

        // League 3 has not been reached, so it gets no tab.
        Assert.Equal(2, view.Tab.tabList.Count);
        Assert.Equal(2, view.League);
        Assert.Equal("第1名", views.ReadText(List + "item0/nameTxt"));
        Assert.Equal("未达到", views.ReadText(List + "item0/openTxt"));
        Assert.False(views.Find<Button>(List + "item0/goBtn").ActiveSelf);
        Assert.Equal("第11-20名", views.ReadText(List + "item3/nameTxt"));
        Assert.True(views.Find<Button>(List + "item3/goBtn").ActiveSelf);
        Assert.Equal(string.Empty, views.ReadText(List + "item3/openTxt"));
        Assert.Equal("已领取", views.ReadText(List + "item4/openTxt"));
        Assert.False(views.Find<Button>(List + "item4/goBtn").ActiveSelf);
        // Tab 0 is league 1, whose bands all opened on promotion and are still unclaimed.
        Assert.True(views.Find<Image>("ArenaAwardView/bg/tabScroll/Content/tab/tab0/redPoint").ActiveSelf);

        views.Click(List + "item3/goBtn");
        views.RunFrames(1);
        // League 2, band 3 pays 100 * 2 + 3.
        Assert.Equal(203, GameModel.Instance.money);
        GUIManager.Instance.CloseView(AwardView.ViewName);
        views.RunFrames(1);
        Assert.Equal("已领取", views.ReadText(List + "item3/openTxt"));
    }

    [Fact]
    public void Changing_the_tab_brings_the_last_band_still_to_claim_into_view_or_the_top_when_there_is_none()
    {
        // The shipped leagues have eight bands, more than the list shows at once.
        var views = Fakes.ViewHost.Fresh();
        GameModel.Instance.InitData();
        GameModel.Instance.Set_clanLev(14);
        ClanWarePanel3.SetCurrRank(2, 0);
        var view = GUIManager.Instance.OpenView<ArenaAwardView>(ArenaAwardView.ViewName)!;
        views.RunFrames(1);
        // Nothing in league 2 can be claimed while unranked, so the list stays at the top.
        Assert.Equal(0f, view.List.View.ScrollOffset);
        Assert.Equal(2, view.League);

        views.Click("ArenaAwardView/bg/tabScroll/Content/tab/tab0");
        views.RunFrames(1);

        Assert.Equal(1, view.League);
        // Without this check the next comparison would also pass for a list too short to scroll,
        // where both offsets are 0.
        Assert.True(view.List.View.MaxOffset > 0f);
        Assert.Equal(view.List.View.MaxOffset, view.List.View.ScrollOffset);
        // The last band must have a live row element, which shows that the scroll really brought
        // it in.
        Assert.NotNull(view.List.ElementAt(ArenaAwardView.Rows(1).Count - 1));

        views.Click("ArenaAwardView/bg/tabScroll/Content/tab/tab1");
        views.RunFrames(1);
        Assert.Equal(0f, view.List.View.ScrollOffset);
    }
}
