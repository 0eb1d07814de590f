/*
 * Checks when the demon realm's battle is offered, which battle it starts and what its result
 * changes, against a table of twelve realm levels built here. Each test sets the realm level
 * first, plus the sect level or the cores where they matter, and then opens the view or calls
 * WareChallenge. The result test hands Finish an outcome directly, so it needs no battle.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using Cloudpeak.Game.Tests.Player;
using static Cloudpeak.Game.Tests.Sect.BuildingFixture;

namespace Cloudpeak.Game.Tests.Sect;

/// <summary>The demon realm's battle for its next level: when it is offered, and what a win or a loss does.</summary>
public sealed class WareChallengeTests
{
    private const string Panel = "ClanWareView/body/producePanel/fight/";

    // Realm levels 1 to 12; level 3 needs sect level 4, the others sect level 1.
    private static FixtureTables Realm() => Tables(Hunter).With(
        "data_clanWare",
        Enumerable.Range(1, 12).Select(l => (object)new { lev = l, value = 60 * l, talent = 900, partnerNumber = 2, need_lev = l == 3 ? 4 : 1, fightId = 100 + l }).ToArray());

    private static string Alert(ViewHost views) => views.Find<Text>("AlertView/bg/msgTxt").Content;

    /// <summary>
    /// The requirement read is that of the next level. From 2 the next is 3, which needs sect level
    /// 4, so sect level 1 is refused and 4 accepted. From 12 there is no next level, and sect level
    /// 8 does not help.
    /// </summary>
    [Theory]
    [InlineData(1L, 1L, true, "")]
    [InlineData(2L, 1L, false, "宗门达到【宗门4阶】可挑战")]
    [InlineData(2L, 4L, true, "")]
    [InlineData(12L, 8L, false, "已满级")]
    public void The_battle_is_offered_while_a_next_level_exists_and_the_sect_has_reached_it(long wareLev, long clanLev, bool offered, string condition)
    {
        var views = Enter(Realm(), Hunter);
        ClanModel.Instance.Set_wareLev(wareLev);
        GameModel.Instance.Set_clanLev(clanLev);
        GUIManager.Instance.OpenView(ClanWareView.ViewName);
        views.RunFrames(1);

        Assert.Equal(offered, views.Find<Button>(Panel + "fightBtn").ActiveSelf);
        Assert.Equal(condition, views.ReadText(Panel + "fightTxt"));
        Assert.Equal(offered, WareChallenge.IsOpen());
    }

    [Fact]
    public void The_battle_button_starts_the_battle_named_by_the_next_level()
    {
        var views = Enter(Realm(), Hunter);
        // From level 4 the next is 5, whose fightId is 100 + 5 = 105, the group named in the
        // alert.
        ClanModel.Instance.Set_wareLev(4);
        GUIManager.Instance.OpenView(ClanWareView.ViewName);
        views.RunFrames(1);

        // The fixture has no monster groups, so the battle's own check names the group it was asked for.
        views.Click(Panel + "fightBtn");

        Assert.Equal("战斗数据有误，无法开始：找不到怪物组105", Alert(views));
        Assert.Equal(4, ClanModel.Instance.wareLev);
    }

    /// <summary>
    /// lev is the level fought for, so the realm starts one below it; result 0 is a loss and 1 a
    /// win. Winning level 11 turns the cores over at ten to one, where 12345 / 10 = 1234.5 becomes
    /// 1235, not 1234. Winning level 10 leaves them alone.
    /// </summary>
    [Theory]
    [InlineData(3L, 0, 12345L, 2L, 12345L, WareChallenge.LostAlert)]
    [InlineData(3L, 1, 12345L, 3L, 12345L, "挑战成功，妖域升至Lv.3")]
    [InlineData(10L, 1, 12345L, 10L, 12345L, "挑战成功，妖域升至Lv.10")]
    [InlineData(11L, 1, 12345L, 11L, 1235L, "挑战成功，妖域升至Lv.11,多余的低阶妖丹自动转成高阶妖丹")]
    public void A_win_raises_the_realm_and_refines_its_cores_every_five_levels_and_a_loss_changes_nothing(long lev, int result, long cores, long levAfter, long coresAfter, string alert)
    {
        var views = Enter(Realm(), Hunter);
        ClanModel.Instance.Set_wareLev(lev - 1);
        GameModel.Instance.Set_ware(cores);

        WareChallenge.Finish(lev, result);

        Assert.Equal(alert, Alert(views));
        Assert.Equal(levAfter, ClanModel.Instance.wareLev);
        Assert.Equal(coresAfter, GameModel.Instance.ware);
    }
}
