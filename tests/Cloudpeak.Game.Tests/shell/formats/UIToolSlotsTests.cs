/*
 * Checks how UITool.SetAwardList and SetCostGoods spread pairs of goods id and amount over a fixed
 * row of tiles. The constructor builds three tiles under a fresh view root, and each call passes
 * fewer than three pairs, so the leftover tiles can be seen to be hidden.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Shell;

/// <summary>The shared reward-row and cost-row fillers over real goods tiles and the shipped goods table.</summary>
public class UIToolSlotsTests
{
    private readonly ViewHost views = ViewHost.Fresh();
    private readonly List<GoodsItem> slots = new();

    public UIToolSlotsTests()
    {
        for (var i = 0; i < 3; i++)
        {
            var tile = UITool.Instantiate(GoodsItem.TemplateName, views.Root)!;
            tile.Name = "slot" + i;
            slots.Add(tile.GetBehaviour<GoodsItem>()!);
        }
    }

    /// <summary>
    /// Returns the label's content with its colour tags, which the cost rows are compared by.
    /// </summary>
    private string Count(int slot) => slots[slot].Node.Get<Text>("numTxt").Content;

    [Fact]
    public void A_reward_row_shows_each_pair_and_hides_the_spare_tiles()
    {
        UITool.SetAwardList(slots, new List<long[]> { new long[] { 2, 1500 }, new long[] { 3, 20 } }, needNumber: true);

        Assert.Equal((2L, "1500"), (slots[0].id, Count(0)));
        Assert.Equal((3L, "20"), (slots[1].id, Count(1)));
        Assert.True(slots[1].Node.ActiveSelf);
        Assert.False(slots[2].Node.ActiveSelf);
    }

    [Fact]
    public void A_reward_row_without_numbers_shows_goods_only_and_no_list_hides_all()
    {
        UITool.SetAwardList(slots, new List<long[]> { new long[] { 2, 1500 } }, needNumber: false);
        Assert.Equal(string.Empty, Count(0));

        // A null list gives the compiler nothing to infer from, so the element type is written
        // out. The tile filled by the call before has to be hidden as well.
        UITool.SetAwardList<long[]>(slots, null, needNumber: true);
        Assert.All(slots, s => Assert.False(s.Node.ActiveSelf));
    }

    /// <summary>
    /// Stone is short, 50 of 100, and is red in both modes; numberColor just decides whether a cost
    /// that is met, 8 of 5, is green or plain.
    /// </summary>
    [Theory]
    [InlineData(true, "<color=#FF0000>50</color>/100", "<color=#00FF00>8</color>/5")]
    [InlineData(false, "<color=#FF0000>50</color>/100", "8/5")]
    public void A_cost_row_reads_held_over_needed(bool numberColor, string stoneText, string drugText)
    {
        GameModel.Instance.Add_stone(50);
        GameModel.Instance.Add_drug(8);

        UITool.SetCostGoods(slots, new List<List<long>> { new() { 2, 100 }, new() { 3, 5 } }, numberColor);

        Assert.Equal(stoneText, Count(0));
        Assert.Equal(drugText, Count(1));
        Assert.False(slots[2].Node.ActiveSelf);
    }
}
