/*
 * Checks how a goods tile draws itself and reacts to taps. NewItem builds a tile from its template
 * under the view root; SetData then fills in frame, icon, count, level tag and red dot from the
 * goods tables and the roster. The third argument of SetData says where the tile is used and
 * changes both the tags and the tap behaviour. SetData can be called repeatedly on one tile, so a
 * later call must undo what an earlier one switched on.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Player.PlayerFixture;

namespace Cloudpeak.Game.Tests.Player;

public class GoodsItemTests
{
    /// <summary>
    /// The parent should be a node under the opened views, because that is how clicks by path find
    /// the tile.
    /// </summary>
    private static GoodsItem NewItem(Node parent)
    {
        var node = Templates.Create(GoodsItem.TemplateName)!;
        node.SetParent(parent);
        var item = node.GetBehaviour<GoodsItem>()!;
        item.SetIsPop(true);
        return item;
    }

    /// <summary>
    /// Frame sprites stop at color8, so quality 9 borrows that one; the shimmer starts at 8.
    /// </summary>
    [Theory]
    [InlineData(3, "Textures/color3", false)]
    [InlineData(7, "Textures/color7", false)]
    [InlineData(8, "Textures/color8", true)]
    [InlineData(9, "Textures/color8", true)]
    public void The_frame_follows_the_quality_and_the_top_ones_shimmer(long color, string sprite, bool shimmer)
    {
        // With replaces the whole data_goods table, so 40001 is the only goods row in this test.
        var tables = Tables().With("data_goods", FixtureTables.Goods(40001, "神品", color: color, icon: "ore_3"));
        var (views, _) = PlayerViews.Open(tables);
        var item = NewItem(views.Root);

        item.SetData(40001, 1, 0);

        Assert.Equal(sprite, item.Node.Get<Image>("color").SpriteName);
        Assert.Equal(shimmer, item.Node.Get<Node>("color/colorEffect").ActiveSelf);
        Assert.Equal("GoodIcon/ore_3", item.Node.Get<Image>("icon").SpriteName);
    }

    /// <summary>
    /// From ten thousand the count is given in units of 万 with two decimals: 123456 / 10000 =
    /// 12.3456, shown as 12.35万. Zero gives empty text, not a 0.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "1")]
    [InlineData(123456, "12.35万")]
    public void The_count_is_written_short_and_hidden_below_one(long count, string text)
    {
        var (views, _) = PlayerViews.Open();
        var item = NewItem(views.Root);

        item.SetData(Herb, count, 0);

        Assert.Equal(text, item.Node.Get<Text>("numTxt").PlainText);
    }

    [Theory]
    [InlineData("15820/300")]
    [InlineData("15820/1700")]
    [InlineData("12.35万/1.5万")]
    public void A_long_held_and_needed_count_shrinks_to_stay_inside_the_tile(string text)
    {
        var (views, _) = PlayerViews.Open();
        var item = NewItem(views.Root);
        item.SetData(Herb, 1, 0);

        item.SetNumTxt(text);

        var num = item.Node.Get<Text>("numTxt");
        // Compares the laid-out text with its box, so the check holds whichever font size the tile
        // settles on.
        Assert.True(num.Layout.Width <= num.Rect.Width, $"{text} is {num.Layout.Width} wide in a box of {num.Rect.Width}");
    }

    [Fact]
    public void Level_tags_show_the_goods_level_or_the_owned_pet_level_among_equipment()
    {
        var tables = Tables().With("data_goods", FixtureTables.Goods(Herb, "灵草", lev: 0), FixtureTables.Goods(Helmet, "布盔", sit: 11, lev: 3), FixtureTables.Goods(Pet, "灵狐", sit: 1, lev: 0));
        var (views, roster) = PlayerViews.Open(tables);
        // The pet's own table level is 0, so the Lv.4 expected below can only come from the
        // roster.
        roster.Pets[Pet] = 4;
        var item = NewItem(views.Root);
        var tag = item.Node.Get<Node>("lvItem");

        item.SetData(Herb, 1, 0);
        Assert.False(tag.ActiveSelf);
        item.SetData(Helmet, 1, 0);
        Assert.Equal("Lv.3", item.Node.Get<Text>("lvItem/lvTxt").PlainText);
        item.SetData(Pet, 1, 2);
        Assert.Equal("Lv.4", item.Node.Get<Text>("lvItem/lvTxt").PlainText);
        // With 1 in place of 2 the same pet loses its tag, which also shows that a tag left by the
        // previous call is cleared.
        item.SetData(Pet, 1, 1);
        Assert.False(tag.ActiveSelf);
    }

    [Fact]
    public void The_dot_shows_only_in_the_bag_and_taps_go_to_the_callback_or_the_tip()
    {
        var (views, _) = PlayerViews.Open();
        var item = NewItem(views.Root);
        item.Node.Name = "tile";
        // The tile gets a position and size so that a click on it has an area to land in.
        item.Node.Place(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, GoodsItem.Size);

        item.SetData(GiftBox, 1, 0);
        Assert.False(item.Node.Get<Node>("redPoint2").ActiveSelf);
        item.SetData(GiftBox, 1, 1);
        Assert.True(item.Node.Get<Node>("redPoint2").ActiveSelf);

        views.Click("tile");
        Assert.Equal(GiftBox, GUIManager.Instance.GetView<GoodsTipsView>(GoodsTipsView.ViewName)!.id);
        // Closed here so that the later check proves the callback ran in place of the tip, not on
        // top of an open one.
        GUIManager.Instance.CloseView(GoodsTipsView.ViewName);

        GoodsItem? tapped = null;
        item.clickCallback = i => tapped = i;
        views.Click("tile");
        Assert.Same(item, tapped);
        Assert.False(GUIManager.Instance.IsOpen(GoodsTipsView.ViewName));

        // The callback is removed so that the location of -1 alone accounts for the tap doing
        // nothing.
        item.clickCallback = null;
        item.SetData(GiftBox, 1, -1);
        views.Click("tile");
        Assert.False(GUIManager.Instance.IsOpen(GoodsTipsView.ViewName));
    }
}
