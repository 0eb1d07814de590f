/*
 * Checks which actions and texts the goods tip offers. Tip opens the view and then calls SetData
 * with a goods id and a location, where 1 allows actions and 0 only displays the goods. The
 * buttons follow from the goods' tables and, for combining, from the number held. Clicks go
 * through the view host, and results are read back from the bag singleton.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Player.PlayerFixture;

namespace Cloudpeak.Game.Tests.Player;

public class GoodsTipsViewTests
{
    private const long Ore = 7001;

    /// <summary>
    /// Hides the shared Tables and replaces its data_goods entirely, so only the rows given here
    /// exist. Pet gains a resolve list it lacks in the shared set, and three Ore combine into one
    /// Herb.
    /// </summary>
    private static FixtureTables Tables() => PlayerFixture.Tables()
        .With(
            "data_goods",
            FixtureTables.Goods(2, "灵石"),
            FixtureTables.Goods(Herb, "灵草"),
            FixtureTables.Goods(GiftBox, "礼盒"),
            FixtureTables.Goods(Ore, "玄铁"),
            FixtureTables.Goods(Robe, "青衣", sit: 12, color: 1, resolve: "[{2,20}]"),
            FixtureTables.Goods(Pet, "灵狐", sit: 1, color: 3, resolve: "[{2,5}]"),
            new { id = Sword, name = "蓝锋", icon = "weapon_1", sit = 13, color = 2, lev = 0, star = 0, fitList = "[]", atts = "[{2,300},{5,150}]", resolve = "[]", desc = "不会出现" },
            new { id = 7002L, name = "古卷", icon = "book_1", sit = 0, color = 0, lev = 0, star = 0, fitList = "[]", atts = "[]", resolve = "[]", desc = "第一行\\n第二行  " })
        .With("data_comp", new { id = Ore, number = 3, targetId = Herb });

    /// <summary>
    /// SetData closes the view when the id has no goods row, so the returned view may already be
    /// shut.
    /// </summary>
    private static GoodsTipsView Tip(long id, int location)
    {
        var view = GUIManager.Instance.OpenView<GoodsTipsView>(GoodsTipsView.ViewName)!;
        view.SetData(id, location);
        return view;
    }

    /// <summary>
    /// Names come back in the order of this array, whatever the layout, and expected lists must be
    /// written in the same order.
    /// </summary>
    private static string[] ShownButtons(ViewHost views) =>
        new[] { "useBtn", "resolveBtn", "resolveBtn2", "comBtn" }
            .Where(b => views.Find<Button>("GoodsTipsView/bg/buttons/" + b).ActiveSelf)
            .ToArray();

    [Theory]
    [InlineData(GiftBox, 1, new[] { "useBtn" })]
    [InlineData(Robe, 1, new[] { "resolveBtn", "resolveBtn2" })]
    [InlineData(Pet, 1, new[] { "resolveBtn" })] // only hero equipment is dismantled by quality
    [InlineData(Ore, 1, new[] { "comBtn" })]
    [InlineData(Herb, 1, new string[0])]
    [InlineData(Robe, 0, new string[0])] // rewards and costs only show goods
    [InlineData(GiftBox, 0, new string[0])]
    public void The_buttons_fit_the_goods_and_where_it_was_tapped(long id, int location, string[] expected)
    {
        var (views, _) = PlayerViews.Open(Tables());
        // Four Ore cover the three needed for one set; without them the Ore row would show no
        // button.
        GameModel.Instance.AddGoodsToBag(Ore, 4);

        Tip(id, location);

        Assert.Equal(expected, ShownButtons(views));
    }

    [Fact]
    public void Combining_needs_a_whole_set_held()
    {
        var (views, _) = PlayerViews.Open(Tables());
        GameModel.Instance.AddGoodsToBag(Ore, 2);
        Tip(Ore, 1);
        Assert.Empty(ShownButtons(views));

        // Added to the 2 already held, this makes 7. Combining uses as many whole sets as fit, 7 /
        // 3 = 2, so two Herb are made and one Ore is left.
        GameModel.Instance.AddGoodsToBag(Ore, 5);
        Tip(Ore, 1);
        views.Click("GoodsTipsView/bg/buttons/comBtn");

        Assert.Equal(1, GameModel.Instance.GetGoodsNumber(Ore));
        Assert.Equal(2, GameModel.Instance.GetGoodsNumber(Herb));
        Assert.False(GUIManager.Instance.IsOpen(GoodsTipsView.ViewName));
    }

    [Fact]
    public void Attributes_are_listed_and_goods_without_them_show_their_description()
    {
        var (views, _) = PlayerViews.Open(Tables());

        Tip(Sword, 1);
        // Attribute 5 is written as a percentage, 150 / 100 = 1.5%, while attribute 2 is a plain
        // number. The Sword's own description is left out because it has attributes.
        Assert.Equal("属性\n攻击：300\n攻击加成：1.5%", views.ReadText("GoodsTipsView/bg/descTxt"));
        Assert.Equal("蓝锋", views.ReadText("GoodsTipsView/bg/nameTxt"));

        Tip(7002, 1);
        // The table holds a backslash followed by n, not a line break; the tip turns it into one
        // and trims the trailing spaces.
        Assert.Equal("第一行\n第二行", views.ReadText("GoodsTipsView/bg/descTxt"));
    }

    [Fact]
    public void A_goods_id_missing_from_the_table_closes_the_tip_at_once()
    {
        var (views, _) = PlayerViews.Open(Tables());

        Tip(999999, 1);

        Assert.False(GUIManager.Instance.IsOpen(GoodsTipsView.ViewName));
        Assert.Contains(views.Platform.Log.Errors, e => e.Contains("999999"));
    }
}
