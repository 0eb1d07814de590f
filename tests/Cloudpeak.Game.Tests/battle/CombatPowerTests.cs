/*
 * Checks how combat power is worked out from attribute rows, how role-wide rows and element bonds
 * reach a hero's bundle, and how the total is cached and announced. The formula is fed hand-made
 * bundles directly; the other tests load the fixture's tables, own and sometimes field heroes,
 * then ask FightModel for the result. The models are shared singletons and the seat limit is
 * static, so each of those tests calls AttsFixture.Loaded before touching them.
 */
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Tests.Heroes;

namespace Cloudpeak.Game.Tests.Battle;

public class CombatPowerTests
{
    private static AttsVo Atts(params long[][] rows)
    {
        var atts = new AttsVo();
        atts.AddProList(rows);
        return atts;
    }

    /// <summary>
    /// Rows are [attribute id, value] and rates are in ten-thousandths. The rate on row 8 counts
    /// half, so 2000 gives 1000 * (1 + 0.5 * 0.2) = 1100, while 5000 on row 4 counts in full and
    /// gives 1500.
    /// </summary>
    public static TheoryData<long[][], double> Powers => new()
    {
        { [[1, 1000]], 1000 },
        { [[1, 1000], [8, 2000]], 1100 },
        { [[1, 1000], [4, 5000]], 1500 },
        { [[2, 100], [3, 10]], 600 },
        { [[14, 3], [15, 2]], 50 },
        { [[1, 1000], [11, 2000], [19, 500]], 1000 * (1 + (0.5 * (0.1 + 0.1))) },
        { [[1, 1000], [18, 500], [101, 5000], [108, 5000]], 1000 },   // speed and second multipliers do not count
    };

    [Theory]
    [MemberData(nameof(Powers))]
    public void Power_of_a_bundle(long[][] rows, double expected)
    {
        Assert.Equal(expected, FightModel.GetProFight(Atts(rows)), 9);
    }

    [Fact]
    public void The_global_bundle_gathers_every_source_in_order_and_every_hero_receives_it()
    {
        AttsFixture.Loaded();
        var vo = AttsFixture.Own(AttsFixture.Metal2);
        AttsFixture.Own(AttsFixture.Wood, star: 2);
        PartnerModel.Instance.AddPetLev(AttsFixture.Pet);
        PartnerModel.Instance.AddCarLev(AttsFixture.Car);
        PartnerModel.Instance.AddPartnerBookLev();
        PartnerModel.Instance.AddPartnerBookLev();
        // Titles is registered before Practice, yet row 16 precedes row 13 in the expected list,
        // so registration order does not set gathering order. Practice returns two groups whose
        // attack rows merge with the book's: 3 + 1 + 1 = 5.
        FightModel.Instance.SetRoleAttsSource(RoleAttsSource.Titles, () => [[[13, 250]]]);
        FightModel.Instance.SetRoleAttsSource(RoleAttsSource.Practice, () => [[[2, 1]], [[2, 1], [16, 40]]]);

        var role = FightModel.Instance.GetRoleAttsVo();

        // Sect level hp 7; book level 2 gives row 1 (attack 3); practice attack 2 and std 40;
        // title hurt_add 250; pet speed 4; artifact hit 50; stars hp_add 100 + 300.
        Assert.Equal([[1L, 7L], [2L, 5L], [16L, 40L], [13L, 250L], [18L, 4L], [10L, 50L], [4L, 400L]], role.proList);
        // The hero's own 1000 HP and 101 attack are raised by the role's 7 and 5.
        var battle = FightModel.Instance.GetPartnerAttsVo(vo);
        Assert.Equal(1007.0, battle.hp);
        Assert.Equal(106.0, battle.attack);
        Assert.Equal(400.0, battle.hp_add);
    }

    [Fact]
    public void The_bond_multiplies_attack_hp_and_defend_for_the_lineup_count_of_the_element()
    {
        AttsFixture.Loaded();
        var metal = AttsFixture.Own(AttsFixture.Metal2);
        AttsFixture.Own(AttsFixture.Metal);
        var wood = AttsFixture.Own(AttsFixture.Wood);
        PartnerModel.Instance.AddPartnerEquipList(AttsFixture.Metal2, 1);
        // One fielded metal hero earns no bond, although a second one is owned.
        FightModel.Instance.GetFight();
        Assert.Equal(1000 + 7, FightModel.Instance.GetPartnerAttsVo(metal).hp);

        PartnerModel.Instance.AddPartnerEquipList(AttsFixture.Metal, 2);
        FightModel.Instance.GetFight();
        var bonded = FightModel.Instance.GetPartnerAttsVo(metal);

        // The factors are floats widened to double, so the expectation casts 1.1f the same way; a
        // plain 1.1 would differ in the later digits. The rows in proList stay unmultiplied: 1007
        // HP there, about 1208.4 in hp.
        Assert.Equal(101 * (double)1.1f, bonded.attack);
        Assert.Equal(1007 * (double)1.2f, bonded.hp);
        Assert.Equal(10 * (double)1.3f, bonded.defend);
        Assert.Equal([[1L, 1007L], [4L, 300L], [2L, 101L], [3L, 10L]], bonded.proList);
        // Wood has one hero and none fielded: no bond, in or out of the lineup.
        Assert.Equal(101.0, FightModel.Instance.GetPartnerAttsVo(wood).attack);
    }

    [Fact]
    public void With_no_lineup_the_first_heroes_of_the_roster_up_to_the_open_seats_count()
    {
        AttsFixture.Loaded();
        foreach (var id in AttsFixture.All)
        {
            AttsFixture.Own(id);
        }

        var roster = PartnerModel.Instance.partnerList;
        Assert.Equal(roster.Take(5), FightModel.GetFightHeroes());
        var power = FightModel.Instance.GetFight();
        var five = roster.Take(5).Sum(id => FightModel.GetProFight(FightModel.Instance.GetPartnerAttsVo(PartnerVo.GetVo(id))));
        Assert.Equal(five, power, 6);

        PartnerVo.maxEquipNumber = 2;
        FightModel.Instance.Update = true;
        Assert.Equal(roster.Take(2), FightModel.GetFightHeroes());

        // One fielded hero switches the roster fallback off; the second open seat is not topped
        // up.
        PartnerModel.Instance.AddPartnerEquipList(AttsFixture.Earth, 1);
        Assert.Equal([AttsFixture.Earth], FightModel.GetFightHeroes());
    }

    [Fact]
    public void The_cached_power_is_read_until_a_source_changes()
    {
        AttsFixture.Loaded();
        var vo = AttsFixture.Own(AttsFixture.Metal2);
        // This call computes the power and leaves Update false, so the next one returns the stored
        // figure even though an HP row of 5000 was added.
        var before = FightModel.Instance.GetFight();
        Assert.False(FightModel.Instance.Update);

        // A change that does not say so is not seen; the setter that says so is.
        vo.attsVo.AddPro(1, 5000);
        Assert.Equal(before, FightModel.Instance.GetFight());
        vo.Set_Lev(2);
        Assert.NotEqual(before, FightModel.Instance.GetFight());
    }

    [Theory]
    // level rows at level 2: hp 1001 instead of 1000 raises power by 1.04 (with the star's hp_add):
    // a toast; a change below 1 is none
    [InlineData("[{1,1001},{2,101},{3,10}]", true)]
    [InlineData("[{1,1000},{2,101},{3,10}]", false)]
    public void A_change_of_one_or_more_shows_the_toast(string levelTwo, bool toast)
    {
        var tables = AttsFixture.Tables().With("data_partnerUpLev", new { lev = 1, atts = "[{1,1000},{2,101},{3,10}]" }, new { lev = 2, atts = levelTwo });
        var views = AttsFixture.Loaded(tables);
        var vo = AttsFixture.Own(AttsFixture.Metal2);
        // The first reading is the baseline for the toast's difference, so it has to come before
        // the level change.
        FightModel.Instance.GetFight();

        vo.Set_Lev(2);
        FightModel.Instance.GetFight();
        views.RunFrames(1);

        Assert.Equal(toast, views.Host.Root.Find("AlertFightTips") != null);
        if (toast)
        {
            // The toast must still stand after about 0.6 s and be gone 0.5 s later. The gain of
            // 1.04 is shown as a whole 1.
            views.RunFor(0.6f);
            Assert.Equal("<color=#FFFF00>战力+1</color>", views.Find<Cloudpeak.Engine.Controls.Text>("AlertFightTips/panel/txt").Content);
            views.RunFor(0.5f);
            Assert.Null(views.Host.Root.Find("AlertFightTips"));
        }
    }

    [Fact]
    public void A_fall_shows_in_red()
    {
        var views = AttsFixture.Loaded();
        AttsFixture.Own(AttsFixture.Metal2);
        PartnerModel.Instance.AddPartnerEquipList(AttsFixture.Metal2, 1);
        AttsFixture.Own(AttsFixture.Wood);
        PartnerModel.Instance.AddPartnerEquipList(AttsFixture.Wood, 2);
        var both = FightModel.Instance.GetFight();

        // Seat 0 takes the hero out of the lineup, leaving only Metal2 to count.
        PartnerModel.Instance.AddPartnerEquipList(AttsFixture.Wood, 0);
        var one = FightModel.Instance.GetFight();
        views.RunFrames(1);

        Assert.True(one < both);
        Assert.Equal("<color=#FF0000>战力-" + Cloudpeak.Game.Shell.UITool.ShowValue(both - one, false) + "</color>", views.Find<Cloudpeak.Engine.Controls.Text>("AlertFightTips/panel/txt").Content);
    }
}
