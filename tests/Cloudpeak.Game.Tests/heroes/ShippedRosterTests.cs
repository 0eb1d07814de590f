/*
 * Runs the roster over the real game tables instead of the small fixture, so a mistake in the data
 * shows up here. One test brings goods into the bag and follows the recruit to its announcement;
 * the other recruits from each row of data_partnerGood and checks entries, energy and talents.
 * Both set up a fresh platform before InitData and end by requiring an empty error log.
 */
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Heroes;

/// <summary>The roster over the shipped tables, recruited the way a player recruits: goods arriving in the bag.</summary>
public sealed class ShippedRosterTests
{
    private const long FirstHero = 1001;

    [Fact]
    public void The_first_hero_goods_recruit_him_announce_him_and_leave_the_copies_as_star_material()
    {
        var views = ViewHost.Fresh();
        GameModel.Instance.InitData();

        // The first copy recruits the hero and the others stay in the bag, which is why the
        // star-up red point is lit below.
        GameModel.Instance.AddGoodsToBag(data_partnerGood.Instance.GetCfgById(FirstHero)!.goodId, 3);

        var vo = PartnerVo.GetVo(FirstHero);
        Assert.Equal([FirstHero], PartnerModel.Instance.partnerList);
        Assert.Equal("林小凡", views.ReadText("GoodGetView/partnerNode/nameBg/nameTxt"));
        Assert.Equal(1, vo.star);
        Assert.True(vo.GetRedPoint_Star());
        Assert.InRange(vo.entryList.Count, 1, 3);
        Assert.Empty(views.Platform.Log.Errors);
    }

    [Fact]
    public void Every_collectable_hero_recruited_rolls_real_entries_and_can_work()
    {
        var platform = TestPlatform.Fresh();
        GameModel.Instance.InitData();
        var roster = PartnerModel.Instance;

        foreach (var good in data_partnerGood.Instance.list.Values)
        {
            roster.AddPartnerList(good.id, good.star);
        }

        var entries = data_partnerEntry.Instance.cfgs;
        foreach (var id in roster.partnerList)
        {
            var vo = PartnerVo.GetVo(id);
            Assert.All(vo.entryList, entry => Assert.True(entries.ContainsKey(entry), $"hero {id} rolled entry {entry}"));
            // A hero's fixed entries stand first in the list and are skipped, since the limit of
            // two per type applies only to the rolled ones.
            Assert.All(vo.entryList.Skip(vo.cfg!.setEntryList.Count).GroupBy(entry => entries[entry].type), type => Assert.InRange(type.Count(), 1, 2));
            Assert.Equal(vo.starCfg!.energy, vo.GetEnergy());
            Assert.True(Enum.GetValues<ClanType>().All(kind => vo.GetTalent(kind) > 0), $"hero {id} has a kind without talent");
        }

        // Equal counts show that no row was refused and that no two rows name the same hero.
        Assert.Equal(data_partnerGood.Instance.list.Count, roster.partnerList.Count);
        Assert.Empty(platform.Log.Errors);
    }
}
