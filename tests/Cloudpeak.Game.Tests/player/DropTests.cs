/*
 * Pins down how FightModel.Drop turns reward configuration into a flat list of goods and count
 * pairs. Its first argument holds fixed pairs; its second holds chance entries, a chance out of
 * 10000 followed by ids of data_drop rows. The random source is scripted before a chance entry is
 * rolled, so the outcome is exact. Gifts marked auto in data_gift are replaced by their contents
 * on both routes.
 */
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Player.PlayerFixture;

namespace Cloudpeak.Game.Tests.Player;

public class DropTests
{
    /// <summary>
    /// Row 50 pays 3 Herb, row 51 names goods that have no data_goods row, and row 52 pays a gift
    /// that opens itself.
    /// </summary>
    private static TestPlatform Fresh() =>
        TestPlatform.Fresh().UseTextResources(Tables().With(
            "data_drop",
            new { id = 50, goodId = Herb, number = 3, rate = 1 },
            new { id = 51, goodId = 999999, number = 1, rate = 1 },
            new { id = 52, goodId = AutoGift, number = 1, rate = 1 }));

    private static List<List<long>> L(params long[][] pairs) => pairs.Select(p => p.ToList()).ToList();

    [Fact]
    public void Fixed_goods_missing_from_the_table_are_skipped()
    {
        Fresh();

        var result = FightModel.Instance.Drop(L([2, 100], [999999, 1]), null);

        Assert.Equal(L([2, 100]), result);
    }

    [Fact]
    public void Malformed_fixed_pairs_are_logged_and_skipped()
    {
        var platform = Fresh();

        var result = FightModel.Instance.Drop(L([7], [], [Herb, 2]), L([]));

        Assert.Equal(L([Herb, 2]), result);
        // The error text ends with the pair's own content, so [7] leaves a 7 and the empty pair
        // leaves nothing after the message.
        Assert.Equal(["配置不正确7", "配置不正确"], platform.Log.Errors.Where(e => e.StartsWith("配置不正确")));
    }

    /// <summary>
    /// Taking a draw as one of 10001 steps, 5000.5 / 10001 falls on step 5000, equal to the chance,
    /// and pays; 5001.5 / 10001 falls on 5001 and does not. By the same rule a chance of 0 still
    /// pays on a draw of 0.
    /// </summary>
    [Theory]
    [InlineData(10000, 1.0, true)] // the highest draw still pays a sure entry
    [InlineData(0, 0.0, true)]
    [InlineData(0, 0.5, false)]
    [InlineData(5000, 5000.5 / 10001, true)]
    [InlineData(5000, 5001.5 / 10001, false)]
    public void A_chance_entry_pays_when_the_draw_is_not_above_it(long chance, double draw, bool pays)
    {
        var platform = Fresh();
        platform.Random.Script(draw, 0.0);

        var result = FightModel.Instance.Drop(null, L([chance, 50]));

        Assert.Equal(pays ? L([Herb, 3]) : L(), result);
    }

    [Fact]
    public void Each_group_of_an_entry_rolls_once_and_missing_goods_are_skipped()
    {
        var platform = Fresh();
        // Four draws are enough for the chance and one roll for each of the three listed ids that
        // have rows; 404 has none.
        platform.Random.Script(0.0, 0.0, 0.0, 0.0);

        var result = FightModel.Instance.Drop(L([1, 5]), L([10000, 50, 51, 50, 404]));

        Assert.Equal(L([1, 5], [Herb, 3], [Herb, 3]), result);
    }

    [Fact]
    public void Auto_opening_gifts_are_opened_once_per_copy()
    {
        Fresh();

        var result = FightModel.Instance.Drop(L([AutoGift, 3], [GiftBox, 1]), null);

        // Three copies give three separate runs of the award, not merged counts, and GiftBox stays
        // closed because its auto is 0.
        Assert.Equal(L([Herb, 2], [2, 5], [Herb, 2], [2, 5], [Herb, 2], [2, 5], [GiftBox, 1]), result);
    }

    [Fact]
    public void A_drop_group_that_picks_an_auto_gift_opens_it()
    {
        var platform = Fresh();
        platform.Random.Script(0.0, 0.0);

        var result = FightModel.Instance.Drop(null, L([10000, 52]));

        Assert.Equal(L([Herb, 2], [2, 5]), result);
    }
}
