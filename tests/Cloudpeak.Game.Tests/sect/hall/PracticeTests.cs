/*
 * Checks the rules of the practice skills by calling ClanPanel3 directly: which level a skill
 * holds, what a raise costs and when it is refused. The level reached is followed into the saved
 * preferences and into the attributes that FightModel hands to a battle. OnScreen comes first in
 * each test because the levels and costs are read from its tables.
 */
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Sect.HallFixture;

namespace Cloudpeak.Game.Tests.Sect;

public sealed class PracticeTests
{
    [Fact]
    public void A_skill_holds_level_one_from_its_sect_level_without_saving_and_joins_the_battle_bundle()
    {
        var views = OnScreen(Six);
        Assert.Equal(1, ClanPanel3.GetParcticeLev(1));
        Assert.Equal(0, ClanPanel3.GetParcticeLev(2)); // needs sect level 3
        // Level 1 is worked out from the sect level on each reading; a key is written only by a
        // raise.
        Assert.False(GamePrefs.HasKey("parcticeLevel1"));

        // Sect level 1 gives hp 10, skill 1 at level 1 hp 100; skill 2 opens at sect level 3.
        Assert.Equal(110, FightModel.Instance.GetRoleAttsVo().hp - HeroStarHp());
        GameModel.Instance.Set_clanLev(3);
        Assert.Equal(1, ClanPanel3.GetParcticeLev(2));
        // The sect now gives 30 and skill 1 still gives 100, since a higher sect level does not
        // raise a skill that is already open.
        Assert.Equal(130, FightModel.Instance.GetRoleAttsVo().hp - HeroStarHp());
        Assert.Equal(50, FightModel.Instance.GetRoleAttsVo().attack);
    }

    [Fact]
    public void A_cost_naming_one_goods_twice_needs_the_sum_and_raising_saves_the_next_level()
    {
        var views = OnScreen(Six);
        GameModel.Instance.Set_clanLev(2);
        GameModel.Instance.AddGoodsToBag(Jade, 3); // each pair asks 2, together 4

        Assert.False(ClanPanel3.GetParcticeItemRedPoint(1));
        Assert.False(ClanPanel3.Raise(1));
        // A refused raise takes nothing, not even the pair that 3 jade could have paid.
        Assert.Equal(3, GameModel.Instance.GetGoodsNumber(Jade));
        Assert.Equal(1, ClanPanel3.GetParcticeLev(1));

        GameModel.Instance.AddGoodsToBag(Jade, 1);
        Assert.True(ClanPanel3.GetParcticeRedPoint());
        Assert.True(ClanPanel3.Raise(1));
        Assert.Equal(0, GameModel.Instance.GetGoodsNumber(Jade));
        Assert.Equal(2, GamePrefs.GetInt("parcticeLevel1", 0));
    }

    [Fact]
    public void Goods_held_but_the_sect_too_low_shows_no_dot_and_refuses()
    {
        var views = OnScreen(Six);
        // Ten jade is well over the price of 4, so the refusal can only come from the sect level.
        GameModel.Instance.AddGoodsToBag(Jade, 10);

        Assert.False(ClanPanel3.GetParcticeItemRedPoint(1)); // level 2 needs sect level 2
        Assert.False(ClanPanel3.Raise(1));
        Assert.Equal(10, GameModel.Instance.GetGoodsNumber(Jade));
        Assert.Equal(ClanPanel3.LowSectAlert, views.Find<Cloudpeak.Engine.Controls.Text>("AlertView/bg/msgTxt").Content);
    }

    // The fixture's star rows carry no attributes.
    private static double HeroStarHp() => 0;
}
