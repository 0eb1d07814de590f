/*
 * Covers what the sect buildings produce: a yield per second from the talents of their workers,
 * and goods dropped into a temporary bag for each completed period. AddMakeTime imitates waiting
 * by moving a building's period start back, and UpdateDrop or OpenOffLine then settles the periods
 * that are due. Workers with a SureBox find their box on every roll, so box counts equal the
 * number of periods rolled. Collecting the bag and buying a speed-up are run on a full screen, as
 * both show their result in a view.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Sect.SectFixture;

namespace Cloudpeak.Game.Tests.Sect;

public sealed class ClanProductionTests
{
    private static ClanModel Clan => ClanModel.Instance;

    private static long Now => ServerTimerManager.Instance.Now();

    /// <summary>
    /// Three talents of 150 make 450 / 1000 = 0.45 a second, or 0.9 doubled; 1000 and 2500 doubled
    /// give 7. An empty mine yields nothing, doubled or not.
    /// </summary>
    [Theory]
    [InlineData(new long[0], false, 0f)]
    [InlineData(new long[0], true, 0f)]
    [InlineData(new long[] { 150, 150, 150 }, false, 0.45f)]
    [InlineData(new long[] { 150, 150, 150 }, true, 0.9f)]
    [InlineData(new long[] { 1000 }, false, 1f)]
    [InlineData(new long[] { 1000, 2500 }, true, 7f)]
    public void The_mine_yields_its_summed_talent_over_a_thousand_a_second_and_twice_that_doubled(long[] talents, bool isDouble, float expected)
    {
        var heroes = talents.Select((t, i) => new Hero(1001 + i, t)).ToArray();
        Loaded(heroes);
        // Raised so that three miners fit; a refused assignment would fail in the loop below and
        // not as a wrong yield.
        Clan.Set_stoneLev(3);
        foreach (var hero in heroes)
        {
            Assert.True(Clan.AddPartner(ClanType.Stone, hero.Id));
        }

        // Compared to five decimals, as the yield is a float.
        Assert.Equal(expected, Clan.GetSecondStone(isDouble), 5);
        Assert.Equal(0f, Clan.GetSecondDrug(isDouble));
    }

    [Fact]
    public void Each_building_reads_its_own_talent_of_its_own_heroes()
    {
        // After the id come the talents for mine, drug and ware, in that order.
        Loaded(new Hero(1001, 100, 2000, 30), new Hero(1002, 400, 50, 3000));
        GameModel.Instance.Set_clanLev(6);
        Clan.Set_drugLev(2);
        Clan.AddPartner(ClanType.Stone, 1001);
        Clan.AddPartner(ClanType.Drug, 1002);
        // Moving 1001 to the ware building takes him out of the mine, which drops to 0. His third
        // talent now counts, 30 / 1000 = 0.03, while 1002 gives 50 / 1000 = 0.05 to the drug
        // building.
        Clan.AddPartner(ClanType.Ware, 1001);

        Assert.Equal((0f, 0.05f, 0.03f), (Clan.GetSecondStone(false), Clan.GetSecondDrug(false), Clan.GetSecondWare(false)));
        Assert.Equal(ClanType.Ware, Clan.GetPartnerType(1001));
    }

    /// <summary>
    /// A period lasts 600 seconds. 1799 seconds hold two periods with 599 left over, while 599
    /// seconds hold none.
    /// </summary>
    [Theory]
    [InlineData(599, 0, 599)]
    [InlineData(600, 1, 0)]
    [InlineData(1799, 2, 599)]
    [InlineData(3600, 6, 0)]
    public void A_check_rolls_every_completed_period_and_keeps_the_rest_counted(long elapsed, int rolls, long left)
    {
        Loaded(new Hero(1001, 100, LuckBox: SureBox(BoxA)), new Hero(1002, 100, LuckBox: SureBox(BoxB)));
        Clan.Set_stoneLev(2);
        Clan.AddPartner(ClanType.Stone, 1001);
        Clan.AddPartner(ClanType.Stone, 1002);
        // Read before AddMakeTime shifts it, as the saved start is worked out from this value
        // below.
        var start = Clan.makeStartTime[ClanType.Stone];
        Clan.AddMakeTime(ClanType.Stone, elapsed);
        // Cleared so that the flag shows whether UpdateDrop itself saved anything; with no
        // completed period it must not.
        GamePrefs.needSave = false;

        Clan.UpdateDrop();

        Assert.Equal(left, Clan.GetMakeTime(ClanType.Stone));
        Assert.Equal(rolls > 0, GamePrefs.needSave);
        // Both workers roll in each period, so each box is found once per period. With no rolls
        // there is no entry at all, hence the default.
        Assert.Equal(rolls, Clan.tempBag[ClanType.Stone].GetValueOrDefault(BoxA));
        Assert.Equal(rolls, Clan.tempBag[ClanType.Stone].GetValueOrDefault(BoxB));
        // The start moves forward by whole periods and not to the present, which keeps the
        // remainder: for 1799 seconds it is start - 1799 + 1200, or 599 seconds ago.
        Assert.Equal((start - elapsed + (rolls * ClanModel.MakeNeedTime)).ToString(), GamePrefs.GetString("clanMakeStartTime_Stone", ""));
        Assert.Empty(Clan.tempBag[ClanType.Drug]);
    }

    [Fact]
    public void Thirty_hours_away_with_an_eight_hour_cap_consume_every_period_but_roll_only_forty_eight()
    {
        Loaded(new Hero(1001, 100, LuckBox: SureBox(BoxA)));
        Clan.AddPartner(ClanType.Stone, 1001);
        // 30 hours are 180 periods of 600 seconds. The eight-hour cap pays 48 of them, but all 180
        // are used up, so no time is left to claim later.
        Clan.AddMakeTime(ClanType.Stone, 30 * 3600);

        Clan.OpenOffLine();

        Assert.Equal(0, Clan.GetMakeTime(ClanType.Stone));
        Assert.Equal(48, Clan.tempBag[ClanType.Stone][BoxA]);
        // The bag is saved as goods id, dash, count.
        Assert.Equal("40001-48", GamePrefs.GetString("clanTempBag_Stone", ""));
    }

    [Fact]
    public void Luck_boxes_roll_against_their_chance_and_stop_at_the_daily_limit()
    {
        // The box text reads: chance out of 10000, finds allowed per day, then the boxes by sect
        // level.
        var platform = Loaded(new Hero(1001, 100, LuckBox: $"[5000,3,{BoxA},{BoxB}]"));
        Clan.AddPartner(ClanType.Stone, 1001);

        // A draw of 0..10000 at or below the chance finds a box; after three finds no more are drawn.
        platform.Random.Script(0.1, 0.9, 0.2, 0.3);
        // The draws become 1000, 9000, 2000 and 3000 against a chance of 5000: a find, a miss and
        // two finds. That reaches the limit of three on the fourth roll, so the last two of the
        // six need no scripted draw.
        Clan.DropToTempBag(ClanType.Stone, 6);
        Assert.Equal(new Dictionary<long, long> { [BoxA] = 3 }, Clan.tempBag[ClanType.Stone]);

        // The sect level picks the entry: sect level 2 and above read past the end of this short list, so its last.
        GameModel.Instance.Set_clanLev(5);
        // A new day is needed because today's three finds are used up; without it the next roll
        // would find nothing.
        platform.DeviceClock.Advance(86400);
        platform.Random.Script(0.0);
        Clan.DropToTempBag(ClanType.Stone, 1);
        Assert.Equal(1, Clan.tempBag[ClanType.Stone][BoxB]);
    }

    [Fact]
    public void A_period_start_in_the_future_restarts_the_period_instead_of_waiting_for_the_clock()
    {
        Loaded(new Hero(1001, 100, LuckBox: SureBox(BoxA)));
        Clan.AddPartner(ClanType.Stone, 1001);
        // A negative time puts the start a day ahead of the clock, as after the device clock has
        // been set back.
        Clan.AddMakeTime(ClanType.Stone, -86400);

        Clan.UpdateDrop();

        // The start is pulled back to now, so a new period begins at once and nothing is rolled
        // for the false time.
        Assert.Equal(Now, Clan.makeStartTime[ClanType.Stone]);
        Assert.Empty(Clan.tempBag[ClanType.Stone]);
    }

    [Fact]
    public void A_clock_years_ahead_rolls_no_more_periods_than_an_absence_pays()
    {
        // The daily limit is set far above 48, so that it cannot be what stops the rolls.
        Loaded(new Hero(1001, 100, LuckBox: SureBox(BoxA, perDay: 1_000_000)));
        Clan.AddPartner(ClanType.Stone, 1001);
        // Twenty years make 1,051,200 periods; as with an absence, only 48 are rolled and the rest
        // are used up.
        Clan.AddMakeTime(ClanType.Stone, 20L * 365 * 86400);

        Clan.UpdateDrop();

        Assert.Equal(48, Clan.tempBag[ClanType.Stone][BoxA]);
        Assert.Equal(0, Clan.GetMakeTime(ClanType.Stone));
    }

    [Fact]
    public void Collecting_the_temporary_bag_grants_it_through_the_reward_popup_and_empties_it()
    {
        OnScreen();
        Clan.AddGoodsToTempBag(ClanType.Ware, BoxA, 2);
        Clan.AddGoodsToTempBag(ClanType.Ware, BoxA, 1);
        // Amounts of zero or below are ignored: BoxB gets no entry, and only 2 + 1 = 3 of BoxA are
        // saved.
        Clan.AddGoodsToTempBag(ClanType.Ware, BoxB, 0);
        Clan.AddGoodsToTempBag(ClanType.Ware, BoxB, -4);
        Assert.Equal("40001-3", GamePrefs.GetString("clanTempBag_Ware", ""));

        // The goods reach the main bag through the reward popup, and the emptied temporary bag is
        // saved too, so a reload cannot hand them out twice.
        Clan.GetMakeAwards(ClanType.Ware);

        Assert.Equal(3, GameModel.Instance.GetGoodsNumber(BoxA));
        Assert.True(GUIManager.Instance.IsOpen(AwardView.ViewName));
        Assert.Empty(Clan.tempBag[ClanType.Ware]);
        Assert.Equal("", GamePrefs.GetString("clanTempBag_Ware", "x"));
    }

    [Fact]
    public void A_speed_up_pays_its_minutes_at_the_doubled_rate_and_brings_their_drop_periods()
    {
        var views = OnScreen(new Hero(1001, 2500, LuckBox: SureBox(BoxA)));
        Clan.AddPartner(ClanType.Stone, 1001);
        // The buff must be running before the speed-up, as the payment uses the doubled rate.
        GameModel.Instance.AddBuffTime();

        Clan.AddSpeedValue(ClanType.Stone, 60);

        // 2500 / 1000 doubled is 5 a second, and 60 minutes are 3600 seconds: 18000.
        Assert.Equal(18000, GameModel.Instance.stone);
        Assert.Equal("加速成功，获得收益：\n灵石+" + UITool.ShowValue(18000, true), views.Find<Text>("AlertView/bg/msgTxt").Content);
        // The speed-up also moves the period start back by its hour, but the drops are rolled only
        // by this check: 3600 / 600 = 6.
        Clan.UpdateDrop();
        Assert.Equal(6, Clan.tempBag[ClanType.Stone][BoxA]);
    }
}
