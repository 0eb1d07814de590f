/*
 * Checks how titles open: counters per TitleType are kept in the prefs, a check compares them with
 * each title's threshold and prerequisite, and a title that opens is announced and adds its
 * attributes to the heroes. AddTimes changes a counter and, for all the types used here but
 * playing time, runs that check. Checks open titles only once the main screen is up, so every test
 * enters it through the fixture except the last, which shows what happens without it.
 */
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Online;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Player.TitleFixture;

namespace Cloudpeak.Game.Tests.Player;

public sealed class TitlePanelTests
{
    private const int Playing = (int)TitleType.hangUpTime;
    private const int Ads = (int)TitleType.adsTimes;
    private const int Money = (int)TitleType.money;
    private const int Heroes = (int)TitleType.partner;

    [Fact]
    public void Spending_lowers_the_money_counter_and_checks_the_titles()
    {
        // Title 1 is out of reach at 100,000. Title 2 needs only the hero already in the roster,
        // so its opening is the sign that a check ran.
        Enter([Title(1, Money, 100_000), Title(2, Heroes, 1)]);
        GamePrefs.SetLong(TitlePanel.CounterKey(TitleType.money), 1000);
        // Entering the main screen may already have opened title 2, so its saved state is put back
        // to 0 and only a new check can set it.
        GamePrefs.SetLong(TitlePanel.ActiveKey + "2", 0);

        GameModel.Instance.Add_money(-500);

        // Spending is added with its sign: 1000 - 500 = 500.
        Assert.Equal(500, TitlePanel.GetTimes(TitleType.money));
        Assert.True(Active(2));
        Assert.False(Active(1));
    }

    [Fact]
    public void Playing_time_opens_its_title_only_at_the_next_check_of_another_counter()
    {
        Enter([Title(1, Playing, 10)]);
        // The counter is fed in seconds but read in hours: 35,999 seconds is one short of the ten
        // hours that the title needs.
        HangUpCounter.Add((10 * 3600) - 1);
        TitlePanel.AddTimes(TitleType.adsTimes, 1);
        Assert.False(Active(1));

        TitlePanel.AddTimes(TitleType.hangUpTime, 1);
        Assert.Equal(10, TitlePanel.GetTimes(TitleType.hangUpTime));
        // The counter already reads 10, yet the title stays shut, because counting playing time
        // does not check the titles.
        Assert.False(Active(1));

        // This also adds to the adsTimes counter, making it 2, and that change brings the check
        // that opens the playing-time title.
        AdsCounters.Add();
        Assert.True(Active(1));
        Assert.Equal(2, TitlePanel.GetTimes(TitleType.adsTimes));
    }

    /// <summary>
    /// One check is a single pass in table order. With the prerequisite first, both titles open at
    /// once: 2, then 0 more. With it last, title 2 is refused before title 1 opens, so the first
    /// pass gives 1 and the second adds 1.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 0)]
    [InlineData(false, 1, 1)]
    public void A_title_listed_before_its_prerequisite_waits_for_the_next_check(bool prerequisiteFirst, int firstPass, int secondPass)
    {
        var a = Title(1, Ads, 1);
        var b = Title(2, Ads, 1, pre: 1);
        Enter(prerequisiteFirst ? [a, b] : [b, a]);

        TitlePanel.AddTimes(TitleType.adsTimes, 1);
        Assert.Equal(firstPass, (Active(1) ? 1 : 0) + (Active(2) ? 1 : 0));

        TitlePanel.CheckTitle();
        Assert.Equal(firstPass + secondPass, (Active(1) ? 1 : 0) + (Active(2) ? 1 : 0));
    }

    [Fact]
    public void Each_title_is_announced_once_and_stays_active()
    {
        var views = Enter([Title(1, Ads, 1), Title(2, Ads, 1, pre: 1)]);
        // Announcements left from entering are dropped here and any open one is closed below, so
        // that the list of shown ids holds only titles opened by this test.
        GoodGetView.goodsList.Clear();
        while (GUIManager.Instance.IsOpen(GoodGetView.ViewName))
        {
            views.Click("GoodGetView/closeMask");
            views.RunFrames(1);
        }

        TitlePanel.AddTimes(TitleType.adsTimes, 1);
        TitlePanel.AddTimes(TitleType.adsTimes, 1);
        // The counter runs 1, 2, -3. Falling below the threshold of 1 does not take a title away,
        // and the repeated checks do not announce it again.
        TitlePanel.AddTimes(TitleType.adsTimes, -5);

        var shown = new List<long>();
        while (GUIManager.Instance.GetView<GoodGetView>(GoodGetView.ViewName) is { } view)
        {
            shown.Add(view.id);
            views.Click("GoodGetView/closeMask");
            views.RunFrames(1);
        }

        Assert.Equal([1L, 2L], shown);
        Assert.True(Active(1) && Active(2));
    }

    [Fact]
    public void Active_titles_add_their_attributes_to_every_hero()
    {
        // Title 2 stays closed at 99 adverts; its 1000 attack would show in the result if closed
        // titles were counted.
        Enter([Title(1, Ads, 1, atts: "[{1,300},{2,60}]"), Title(2, Ads, 99, atts: "[{2,1000}]")]);
        var before = FightModel.Instance.GetRoleAttsVo();
        // Taken out as plain numbers, so the comparison holds even if the next call refills the
        // same object.
        var (hp, attack) = (before.hp, before.attack);

        TitlePanel.AddTimes(TitleType.adsTimes, 1);

        var after = FightModel.Instance.GetRoleAttsVo();
        Assert.Equal(hp + 300, after.hp);
        Assert.Equal(attack + 60, after.attack);
    }

    [Fact]
    public void Before_the_main_screen_no_title_opens()
    {
        TestPlatform.Fresh().UseTextResources(new FixtureTables().With("data_title", Title(1, Ads, 1)));
        GameModel.Instance.InitData();

        TitlePanel.AddTimes(TitleType.adsTimes, 1);

        // The counter is still raised and kept, so only the opening of the title is held back.
        Assert.False(Active(1));
        Assert.Equal(1, TitlePanel.GetTimes(TitleType.adsTimes));
    }
}
