/*
 * Checks the arithmetic of a hero's sect work: talent with its bonuses, proficiency, product
 * quality and count, luck boxes and energy. Each test starts with Loaded(), because the models and
 * hero records are reached through static access, and then takes a PartnerVo from GetVo or
 * Recruit. Chance is made exact by scripting platform.Random, and time passes only when the test
 * advances platform.DeviceClock. WithStar swaps in a star row when a test needs another quality or
 * luck box. Rates are in ten-thousandths, while star quality is in thousandths.
 */
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Heroes.HeroFixture;

namespace Cloudpeak.Game.Tests.Heroes;

public sealed class PartnerWorkTests
{
    [Fact]
    public void A_hero_with_nothing_worn_and_no_bonus_has_its_base_talent()
    {
        Loaded();
        var vo = PartnerVo.GetVo(Swordsman);

        var talents = Enum.GetValues<ClanType>().Select(vo.GetTalent).ToArray();

        Assert.Equal(SwordsmanTalent.Select(t => (float)t), talents);
    }

    /// <summary>
    /// The bonuses multiply instead of adding up: 1000 becomes 1500, 1875, 2062.5, 2165.625 and at
    /// last 2598.75, where a plain sum of the same percentages would give 2100. Drug stays at its
    /// base 500, which shows that these bonuses reach only the kind they name.
    /// </summary>
    [Fact]
    public void Every_bonus_multiplies_the_mining_talent_in_turn()
    {
        Loaded();
        GameModel.Instance.AddGoodsToBag(Pet, 1);
        GameModel.Instance.AddGoodsToBag(Car, 1);
        var vo = Recruit(SwordsmanGoods);
        // Recruiting rolls random entries, so they are cleared to leave a known set. The list is
        // edited directly, and Refill must follow to bring entryValue in line with it.
        vo.entryList.Clear();
        vo.entryList.Add(101);
        vo.entryValue.Refill();
        vo.SetSitGood(1, Pet);
        vo.SetSitGood(2, Car);
        vo.SetJob(1);
        TreasureView.talent[ClanType.Stone] = 1000;

        // 1000 × pet 1.5 × artifact 1.25 × treasure 1.1 × entry 1.05 × job 1.2
        Assert.Equal(1000f * 1.5f * 1.25f * 1.1f * 1.05f * 1.2f, vo.GetTalent(ClanType.Stone), 0.01f);
        Assert.Equal(500f, vo.GetTalent(ClanType.Drug));
    }

    [Fact]
    public void Worn_pet_talent_follows_the_pets_level()
    {
        Loaded();
        GameModel.Instance.AddGoodsToBag(Pet, 1);
        var vo = Recruit(SwordsmanGoods);
        vo.entryList.Clear();
        vo.entryValue.Refill();
        vo.SetSitGood(1, Pet);
        Assert.Equal(1500f, vo.GetTalent(ClanType.Stone));

        // Raises the pet while it is worn. The talent must follow from 1500 to 2000 without
        // putting the pet on again.
        PartnerModel.Instance.AddPetLev(Pet);
        Assert.Equal(2000f, vo.GetTalent(ClanType.Stone));
    }

    [Fact]
    public void Changing_a_worn_artifact_or_pet_recomputes_its_wearer()
    {
        Loaded();
        GameModel.Instance.AddGoodsToBag(Pet, 1);
        GameModel.Instance.AddGoodsToBag(Car, 1);
        var vo = Recruit(SwordsmanGoods);
        vo.entryList.Clear();
        vo.entryValue.Refill();
        vo.SetSitGood(2, Car);
        Assert.Equal(1250f, vo.GetTalent(ClanType.Stone));

        PartnerModel.Instance.AddCarLev(Car);
        Assert.Equal(1500f, vo.GetTalent(ClanType.Stone));

        vo.SetSitGood(1, Pet);
        // The flag is lowered before each call, so that a true afterwards can only come from that
        // call. Without the second lowering, the reset would pass on the flag left by the
        // strengthening.
        FightModel.Instance.Update = false;
        PartnerModel.Instance.AddPetStrengthLev(Pet);
        Assert.True(FightModel.Instance.Update);
        FightModel.Instance.Update = false;
        PartnerModel.Instance.ResetPetStrengthLev(Pet);
        Assert.True(FightModel.Instance.Update);
    }

    /// <summary>
    /// Only whole steps count: 25000 holds two full ten thousands, so the factor is 1 + 2 × 0.05 =
    /// 1.1, and 9999 still gives 1. Qi stays at 1 because proficiency is kept per kind of work.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(9999, 1f)]
    [InlineData(10000, 1.05f)]
    [InlineData(25000, 1.1f)]
    public void Each_full_ten_thousand_of_proficiency_adds_five_percent(long proficiency, float factor)
    {
        Loaded();
        var vo = PartnerVo.GetVo(Swordsman);
        vo.AddProficiency(ClanType.Dan, proficiency);

        Assert.Equal(factor, vo.GetProficiencyFactor(ClanType.Dan));
        Assert.Equal(1f, vo.GetProficiencyFactor(ClanType.Qi));
    }

    /// <summary>Star quality, proficiency, the scripted draw in [0, 1) and the quality index it gives.</summary>
    [Theory]
    [InlineData(2000, 0, 0.0, 1)]
    [InlineData(2000, 0, 0.999, 1)]
    [InlineData(2500, 0, 0.499, 2)]
    [InlineData(2500, 0, 0.5, 0)]
    [InlineData(2500, 20000, 0.749, 2)]
    [InlineData(2500, 20000, 0.75, 0)]
    [InlineData(500, 0, 0.0, 0)]
    [InlineData(9000, 0, 0.0, 4)]
    public void The_fraction_of_the_quality_is_the_chance_of_a_step_up_and_a_miss_is_a_step_down(long quality, long proficiency, double draw, int expected)
    {
        var platform = Loaded(WithStar(quality: quality));
        var vo = PartnerVo.GetVo(Swordsman);
        vo.AddProficiency(ClanType.Dan, proficiency);
        platform.Random.Script(draw);

        Assert.Equal(expected, vo.GetDropQuality(ClanType.Dan));
    }

    /// <summary>Talent need, the two draws (talent roll, then luck roll) and the count.</summary>
    [Theory]
    [InlineData(300, 0.99, 1)]
    [InlineData(300, 0.01, 2)]
    [InlineData(600, 0.49, 1)]
    [InlineData(600, 0.5, 0)]
    public void A_hero_below_the_talent_need_may_make_nothing_and_its_luck_doubles(long talentNeed, double draw, long expected)
    {
        var platform = Loaded();
        var vo = PartnerVo.GetVo(Swordsman);

        // Alchemy talent 300: at need 300 only the luck draw counts; at need 600 the first draw decides.
        platform.Random.Script(draw, draw);

        Assert.Equal(expected, vo.GetDropNumber(ClanType.Dan, talentNeed));
    }

    [Fact]
    public void A_sure_luck_box_is_found_at_most_its_daily_limit_and_again_the_next_day()
    {
        var platform = Loaded();
        var vo = PartnerVo.GetVo(Swordsman);

        var found = Enumerable.Range(0, 5).Select(_ => vo.DropLuckBox()).ToArray();
        Assert.Equal([LuckBoxA, LuckBoxA, LuckBoxA, 0, 0], found);
        Assert.Equal(3, vo.GetLuckBoxToday());

        // The count is read before the next find, which shows that the new day alone clears it.
        platform.DeviceClock.Advance(ServerTimerManager.DaySeconds);
        Assert.Equal(0, vo.GetLuckBoxToday());
        Assert.Equal(LuckBoxA, vo.DropLuckBox());
    }

    /// <summary>The box list covers sect levels 1 and 2; the level picks its entry, the last serving every higher level.</summary>
    [Theory]
    [InlineData(1, LuckBoxA)]
    [InlineData(2, LuckBoxB)]
    [InlineData(30, LuckBoxB)]
    public void The_luck_box_comes_from_the_entry_of_the_sect_level(long clanLev, long expected)
    {
        // The list holds the chance, the daily limit and then one box per sect level. Level 30
        // runs past the end and takes the last box.
        var platform = Loaded(WithStar(luckBox: $"[10000,3,{LuckBoxA},{LuckBoxB}]"));
        GameModel.Instance.clanLev = clanLev;
        // Even the highest draw must find the box when the chance is 10000.
        platform.Random.Script(1.0);

        Assert.Equal(expected, PartnerVo.GetVo(Swordsman).DropLuckBox());
    }

    /// <summary>
    /// The first three lists lack a limit or a box, and the last has one but fails its chance,
    /// 0.5001 against 5000 in 10000. A failed try must not use up one of the day's finds.
    /// </summary>
    [Theory]
    [InlineData("[]", 0.0)]
    [InlineData("[10000]", 0.0)]
    [InlineData("[10000,3]", 0.0)]
    [InlineData("[5000,3,40001]", 0.5001)]
    public void A_missing_or_failed_luck_box_gives_nothing_and_counts_nothing(string luckBox, double draw)
    {
        var platform = Loaded(WithStar(luckBox: luckBox));
        var vo = PartnerVo.GetVo(Swordsman);
        platform.Random.Script(draw);

        Assert.Equal(0, vo.DropLuckBox());
        Assert.Equal(0, vo.GetLuckBoxToday());
    }

    [Fact]
    public void Energy_starts_full_regenerates_a_point_every_six_seconds_and_is_not_banked_at_the_top()
    {
        var platform = Loaded();
        var vo = PartnerVo.GetVo(Swordsman);
        Assert.Equal(300, vo.GetEnergy());

        vo.UseEnergy(300);
        Assert.Equal(0, vo.GetEnergy());
        platform.DeviceClock.Advance(5);
        Assert.Equal(0, vo.GetEnergy());
        platform.DeviceClock.Advance(1);
        Assert.Equal(1, vo.GetEnergy());

        // An hour would bring 600 points, yet energy stops at 300. Spending 100 then leaves 200,
        // so the surplus was not kept.
        platform.DeviceClock.Advance(3600);
        Assert.Equal(300, vo.GetEnergy());
        vo.UseEnergy(100);
        Assert.Equal(200, vo.GetEnergy());

        // The stamp reaches the store with the next flush.
        GamePrefs.Save();
        // Energy is stored as a moment in time, not as a number of points. 200 points at six
        // seconds each put the stamp 1200 seconds before now.
        Assert.Equal(
            (ServerTimerManager.Instance.Now() - 1200).ToString(System.Globalization.CultureInfo.InvariantCulture),
            platform.Prefs.GetString("energyTime_1001", string.Empty));
    }

    [Fact]
    public void A_clock_set_back_before_the_energy_stamp_reads_as_no_energy_not_a_debt()
    {
        var platform = Loaded();
        var vo = PartnerVo.GetVo(Swordsman);
        vo.UseEnergy(300);

        // The stamp now lies 3600 seconds ahead of the clock, which would work out at -600 points.
        // The reading is held at 0.
        platform.DeviceClock.Advance(-3600);

        Assert.Equal(0, vo.GetEnergy());
    }

    [Fact]
    public void Proficiency_and_energy_survive_a_restart()
    {
        var platform = Loaded();
        var vo = PartnerVo.GetVo(Swordsman);
        vo.AddProficiency(ClanType.Qi, 20000);
        vo.UseEnergy(120);

        Reopen(platform);
        // The record is fetched again after Reopen, so the values checked are the loaded ones and
        // not those of the variable held before. The clock has not moved, so energy is 300 - 120 =
        // 180.
        var again = PartnerVo.GetVo(Swordsman);

        Assert.Equal(20000, again.proficiencyDic[ClanType.Qi]);
        Assert.Equal(180, again.GetEnergy());
    }

    /// <summary>
    /// Builds the fixture tables with one star 1 row for the swordsman, where only quality and luck
    /// box vary. The parameter names luckBox and quality become the column names of the row, so
    /// renaming a parameter would rename its column. The talents stand in the order of ClanType,
    /// and 300 is the energy ceiling the energy tests rely on.
    /// </summary>
    private static Player.FixtureTables WithStar(long quality = 2000, string luckBox = "[10000,3,40001,40002]") =>
        Tables().With(
            "data_partnerStar",
            new
            {
                id = 10011,
                index = 1,
                typeId = Swordsman,
                star = 1,
                color = 1,
                need_num = 1,
                atts = "[]",
                proAdd = 0,
                bookScore = 10,
                skill1 = 0,
                skill2 = 0,
                talent = "[1000,500,800,300,1200]",
                luckBox,
                luck = 500,
                quality,
                energy = 300,
            });
}
