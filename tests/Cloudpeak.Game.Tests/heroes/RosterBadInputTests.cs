/*
 * Checks that loading survives damaged saves and unknown ids, keeping what is valid and dropping
 * or defaulting the rest. Most tests start with Loaded(), write raw strings into platform.Prefs
 * under the save keys, and call Reopen so that the models read them back. The others pass an
 * unknown or already owned id straight to the models. Results are read from PartnerModel and
 * PartnerVo, and platform.Log.Errors shows which bad values were reported. The strings must be
 * written before Reopen, since that is when they are read.
 */
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using static Cloudpeak.Game.Tests.Heroes.HeroFixture;

namespace Cloudpeak.Game.Tests.Heroes;

/// <summary>Saves written by hand, cut short or from another build, and ids the tables lack.</summary>
public sealed class RosterBadInputTests
{
    [Fact]
    public void A_roster_naming_unknown_heroes_garbage_and_repeats_keeps_the_real_heroes()
    {
        var platform = Loaded();
        Recruit(SwordsmanGoods);
        Recruit(HerbalistGoods);
        // Only 1001 and 1002 name owned heroes. The word, the unknown id, the repeat, the empty
        // item and the negative number must all fall out without disturbing the order.
        platform.Prefs.SetString("partnerList", "1001,abc,77777,1001,,1002,-5");
        platform.Prefs.SetString("partnerEquipList", "1002,1003,88888,1002");
        // The herbalist needs a valid seat here, because a hero in the lineup without one is
        // dropped on loading.
        platform.Prefs.SetString("partnerSit_1002", "2");
        platform.Prefs.SetString("money", "12");

        platform = Reopen(platform);

        var roster = PartnerModel.Instance;
        Assert.Equal([Swordsman, Herbalist], roster.partnerList);
        Assert.Equal([Herbalist], roster.partnerEquipList);
        Assert.True(PartnerVo.GetVo(Herbalist).isActive);
        // Money is damaged by nothing, so reading 12 shows that the bad roster did not stop the
        // rest of the load.
        Assert.Equal(12, GameModel.Instance.money);
        Assert.Contains("找不到配置,主播id 77777", platform.Log.Errors);
    }

    /// <summary>
    /// Seat 1 is claimed twice and goes to the earlier hero in the list, so 1002 drops out. 1003
    /// drops out because seat 0 is no seat, which leaves 1001 and 1004.
    /// </summary>
    [Fact]
    public void A_saved_lineup_keeps_only_owned_heroes_each_on_a_seat_of_its_own()
    {
        var platform = Loaded();
        Recruit(SwordsmanGoods);
        Recruit(HerbalistGoods);
        Recruit(111003);
        Recruit(111004);
        platform.Prefs.SetString("partnerEquipList", "1001,1002,1003,1004");
        platform.Prefs.SetString("partnerSit_1001", "1");
        platform.Prefs.SetString("partnerSit_1002", "1");
        platform.Prefs.SetString("partnerSit_1003", "0");
        platform.Prefs.SetString("partnerSit_1004", "3");

        Reopen(platform);
        var roster = PartnerModel.Instance;

        Assert.Equal([Swordsman, 1004L], roster.partnerEquipList);
        Assert.Equal(new Dictionary<long, long> { [1] = 1, [3] = 1 }, roster.partnerEquipFetter);

        // The herbalist is owned and currently unseated, so the seat number is the only reason for
        // refusal. Seats 6 and -1 are both out of range.
        roster.AddPartnerEquipList(Herbalist, 6);
        roster.AddPartnerEquipList(Herbalist, -1);
        Assert.Equal([Swordsman, 1004L], roster.partnerEquipList);
    }

    [Fact]
    public void A_hero_record_holding_garbage_reads_what_it_can_and_defaults_the_rest()
    {
        var platform = Loaded();
        Recruit(SwordsmanGoods);
        // One bad value per field: text, a number below or above the range, an unknown id, or
        // goods that do not fit the slot. 99999999999 is also too large for a 32-bit integer.
        var keys = new Dictionary<string, string>
        {
            ["partnerStar_1001"] = "x",
            ["partnerLev_1001"] = "-4",
            ["partnerSit_1001"] = "9",
            ["partnerEntry_1001"] = "301,abc,55555,102",
            ["partnerSitGood_1001_11"] = "123456",
            ["partnerSitGood_1001_12"] = "20001",
            ["partnerSitLev_1001_11"] = "-3",
            ["partnerprofic_1001_Dan"] = "lots",
            ["likeExp_1001"] = "99999999999",
        };
        foreach (var (key, value) in keys)
        {
            platform.Prefs.SetString(key, value);
        }

        platform = Reopen(platform);
        var vo = PartnerVo.GetVo(Swordsman);

        // Star and level fall back to 1, while the seat falls back to 0, which means not in the
        // lineup. A star of 0 would have no star row, so starCfg is checked as well.
        Assert.Equal((1L, 1L, 0), (vo.star, vo.lev, vo.sit));
        Assert.NotNull(vo.starCfg);
        Assert.Equal([301L, 102L], vo.entryList);
        Assert.Equal(1000, vo.entryValue.talent[ClanType.Stone]);
        // Unknown goods and a helmet saved in the clothes slot both read as empty slots.
        Assert.Equal((0L, 0L), (vo.sitGood[11], vo.sitGood[12]));
        Assert.Equal(0, vo.sitLev[11]);
        Assert.Equal(0, vo.proficiencyDic[ClanType.Dan]);
        Assert.Equal(0, vo.likeExp);
        // The kept entries add 1000 in ten thousand, so the base 1000 becomes 1100. The damaged
        // fields must not leak into the talent.
        Assert.Equal(1100f, vo.GetTalent(ClanType.Stone), 0.1f);
        Assert.Contains(platform.Log.Errors, e => e.Contains("partnerStar_1001", StringComparison.Ordinal));
        Assert.Contains(platform.Log.Errors, e => e.Contains("partnerprofic_1001_Dan", StringComparison.Ordinal));
        Assert.Contains(platform.Log.Errors, e => e.Contains("槽位物品不符,1001,12,20001", StringComparison.Ordinal));
    }

    [Fact]
    public void Pet_artifact_and_book_maps_drop_what_no_table_knows()
    {
        var platform = Loaded();
        // Items are id-level pairs. The artifact is a real id but not a pet, and the last item
        // must not be read as the pet with its tail cut off, as that would compete with the saved
        // level 2.
        platform.Prefs.SetString("petList", $"{Pet}-2,{Car}-1,424242-3,{Pet}x-1");
        // A level of 0 counts as not owned, so even the known artifact is dropped and the map ends
        // up empty.
        platform.Prefs.SetString("carList", $"{Car}-0,{Pet}-1");
        platform.Prefs.SetString("partnerBookStarList", "1001-2,77777-4,1002-0");
        platform.Prefs.SetString("partnerBookLev", "oops");

        Reopen(platform);
        var roster = PartnerModel.Instance;

        Assert.Equal(new Dictionary<long, long> { [Pet] = 2 }, roster.petList);
        Assert.Empty(roster.carList);
        Assert.Equal(new Dictionary<long, long> { [Swordsman] = 2 }, roster.partnerBookStarList);
        Assert.Equal(0, roster.partnerBookLev);
    }

    /// <summary>
    /// Covers recruiting with and without a star, and seating. The stored partnerList must stay
    /// empty too, or the unknown id would return with the next load.
    /// </summary>
    [Fact]
    public void Recruiting_an_id_the_tables_lack_logs_it_and_adds_nothing()
    {
        var platform = Loaded();
        var roster = PartnerModel.Instance;

        roster.AddPartnerList(77777);
        roster.AddPartnerList(77777, 3);
        roster.AddPartnerEquipList(77777, 1);

        Assert.Empty(roster.partnerList);
        Assert.Empty(roster.partnerEquipList);
        Assert.Contains("找不到配置,主播id 77777", platform.Log.Errors);
        Assert.Equal(string.Empty, platform.Prefs.GetString("partnerList", string.Empty));
        Assert.Equal(0, roster.GetPartnerStar(77777));
        Assert.Empty(roster.GetPartnerEntries(77777));
    }

    [Fact]
    public void Recruiting_a_hero_twice_keeps_one_roster_entry_and_its_first_entries()
    {
        Loaded();
        var vo = Recruit(SwordsmanGoods);
        // Takes a copy, because comparing the live list with itself would pass even after a new
        // roll.
        var entries = vo.entryList.ToList();

        PartnerModel.Instance.AddPartnerList(Swordsman);
        // The second argument is the star. For a hero already owned it is ignored, so the star
        // stays 1 instead of becoming 4.
        PartnerModel.Instance.AddPartnerList(Swordsman, 4);

        Assert.Equal([Swordsman], PartnerModel.Instance.partnerList);
        Assert.Equal(entries, vo.entryList);
        Assert.Equal(1, vo.star);
    }

    [Fact]
    public void A_record_for_an_id_the_tables_lack_answers_every_work_question_with_nothing()
    {
        var platform = Loaded();
        // GetVo still returns a record for an unknown id, with cfg left null. Callers therefore
        // need no null check on the record itself, but its methods must cope without a
        // configuration.
        var vo = PartnerVo.GetVo(77777);

        Assert.Null(vo.cfg);
        Assert.Equal(0f, vo.GetTalent(ClanType.Stone));
        Assert.Equal(0, vo.GetEnergy());
        Assert.Equal(0, vo.DropLuckBox());
        Assert.Equal(0, vo.GetDropQuality(ClanType.Dan));
        Assert.Equal(0, vo.GetRandomEntry());
        vo.ResetEntry();
        Assert.Empty(vo.entryList);
        Assert.False(vo.GetRedPoint());
        Assert.Contains("找不到配置,主播id 77777", platform.Log.Errors);
    }
}
