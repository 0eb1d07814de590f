/*
 * Plays battles through the real lineup and battle screens and checks that playback, cards, report
 * and callback agree with the battle's event log. StartBattle seats the heroes, presses the fight
 * button and hands back the screen host, the view and a list that collects callback results. From
 * there a test either skips to the end or runs time forward. The battle ends in the report, and
 * closing the report is what closes the battle view and delivers the result, 1 for a win and 0 for
 * a loss.
 */
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Battle.BattleScreens;

namespace Cloudpeak.Game.Tests.Battle;

public class FightViewTests
{
    private const long StrongGroup = 1;

    /// <summary>
    /// Takes the highest group id in the table; the loss test depends on that group beating a
    /// single hero.
    /// </summary>
    private static long WeakestGroupLost => data_monList.Instance.rows.Ids.Max();

    /// <summary>Seats the first <paramref name="heroes"/> heroes and presses the fight button of the lineup for the group.</summary>
    private static (ViewHost Views, FightView View, List<int> Results) StartBattle(long fightId, int heroes = 3, int speed = FightView.DefaultSpeed)
    {
        var views = Owner(clanLev: 7, heroes: heroes);
        // Saved before the battle opens because the view takes its starting speed from GamePrefs.
        GamePrefs.SetInt(FightView.SpeedKey, speed);
        var results = new List<int>();
        var lineup = Lineup(fightId, results.Add);
        foreach (var id in Owned())
        {
            TapHero(views, lineup, id);
            ConfirmPopup(views);
        }

        views.Click("FightReadyView/column/fightBtn");
        Assert.False(GUIManager.Instance.IsOpen(FightReadyView.ViewName));
        return (views, GUIManager.Instance.GetView<FightView>(FightView.ViewName)!, results);
    }

    private static void RunUntilReport(ViewHost views)
    {
        // Time moves in steps of one second, at most 600, so a battle that never ends fails the
        // assertion below instead of looping forever.
        for (var second = 0; second < 600 && !GUIManager.Instance.IsOpen(FightReportView.ViewName); second++)
        {
            views.RunFor(1f);
        }

        Assert.True(GUIManager.Instance.IsOpen(FightReportView.ViewName), "the battle never ended");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void A_battle_played_at_any_speed_ends_as_the_skipped_one_and_reports_through_the_report(int speed)
    {
        // The skipped battle gives the reference log for a second battle from the same setup. The
        // two can match only if the battle's random draws repeat for equal setups and playback
        // does not disturb them.
        var skipped = StartBattle(StrongGroup, speed: speed);
        skipped.Views.Click("FightView/column/buttons/skipBtn");
        var skippedLog = skipped.View.battle!.events.Select(e => e.ToString()).ToList();
        var skippedResult = skipped.View.battle.result;

        var played = StartBattle(StrongGroup, speed: speed);
        Assert.Equal(speed, played.View.speed);
        Assert.Equal(FightView.SpeedText(speed), played.View.SpeedTxt.PlainText);
        RunUntilReport(played.Views);
        Assert.Equal(skippedLog, played.View.battle!.events.Select(e => e.ToString()));
        // The callback waits for the report to be closed, so nothing has arrived although the
        // battle is over.
        Assert.Empty(played.Results);

        var won = skippedResult == 1;
        Assert.Equal(won ? FightReportView.WinTitle : FightReportView.LoseTitle, played.Views.ReadText("FightReportView/bg/titleBg/titleTxt"));
        played.Views.Click("FightReportView/bg/closeBtn");
        Assert.Equal([skippedResult], played.Results);
        Assert.False(GUIManager.Instance.IsOpen(FightView.ViewName));
        Assert.False(GUIManager.Instance.IsOpen(FightReportView.ViewName));
    }

    [Fact]
    public void Skipping_in_the_first_half_second_resolves_the_whole_battle_at_once()
    {
        var (views, view, results) = StartBattle(StrongGroup);
        // No time has been run since the fight button was pressed, so the log is still empty and
        // the skip must produce all of it.
        Assert.Empty(view.battle!.events);

        views.Click("FightView/column/buttons/skipBtn");

        Assert.True(view.battle.isOver);
        Assert.True(view.isOver);
        Assert.True(GUIManager.Instance.IsOpen(FightReportView.ViewName));

        // The cards show the end: the fallen are gone, the standing at their last HP.
        foreach (var unit in view.battle.allUnits)
        {
            var card = view.CardOf(unit)!;
            // Fallen units leave the side lists but stay in allUnits, so membership in either list
            // tells who is standing.
            var standing = view.battle.itemList1.Contains(unit) || view.battle.itemList2.Contains(unit);
            Assert.Equal(standing, card.ActiveSelf);
            if (standing)
            {
                Assert.Equal(unit.hp, card.shownHp);
            }
        }

        views.Click("FightReportView/bg/closeBtn");
        Assert.Equal([view.battle.result], results);
    }

    [Fact]
    public void The_first_blow_lands_at_impact_with_its_number_bar_and_fury()
    {
        var (views, view, _) = StartBattle(StrongGroup);
        // The battle begins after StartDelay, and 0.6 seconds more is enough for the first blow to
        // reach its targets.
        views.RunFor(FightView.StartDelay + 0.6f);

        var events = view.battle!.events;
        var act = events.FindIndex(e => e.Kind == FightEventKind.Act);
        Assert.True(act >= 0);
        // Hits between the first Act and the next Act or End belong to the first blow, so later
        // ones are cut off here.
        var hits = events.Skip(act + 1).TakeWhile(e => e.Kind != FightEventKind.Act && e.Kind != FightEventKind.End)
            .Where(e => e.Kind == FightEventKind.Hit).ToList();
        Assert.NotEmpty(hits);
        var flies = view.FlyLayer.Children.OfType<FightFly>().Where(f => f.ActiveSelf).Select(f => f.Txt.PlainText).ToList();
        foreach (var hit in hits)
        {
            var card = view.CardOf(hit.Unit!)!;
            Assert.Equal(hit.Hp, card.shownHp);
            Assert.Equal(hit.Fury, card.shownFury);
            // Value is signed: −120 is a loss shown as ShowValue of 120, with a prefix for a crit,
            // and 30 is a gain shown with a plus. Dodge and Crit are matched first because the
            // later arms look only at the sign.
            var expected = hit.Type switch
            {
                HurtType.Dodge => "闪避",
                HurtType.Crit => "暴击" + UITool.ShowValue(-hit.Value, false),
                _ when hit.Value < 0 => UITool.ShowValue(-hit.Value, false),
                _ => "+" + UITool.ShowValue(hit.Value, false),
            };
            Assert.Contains(expected, flies);
        }
    }

    [Fact]
    public void A_lost_battle_reports_a_loss_and_the_callback_gets_zero()
    {
        var (views, view, results) = StartBattle(WeakestGroupLost, heroes: 1);
        views.Click("FightView/column/buttons/skipBtn");

        Assert.Equal(0, view.battle!.result);
        Assert.Equal(FightReportView.LoseTitle, views.ReadText("FightReportView/bg/titleBg/titleTxt"));
        var report = GUIManager.Instance.GetView<FightReportView>(FightReportView.ViewName)!;
        Assert.Equal(FightReportView.FellFirst, report.Items[0].Mark.PlainText);
        views.Click("FightReportView/bg/closeBtn");
        Assert.Equal([0], results);
    }

    [Theory]
    [InlineData(1, 2, 2)]
    [InlineData(2, 2, 3)]
    [InlineData(2, 5, 1)]
    public void The_speed_button_cycles_one_to_five_from_sect_level_two(long clanLev, int saved, int after)
    {
        var (views, view, _) = StartBattle(StrongGroup, speed: saved);
        // Set after StartBattle, which prepares level 7, so the button has to go by the level at
        // the click. At level 1 the speed stays at 2; at level 2 it goes from 2 to 3 and wraps
        // from 5 to 1.
        GameModel.Instance.Set_clanLev(clanLev);

        views.Click("FightView/column/buttons/speedBtn");

        Assert.Equal(after, view.speed);
        Assert.Equal(after, GamePrefs.GetInt(FightView.SpeedKey, 0));
        Assert.Equal(FightView.SpeedText(after), view.SpeedTxt.PlainText);
        if (clanLev < FightView.SpeedOpenLev)
        {
            var name = data_clanLev.Instance.GetCfg(2)!.name;
            Assert.Equal($"宗门达到{name}可开启加速", views.ReadText("AlertTips/panel/txt"));
        }
    }
}
