/*
 * Checks the sect-level gate behind data_system.GetIsOpen, both asked directly and met through a
 * CustomTab strip. The constructor runs before each case: it loads a three-level clanLev table,
 * attaches a fresh view root to the GUIManager singleton and puts the player at level 2. The tests
 * then ask for a level or click a tab, and read the AlertTips toast as the visible answer.
 */
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Config;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Shell;

public class OpeningGateTests
{
    private const string ClanLev = """
        [
          {"lev": 1, "name": "外门"},
          {"lev": 2, "name": "内门"},
          {"lev": 3, "name": "核心"}
        ]
        """;

    private readonly ViewHost views = ViewHost.Fresh();

    public OpeningGateTests()
    {
        // The gate is asked by level here, not by a row of data_system, so that table can stay
        // empty.
        ConfigFixture.With(("data_clanLev", ClanLev), ("data_system", "[]"));
        GUIManager.Instance.UIRoot = views.Root;
        GameModel.Instance.clanLev = 2;
    }

    /// <summary>
    /// Null means no visible tip. The view must be open and its panel active, so a tip that is open
    /// but hidden also reads as null.
    /// </summary>
    private string? Toast() =>
        GUIManager.Instance.IsOpen("AlertTips") && views.Find<Cloudpeak.Engine.Controls.Image>("AlertTips/panel").ActiveSelf
            ? views.ReadText("AlertTips/panel/txt")
            : null;

    [Theory]
    [InlineData(1L, true)]
    [InlineData(2L, true)]
    [InlineData(3L, false)]
    public void A_feature_is_open_from_its_sect_level_on(long openLev, bool open)
    {
        // At level 2, asking for 1 or 2 passes and asking for 3 fails; the false argument keeps
        // the refusal silent too.
        Assert.Equal(open, data_system.Instance.GetIsOpen(openLev, false));
        Assert.Null(Toast());
    }

    [Fact]
    public void Asking_with_the_tip_names_the_level_that_opens_it()
    {
        Assert.False(data_system.Instance.GetIsOpen(3, true));
        Assert.Equal("宗门达到核心开启", Toast());
    }

    [Fact]
    public void A_level_missing_from_the_table_is_named_by_its_number()
    {
        Assert.False(data_system.Instance.GetIsOpen(9, true));
        Assert.Equal("宗门达到9开启", Toast());
    }

    [Fact]
    public void An_open_feature_shows_no_tip_even_when_asked()
    {
        Assert.True(data_system.Instance.GetIsOpen(2, true));
        Assert.Null(Toast());
    }

    [Fact]
    public void A_locked_tab_falls_back_to_the_first_and_greys()
    {
        var chosen = new List<int>();
        var tabs = CustomTab.Build(views.Root, "tabs", new[] { "全部", "装备", "丹药" }, new System.Numerics.Vector2(180f, 72f), 600f);
        tabs.callback = chosen.Add;
        // One opening level per tab: 0 and 2 are open to a level 2 player, 3 is not, so just the
        // third tab is locked.
        tabs.SetOpenList(new List<long> { 0, 2, 3 });

        views.Click("tabs/tab2");
        // The callback receives the tab that was really selected, so the refused click on index 2
        // arrives as 0.
        Assert.Equal(new[] { 0 }, chosen);
        Assert.Equal("宗门达到核心开启", Toast());
        Assert.True(tabs.selectList[0].ActiveSelf);
        Assert.All(views.Find<Cloudpeak.Engine.SceneGraph.Node>("tabs/tab2").Descendants<Cloudpeak.Engine.Controls.Image>(), i => Assert.True(i.Grey));
        Assert.All(views.Find<Cloudpeak.Engine.SceneGraph.Node>("tabs/tab1").Descendants<Cloudpeak.Engine.Controls.Image>(), i => Assert.False(i.Grey));

        views.Click("tabs/tab1");
        Assert.Equal(new[] { 0, 1 }, chosen);
        Assert.True(tabs.selectList[1].ActiveSelf);
        Assert.False(tabs.selectList[0].ActiveSelf);
        Assert.False(tabs.bgList[1].ActiveSelf);
    }

    [Fact]
    public void Tab_dots_show_and_hide()
    {
        var tabs = CustomTab.Build(views.Root, "tabs", new[] { "一", "二" }, new System.Numerics.Vector2(180f, 72f), 400f);
        tabs.SetRedPoint(1, true);
        Assert.True(tabs.redPointList[1].ActiveSelf);
        tabs.SetRedPoint(1, false);
        // Index 7 lies beyond the two tabs and has to be ignored without throwing.
        tabs.SetRedPoint(7, true);
        Assert.False(tabs.redPointList[1].ActiveSelf);
    }
}
