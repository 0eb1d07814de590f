/*
 * Checks how the activity tables pick rows by level, position, weekday or week, and what they
 * answer when nothing fits. Each test hands a few JSON rows to ConfigFixture.With, which starts a
 * fresh game state, and has to do so before it touches a table's Instance. Tests that depend on
 * chance or time use the returned fixture to script the random source or move the device clock.
 * The expected values also pin down which lookups fall back quietly and which throw.
 */
using Cloudpeak.Game.Config;

namespace Cloudpeak.Game.Tests.Config;

public class ActivityTablesTests
{
    /// <summary>
    /// Indices 2 and 3 share a position and a level to make a tie, and index 6 belongs to another
    /// box type, so it must not show up among the prizes of type 1.
    /// </summary>
    private const string Boxes = """
        [{"index": 1, "type": 1, "sit": 1, "lev": 1, "rate": 10},
         {"index": 2, "type": 1, "sit": 1, "lev": 5, "rate": 20},
         {"index": 3, "type": 1, "sit": 1, "lev": 5, "rate": 30},
         {"index": 4, "type": 1, "sit": 2, "lev": 3, "rate": 40},
         {"index": 5, "type": 1, "sit": 2, "lev": 10, "rate": 50},
         {"index": 6, "type": 2, "sit": 1, "lev": 1, "rate": 60}]
        """;

    /// <summary>
    /// Expected text reads position:index. At level 4 position 1 has reached index 1 alone and
    /// position 2 index 4; at level 6 indices 2 and 3 tie on level 5 and the later, 3, wins. Level
    /// 0 reaches no row and gives an empty result, not an error.
    /// </summary>
    [Theory]
    [InlineData(0L, "")]
    [InlineData(1L, "1:1")]
    [InlineData(4L, "1:1,2:4")]
    [InlineData(6L, "1:3,2:4")]
    [InlineData(10L, "1:3,2:5")]
    public void Box_prizes_take_per_position_the_highest_level_reached_and_the_later_of_a_tie(long lev, string expected)
    {
        ConfigFixture.With(("data_box", Boxes));

        var prizes = data_box.Instance.getList(1, lev);

        Assert.Equal(expected, string.Join(",", prizes.OrderBy(p => p.Key).Select(p => $"{p.Key}:{p.Value.index}")));
    }

    /// <summary>
    /// Level 1 lies below the first row's 5 and still gets that row. The change to the second row
    /// comes at exactly 10, so the bound is inclusive.
    /// </summary>
    [Theory]
    [InlineData(1L, "[1]")]
    [InlineData(5L, "[1]")]
    [InlineData(9L, "[1]")]
    [InlineData(10L, "[2]")]
    [InlineData(50L, "[2]")]
    public void Box_show_takes_the_last_row_reached_or_else_the_first(long lev, string expected)
    {
        ConfigFixture.With(("data_boxShow", """[{"type": 1, "lev": 5, "item": "[1]"}, {"type": 1, "lev": 10, "item": "[2]"}]"""));

        Assert.Equal(expected, "[" + string.Join(",", data_boxShow.Instance.GetCfg(1, lev).item) + "]");
    }

    /// <summary>
    /// A level that is too low has a quiet answer, but a box type with no rows throws. The show
    /// table is empty here, so even type 1 is missing from it.
    /// </summary>
    [Fact]
    public void Box_lookups_of_a_missing_box_type_fail_loudly()
    {
        ConfigFixture.With(("data_box", Boxes), ("data_boxShow", "[]"));

        Assert.Throws<KeyNotFoundException>(() => data_box.Instance.getList(3, 1));
        Assert.Throws<KeyNotFoundException>(() => data_boxShow.Instance.GetCfg(1, 1));
    }

    [Fact]
    public void Weekend_box_rotates_weekly_from_its_start_and_opens_on_weekends()
    {
        var fixture = ConfigFixture.With(("data_boxWeek", """
            [{"index": 1, "goods": "[11,12,13]"}, {"index": 2, "goods": "[21,22,23]"},
             {"index": 3, "goods": "[31,32,33]"}, {"index": 4, "goods": "[41,42,43]"}]
            """));
        var week = data_boxWeek.Instance;

        // 2024-03-05 10:00 at UTC+8 is in the 31st week (week 30 counting from 0) since 2023-08-02.
        Assert.Equal(30 % 4, week.GetWeek());
        // Week 2 counts from 0 and so means the row with index 3, whose third goods is 33: ids 701
        // to 703 stand for places one to three in the row. The ids 700, 800 and 5 on the next line
        // lie outside that scheme and come back unchanged with nothing logged.
        Assert.Equal(33L, week.GetGoodId(703, week.GetWeek()));
        Assert.Equal((700L, 800L, 5L), (week.GetGoodId(700, 2), week.GetGoodId(800, 2), week.GetGoodId(5, 2)));
        Assert.False(week.IsOpen());
        Assert.Empty(fixture.Errors);
        // Place four does not exist in a row of three, and week 4 does not exist among rows 0 to
        // 3. Both ids come back unchanged, and each logs an error.
        Assert.Equal((704L, 701L), (week.GetGoodId(704, 1), week.GetGoodId(701, 4)));
        Assert.Equal(2, fixture.Errors.Count());

        // Four days after Tuesday is Saturday, the next step is Sunday and the last is Monday. By
        // then 222 days have passed since the start, which is 31 whole weeks, so the row moves
        // from 2 to 3.
        fixture.Platform.DeviceClock.Advance(4 * 86400);
        Assert.True(week.IsOpen());
        fixture.Platform.DeviceClock.Advance(86400);
        Assert.True(week.IsOpen());
        fixture.Platform.DeviceClock.Advance(86400);
        Assert.False(week.IsOpen());
        Assert.Equal(31 % 4, week.GetWeek());
    }

    /// <summary>
    /// The row id is the sect level it starts from: 9 still has the cap of row 1, and 0 reaches no
    /// row, which gives a cap of 0.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L)]
    [InlineData(1L, 1000L)]
    [InlineData(9L, 1000L)]
    [InlineData(10L, 5000L)]
    [InlineData(99L, 5000L)]
    public void Stock_cap_is_that_of_the_highest_row_the_sect_level_reaches(long clanLev, long expected)
    {
        ConfigFixture.With(("data_stockOpen", """[{"id": 1, "money": 1000}, {"id": 10, "money": 5000}]"""));

        Assert.Equal(expected, data_stockOpen.Instance.GetMaxMoney(clanLev));
    }

    /// <summary>
    /// At level 1 the draw moves along [3,4,5], from 3 at 0.0 to 5 at 0.99. Level 9 falls in
    /// [4,20], whose list holds just 7. Level 30 is outside both ranges of position 1 and gets the
    /// fallback 1; the row of position 2 covers it but is not considered.
    /// </summary>
    [Theory]
    [InlineData(1L, 0.0, 3L)]
    [InlineData(1L, 0.99, 5L)]
    [InlineData(9L, 0.5, 7L)]
    [InlineData(30L, 0.5, 1L)]
    public void Business_offer_is_drawn_from_the_first_row_covering_the_sect_level(long clanLev, double draw, long expected)
    {
        var fixture = ConfigFixture.With(("data_businessRefresh", """
            [{"sit": 1, "lev": "[1,5]", "list": "[3,4,5]"}, {"sit": 1, "lev": "[4,20]", "list": "[7]"}, {"sit": 2, "lev": "[1,99]", "list": "[9]"}]
            """));

        // The script belongs to the platform that With has just created, so it cannot be set any
        // earlier.
        fixture.Platform.Random.Script(draw);

        Assert.Equal(expected, data_businessRefresh.Instance.GetRefreshId(1, clanLev));
    }

    [Fact]
    public void Sign_in_and_daily_spending_rows_follow_the_level_range_and_the_weekday()
    {
        ConfigFixture.With(
            ("data_sign", """[{"day": 1, "lev": "[1,10]"}, {"day": 1, "lev": "[11,20]"}, {"day": 2, "lev": "[1,10]"}]"""),
            ("data_dailyCharge", """
                [{"id": 1, "lev": "[1,10]", "date": "[1,2,3]", "award": "[{1,10}]"},
                 {"id": 2, "lev": "[1,10]", "date": "[6,7]", "award": "[{1,20}]"},
                 {"id": 3, "lev": "[11,20]", "date": "[2]", "award": "[{1,30}]"}]
                """));

        // Both ends of a level range are inclusive: 10 still belongs to [1,10], while 11 moves on
        // to [11,20], where there is a row for day 1 alone.
        Assert.Equal([1L, 2L], data_sign.Instance.GetList(10).Select(s => s.day));
        Assert.Equal([1L], data_sign.Instance.GetList(11).Select(s => s.day));

        // The fixture's day, 2024-03-05, is a Tuesday.
        var today = data_dailyCharge.Instance.GetList(5);
        // Rows 1 and 2 both cover level 5, but row 2 is for weekdays 6 and 7, and Tuesday is 2.
        Assert.Equal([1L], today.Select(c => c.id));
        Assert.Equal([[1L, 10L]], today[0].awardList);
        Assert.Equal([3L], data_dailyCharge.Instance.GetList(11).Select(c => c.id));
    }

    [Fact]
    public void Investment_and_zero_shop_tables_keep_the_last_rows_settings_and_their_reward_lists()
    {
        ConfigFixture.With(
            ("data_invest1", """[{"day": 1, "needMoeny": 68, "openLev": 3, "award": "[{1,100}]"}, {"day": 2, "needMoeny": 98, "openLev": 5, "award": "[{1,200}]"}]"""),
            ("data_zeroShop", """[{"index": 1, "openLev": 2, "award": "[{1,1}]", "backaward": "[{1,2}]"}, {"index": 2, "openLev": 4}]"""),
            ("data_giftcode", """[{"code": "XIANZONG", "award": "[{1,888}]"}]"""));

        // The table-wide settings come from the last row, so 5 and 98 replace 3 and 68, while the
        // list still holds both rows with their own awards.
        Assert.Equal((5, 98), (data_invest1.Instance.openLev, data_invest1.Instance.needMoeny));
        Assert.Equal([[1L, 200L]], data_invest1.Instance.list[1].awardList);
        Assert.Equal(4, data_zeroShop.Instance.openLev);
        Assert.Equal([[1L, 2L]], data_zeroShop.Instance.list[0].backawardList);
        Assert.Equal([[1L, 888L]], data_giftcode.Instance.cfgs["XIANZONG"].awardList);
        // Gift codes are matched with regard to case.
        Assert.False(data_giftcode.Instance.cfgs.ContainsKey("xianzong"));
    }

    [Fact]
    public void Stock_rows_give_each_stock_by_number_and_task_lookups_find_the_first_row()
    {
        ConfigFixture.With(
            ("data_stockMarket", """[{"index": 1, "stock1": "[100,101]", "stock18": "[900]"}]"""),
            ("data_dailyTask", """[{"id": 4, "desc": "先"}, {"id": 4, "desc": "后"}]"""),
            ("data_stockName", """[{"id": 1, "name": "灵山矿业"}]"""));

        var row = data_stockMarket.Instance.list[0];
        Assert.Equal([100L, 101L], row.GetStock(1));
        // The last column is reached through stockNumber, so that constant has to match the
        // highest column, stock18. A column the row lacks, such as 7, gives an empty list.
        Assert.Equal([900L], row.GetStock(data_stockMarket.stockNumber));
        Assert.Empty(row.GetStock(7));
        // Of two rows with id 4 the first is found. An unknown task gives null, whereas an unknown
        // stock name throws.
        Assert.Equal("先", data_dailyTask.Instance.getCfg(4)!.desc);
        Assert.Null(data_dailyTask.Instance.getCfg(5));
        Assert.Equal("灵山矿业", data_stockName.Instance.GetName(1));
        Assert.Throws<KeyNotFoundException>(() => data_stockName.Instance.GetName(2));
    }
}
