/*
 * Checks table lookups whose answer depends on GameModel.Instance.clanLev. Each test loads its
 * tables through ConfigFixture first, sets the level on the shared game model where it needs one,
 * and then calls the lookup with no level argument.
 */
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;

namespace Cloudpeak.Game.Tests.Config;

/// <summary>Lookups that answer for the player's current sect level.</summary>
public class SectLevelLookupTests
{
    /// <summary>
    /// Both ends of the row's [1,10] range match. Each of the two pairs in award1 yields 50 of
    /// goods 2, and they are merged into one entry of 100. Level 11 has no row, which gives an
    /// empty award and no error.
    /// </summary>
    [Theory]
    [InlineData(1L, "2:100")]
    [InlineData(10L, "2:100")]
    [InlineData(11L, "")]
    public void Arena_win_rolls_its_rows_chances_summed_by_goods(long clanLev, string expected)
    {
        var fixture = ArenaFixture();
        GameModel.Instance.clanLev = clanLev;

        var award = data_arenaAward.Instance.GetAward(true);

        Assert.Equal(expected, string.Join("|", award.Select(p => $"{p[0]}:{p[1]}")));
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void Arena_loss_rolls_the_loss_chances()
    {
        ArenaFixture();
        GameModel.Instance.clanLev = 3;

        Assert.Equal([[3L, 7L]], data_arenaAward.Instance.GetAward(false));
    }

    [Fact]
    public void Stock_cap_and_business_offers_follow_the_players_sect_level()
    {
        ConfigFixture.With(
            ("data_stockOpen", """[{"id": 1, "money": 1000}, {"id": 10, "money": 5000}]"""),
            ("data_businessRefresh", """[{"sit": 1, "lev": "[1,5]", "list": "[3]"}, {"sit": 1, "lev": "[6,20]", "list": "[8]"}]"""));

        // No level has been set yet, so this relies on the starting level lying within 1 to 5. At
        // level 12 the cap comes from the row with id 10, the highest not above the level, and the
        // offer from range [6,20].
        Assert.Equal((1000L, 3L), (data_stockOpen.Instance.GetMaxMoney(), data_businessRefresh.Instance.GetRefreshId(1)));
        GameModel.Instance.clanLev = 12;
        Assert.Equal((5000L, 8L), (data_stockOpen.Instance.GetMaxMoney(), data_businessRefresh.Instance.GetRefreshId(1)));
    }

    /// <summary>
    /// The second number of each award pair picks the data_drop row: 1 leads to goods 2, and 2
    /// leads to goods 3.
    /// </summary>
    private static ConfigFixture ArenaFixture() => ConfigFixture.With(
        ("data_arenaAward", """[{"lev": "[1,10]", "award1": "[{10000,1},{10000,1}]", "award2": "[{10000,2}]"}]"""),
        ("data_drop", """[{"id": 1, "goodId": 2, "number": 50, "rate": 1}, {"id": 2, "goodId": 3, "number": 7, "rate": 1}]"""),
        ("data_goods", """[{"id": 2}, {"id": 3}]"""),
        ("data_gift", "[]"));
}
