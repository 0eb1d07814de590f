/*
 * Follows a hero's record from a fresh save through recruiting, setters, lineup, tower level,
 * reset, affection and the star dot. The tests act through PartnerVo, PartnerModel, ClanModel or
 * the bag and read the outcome from the same shared objects. GetVo() hands out one record per hero
 * within a load, so a test of saving calls Reopen() and fetches the record anew. Reset tests go
 * through ResetAndReadRefund(), which takes the refund from the popup that the reset opens.
 */
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Heroes.HeroFixture;

namespace Cloudpeak.Game.Tests.Heroes;

public sealed class PartnerRecordTests
{
    [Fact]
    public void A_fresh_save_reads_every_record_at_its_defaults()
    {
        Loaded();
        var vo = PartnerVo.GetVo(Swordsman);

        Assert.False(vo.isActive);
        Assert.Equal((1L, 1L, 0L, 0), (vo.star, vo.lev, vo.job, vo.sit));
        Assert.Empty(vo.entryList);
        // Each wearing slot is there from the start with 0 for nothing worn, so sitGood can be
        // indexed by slot without a check for the key.
        Assert.Equal(PartnerVo.sitList, vo.sitGood.Keys);
        Assert.All(vo.sitGood.Values.Concat(vo.sitLev.Values), value => Assert.Equal(0, value));
        Assert.Equal([ClanType.Dan, ClanType.Qi], vo.proficiencyDic.Keys);
        Assert.Equal(300, vo.GetEnergy());
        // Both calls must give the same object, because other tests and callers change a hero
        // through separate GetVo() calls and expect to see each other's changes.
        Assert.Same(vo, PartnerVo.GetVo(Swordsman));
    }

    [Fact]
    public void The_first_copy_of_a_hero_recruits_it_at_its_goods_star_and_later_copies_are_material()
    {
        Loaded();
        // Three copies arrive in one call: one is spent on recruiting at the star named in
        // data_partnerGood, and 3 - 1 = 2 stay in the bag.
        GameModel.Instance.AddGoodsToBag(HerbalistGoods, 3);

        var vo = PartnerVo.GetVo(Herbalist);
        Assert.True(vo.isActive);
        Assert.Equal(3, vo.star);
        Assert.Equal(3, vo.starCfg!.star);
        Assert.Equal([Herbalist], PartnerModel.Instance.partnerList);
        Assert.Equal(2, GameModel.Instance.GetGoodsNumber(HerbalistGoods));
        Assert.Same(PartnerModel.Instance, GameModel.Instance.Roster);
    }

    [Fact]
    public void Recruiting_rolls_the_entries_once_with_the_fixed_ones_first()
    {
        var platform = Loaded();
        // The draws are scripted before recruiting because the entries are rolled during it. The
        // first draw settles the count and the other two pick the entries.
        platform.Random.Script(0.0, 0.0, 0.99);
        var vo = Recruit(SwordsmanGoods);

        // numEntryList [{2,1}] always gives two; the draws pick 101 then 102.
        Assert.Equal([301L, 101L, 102L], vo.entryList);
        // entryValue holds only what the entries add, not the hero's own talents: the Swordsman
        // has a base qi of 1200, yet qi reads 0 here.
        Assert.Equal(1500, vo.entryValue.talent[ClanType.Stone]);
        Assert.Equal(1000, vo.entryValue.talent[ClanType.Ware]);
        Assert.Equal(0, vo.entryValue.talent[ClanType.Qi]);
        Assert.Equal("301,101,102", platform.Prefs.GetString("partnerEntry_1001", string.Empty));
    }

    [Fact]
    public void No_entry_type_is_drawn_more_than_twice_and_a_table_with_no_type_left_gives_nothing()
    {
        // Both random entries are of type 1, and so is the fixed 101. The expected three entries
        // are the fixed one plus two drawn, so a fixed entry does not count towards the limit of
        // two per type.
        var tables = Tables().With(
            "data_partnerList",
            new
            {
                id = Swordsman,
                model = 1,
                name = "林小凡",
                type = 3,
                setEntryList = "[101]",
                numEntryList = "[{5,1}]",
                randomEntryList = "[{101,10},{102,10}]",
                fetterId = 1,
                proRate = "[]",
                monRate = "[]",
                talk = "[]",
            });
        Loaded(tables);
        var vo = PartnerVo.GetVo(Swordsman);

        vo.ResetEntry();

        // Five draws are asked for: two of type 1 fill it, the other three find no type left.
        Assert.Equal(3, vo.entryList.Count);
        Assert.Equal(101, vo.entryList[0]);
        Assert.Equal(0, vo.GetRandomEntry());
    }

    [Fact]
    public void Setters_write_their_keys_and_the_roster_survives_a_restart()
    {
        var platform = Loaded();
        var vo = Recruit(SwordsmanGoods);
        vo.Set_Lev(7);
        vo.SetStar(3);
        vo.SetJob(1);
        vo.SetSitGood(11, Helmet);
        vo.SetSitLev(11, 2);
        vo.AddProficiency(ClanType.Dan, 12345);
        PartnerModel.Instance.AddPartnerEquipList(Swordsman, 2);
        // The rolls are not scripted here, so the list is copied now and compared after the load.
        // Equality shows that the entries are read back and not rolled again.
        var entries = vo.entryList.ToList();

        Reopen(platform);
        var again = PartnerVo.GetVo(Swordsman);

        Assert.NotSame(vo, again);
        Assert.True(again.isActive);
        Assert.Equal((7L, 3L, 1L, 2), (again.lev, again.star, again.job, again.sit));
        Assert.Equal(Helmet, again.sitGood[11]);
        Assert.Equal(2, again.sitLev[11]);
        Assert.Equal(12345, again.proficiencyDic[ClanType.Dan]);
        Assert.Equal(entries, again.entryList);
        Assert.Equal([Swordsman], PartnerModel.Instance.partnerEquipList);
        Assert.Equal(1, PartnerModel.Instance.partnerEquipFetter[1]);
    }

    [Fact]
    public void The_lineup_seats_owned_heroes_and_counts_their_elements()
    {
        Loaded();
        Recruit(SwordsmanGoods);
        Recruit(111003);
        Recruit(HerbalistGoods);
        var roster = PartnerModel.Instance;
        // Cleared here because recruiting may have raised it already; the last check then proves
        // that the lineup changes raise it.
        GameModel.Instance.Update = false;

        roster.AddPartnerEquipList(Swordsman, 1);
        roster.AddPartnerEquipList(1003, 2);
        roster.AddPartnerEquipList(Herbalist, 3);
        // Seat 0 takes a hero out, so element 1 falls from 2 back to 1. Hero 1004 is not owned,
        // and asking for seat 4 must leave it unseated.
        roster.AddPartnerEquipList(1003, 0);
        roster.AddPartnerEquipList(1004, 4);

        Assert.Equal([Swordsman, Herbalist], roster.partnerEquipList);
        Assert.Equal(new Dictionary<long, long> { [1] = 1, [2] = 1 }, roster.partnerEquipFetter);
        Assert.Equal(0, PartnerVo.GetVo(1003).sit);
        Assert.Equal(0, PartnerVo.GetVo(1004).sit);
        Assert.True(GameModel.Instance.Update);
    }

    /// <summary>Tower heroes and their own levels; the tower level is the lowest once five are placed.</summary>
    public static TheoryData<long[], long, long, long> TowerCases => new()
    {
        { [], 3, 1, 3 },
        { [1003, 1004, 1005, 1006], 3, 1, 3 },
        { [1003, 1004, 1005, 1006, Herbalist], 3, 9, 9 },
        { [1003, 1004, 1005, 1006, Herbalist], 12, 9, 12 },
    };

    [Theory]
    [MemberData(nameof(TowerCases))]
    public void The_effective_level_is_the_larger_of_the_own_level_and_the_tower(long[] tower, long ownLev, long towerLev, long effective)
    {
        Loaded();
        foreach (var id in new long[] { Herbalist, 1003, 1004, 1005, 1006 })
        {
            // One hero is at 9 and the rest at 20, so with all five placed the tower level is the
            // lowest, 9. With four placed it stays at 1, whatever their levels are.
            PartnerVo.GetVo(id).Set_Lev(id == 1006 ? 9 : 20);
        }

        var clan = ClanModel.Instance;
        clan.towerPartnerList.AddRange(tower);
        clan.SaveTowerPartnerList();
        var vo = PartnerVo.GetVo(Swordsman);
        vo.Set_Lev(ownLev);

        Assert.Equal(towerLev, clan.Get_towerLev());
        Assert.Equal(effective, vo.GetLev());
        // GetLev() only compares and stores nothing: a hero at 3 acts as level 9 under the tower,
        // while its own level stays 3.
        Assert.Equal(ownLev, vo.lev);
    }

    [Fact]
    public void Setting_a_tower_heros_level_moves_the_tower_level_at_once()
    {
        Loaded();
        var clan = ClanModel.Instance;
        clan.towerPartnerList.AddRange([Herbalist, 1003, 1004, 1005, 1006]);
        clan.SaveTowerPartnerList();
        Assert.Equal(1, clan.Get_towerLev());

        // The Swordsman is outside the tower at level 1, so his effective level shows the tower's.
        // All five at 10 give 10, and one dropping to 6 brings it to 6, without another save of
        // the tower list.
        foreach (var id in clan.towerPartnerList)
        {
            PartnerVo.GetVo(id).Set_Lev(10);
        }

        Assert.Equal(10, PartnerVo.GetVo(Swordsman).GetLev());
        PartnerVo.GetVo(1004).Set_Lev(6);
        Assert.Equal(6, PartnerVo.GetVo(Swordsman).GetLev());
    }

    [Fact]
    public void Resetting_a_level_three_hero_refunds_tower_rows_three_and_two_even_a_zero_stone_row()
    {
        WithViews();
        var vo = Recruit(SwordsmanGoods);
        vo.Set_Lev(3);

        var refund = ResetAndReadRefund(vo);

        // Row 1 is not refunded, as level 1 is where the hero ends up. Row 2 costs 0 stones but
        // still returns its 1 Ore, so a zero price must not end the walk over the rows.
        Assert.Equal(new Dictionary<long, long> { [Ore] = 3, [GameModel.stoneGoodId] = 140 }, refund);
        Assert.Equal(1, vo.lev);
        // The popup only shows the goods; these two checks prove that they were credited as well.
        Assert.Equal(140, GameModel.Instance.stone);
        Assert.Equal(3, GameModel.Instance.GetGoodsNumber(Ore));
    }

    [Fact]
    public void Resetting_takes_off_worn_equipment_and_refunds_its_strengthening()
    {
        WithViews();
        var vo = Recruit(SwordsmanGoods);
        vo.SetSitGood(11, Helmet);
        vo.SetSitLev(11, 2);
        // The pet in slot 1 is there to show the limit of a reset: the helmet comes off, the pet
        // stays on. The hero is still at level 1, so the whole refund of 5 + 7 = 12 Ore comes from
        // strengthening.
        vo.SetSitGood(1, Pet);

        var refund = ResetAndReadRefund(vo);

        Assert.Equal(new Dictionary<long, long> { [Ore] = 12 }, refund);
        Assert.Equal((0L, 0L), (vo.sitGood[11], vo.sitLev[11]));
        // No helmet was ever put in the bag by the test, so this one can only come from taking it
        // off. It returns directly and is not listed in the popup.
        Assert.Equal(1, GameModel.Instance.GetGoodsNumber(Helmet));
        Assert.Equal(Pet, vo.sitGood[1]);
    }

    [Fact]
    public void Resetting_a_fresh_hero_shows_an_empty_refund()
    {
        WithViews();
        var vo = Recruit(SwordsmanGoods);
        // The helper requires the popup to exist, so this also checks that it opens when there is
        // nothing to give back.
        Assert.Empty(ResetAndReadRefund(vo));
    }

    [Fact]
    public void Affection_carries_the_rest_over_one_level_at_a_time_and_stops_at_the_last_level()
    {
        var platform = Loaded();
        var vo = Recruit(SwordsmanGoods);

        // Level 1 costs 50, so 30 is kept without a rise, and the amount has to survive the
        // restart.
        Assert.False(vo.AddLikeExp(30));
        platform = Reopen(platform);
        vo = PartnerVo.GetVo(Swordsman);
        Assert.Equal(30, vo.likeExp);

        // 30 + 200 = 230 pays the 50 for level 1 and leaves 180. That would cover the 120 for
        // level 2 too, but one call rises one level at most, so the call with 0 takes the next
        // step and leaves 60.
        Assert.True(vo.AddLikeExp(200));
        Assert.Equal((1L, 180L), (vo.likeLev, vo.likeExp));
        Assert.True(vo.AddLikeExp(0));
        Assert.Equal((2L, 60L), (vo.likeLev, vo.likeExp));
        // Level 2 is the last row for this hero, so the 1000 is dropped and not stored.
        Assert.False(vo.AddLikeExp(1000));
        Assert.Equal((2L, 60L), (vo.likeLev, vo.likeExp));

        vo.AddLikeAward(1);
        Reopen(platform);
        Assert.Equal([1L], PartnerVo.GetVo(Swordsman).likeAward);
    }

    [Fact]
    public void The_star_dot_needs_a_next_row_and_enough_goods()
    {
        Loaded();
        var vo = Recruit(SwordsmanGoods);
        Assert.False(vo.GetRedPoint());

        // Recruiting used up the only copy, so the dot was off. One spare copy meets the need_num
        // of 1 in the star 1 row.
        GameModel.Instance.AddGoodsToBag(SwordsmanGoods, 1);
        Assert.True(vo.GetRedPoint_Star());

        // Star 4 has no row after it. The ten copies rule out a lack of goods as the reason for
        // the dot being off.
        vo.SetStar(4);
        GameModel.Instance.AddGoodsToBag(SwordsmanGoods, 10);
        Assert.False(vo.GetRedPoint());
        Assert.False(vo.GetRedPoint_Sit(11));
    }

    /// <summary>Resets the hero and reads the refund popup: its title and the goods it shows.</summary>
    private static Dictionary<long, long> ResetAndReadRefund(PartnerVo vo)
    {
        // Reset() changes the hero and opens the popup in one go, so each call of this helper is a
        // real reset and not just a look at the refund.
        vo.Reset();
        var view = GUIManager.Instance.GetView<AwardView>(AwardView.ViewName);
        Assert.NotNull(view);
        Assert.Equal(PartnerVo.ResetTitle, view.TitleTxt.Content);
        // ToDictionary throws on a repeated key, so goods from several rows must reach the popup
        // already summed, such as one line of 3 Ore and not 2 and 1.
        return view.ShownGoods.ToDictionary(pair => pair.Id, pair => pair.Count);
    }
}
