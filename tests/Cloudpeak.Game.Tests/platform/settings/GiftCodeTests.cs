/*
 * Types codes into the gift window and checks the answer, the reward and what the save remembers.
 * There are three kinds: codes from a table, each redeemed once; hao codes computed from a day or
 * a player id, of which a save accepts one in all; and an access code that switches on debugging.
 * OpenGift opens the window and Type enters a code, first dismissing an alert left by the previous
 * try. A successful code closes the window, so a test must reopen it before typing again.
 */
using Cloudpeak.Game.Online;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Online.Settings.SettingsFixture;

namespace Cloudpeak.Game.Tests.Online.Settings;

public sealed class GiftCodeTests
{
    // The test settings' rule: a day code is day × 7 + 3, a player's code id × 11 + 5.
    private static string DayCode(long day) => "hao" + ((day * 7) + 3);

    /// <summary>
    /// For example, player 100 gets 100 × 11 + 5 = 1105, typed as hao1105, and by the rule above
    /// day 10 gives hao73.
    /// </summary>
    private static string UserCode(long userId) => "hao" + ((userId * 11) + 5);

    private static ViewHost OpenGift()
    {
        var views = Open();
        GUIManager.Instance.OpenView(GiftView.ViewName);
        return views;
    }

    private static void Type(ViewHost views, string code)
    {
        // The player dismisses the last answer before typing again.
        if (GUIManager.Instance.IsOpen("AlertView"))
        {
            views.Click("AlertView/bg/okBtn");
        }

        views.Type("GiftView/bg/input", code);
        views.Click("GiftView/bg/sureBtn");
    }

    [Fact]
    public void A_table_code_typed_with_blanks_redeems_once_and_the_second_try_grants_nothing()
    {
        var views = OpenGift();
        var money = GameModel.Instance.money;

        Type(views, "  yunxiu2024 ");
        Assert.True(GUIManager.Instance.IsOpen(AwardView.ViewName));
        Assert.False(GUIManager.Instance.IsOpen(GiftView.ViewName));
        Assert.Equal(money + 300, GameModel.Instance.money);
        // The redemption is remembered under a key built from the trimmed code, which is why the
        // second try without blanks is recognised.
        Assert.Equal(1, GamePrefs.GetLong("gift_yunxiu2024", 0));

        GUIManager.Instance.CloseView(AwardView.ViewName);
        GUIManager.Instance.OpenView(GiftView.ViewName);
        Type(views, "yunxiu2024");
        Assert.Equal(GiftCodes.AlreadyTaken, Toast(views));
        Assert.Equal(money + 300, GameModel.Instance.money);
        Assert.True(GUIManager.Instance.IsOpen(GiftView.ViewName));
    }

    /// <summary>
    /// Codes are case-sensitive. Several cases contain #, @ or |, characters with a meaning in the
    /// save text or its key list, and the 20-digit number is too large for a long. All of them get
    /// the same answer as an unknown code.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("nosuchcode")]
    [InlineData("YUNXIU2024")]
    [InlineData("yunxiu2024#1")]
    [InlineData("a|b@c")]
    [InlineData("云岫")]
    [InlineData("hao")]
    [InlineData("haoabc")]
    [InlineData("hao99999999999999999999")]
    [InlineData("abcdefghijabcdefghijabcdefghijabc")]
    public void A_wrong_blank_or_malformed_code_alerts_and_grants_and_stores_nothing(string code)
    {
        var views = OpenGift();
        var money = GameModel.Instance.money;
        // Comparing the whole key list shows that a refused code leaves no new key behind.
        var keys = GamePrefs.keyList;

        Type(views, code);

        Assert.Equal(GiftCodes.WrongCode, Alert(views));
        Assert.Equal(money, GameModel.Instance.money);
        Assert.False(GUIManager.Instance.IsOpen(AwardView.ViewName));
        Assert.Equal(keys, GamePrefs.keyList);
    }

    /// <summary>
    /// With today as day 0 the window covers ages 0 to 2. An age of 3 and tomorrow's code, -1, are
    /// well formed but outside it, so they are answered as expired and not as wrong.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(-1, false)]
    public void A_day_code_is_good_for_its_day_and_the_two_after(long daysAgo, bool accepted)
    {
        var views = OpenGift();
        var money = GameModel.Instance.money;

        Type(views, DayCode(Today - daysAgo));

        Assert.Equal(accepted, GUIManager.Instance.IsOpen(AwardView.ViewName));
        Assert.Equal(accepted ? money + 100 : money, GameModel.Instance.money);
        Assert.Equal(accepted ? 1 : 0, GamePrefs.GetLong(GiftCodes.HaoKey, 0));
        if (!accepted)
        {
            Assert.Equal(GiftCodes.Expired, Alert(views));
        }
    }

    [Fact]
    public void Only_one_hao_code_ever_redeems_and_another_players_code_is_refused()
    {
        var views = OpenGift();
        // Refused first on purpose: the player's own code still works afterwards, so a refusal
        // does not use up the single hao redemption.
        Type(views, UserCode(UserId + 1));
        Assert.Equal(GiftCodes.Expired, Alert(views));

        Type(views, UserCode(UserId));
        Assert.True(GUIManager.Instance.IsOpen(AwardView.ViewName));
        var money = GameModel.Instance.money;

        GUIManager.Instance.OpenView(GiftView.ViewName);
        // The same code again gets the toast for a code already taken, whereas a different hao
        // code, valid for today, gets the alert that one was used.
        Type(views, UserCode(UserId));
        Assert.Equal(GiftCodes.AlreadyTaken, Toast(views));
        Type(views, DayCode(Today));
        Assert.Equal(GiftCodes.HaoTaken, Alert(views));
        Assert.Equal(money, GameModel.Instance.money);
    }

    /// <summary>
    /// The rule needs four whole numbers, a factor and an offset for days and the same for players.
    /// Too few, a zero factor, a negative offset or letters disable hao codes altogether, so even
    /// today's correct code counts as wrong.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("7,3,11")]
    [InlineData("0,3,11,5")]
    [InlineData("7,-3,11,5")]
    [InlineData("a,b,c,d")]
    public void A_missing_or_malformed_hao_rule_turns_the_hao_codes_off(string rule)
    {
        var views = OpenGift();
        views.Platform.Settings.GiftHaoRule = rule;
        Type(views, DayCode(Today));
        Assert.Equal(GiftCodes.WrongCode, Alert(views));
        Assert.Equal(0, GamePrefs.GetLong(GiftCodes.HaoKey, 0));
    }

    [Fact]
    public void The_access_code_looks_wrong_but_opens_the_debug_panel_for_this_run_only()
    {
        var views = OpenGift();
        Assert.False(GameModel.Instance.IsDebug);

        Type(views, " opensesame42 ");
        // The player sees the ordinary refusal, and only the debug flag shows that the code was
        // recognised.
        Assert.Equal(GiftCodes.WrongCode, Alert(views));
        Assert.True(GameModel.Instance.IsDebug);
        Assert.Equal(1, GamePrefs.GetLong(GiftCodes.DebugKey, 0));

        // Saved before the restart, so debugging is off afterwards because InitData does not carry
        // it over, not because the key was never written.
        GamePrefs.Save();
        ViewHost.Restart(views.Platform);
        GameModel.Instance.InitData();
        Assert.False(GameModel.Instance.IsDebug);
    }

    [Fact]
    public void With_the_access_code_setting_empty_nothing_opens_the_debug_panel()
    {
        var views = OpenGift();
        views.Platform.Settings.DebugAccessCode = string.Empty;
        Type(views, "opensesame42");
        // A blank entry equals the blank setting, so a plain comparison would accept it; it must
        // still be refused.
        Type(views, string.Empty);
        Assert.Equal(GiftCodes.WrongCode, Alert(views));
        Assert.False(GameModel.Instance.IsDebug);
    }
}
