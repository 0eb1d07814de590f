/*
 * Checks the hero tables: stars, chips, levels, bonds, pets, artifacts, sect jobs, affection and
 * spoken lines. Many lookups find the last step a level or count has reached, and the cases sit on
 * and around those steps to fix the bounds. Others build a key from two numbers, or fall back to a
 * neutral value when there is no row. Each test loads its rows through ConfigFixture.With before
 * using a table, and the ones with chance or waiting time steer the fixture's random source and
 * clock.
 */
using Cloudpeak.Game.Config;

namespace Cloudpeak.Game.Tests.Config;

public class HeroTablesTests
{
    /// <summary>
    /// The key is the type's digits followed by the star's: 3 and 12 give 312, while 12 and 3 give
    /// 123. Type 7 with star 9 would need row 79, which is missing, so the answer is null.
    /// </summary>
    [Theory]
    [InlineData(3L, 12L, 312L)]
    [InlineData(3L, 1L, 31L)]
    [InlineData(12L, 3L, 123L)]
    [InlineData(7L, 9L, null)]
    public void Star_rows_are_found_by_type_and_star_written_one_after_the_other(long typeId, long star, long? expectedIndex)
    {
        ConfigFixture.With(("data_partnerStar", """
            [{"id": 312, "index": 312, "typeId": 3, "star": 12},
             {"id": 31, "index": 31, "typeId": 3, "star": 1},
             {"id": 123, "index": 123, "typeId": 12, "star": 3}]
            """));

        Assert.Equal(expectedIndex, data_partnerStar.Instance.getCfg(typeId, star)?.index);
    }

    /// <summary>
    /// The range runs from 111001 to 113060 with both ends included. The table is empty, so the id
    /// alone decides.
    /// </summary>
    [Theory]
    [InlineData(111000L, false)]
    [InlineData(111001L, true)]
    [InlineData(113060L, true)]
    [InlineData(113061L, false)]
    public void Chip_goods_lie_in_their_id_range(long id, bool isChip)
    {
        ConfigFixture.With(("data_partnerGood", "[]"));

        Assert.Equal(isChip, data_partnerGood.Instance.IsChipGood(id));
    }

    [Fact]
    public void Hero_goods_are_found_by_goods_and_by_the_first_row_of_each_hero()
    {
        var fixture = ConfigFixture.With(("data_partnerGood", """
            [{"goodId": 110001, "id": 1, "star": 1}, {"goodId": 111001, "id": 1, "star": 0}, {"goodId": 110002, "id": 2, "star": 3}]
            """));
        var table = data_partnerGood.Instance;

        // Hero 1 has two goods rows. By hero the first one is found, while by goods each id leads
        // to its own row.
        Assert.Equal(110001L, table.GetCfgById(1)!.goodId);
        Assert.Equal(1L, table.GetCfgByGoodId(111001)!.id);
        Assert.Null(table.GetCfgByGoodId(5));
        // A miss by goods id is silent, but the miss by hero id that follows is logged, so the log
        // has to be checked in between.
        Assert.Empty(fixture.Errors);
        Assert.Null(table.GetCfgById(9));
        Assert.Equal(["找不到激活物品配置，主播id 9"], fixture.Errors);
    }

    [Fact]
    public void Hero_lookup_of_an_unknown_id_logs()
    {
        var fixture = ConfigFixture.With(("data_partnerList", """[{"id": 1, "name": "林清"}]"""));

        Assert.Equal("林清", data_partnerList.Instance.getCfg(1)!.name);
        Assert.Null(data_partnerList.Instance.getCfg(2));
        Assert.Equal(["找不到配置,主播id 2"], fixture.Errors);
    }

    [Fact]
    public void Level_rows_keep_the_first_of_a_repeated_level_and_parse_on_request()
    {
        var fixture = ConfigFixture.With(("data_partnerUpLev", """
            [{"lev": 1, "atts": "[{1,10}]"}, {"lev": 2, "atts": "[{1,20}]"}, {"lev": 2, "atts": "[{1,99}]"}, {"atts": "[{1,5}]"}]
            """));
        var table = data_partnerUpLev.Instance;

        // The second row for level 2 and the row without a level are both reported before any
        // level is asked for.
        Assert.Equal(2, fixture.Errors.Count());
        Assert.Equal("data_partnerUpLev配置了重复等级2", fixture.Errors.First());
        Assert.Equal([[1L, 20L]], table.getCfg(2)!.atts);
        // A level is parsed once and the same object is returned afterwards.
        Assert.Same(table.getCfg(2), table.getCfg(2));
        Assert.Null(table.getCfg(3));
    }

    /// <summary>
    /// A count of 4 lies between the steps 3 and 5 and stays on 3, and 9 stays on the last step. A
    /// count of 1 reaches no step of bond 1; the step at 1 belongs to bond 2 and does not help.
    /// </summary>
    [Theory]
    [InlineData(1L, null)]
    [InlineData(2L, "二人同心")]
    [InlineData(4L, "三人成阵")]
    [InlineData(9L, "五行归一")]
    public void Bond_step_is_the_last_whose_count_is_reached(long num, string? expected)
    {
        ConfigFixture.With(("data_partnerFetter", """
            [{"id": 1, "name": "二人同心", "num": 2}, {"id": 1, "name": "三人成阵", "num": 3},
             {"id": 1, "name": "五行归一", "num": 5}, {"id": 2, "name": "别的羁绊", "num": 1}]
            """));

        Assert.Equal(expected, data_partnerFetter.Instance.GetCfg(1, num)?.name);
    }

    /// <summary>
    /// A count that is too low gives null, but a bond without rows throws.
    /// </summary>
    [Fact]
    public void Bond_lookup_of_a_missing_bond_fails_loudly()
    {
        ConfigFixture.With(("data_partnerFetter", "[]"));

        Assert.Throws<KeyNotFoundException>(() => data_partnerFetter.Instance.GetCfg(3, 2));
    }

    /// <summary>
    /// The level is the one-based place among the rows of the same goods, so 0 has no row for
    /// either kind. Level 3 is past the two rows: the pet gets null and needs 0, while the artifact
    /// keeps its last row, which asks for 20. An artifact is already full on reaching that last
    /// row.
    /// </summary>
    [Theory]
    [InlineData(0L, null, null, false)]
    [InlineData(1L, 10L, 10L, false)]
    [InlineData(2L, 20L, 20L, true)]
    [InlineData(3L, null, 20L, true)]
    public void Pets_stop_at_their_last_level_while_artifacts_stay_on_it(long lev, long? petNeed, long? carNeed, bool carFull)
    {
        ConfigFixture.With(
            ("data_partnerPet", """[{"goodId": 500, "need_num": 10, "score": 1}, {"goodId": 500, "need_num": 20, "score": 2}]"""),
            ("data_partnerCar", """[{"goodId": 600, "need_num": 10, "score": 1}, {"goodId": 600, "need_num": 20, "score": 2}]"""));

        Assert.Equal(petNeed, data_partnerPet.Instance.GetCfg(500, lev)?.need_num);
        Assert.Equal(petNeed ?? 0, data_partnerPet.Instance.GetUpNumber(500, lev));
        Assert.Equal(carNeed, data_partnerCar.Instance.GetCfg(600, lev)?.need_num);
        Assert.Equal(carNeed ?? 0, data_partnerCar.Instance.GetUpNumber(600, lev));
        Assert.Equal(carFull, data_partnerCar.Instance.IsFull(600, lev));
    }

    [Fact]
    public void Pets_and_artifacts_list_the_first_row_of_each_and_answer_zero_for_unknown_ones()
    {
        ConfigFixture.With(
            ("data_partnerPet", """[{"goodId": 500, "score": 1}, {"goodId": 500, "score": 2}, {"goodId": 501, "score": 7}]"""),
            ("data_partnerCar", """[{"goodId": 600, "score": 1}]"""));

        // Goods 500 has two rows but is listed once, with the score of its first.
        Assert.Equal([1L, 7L], data_partnerPet.Instance.list.Select(p => p.score));
        Assert.Null(data_partnerPet.Instance.GetCfg(999, 1));
        Assert.Equal(0, data_partnerPet.Instance.GetScore(999, 1));
        Assert.Equal(0, data_partnerCar.Instance.GetScore(999, 1));
        Assert.False(data_partnerCar.Instance.IsFull(999, 5));
        // For an unknown artifact the score and fullness checks above answer 0 and false, while
        // asking for the row itself throws.
        Assert.Throws<KeyNotFoundException>(() => data_partnerCar.Instance.GetCfg(999, 1));
    }

    [Fact]
    public void Pet_levels_and_slot_levels_are_split_by_type()
    {
        // Rows of type 5 form the pet levels; the other types go to slots numbered 10 plus the
        // type, so type 1 becomes slot 11 and type 6 slot 16.
        ConfigFixture.With(("data_partnerPetLev", """
            [{"lev": 1, "type": 5, "need_lev": 1}, {"lev": 1, "type": 1, "need_lev": 2},
             {"lev": 2, "type": 5, "need_lev": 3}, {"lev": 2, "type": 1, "need_lev": 4}, {"lev": 1, "type": 6, "need_lev": 5}]
            """));
        var table = data_partnerPetLev.Instance;

        Assert.Equal(3, table.GetCfg(2)!.need_lev);
        Assert.Null(table.GetCfg(0));
        Assert.Null(table.GetCfg(3));
        Assert.Equal(4, table.GetSitLevCfg(11, 2)!.need_lev);
        Assert.Equal(5, table.GetSitLevCfg(16, 1)!.need_lev);
        Assert.Empty(table.sitDic[12]);
        Assert.Null(table.GetSitLevCfg(12, 1));
        // Slots 12 to 14 exist although they have no rows, so looking them up gives an empty list
        // or null. There is no 15, because type 5 holds the pet levels.
        Assert.Equal([11L, 12L, 13L, 14L, 16L], table.sitDic.Keys.Order());
    }

    /// <summary>
    /// Pairs read {limit, sect level}: at level 15 job 1 has reached {5,10} but not {8,20}, so the
    /// limit is 5. When no pair is reached the answer is 99999, as for job 1 at level 0, for job 2
    /// below its level 60, and for job 9, which has no row.
    /// </summary>
    [Theory]
    [InlineData(1L, 0L, 99999L)]
    [InlineData(1L, 1L, 3L)]
    [InlineData(1L, 15L, 5L)]
    [InlineData(1L, 20L, 8L)]
    [InlineData(1L, 99L, 8L)]
    [InlineData(2L, 50L, 99999L)]
    [InlineData(9L, 50L, 99999L)]
    public void Job_member_limit_is_the_count_of_the_last_pair_the_sect_level_reaches(long job, long clanLev, long expected)
    {
        ConfigFixture.With(("data_clanJob", ClanJobs));

        Assert.Equal(expected, data_clanJob.Instance.GetNumber(job, clanLev));
    }

    [Fact]
    public void Job_bonuses_read_the_talent_pair_and_the_attribute_rates()
    {
        ConfigFixture.With(("data_clanJob", ClanJobs));
        var jobs = data_clanJob.Instance;

        Assert.Equal(("长老", "普通成员"), (jobs.GetName(1), jobs.GetName(9)));
        Assert.Equal(300, jobs.GetTalent(1, 2));
        Assert.Equal(0, jobs.GetTalent(1, 3));
        // Job 2 has a talent entry with a type but no value, which counts as no bonus.
        Assert.Equal(0, jobs.GetTalent(2, 2));
        // Rates are in ten-thousandths: 5000 raises 100 by half to 150, and 1250 would give 112.5,
        // which comes out as 112. An attribute without a rate, or a job without a row, leaves the
        // value unchanged.
        Assert.Equal(150, jobs.GetProAdd(1, 4, 100));
        Assert.Equal(112, jobs.GetProAdd(1, 6, 100));
        Assert.Equal(100, jobs.GetProAdd(1, 5, 100));
        Assert.Equal(100, jobs.GetProAdd(9, 4, 100));
    }

    private const string ClanJobs = """
        [{"id": 1, "job": "长老", "addPro": "[2,300]", "addAttr": "[{4,5000},{6,1250}]", "num": "[{3,1},{5,10},{8,20}]"},
         {"id": 2, "job": "执事", "addPro": "[2]", "num": "[{4,60}]"}]
        """;

    [Fact]
    public void Affection_levels_are_found_by_type_and_level_and_raise_values_by_their_rates()
    {
        // The row id joins type and level, so type 10 at level 1 is 101 and type 1 at level 10 is
        // 110. The two are easy to swap, which is why both are present.
        ConfigFixture.With(("data_likeLev", """
            [{"id": 101, "typeId": 10, "lev": 1, "atts": "[{3,2000}]"}, {"id": 110, "typeId": 1, "lev": 10, "atts": "[{3,100}]"}]
            """));
        var table = data_likeLev.Instance;

        Assert.Equal(10L, table.getCfg(10, 1)!.typeId);
        Assert.Equal(1L, table.getCfg(1, 10)!.typeId);
        // A rate of 2000 ten-thousandths adds 20 to 100. The next two calls find no rate for
        // attribute 4 and no row for level 2, and return the value as it was.
        Assert.Equal(120, table.GetProAdd(10, 1, 3, 100));
        Assert.Equal(100, table.GetProAdd(10, 1, 4, 100));
        Assert.Equal(100, table.GetProAdd(10, 2, 3, 100));
    }

    [Fact]
    public void Small_hero_tables_answer_their_fallbacks()
    {
        ConfigFixture.With(
            ("data_partnerType", """[{"type": 1, "name": "剑修"}]"""),
            ("data_modelScale", """[{"id": 3, "scale": 120}]"""),
            ("data_partnerBook", """[{"lev": 1, "atts": "[{1,5}]"}, {"lev": 2, "atts": "[{1,9}]"}]"""),
            ("data_partnerPetBook", """[{"lev": 1, "score": 40}]"""));

        Assert.Equal(("剑修", "未知类型"), (data_partnerType.Instance.GetName(1), data_partnerType.Instance.GetName(2)));
        // Scales are stored in percent, so 120 becomes 1.2, and a model without a row keeps its
        // normal size.
        Assert.Equal((1.2f, 1f), (data_modelScale.Instance.GetScale(3), data_modelScale.Instance.GetScale(4)));
        Assert.Empty(data_partnerBook.Instance.GetAtts(0));
        Assert.Equal([[1L, 9L]], data_partnerBook.Instance.GetAtts(2));
        Assert.Empty(data_partnerBook.Instance.GetAtts(3));
        // The artifact book has no resource of its own and reads the pet book's rows.
        Assert.Equal(40, data_partnerCarBook.Instance.list[0].score);
    }

    private const string LikeStarts = """
        [{"id": 1001, "weight": 2, "start": "[11,12]"}, {"id": 1002, "weight": 0, "start": "[21]"},
         {"id": 1003, "weight": 3, "start": "[31]"}]
        """;

    /// <summary>
    /// Roster 1001, 1002, 1003 and 1004 (no row), with 1001 already waiting in the affection list:
    /// the candidates are 1002 (weight 0) and 1003 (weight 3), drawn over [0, 4].
    /// </summary>
    [Theory]
    [InlineData(0.0, 1002L)]
    [InlineData(0.3, 1003L)]
    [InlineData(0.99, 1003L)]
    [InlineData(1.0, 0L)]
    public void Affection_event_goes_by_weight_to_a_hero_of_the_roster_not_already_waiting(double draw, long expected)
    {
        var fixture = ConfigFixture.With(("data_likeStart", LikeStarts));

        // Draws are scaled to 4 and truncated: 0.0 gives 0 and picks 1002 despite its zero weight,
        // 0.3 gives 1 and 0.99 gives 3, both for 1003, and 1.0 gives 4, past the total, so no hero
        // is chosen and the answer is 0.
        fixture.Platform.Random.Script(draw);

        Assert.Equal(expected, data_likeStart.Instance.getRefreshId([1001, 1002, 1003, 1004], [1001]));
    }

    [Fact]
    public void Affection_event_is_none_when_every_hero_with_a_row_is_waiting_and_openings_are_drawn_from_the_row()
    {
        var fixture = ConfigFixture.With(("data_likeStart", LikeStarts));
        var table = data_likeStart.Instance;

        // Heroes 1001 and 1003 are waiting and 1004 has no row, so nobody is left to choose. An
        // empty roster ends the same way.
        Assert.Equal(0L, table.getRefreshId([1001, 1003, 1004], [1003, 1001]));
        Assert.Equal(0L, table.getRefreshId([], []));
        // The two draws are used up in order: 0.9 takes the second opening of hero 1001, and 0.1
        // takes the first.
        fixture.Platform.Random.Script(0.9, 0.1);
        Assert.Equal((12L, 11L), (table.getTalk(1001), table.getTalk(1001)));
        Assert.Equal(0L, table.getTalk(1004));
    }

    [Fact]
    public void A_hero_speaks_again_only_after_ten_seconds()
    {
        var fixture = ConfigFixture.With(("data_partnerTalk", """[{"id": 1, "talk": "宗主安好"}, {"id": 2, "talk": "今日修炼否？"}]"""));
        var talk = data_partnerTalk.Instance;

        fixture.Platform.Random.Script(0.9);
        Assert.Equal("今日修炼否？", talk.GetRandomTalk(7, [1, 2]));
        fixture.Platform.DeviceClock.Advance(9);
        Assert.Null(talk.GetRandomTalk(7, [1, 2]));
        fixture.Platform.Random.Script(0.1);
        // The wait is kept per hero, so hero 8 may speak while hero 7 still has to be silent.
        Assert.Equal("宗主安好", talk.GetRandomTalk(8, [1, 2]));
        // This makes ten seconds since hero 7 last spoke. The refused attempt at nine seconds did
        // not restart the wait.
        fixture.Platform.DeviceClock.Advance(1);
        fixture.Platform.Random.Script(0.1);
        Assert.Equal("宗主安好", talk.GetRandomTalk(7, [1, 2]));
        Assert.Null(talk.GetRandomTalk(9, [3]));
    }
}
