/*
 * Exercises the debug panel button by button: a test puts text into the field that belongs to a
 * numbered button, presses it, and compares the game state with what it was before. Input is
 * refused in two stages, first when it is no whole number and then when no table has that id, and
 * both leave the state alone and the panel open. SettingsFixture supplies the game and the toast
 * reader.
 */
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Online;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Online.Settings.SettingsFixture;

namespace Cloudpeak.Game.Tests.Online.Settings;

public sealed class CheatViewTests
{
    private static (ViewHost Views, CheatView Panel) OpenPanel()
    {
        var views = Open();
        var panel = GUIManager.Instance.OpenView<CheatView>(CheatView.ViewName)!;
        return (views, panel);
    }

    /// <summary>
    /// A snapshot of the values the buttons could change; as a tuple of plain numbers it stays
    /// fixed while the game moves on.
    /// </summary>
    private static (long Travel, long Lev, long Now, long Money) State() =>
        (GameModel.Instance.travelId, GameModel.Instance.clanLev, ServerTimerManager.Instance.Now(), GameModel.Instance.money);

    /// <summary>
    /// 99999999999 consists of digits only but exceeds the largest int, 2147483647, and is refused
    /// like text; so are a decimal and the exponent form 1e3.
    /// </summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(1, "abc")]
    [InlineData(4, "3.5")]
    [InlineData(4, "99999999999")]
    [InlineData(5, "1e3")]
    [InlineData(6, "x")]
    [InlineData(8, " ")]
    [InlineData(9, "一")]
    public void A_field_that_is_no_whole_number_changes_nothing_and_says_so(int button, string input)
    {
        var (views, panel) = OpenPanel();
        var before = State();
        panel.Input(button)!.Text = input;
        panel.Press(button);

        Assert.Equal(CheatView.NotANumber, Toast(views));
        Assert.Equal(before.Travel, State().Travel);
        Assert.Equal(before.Lev, State().Lev);
        Assert.Equal(before.Money, State().Money);
        // The game clock may tick on during the test, so one second of drift is allowed; an
        // accepted hour offset would move it far more.
        Assert.InRange(State().Now - before.Now, 0, 1);
        Assert.True(GUIManager.Instance.IsOpen(CheatView.ViewName));
    }

    /// <summary>
    /// Button 3 takes an id and a count joined by an underscore. A missing count, a negative count
    /// or a third part gets the format hint, while a well-formed text with an unknown id gets its
    /// own refusal.
    /// </summary>
    [Theory]
    [InlineData(1, "999999", "没有这个关卡")]
    [InlineData(4, "0", "没有这个宗门等级")]
    [InlineData(4, "-3", "没有这个宗门等级")]
    [InlineData(6, "999999", "没有这个怪物组")]
    [InlineData(8, "999999", "没有这个剧情节点")]
    [InlineData(9, "999999", "没有这个好感事件")]
    [InlineData(3, "999999_5", "没有这个物品")]
    [InlineData(3, "11", "请输入 物品id_数量")]
    [InlineData(3, "11_-5", "请输入 物品id_数量")]
    [InlineData(3, "11_5_1", "请输入 物品id_数量")]
    public void A_number_no_table_knows_is_refused(int button, string input, string refusal)
    {
        var (views, panel) = OpenPanel();
        var before = State();
        panel.Input(button)!.Text = input;
        panel.Press(button);

        Assert.Equal(refusal, Toast(views));
        Assert.Equal(before.Travel, State().Travel);
        Assert.Equal(before.Lev, State().Lev);
        // Item 11 exists, as the next test grants it, so the malformed entries that name it must
        // not have handed out any.
        Assert.Equal(0, GameModel.Instance.GetGoodsNumber(11));
        Assert.True(GUIManager.Instance.IsOpen(CheatView.ViewName));
    }

    [Fact]
    public void The_buttons_set_the_stage_level_clock_goods_and_purse()
    {
        var (views, panel) = OpenPanel();
        var money = GameModel.Instance.money;
        var stone = GameModel.Instance.stone;
        var now = ServerTimerManager.Instance.Now();

        panel.Input(1)!.Text = "1";
        panel.Press(1);
        panel.Input(4)!.Text = "5";
        panel.Press(4);
        // The field counts hours and may be negative: -2 moves the clock back by 7200 seconds.
        panel.Input(5)!.Text = "-2";
        panel.Press(5);
        panel.Input(3)!.Text = "11_5";
        panel.Press(3);
        // The one button here without a field: it adds fixed sums to the purse.
        panel.Press(2);

        Assert.Equal(CheatView.Done, Toast(views));
        Assert.Equal(1, GameModel.Instance.travelId);
        Assert.Equal(5, GameModel.Instance.clanLev);
        Assert.InRange(ServerTimerManager.Instance.Now() - (now - 7200), 0, 1);
        Assert.Equal(5, GameModel.Instance.GetGoodsNumber(11));
        Assert.Equal(money + 10000, GameModel.Instance.money);
        Assert.Equal(stone + 1000000, GameModel.Instance.stone);
    }

    [Fact]
    public void Every_hero_of_the_tables_joins_once()
    {
        var (_, panel) = OpenPanel();
        panel.Press(7);
        // The second press finds every hero already present and must add no duplicates.
        panel.Press(7);
        var all = data_partnerList.Instance.list.Select(p => p.id).ToList();
        // Both lists are sorted because joining order does not matter; a hero missing or present
        // twice would still make them differ.
        Assert.Equal(all.Order(), PartnerModel.Instance.partnerList.Order());
    }

    [Fact]
    public void The_last_goods_tip_presets_the_goods_field()
    {
        Open();
        // Set before the panel opens, since the preset is put into the field on opening, with 100
        // as the count.
        CheatView.goodId = 10001;
        var panel = GUIManager.Instance.OpenView<CheatView>(CheatView.ViewName)!;
        Assert.Equal("10001_100", panel.Input(3)!.Text);
    }

    [Fact]
    public void A_battle_closes_the_panel_and_opens_the_lineup()
    {
        var (_, panel) = OpenPanel();
        panel.Input(6)!.Text = "1";
        panel.Press(6);
        Assert.False(GUIManager.Instance.IsOpen(CheatView.ViewName));
        Assert.True(GUIManager.Instance.IsOpen("FightReadyView"));
    }

    [Fact]
    public void Button_zero_wipes_the_save_but_the_players_id_and_quits_without_asking()
    {
        var (views, panel) = OpenPanel();
        panel.Press(0);
        Assert.Equal(1, views.Platform.Device.QuitCount);
        Assert.False(GamePrefs.HasKey("money"));
        // The id must outlive the wipe, so the next start still belongs to the same player.
        Assert.Equal(UserId, GamePrefs.GetLong("userId", 0));
    }
}
