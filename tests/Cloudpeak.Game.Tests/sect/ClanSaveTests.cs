/*
 * Checks how the sect's state passes through GamePrefs: what a save without sect keys loads as,
 * what a restart brings back, and which part of a damaged value is kept. GameModel.InitData does
 * the loading, so prefs and roster must be written before it runs, whether a test calls it
 * directly or through Loaded. The results are then read from the ClanModel singleton. Level
 * limits, places and known goods come from the SectFixture tables.
 */
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Sect.SectFixture;

namespace Cloudpeak.Game.Tests.Sect;

public sealed class ClanSaveTests
{
    private static ClanModel Clan => ClanModel.Instance;

    private static readonly Hero[] Heroes = [new(1001, 100), new(1002, 200), new(1003, 300)];

    [Fact]
    public void A_fresh_save_opens_each_building_at_its_opening_level_and_restarts_the_first_period_at_load()
    {
        var platform = Loaded(Heroes);

        // These are the fixture's open settings; wareLev takes 6, the first entry of [6,10,14].
        Assert.Equal((1L, 2L, 6L, 4L, 8L), (Clan.stoneLev, Clan.drugLev, Clan.wareLev, Clan.danLev, Clan.qiLev));
        Assert.Equal(1, Clan.stoneCfg!.lev);
        Assert.Equal("宗门1阶", Clan.levCfg!.name);
        Assert.All(ClanModel.typeList1, kind => Assert.Empty(Clan.partnerList[kind]));
        Assert.All(ClanModel.typeList2, kind => Assert.Equal(ServerTimerManager.Instance.Now(), Clan.makeStartTime[kind]));
        // Loading sets the start time in memory only and writes no key for it.
        Assert.False(GamePrefs.HasKey("clanMakeStartTime_Stone"));

        GameModel.Instance.Set_clanLev(3);
        Assert.Equal("宗门3阶", Clan.levCfg!.name);
        Assert.Empty(platform.Log.Errors);
    }

    [Fact]
    public void Everything_the_sect_saves_is_there_after_a_restart()
    {
        var platform = Loaded(Heroes);
        // Levels rise before heroes are placed, because a fixture building has one place per level
        // up to three, and a level 1 mine would have no room for the second hero.
        Clan.Set_stoneLev(3);
        Clan.Set_drugLev(3);
        Clan.AddPartner(ClanType.Stone, 1001);
        Clan.AddPartner(ClanType.Stone, 1002);
        Clan.AddPartner(ClanType.Drug, 1003);
        Clan.AddGoodsToTempBag(ClanType.Drug, BoxA, 4);
        Clan.AddMakeTime(ClanType.Ware, 250);
        Clan.clanTaskList.Add(31);
        Clan.SaveClanTaskList();
        Clan.towerPartnerList.Add(1003);
        Clan.SaveTowerPartnerList();
        var wareStart = Clan.makeStartTime[ClanType.Ware];
        GamePrefs.Save();

        platform.Restart().UseTextResources(Tables(Heroes));
        GameModel.Instance.InitData();

        Assert.Equal((3L, 3L), (Clan.stoneLev, Clan.drugLev));
        Assert.Equal([1001L, 1002L], Clan.partnerList[ClanType.Stone]);
        Assert.Equal([1003L], Clan.partnerList[ClanType.Drug]);
        Assert.Equal(4, Clan.tempBag[ClanType.Drug][BoxA]);
        Assert.Equal(wareStart, Clan.makeStartTime[ClanType.Ware]);
        Assert.Equal([31L], Clan.clanTaskList);
        Assert.Equal([1003L], Clan.towerPartnerList);
    }

    /// <summary>
    /// Levels that are unreadable, negative or too big for a long fall back to the opening level,
    /// while 999 drops to the table's last row, 3. Lists lose entries that are unreadable, unowned
    /// or repeated and keep their order; the herb field at level 2 has two places, so the third
    /// hero is cut.
    /// </summary>
    public static TheoryData<string, string, Func<ClanModel, object>, object> Garbage => new()
    {
        { "clanStoneLev", "abc", c => c.stoneLev, 1L },
        { "clanStoneLev", "-7", c => c.stoneLev, 1L },
        { "clanStoneLev", "999", c => c.stoneLev, 3L },
        { "clanDrugLev", "99999999999999999999", c => c.drugLev, 2L },
        { "clanPartnerList_Stone", "1001,abc,4242,,1001", c => string.Join(",", c.partnerList[ClanType.Stone]), "1001" },
        { "clanPartnerList_Drug", "1001,1002,1003", c => string.Join(",", c.partnerList[ClanType.Drug]), "1001,1002" },
        { "clanTempBag_Stone", "40001-3,abc,99999-2,40002--5,40002-x", c => string.Join(",", c.tempBag[ClanType.Stone]), "[40001, 3]" },
        { "clanMakeStartTime_Ware", "soon", c => c.makeStartTime[ClanType.Ware] == ServerTimerManager.Instance.Now(), true },
        { "towerPartnerList", "1003,1003,1002,1001,7,1002", c => string.Join(",", c.towerPartnerList), "1003,1002,1001" },
    };

    [Theory]
    [MemberData(nameof(Garbage))]
    public void Garbage_under_a_sect_key_loads_as_the_sound_part_of_it_and_leaves_other_keys_alone(string key, string value, Func<ClanModel, object> read, object expected)
    {
        TestPlatform.Fresh().UseTextResources(Tables(Heroes));
        Own(Heroes);
        GamePrefs.SetString(key, value);
        // A valid neighbouring key, to show that one bad value does not spoil the rest of the
        // load.
        GamePrefs.SetLong("stone", 77);

        GameModel.Instance.InitData();

        Assert.Equal(expected, read(Clan));
        Assert.Equal(77, GameModel.Instance.stone);
        // Loading leaves the stored text as it was.
        Assert.Equal(value, GamePrefs.GetString(key, ""));
        Assert.All(ClanModel.typeList1, kind => Assert.NotNull(Clan.partnerList[kind]));
        Assert.NotNull(Clan.stoneCfg);
        Assert.NotNull(Clan.drugCfg);
    }
}
