/*
 * Checks crafting and upgrading for ClanType.Dan through ClanCraft. A test staffs the building,
 * stocks stones and herbs, calls Make, and then reads the cost and yield back from the heroes,
 * GameModel and ClanCraft's own results. One make by one hero takes 100 energy, 5 stones and 10
 * herbs and gives one pill; the expected totals follow from these numbers. The last test walks
 * through the conditions of an upgrade in the order they are reported.
 */
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Sect.HallFixture;

namespace Cloudpeak.Game.Tests.Sect;

public sealed class ClanCraftTests
{
    private static ClanModel Clan => ClanModel.Instance;

    private static string Alert(ViewHost views) => views.Find<Cloudpeak.Engine.Controls.Text>("AlertView/bg/msgTxt").Content;

    [Fact]
    public void Make_all_spends_energy_a_hundred_at_a_time_and_the_summary_lists_only_heroes_who_made()
    {
        var views = OnScreen(Six);
        Staff(1001, 1002);
        PartnerVo.GetVo(1001).UseEnergy(50); // 250 left
        PartnerVo.GetVo(1002).UseEnergy(210); // 90 left
        GameModel.Instance.Add_stone(1000);
        GameModel.Instance.Add_drug(1000);

        Assert.True(ClanCraft.Make(ClanType.Dan, ClanCraft.MakeAllPasses));

        Assert.Equal(50, PartnerVo.GetVo(1001).GetEnergy());
        Assert.Equal(90, PartnerVo.GetVo(1002).GetEnergy());
        // Hero 1001 makes at 250 and at 150 energy and stops at 50. Hero 1002, with 90, cannot
        // make even once, so it has no entry at all instead of an entry of zero.
        Assert.Equal([1001L], ClanCraft.results.Keys);
        Assert.Equal(2, ClanCraft.results[1001][Pill]);
        Assert.Equal(2, GameModel.Instance.GetGoodsNumber(Pill));
        Assert.Equal(2, ClanCraft.timesDic[1001].success);
        Assert.Equal(1000 - 10, GameModel.Instance.stone);
        Assert.Equal(1000 - 20, GameModel.Instance.drug);
        Assert.Equal(2, PartnerVo.GetVo(1001).proficiencyDic[ClanType.Dan]);
    }

    [Fact]
    public void A_make_all_encodes_the_bag_once_and_its_work_reaches_the_store_with_the_flush()
    {
        var views = OnScreen(Six);
        Staff(1001, 1002, 1003);
        GameModel.Instance.Add_stone(1000);
        GameModel.Instance.Add_drug(1000);
        // Sums the writes under both names, so the count holds whichever of them the bag is saved
        // under. The setup may already have written it, hence the baseline.
        var before = views.Platform.Prefs.WritesOf("bagList_dan") + views.Platform.Prefs.WritesOf("bagList");

        Assert.True(ClanCraft.Make(ClanType.Dan, ClanCraft.MakeAllPasses));
        GamePrefs.Save();

        var prefs = views.Platform.Prefs;
        Assert.Equal(1, prefs.WritesOf("bagList_dan") + prefs.WritesOf("bagList") - before);
        // Three heroes with 300 energy each make three times: nine pills for 45 stones, yet one
        // write of the bag.
        Assert.Equal(9, GameModel.Instance.GetGoodsNumber(Pill));
        // Loads the data again after the flush, so the counts below come from the store and not
        // from what Make left in memory.
        GameModel.Instance.InitData();
        Assert.Equal(9, GameModel.Instance.GetGoodsNumber(Pill));
        Assert.Equal(1000 - 45, GameModel.Instance.stone);
        Assert.Equal("3", prefs.GetString("partnerprofic_1002_Dan", string.Empty));
        Assert.Equal(0, PartnerVo.GetVo(1003).GetEnergy());
    }

    [Fact]
    public void Herbs_for_three_makes_feed_three_and_the_rest_skip_without_a_message()
    {
        var views = OnScreen(Six);
        Staff(1001, 1002, 1003);
        GameModel.Instance.Add_stone(1000);
        GameModel.Instance.Add_drug(30);

        Assert.True(ClanCraft.Make(ClanType.Dan, ClanCraft.MakeAllPasses));

        Assert.Equal(3, GameModel.Instance.GetGoodsNumber(Pill));
        Assert.Equal(0, GameModel.Instance.drug);
        // Each hero has made once, so the passes go round the heroes in turn. If the first hero
        // were worked until empty, it would use all 30 herbs itself and end at 0 energy.
        Assert.All(new long[] { 1001, 1002, 1003 }, id => Assert.Equal(200, PartnerVo.GetVo(id).GetEnergy()));
        Assert.False(GUIManager.Instance.IsOpen("AlertView"));
    }

    /// <summary>
    /// Each row breaks one condition and meets the others: nobody staffed, 9 herbs where a make
    /// needs 10, or 90 energy where it needs 100.
    /// </summary>
    [Theory]
    [InlineData(false, 1000, 300, ClanCraft.NoHeroAlert)]
    [InlineData(true, 9, 300, ClanCraft.NoMaterialAlert)]
    [InlineData(true, 1000, 90, ClanCraft.NoEnergyAlert)]
    public void A_make_that_cannot_start_says_why_and_spends_nothing(bool staffed, long herbs, long energy, string alert)
    {
        var views = OnScreen(Six);
        if (staffed)
        {
            Staff(1001);
        }

        // A hero starts with 300 energy, so using up the difference leaves the row's amount: 300 -
        // 90 = 210 spent leaves 90.
        PartnerVo.GetVo(1001).UseEnergy(300 - energy);
        GameModel.Instance.Add_stone(1000);
        GameModel.Instance.Add_drug(herbs);

        Assert.False(ClanCraft.Make(ClanType.Dan, 1));
        views.RunFrames(1);

        Assert.Equal(alert, Alert(views));
        Assert.Equal(1000, GameModel.Instance.stone);
        Assert.Equal(herbs, GameModel.Instance.drug);
    }

    [Fact]
    public void The_upgrade_waits_for_the_sect_then_the_tower_then_takes_its_goods()
    {
        var views = OnScreen(Six);
        // The goods are in the bag from the start, so the two refusals below come from the sect
        // and the tower, not from missing ore.
        GameModel.Instance.AddGoodsToBag(Ore, 2);
        Assert.Equal("宗门达到【小成】可升级", ClanCraft.UpgradeCondition(ClanType.Dan));
        Assert.False(ClanCraft.Upgrade(ClanType.Dan));

        GameModel.Instance.Set_clanLev(2);
        Assert.Equal("修炼塔达到【20】可升级", ClanCraft.UpgradeCondition(ClanType.Dan));
        Assert.False(ClanCraft.CanUpgrade(ClanType.Dan));

        // Five heroes fill the tower and give it the level of the lowest, here 50, well past the
        // 20 required.
        foreach (var id in new long[] { 1001, 1002, 1003, 1004, 1005 })
        {
            PartnerVo.GetVo(id).Set_Lev(50);
            ClanTower.Add(id);
        }

        Assert.Equal(string.Empty, ClanCraft.UpgradeCondition(ClanType.Dan));
        Assert.True(ClanCraft.Upgrade(ClanType.Dan));
        Assert.Equal(2, Clan.danLev);
        Assert.Equal(0, GameModel.Instance.GetGoodsNumber(Ore));
        Assert.Equal(ClanCraft.FullLevel, ClanCraft.UpgradeCondition(ClanType.Dan));
    }

    private static void Staff(params long[] heroes)
    {
        foreach (var id in heroes)
        {
            // Fails here if a place is refused, so a test cannot go on with fewer heroes than it
            // counts on.
            Assert.True(Clan.AddPartner(ClanType.Dan, id));
        }
    }
}
