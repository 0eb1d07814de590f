/*
 * Checks the UITool helpers that work on goods ids: sorting, naming, and testing and spending a
 * cost. The constructor loads a small goods table for each case. The cost tests stock the
 * GameModel singleton through Add_stone and Add_money, then pass pairs of goods id and amount,
 * where id 2 is stone and id 1 is money.
 */
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Config;

namespace Cloudpeak.Game.Tests.Shell;

public class UIToolGoodsTests
{
    /// <summary>
    /// The ids lie on both sides of 10000, and 10002 and 10004 share color 1 to force a tie. The
    /// sorting cases also use 4 and 20000, which have no row here.
    /// </summary>
    private const string Goods = """
        [
          {"id": 2, "name": "灵石", "icon": "stone_1", "color": 3},
          {"id": 3, "name": "灵药", "icon": "drug_1", "color": 2},
          {"id": 9999, "name": "低号", "icon": "misc_1", "color": 9},
          {"id": 10001, "name": "赤焰剑", "icon": "weapon_1", "color": 5},
          {"id": 10002, "name": "青木盔", "icon": "helmet_1", "color": 1},
          {"id": 10003, "name": "紫霞袍", "icon": "robe_1", "color": 3},
          {"id": 10004, "name": "绿竹裤", "icon": "trousers_1", "color": 1},
          {"id": 10005, "name": "奇物", "icon": "misc_2", "color": 12}
        ]
        """;

    public UIToolGoodsTests()
    {
        ConfigFixture.With(("data_goods", Goods));
    }

    /// <summary>
    /// Low ids, up to 9999 here, come first in rising order whatever their color. The others go by
    /// color downwards and then by id downwards: 10003 has color 3 and leads, then 10004 comes
    /// before 10002. The high id without a row, 20000, goes last.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 10002, 3, 10001 }, new long[] { 3, 10001, 10002 })]
    [InlineData(new long[] { 10004, 10002, 10003 }, new long[] { 10003, 10004, 10002 })]
    [InlineData(new long[] { 10001, 9999, 2, 4, 10003 }, new long[] { 2, 4, 9999, 10001, 10003 })]
    [InlineData(new long[] { 10002, 10005, 20000 }, new long[] { 10005, 10002, 20000 })]
    [InlineData(new long[] { 10001 }, new long[] { 10001 })]
    [InlineData(new long[0], new long[0])]
    public void SortGoods_puts_low_ids_first_then_quality_down_then_newest(long[] ids, long[] expected)
    {
        var list = ids.ToList();
        var sorted = UITool.SortGoods(list);
        // The list is sorted in place and handed back, so the caller's own list changes.
        Assert.Same(list, sorted);
        Assert.Equal(expected, sorted);
    }

    [Fact]
    public void SortGoods_of_a_bag_keeps_each_count_with_its_goods()
    {
        var bag = new Dictionary<long, long> { [10002] = 7, [3] = 500, [10001] = 1 };
        var sorted = UITool.SortGoods(bag);
        Assert.Equal(new long[] { 3, 10001, 10002 }, sorted.Keys);
        Assert.Equal(new long[] { 500, 1, 7 }, sorted.Values);
    }

    [Theory]
    [InlineData(10001L, true, "<color=#FF0000>赤焰剑</color>")]
    [InlineData(10003L, true, "<color=#EE89EE>紫霞袍</color>")]
    [InlineData(10003L, false, "紫霞袍")]
    [InlineData(10005L, true, "奇物")]
    public void GetGoodsName_colours_by_quality_when_asked(long id, bool needColor, string expected)
    {
        // Color 12 is outside the palette, so 10005 stays untagged even when colour is asked for.
        Assert.Equal(expected, UITool.GetGoodsName(data_goods.Instance.getCfg(id)!, needColor));
    }

    [Theory]
    [InlineData(100L, 5L, true)]
    [InlineData(99L, 5L, false)]
    [InlineData(100L, 4L, false)]
    public void HasGoods_needs_every_pair_held_in_full(long stone, long money, bool expected)
    {
        GameModel.Instance.Add_stone(stone);
        GameModel.Instance.Add_money(money);
        // The cost is 100 stone and 5 money: exactly that much passes, and one short of either
        // fails.
        var costs = new List<List<long>> { new() { 2, 100 }, new() { 1, 5 } };
        Assert.Equal(expected, UITool.HasGoods(costs));
        Assert.True(UITool.HasGoods(new List<List<long>>()));
    }

    [Fact]
    public void UseGoods_takes_each_pair_in_order()
    {
        GameModel.Instance.Add_stone(250);
        GameModel.Instance.Add_money(7);
        // Goods 2 is listed twice and both pairs are taken: 250 - 100 - 50 leaves 100, and 7 - 5
        // leaves 2.
        UITool.UseGoods(new List<long[]> { new long[] { 2, 100 }, new long[] { 1, 5 }, new long[] { 2, 50 } });
        Assert.Equal(100, GameModel.Instance.GetGoodsNumber(2));
        Assert.Equal(2, GameModel.Instance.GetGoodsNumber(1));
    }
}
