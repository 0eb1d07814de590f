/*
 * Exercises the small behaviours and helpers that views are built from, each on a fresh node tree
 * from ViewHost. Behaviours driven by time are moved on with RunFrames or RunFor, after which the
 * tests read positions, colours, scales and visibility from the nodes. The second class also loads
 * a small partner table and points the GUI root at its tree, because the icon strip shows heroes
 * from that table.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Shell;

public class ViewBehaviourTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no nodes carry over from
    /// one to the next.
    /// </summary>
    private readonly ViewHost views = ViewHost.Fresh();

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 3, 0)]
    [InlineData(10, 10, 0)]
    [InlineData(13, 10, 3)]
    [InlineData(20, 10, 10)]
    [InlineData(-1, 0, 0)]
    public void StarList_lights_stars_and_upgrades_those_above_ten(int n, int shown, int upgraded)
    {
        var stars = StarList.Build(views.Root);
        // Thirteen lights ten stars and upgrades 13 - 10 = 3 of them; twenty upgrades all ten, and
        // a negative count lights none.
        stars.SetStar(n);
        Assert.Equal(shown, stars.stars.Count(s => s.ActiveSelf));
        Assert.Equal(upgraded, stars.stars.Count(s => s.ActiveSelf && s.Color == StarList.UpgradedTint));
        // The count alone does not say which stars are upgraded; they must be the first ones in
        // the list.
        Assert.All(stars.stars.Take(upgraded), s => Assert.Equal(StarList.UpgradedTint, s.Color));
    }

    [Fact]
    public void SetGary_greys_images_and_labels_hidden_ones_too_and_gives_their_colours_back()
    {
        var button = views.Root.AddChild(new Button("btn"));
        var hidden = button.AddChild(new Image("mark"));
        // Hidden before the greying, so the walk over the children has to include inactive nodes.
        hidden.SetActive(false);
        var caption = button.AddChild(new Text("Text") { Color = ViewKit.Gold });

        UITool.SetGary(button, true);
        // A second greying must not take the grey already shown for the original colour, or the
        // gold could not come back below.
        UITool.SetGary(button, true);
        Assert.True(button.Grey && hidden.Grey);
        // Equal red, green and blue mean some shade of grey, whichever one is used.
        Assert.Equal(caption.Color.R, caption.Color.G);
        Assert.Equal(caption.Color.G, caption.Color.B);

        UITool.SetGary(button, false);
        Assert.False(button.Grey || hidden.Grey);
        Assert.Equal(ViewKit.Gold, caption.Color);
    }

    [Fact]
    public void BaseItem_applies_the_first_call_always_and_later_only_changes()
    {
        var node = views.Root.AddChild(new Node("item"));
        var item = node.AddBehaviour<CountingItem>();

        // The first call must act even though it asks for false, the value a bool starts with; a
        // plain comparison with the old value could skip it.
        item.SetIsPop(false);
        Assert.Equal((0, 1), (item.Shows, item.Hides));
        Assert.False(node.ActiveSelf);
        item.SetIsPop(false);
        Assert.Equal((0, 1), (item.Shows, item.Hides));

        item.SetIsPop(true);
        item.SetIsPop(true);
        // The second SetIsPop(true) adds nothing: one show and one refresh, beside the single hide
        // from before.
        Assert.Equal((1, 1, 1), (item.Shows, item.Updates, item.Hides));
        Assert.True(item.GetIsPop());
        Assert.True(node.ActiveSelf);
    }

    [Fact]
    public void CustomTab2_builds_tabs_on_demand_and_a_click_selects()
    {
        var chosen = new List<int>();
        var tabs = CustomTab2.Build(views.Root, "tabs", new Vector2(160f, 72f));
        tabs.callback = chosen.Add;
        tabs.AddItem(0, "全部");
        // Index 1 is skipped on purpose: asking for tab 2 must fill the gap, which gives the three
        // tabs counted below.
        tabs.AddItem(2, "装备");
        tabs.SetRedPoint(2, true);
        tabs.SetIndex(0);

        Assert.Equal(3, tabs.tabList.Count);
        Assert.Equal("装备", views.ReadText("tabs/tab2/bg/Text"));
        // The caption is written to both the normal and the selected face of the tab, so it stays
        // the same when the selection changes.
        Assert.Equal("装备", views.ReadText("tabs/tab2/select/Text"));
        Assert.True(tabs.tabList[2].Get<Node>("redPoint").ActiveSelf);

        views.Click("tabs/tab2");
        // The 0 comes from SetIndex, which reports through the callback just as a click does.
        Assert.Equal(new[] { 0, 2 }, chosen);
        Assert.True(tabs.tabList[2].Get<Node>("select").ActiveSelf);
        Assert.False(tabs.tabList[0].Get<Node>("select").ActiveSelf);

        // Adding at an index already in use renames that tab and clears its red point.
        tabs.AddItem(2, "法宝");
        Assert.False(tabs.tabList[2].Get<Node>("redPoint").ActiveSelf);
        views.Click("tabs/tab2");
        // Clicking the tab that was chosen last still reports it again.
        Assert.Equal(new[] { 0, 2, 2 }, chosen);
    }

    [Fact]
    public void GiftIconShake_circles_for_four_turns_then_rests_until_two_seconds()
    {
        var icon = views.Root.AddChild(new Node("gift"));
        icon.AnchoredPosition = new Vector2(10f, 20f);
        var shake = icon.AddBehaviour<GiftIconShake>();
        shake.offset = 5f;

        views.RunFrames(1);
        var distances = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            views.RunFrames(1);
            // Measured from the starting position, so the circle has to be centred there and not
            // on the last place the icon moved to.
            distances.Add(Vector2.Distance(icon.AnchoredPosition, new Vector2(10f, 20f)));
        }

        Assert.All(distances.Take(40), d => Assert.InRange(d, 0f, 5.001f));
        // Without this a motionless icon would pass, as its distance of 0 is within the range
        // above.
        Assert.Contains(distances.Take(40), d => d > 4.9f);
        views.RunFor(1f);
        // In the rest phase the icon is exactly back home; 0.35 s later it is near radius 5 again,
        // so the next round has begun.
        Assert.Equal(new Vector2(10f, 20f), icon.AnchoredPosition);
        views.RunFor(0.35f);
        Assert.InRange(Vector2.Distance(icon.AnchoredPosition, new Vector2(10f, 20f)), 4.9f, 5.001f);
    }

    [Fact]
    public void upIcon_bobs_twelve_and_a_half_units_either_way()
    {
        var icon = views.Root.AddChild(new Node("up"));
        icon.AnchoredPosition = new Vector2(0f, 100f);
        icon.AddBehaviour<upIcon>();
        var heights = new List<float>();
        for (var i = 0; i < 180; i++)
        {
            views.RunFrames(1);
            heights.Add(icon.AnchoredPosition.Y);
        }

        // The ideal peaks are 100 + 12.5 and 100 - 12.5. Frames sample the curve at separate
        // moments and can miss the exact peak, hence the half unit of room.
        Assert.InRange(heights.Max(), 112f, 112.5f);
        Assert.InRange(heights.Min(), 87.5f, 88f);
    }

    [Fact]
    public void DelayEnable_hides_its_node_half_a_second_after_each_showing()
    {
        var flash = views.Root.AddChild(new Node("flash"));
        flash.AddBehaviour<DelayEnable>();
        // The limit of 0.5 s is closed in from both sides: still visible at 0.4 s, gone at 0.4 +
        // 0.15 = 0.55 s.
        views.RunFor(0.4f);
        Assert.True(flash.ActiveSelf);
        views.RunFor(0.15f);
        Assert.False(flash.ActiveSelf);

        // Showing the node again must start the delay from zero; time left over from the first
        // showing would hide it before the 0.4 s are up.
        flash.SetActive(true);
        views.RunFor(0.4f);
        Assert.True(flash.ActiveSelf);
    }

    [Fact]
    public void TextContentSizeFitter_follows_the_text()
    {
        var text = views.Root.AddChild(new Text("t") { FontSize = 20f, Content = "宗门" });
        text.AddBehaviour<TextContentSizeFitter>();
        views.RunFrames(1);
        // Two characters at font size 20 make 40 units, and four make 80. The width follows in a
        // frame, so one has to run after each change of text.
        Assert.Equal(40f, text.SizeDelta.X);
        text.Content = "宗门大殿";
        views.RunFrames(1);
        Assert.Equal(80f, text.SizeDelta.X);
    }

    [Fact]
    public void FigureAnimation_pulses_the_scale_and_resets_when_hidden()
    {
        var figure = views.Root.AddChild(new Node("figure"));
        figure.AddBehaviour<FigureAnimation>();
        var scales = new List<float>();
        for (var i = 0; i < 150; i++)
        {
            views.RunFrames(1);
            scales.Add(figure.Scale.X);
        }

        Assert.InRange(scales.Min(), 0.985f, 0.9855f);
        Assert.InRange(scales.Max(), 0.999f, 1f);
        figure.SetActive(false);
        // No frame runs after the hiding, so the reset must happen as the node is switched off.
        Assert.Equal(Vector2.One, figure.Scale);
    }

    [Theory]
    [InlineData(8L, 1)]
    [InlineData(0L, 1)]
    [InlineData(9L, 2)]
    [InlineData(12L, 2)]
    public void ColorEffectAnimation_picks_the_frame_set_by_quality_and_plays(long color, int set)
    {
        var frame = views.Root.AddChild(new Image("frame"));
        var effect = ColorEffectAnimation.Build(frame);
        effect.SetIndex(color);
        var image = (Image)effect.Node;
        // Taken before any time passes, so that the last assert can tell that the animation moved
        // on to another sprite.
        var first = image.SpriteName;
        views.RunFor(0.25f);

        Assert.Equal(set, effect.frameSet);
        Assert.StartsWith($"Textures/colorEffect{set}_", first);
        Assert.NotEqual(first, image.SpriteName);
    }

    private sealed class CountingItem : BaseItem
    {
        public int Shows { get; private set; }

        public int Updates { get; private set; }

        public int Hides { get; private set; }

        public override void ShowSelf()
        {
            Shows++;
            // The base call keeps the normal showing at work while the count is taken.
            base.ShowSelf();
        }

        public override void UpdateData() => Updates++;

        /// <summary>
        /// The base method is not called, yet the test finds the node inactive after a hide, so the
        /// switching off does not depend on it.
        /// </summary>
        public override void HideSelf() => Hides++;
    }
}

/// <summary>
/// Follows two or three icons that walk to and fro around the middle of a strip and change hero on
/// the way. Times are chosen from the walking speed, so a change of speed or leg length means
/// working out the waits again.
/// </summary>
public class IconListMoveTests
{
    /// <summary>
    /// Ids and models differ, so a sprite name such as GoodIcon/11 proves that the model was used
    /// and not the id.
    /// </summary>
    private const string Partners = """
        [
          {"id": 1, "model": 11, "name": "甲"},
          {"id": 2, "model": 12, "name": "乙"},
          {"id": 3, "model": 13, "name": "丙"}
        ]
        """;

    private readonly ViewHost views = ViewHost.Fresh();

    public IconListMoveTests()
    {
        Cloudpeak.Game.Tests.Config.ConfigFixture.With(("data_partnerList", Partners));
        GUIManager.Instance.UIRoot = views.Root;
    }

    [Fact]
    public void Icons_walk_their_legs_and_change_hero_behind_the_middle()
    {
        var strip = IconListMove.Build(views.Root, "strip", count: 2);
        strip.SetData(new List<long> { 1, 2, 3 });
        var (first, second) = (strip.itemList[0], strip.itemList[1]);

        Assert.Equal(("GoodIcon/11", 2, 25f), (first.head.SpriteName, first.currIndexMove, first.Node.AnchoredPosition.X));
        Assert.Equal(("GoodIcon/12", 1, -25f), (second.head.SpriteName, second.currIndexMove, second.Node.AnchoredPosition.X));
        Assert.Same(first.Node, strip.Node.Children[0]);

        // 25 units left at 20 a second: the first icon passes the middle after 1.25 s and takes the next hero.
        views.RunFor(1.2f);
        // After 1.2 s the icon has walked 24 of its 25 units, so it is still on its first leg.
        Assert.Equal(2, first.currIndexMove);
        views.RunFor(0.1f);
        Assert.Equal(0, first.currIndexMove);
        // At 1.3 s it is one unit past the middle. Heroes 1 and 2 are already on show, so it takes
        // the third.
        Assert.Equal("GoodIcon/13", first.head.SpriteName);

        // The second walked right meanwhile; past +25 it steps behind the others.
        views.RunFor(1.3f);
        // In 2.6 s the second icon could walk 52 units, and the way from -25 to +25 takes only 50,
        // so it has just turned.
        Assert.Equal(2, second.currIndexMove);
        Assert.Same(second.Node, strip.Node.Children[0]);
        // Walking straight on, the first icon would be at 25 - 52 = -27; the lower bound shows
        // that it did not pass the end of its leg.
        Assert.InRange(first.Node.AnchoredPosition.X, -25f, 0f);
    }

    [Fact]
    public void Fewer_heroes_than_icons_hide_the_rest_and_no_heroes_stand_still()
    {
        var strip = IconListMove.Build(views.Root, "strip", count: 3);
        strip.SetData(new List<long> { 2 });
        Assert.True(strip.itemList[0].Node.ActiveSelf);
        Assert.False(strip.itemList[1].Node.ActiveSelf);
        Assert.False(strip.itemList[2].Node.ActiveSelf);

        // An empty list after a filled one must hide the first icon too and leave it in place
        // while time runs.
        strip.SetData(new List<long>());
        var x = strip.itemList[0].Node.AnchoredPosition.X;
        views.RunFor(0.5f);
        Assert.Equal(x, strip.itemList[0].Node.AnchoredPosition.X);
        Assert.False(strip.itemList[0].Node.ActiveSelf);
    }
}
