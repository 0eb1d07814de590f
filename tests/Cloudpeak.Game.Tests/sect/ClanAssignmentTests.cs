/*
 * Checks who works in which sect building and what level the tower gives its heroes. AddPartner
 * places a hero in one building at a time, taking him out of the old one, saving both lists and
 * raising PartnerListChanged for each. The tower level is worked out from the saved party of five
 * and kept until the party is saved again or a hero's level changes.
 */
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Sect.SectFixture;

namespace Cloudpeak.Game.Tests.Sect;

public sealed class ClanAssignmentTests
{
    private static ClanModel Clan => ClanModel.Instance;

    [Fact]
    public void A_hero_moved_from_alchemy_to_the_mine_leaves_alchemy_and_both_lists_are_saved()
    {
        Loaded(new Hero(1001, 100));
        GameModel.Instance.Set_clanLev(4);
        var changed = new List<ClanType>();
        Clan.PartnerListChanged += changed.Add;

        Assert.True(Clan.AddPartner(ClanType.Dan, 1001));
        Assert.True(Clan.AddPartner(ClanType.Stone, 1001));

        Assert.Empty(Clan.partnerList[ClanType.Dan]);
        Assert.Equal([1001L], Clan.partnerList[ClanType.Stone]);
        // The fallback "x" tells a list saved as empty from one that was never saved.
        Assert.Equal("", GamePrefs.GetString("clanPartnerList_Dan", "x"));
        Assert.Equal("1001", GamePrefs.GetString("clanPartnerList_Stone", ""));
        // One event per changed list: joining alchemy, leaving alchemy, joining the mine. The old
        // building is reported before the new one.
        Assert.Equal([ClanType.Dan, ClanType.Dan, ClanType.Stone], changed);
        Assert.True(GameModel.Instance.Update);
    }

    [Fact]
    public void Assigning_twice_a_full_building_or_a_hero_not_owned_changes_nothing()
    {
        Loaded(new Hero(1001, 100), new Hero(1002, 100));
        Clan.AddPartner(ClanType.Stone, 1001);
        var writes = GamePrefs.keyList;

        // Repeating an assignment reports success without a second entry. The mine then has no
        // place left for 1002, and 4242 is not an owned hero, so both are refused. Removing 1001
        // from a building he is not in leaves him in the mine.
        Assert.True(Clan.AddPartner(ClanType.Stone, 1001));
        Assert.False(Clan.AddPartner(ClanType.Stone, 1002));
        Assert.False(Clan.AddPartner(ClanType.Drug, 4242));
        Clan.RemovePartner(ClanType.Drug, 1001);

        Assert.Equal([1001L], Clan.partnerList[ClanType.Stone]);
        Assert.Empty(Clan.partnerList[ClanType.Drug]);
        Assert.Equal(ClanType.Stone, Clan.GetPartnerType(1001));
        Assert.Null(Clan.GetPartnerType(1002));
    }

    [Fact]
    public void The_tower_level_is_one_below_five_heroes_then_the_lowest_own_level_until_a_level_changes()
    {
        var heroes = new[] { 1001L, 1002, 1003, 1004, 1005 }.Select(id => new Hero(id, 100)).ToArray();
        Loaded(heroes);
        // The lowest level, 12, belongs to both 1002 and 1004; the next lowest is 20, for 1005.
        var levels = new long[] { 30, 12, 45, 12, 20 };
        for (var i = 0; i < heroes.Length; i++)
        {
            PartnerVo.GetVo(heroes[i].Id).Set_Lev(levels[i]);
        }

        Clan.towerPartnerList.AddRange(heroes.Take(4).Select(h => h.Id));
        Clan.SaveTowerPartnerList();
        // Four heroes are not a full party, so the level is 1 whatever their own levels are.
        Assert.Equal(1, Clan.Get_towerLev());

        Clan.towerPartnerList.Add(1005);
        // Changing the list alone does not refresh the kept level; saving it does, which gives 12.
        Assert.Equal(1, Clan.Get_towerLev());
        Clan.SaveTowerPartnerList();
        Assert.Equal(12, Clan.Get_towerLev());
        // Reading a hero's own level is not affected by the tower: 1001 keeps 30 while the tower
        // is at 12.
        Assert.Equal(30, PartnerVo.GetVo(1001).GetLev());
        Assert.Equal(12, PartnerVo.GetVo(1002).GetLev());

        // Both heroes at 12 have to rise before the minimum moves. The levels are then 30, 25, 45,
        // 25 and 20, so the tower goes to 20 without another save.
        PartnerVo.GetVo(1002).Set_Lev(25);
        PartnerVo.GetVo(1004).Set_Lev(25);
        Assert.Equal(20, Clan.Get_towerLev());
        Assert.Equal(20, PartnerVo.GetVo(1005).GetLev());
    }
}
