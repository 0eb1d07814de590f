/*
 * Checks the tables around goods: weighted drops, VIP levels, gifts, treasures and the filter on
 * saved bag counts. Drop tests script the random source of the platform that ConfigFixture.With
 * creates, while the spread test takes many draws and accepts a range. Lookups of unknown goods or
 * drop groups are expected to log and carry on.
 */
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Tests.Config;

public class GoodsTablesTests
{
    private const string Drops = """
        [{"id": 9, "goodId": 101, "number": 1, "rate": 0},
         {"id": 9, "goodId": 102, "number": 2, "rate": 5},
         {"id": 10, "goodId": 103, "number": 3, "rate": 1}]
        """;

    /// <summary>
    /// Group 9 has weights 0 and 5. Draw 0 still picks the first row despite its zero weight, 1 to
    /// 5 pick the second, and 6 exceeds the total, so nothing drops. Group 10 does not add to the
    /// total.
    /// </summary>
    [Theory]
    [InlineData(0, 101L)]
    [InlineData(1, 102L)]
    [InlineData(5, 102L)]
    [InlineData(6, null)]
    public void Drop_group_picks_by_weight_from_a_draw_over_one_more_than_the_total(int draw, long? expectedGood)
    {
        var fixture = ConfigFixture.With(("data_drop", Drops));

        // The draw spans [0, 1 + 0 + 5]; the middle of each whole step truncates to that step.
        fixture.Platform.Random.Script(draw == 6 ? 1.0 : (draw + 0.5) / 6);
        var award = data_drop.Instance.GetRandomAward(9);

        // An award is a [goods id, number] pair, and null means that nothing dropped.
        Assert.Equal(expectedGood, award?[0]);
        if (award != null)
        {
            Assert.Equal(expectedGood == 101 ? 1L : 2L, award[1]);
        }

        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void Drop_of_an_unknown_group_logs_and_gives_none()
    {
        var fixture = ConfigFixture.With(("data_drop", Drops));

        Assert.Null(data_drop.Instance.GetRandomAward(77));
        Assert.Equal(["找不到随机奖励组：77"], fixture.Errors);
    }

    [Fact]
    public void Weighted_pick_spreads_picks_in_proportion_to_weight()
    {
        ConfigFixture.With();
        var counts = new int[3];

        // Of 6000 draws over seven values, about 1714 should go to each of the first two weights
        // (2/7) and about 2571 to the third (3/7). The ranges below leave room for chance.
        for (var i = 0; i < 6000; i++)
        {
            counts[WeightedPick.Pick([1L, 2L, 3L], w => w)]++;
        }

        // The whole draws 0..6 are equally likely: 0-1 pick the first, 2-3 the second, 4-6 the third.
        Assert.InRange(counts[0], 1500, 1950);
        Assert.InRange(counts[1], 1500, 1950);
        Assert.InRange(counts[2], 2350, 2800);
    }

    /// <summary>
    /// Level 2 is the last row and already counts as full. Level 3 is past the table and also
    /// counts as full, with 0 experience and no rewards.
    /// </summary>
    [Theory]
    [InlineData(1L, false, 100L, "1,50")]
    [InlineData(2L, true, 300L, "")]
    [InlineData(3L, true, 0L, "")]
    public void Vip_levels_answer_full_level_experience_and_rewards(long lev, bool full, long exp, string awards)
    {
        ConfigFixture.With(("data_vip", """
            [{"lev": 1, "exp": 100, "award": "[{1,50}]"}, {"lev": 2, "exp": 300, "award": ""}]
            """));
        var vip = data_vip.Instance;

        Assert.Equal(full, vip.isFullLev(lev));
        Assert.Equal(exp, vip.getExp(lev));
        Assert.Equal(awards, string.Join("|", vip.getAwards(lev).Select(p => string.Join(",", p))));
    }

    [Fact]
    public void Gift_tables_answer_membership_and_treasures_are_found_by_goods()
    {
        ConfigFixture.With(
            ("data_gift", """[{"id": 3001, "auto": 1, "award": "[{2,100}]", "random": "[{10000,9}]"}]"""),
            ("data_selectGift", """[{"id": 3101, "award": "[{1001,1},{1002,1}]"}]"""),
            ("data_treasure", """[{"id": 1, "goodId": 8001}, {"id": 2, "goodId": 8002}]"""));

        // Each gift id is tried against both tables, since goods of one kind must not pass for the
        // other.
        Assert.True(data_gift.Instance.IsGift(3001));
        Assert.False(data_gift.Instance.IsGift(3101));
        Assert.True(data_selectGift.Instance.IsGift(3101));
        Assert.False(data_selectGift.Instance.IsGift(3001));
        Assert.Equal(2L, data_treasure.Instance.goodDic[8002].id);
        Assert.Equal([1L, 2L], data_treasure.Instance.list.Select(t => t.id));
    }

    [Fact]
    public void Saved_goods_counts_keep_only_goods_the_goods_table_holds()
    {
        var fixture = ConfigFixture.With(("data_goods", """[{"id": 1}, {"id": 1001}]"""));
        // Saved text is a comma-separated list of id-count entries. Goods 3 is unknown and is
        // dropped with an error, while id 0 is dropped without one.
        fixture.Platform.Prefs.SetString("bagList", "1-5,3-7,1001-2,0-4");

        var bag = GamePrefs.GetDictionary("bagList", true);

        Assert.Equal(new Dictionary<long, long> { [1] = 5, [1001] = 2 }, bag);
        Assert.Equal(["找不到物品id,3"], fixture.Errors);
    }
}
