/*
 * Checks the seven-step sign-in of SignView: one sign a day, rewards by the number of signs made,
 * and a new cycle after the seventh. The cases move the clock from day to day and sign either by
 * calling SignView directly or through the buttons of the open view. Charms held in
 * GameModel.Instance add up over a case, so each expected total is the sum of the rewards so far.
 */
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Activities.ActivityFixture;

namespace Cloudpeak.Game.Tests.Activities;

public sealed class SignTests
{
    [Fact]
    public void Signing_on_calendar_days_one_three_and_eight_gives_the_first_three_rewards()
    {
        var views = Open();
        // The gaps are deliberate: signs are counted, not calendar days, so day 8 brings the third
        // reward and missed days reset nothing.
        foreach (var day in new[] { 1, 3, 8 })
        {
            SetClock(views, Monday + ((day - 1) * 86400) + 3600);
            Assert.True(SignView.GetRedPoint());
            Assert.True(SignView.Sign());
            // A second sign on the same day must be refused and pay nothing, or the total of 6
            // below would be higher.
            Assert.False(SignView.Sign());
            Assert.False(SignView.GetRedPoint());
        }

        Assert.Equal(1 + 2 + 3, GameModel.Instance.GetGoodsNumber(Charm));
        Assert.Equal(3, SignView.GetDay());
        Assert.Equal([true, true, true, false, false, false, false], Enumerable.Range(1, 7).Select(d => SignView.GetDayIsSign(d)));
    }

    [Fact]
    public void The_seventh_sign_marks_all_cells_that_day_and_the_next_cycle_takes_the_new_sect_level()
    {
        var views = Open(lev: 3);
        GUIManager.Instance.OpenView(SignView.ViewName);
        for (var day = 0; day < 7; day++)
        {
            NextDay(views, Monday + (day * 86400) + 3600);

            // A level-up in the middle of the cycle keeps its rewards.
            if (day == 3)
            {
                // Set before the fourth sign. The cycle still pays 4 to 7 from the list it began
                // with, which gives 1 + 2 + ... + 7 = 28.
                GameModel.Instance.Set_clanLev(7);
            }

            views.Click("SignView/bg/signBtn");
            // The reward message is closed before the next day's click on the sign button.
            views.Click("AlertView/bg/okBtn");
        }

        Assert.Equal(28, GameModel.Instance.GetGoodsNumber(Charm));
        Assert.All(Enumerable.Range(1, 7), d => Assert.True(SignView.GetDayIsSign(d)));
        // Cells count from 0, so item6 is the seventh.
        Assert.True(views.Find<Engine.SceneGraph.Node>("SignView/bg/item6/receivedMark").ActiveSelf);
        Assert.True(views.Find<Engine.SceneGraph.Node>("SignView/bg/signedTxt").ActiveSelf);

        NextDay(views, Monday + (7 * 86400) + 3600);
        // The full row of marks lasts through the day of the seventh sign and is cleared only when
        // the next day comes.
        Assert.All(Enumerable.Range(1, 7), d => Assert.False(SignView.GetDayIsSign(d)));
        views.Click("SignView/bg/signBtn");
        // 101 is the first reward at level 7, so the level is taken up when the new cycle starts.
        Assert.Equal(28 + 101, GameModel.Instance.GetGoodsNumber(Charm));
    }

    // The idle second raises the refresh flag in the game; here the clock alone moves.
    private static void NextDay(ViewHost views, long time)
    {
        SetClock(views, time);
        GameModel.Instance.Update = true;
        views.RunFrames(1);
    }

    [Fact]
    public void A_cycle_whose_list_lacks_the_days_row_refuses_logs_and_stays_unsigned()
    {
        // The list for level 12 has rows for the first three signs only, paying 201, 202 and 203.
        var views = Open(lev: 12);
        for (var day = 0; day < 3; day++)
        {
            SetClock(views, Monday + (day * 86400) + 3600);
            Assert.True(SignView.Sign());
        }

        SetClock(views, Monday + (3 * 86400) + 3600);
        Assert.False(SignView.Sign());
        Assert.Equal(SignView.BrokenCycleTip, Alert(views));
        Assert.Contains(views.Platform.Log.Errors, e => e.Contains("第4天", StringComparison.Ordinal));
        // The refusal must leave no trace: the day stays unsigned and the count stays at 3.
        Assert.False(SignView.GetIsSign());
        Assert.Equal(3, SignView.GetDay());
        Assert.Equal(201 + 202 + 203, GameModel.Instance.GetGoodsNumber(Charm));
    }
}
