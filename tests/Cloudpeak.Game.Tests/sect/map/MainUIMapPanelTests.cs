/*
 * Tests the map on the main screen: the name plates, red points, rising numbers, walking hero
 * icons, hover texts and shortcut buttons of the sect's places. Enter starts the game on the main
 * screen with the heroes or tables it is given; a test then changes a model, runs frames and reads
 * the map's nodes through the small helpers at the top. Where the change does not reach the map by
 * itself, the test sets GameModel.Update before the frame. RunFor moves time on for the effects
 * that depend on seconds.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using static Cloudpeak.Game.Tests.Sect.BuildingFixture;

namespace Cloudpeak.Game.Tests.Sect;

public sealed class MainUIMapPanelTests
{
    private const string Places = "MainUI/Panel/MainUIMapPanel/places/";

    /// <summary>
    /// Looked up anew on each use, and valid only after Enter has put the main screen up.
    /// </summary>
    private static MainUIMapPanel Map => MainUIMapPanel.instance!;

    private static string Label(ViewHost views, string place) => views.ReadText(Places + place + "/nameBg/nameTxt");

    /// <summary>
    /// Whether a place is closed is read from the image of its button, not from its name plate.
    /// </summary>
    private static bool Grey(ViewHost views, string place) => views.Find<Image>(Places + place + "/btn").Grey;

    private static bool Dot(ViewHost views, string place) => views.Find<Node>(Places + place + "/btn/redPoint").ActiveSelf;

    /// <summary>
    /// Hands back the node itself, so that a test can hold on to it and compare its position and
    /// visibility over time.
    /// </summary>
    private static Node Float(ViewHost views, string place) => views.Find<Node>(Places + place + "/btn/float");

    [Fact]
    public void Places_show_their_levels_once_open_and_their_name_grey_before()
    {
        // The game starts at sect level 1, so gates of 1 are open and higher ones closed: the herb
        // field and the tower are open, the mine waits for level 2 and the demon land for level 6.
        var tables = Tables().WithSettings(("clanOpen", "1"), ("clanStoneOpen", "2"), ("clanDrugOpen", "1"), ("clanWareOpen", "[6]"), ("clanDanOpen", "4"), ("clanQiOpen", "8"), ("clanTowerOpen", "[1]"), ("businessOpen", "6"));
        var views = Enter(tables);

        Assert.Equal("灵矿", Label(views, "mine"));
        Assert.True(Grey(views, "mine"));
        Assert.Equal("灵田 Lv.1", Label(views, "herb"));
        Assert.False(Grey(views, "herb"));
        Assert.Equal("妖域", Label(views, "demon"));
        // The tower is open but carries no level on its plate, so the colour of the button is what
        // tells it from a closed place.
        Assert.Equal("修炼塔", Label(views, "tower"));
        Assert.False(Grey(views, "tower"));

        views.Click(Places + "mine/btn");
        Assert.Equal("宗门达到<color=#00FF00>宗门2阶</color>开启", views.Find<Text>("AlertTips/panel/txt").Content);
        Assert.False(GUIManager.Instance.IsOpen(ClanStoneView.ViewName));

        // The map is not opened again: one frame after the change the plate shows the level and
        // the grey is gone.
        GameModel.Instance.Set_clanLev(2);
        views.RunFrames(1);
        Assert.Equal("灵矿 Lv.2", Label(views, "mine"));
        Assert.False(Grey(views, "mine"));
        views.Click(Places + "mine/btn");
        Assert.True(GUIManager.Instance.IsOpen(ClanStoneView.ViewName));
    }

    [Fact]
    public void An_open_place_whose_screen_is_still_to_come_says_so_when_tapped()
    {
        var views = Enter(Tables().WithSettings(("businessOpen", "1")));

        // Every place has its screen now: the business house stands in for one that has not.
        Templates.Remove("Panel/BusinessView");
        Assert.False(Templates.Has("Panel/BusinessView"));
        // The gate of 1 is met, so the place looks open although its view has no template; the tap
        // is what brings the message.
        Assert.False(Grey(views, "affairs"));

        views.Click(Places + "affairs/btn");

        Assert.Equal(MainUIView.ComingSoonTip, views.Find<Text>("AlertTips/panel/txt").Content);
        Assert.False(GUIManager.Instance.IsOpen("BusinessView"));
    }

    [Fact]
    public void With_every_feature_button_shown_no_button_label_name_plate_or_waiting_hero_overlaps_another()
    {
        var gates = new[] { "taskOpen", "activityOpen", "shopOpen", "treasureOpen", "stockOpen" }.Select(k => (k, "1")).ToArray();
        var views = Enter(Tables(Miner).WithSettings(gates), Miner);
        // Stand-ins for the views still to come, so that every button shows.
        foreach (var def in MapButton.All.Where(b => !Templates.Has("Panel/" + b.ViewName)))
        {
            // An empty node is enough, since this test opens none of these views and the button
            // only needs the template to exist. The filter runs along with the loop, so a view
            // name shared by two buttons is registered once.
            Templates.Register("Panel/" + def.ViewName, () => new Node(def.ViewName));
        }

        GameModel.Instance.Set_clanLev(8);
        // The group button stays hidden until an advert has been counted, so one is added here.
        Cloudpeak.Game.Online.AdsCounters.Add();
        for (var slot = 0; slot < Cloudpeak.Game.Heroes.LikeEvents.Slots; slot++)
        {
            // A hero in each slot brings out all the affection icons; the same hero may fill them
            // all.
            Cloudpeak.Game.Heroes.PartnerModel.Instance.likeList[slot] = Miner.Id;
        }

        GameModel.Instance.Update = true;
        views.RunFrames(1);

        var map = "MainUI/Panel/MainUIMapPanel/";
        // Each node is paired with a name for the failure message. The buff text is listed apart
        // from its button because it could reach beyond the button and touch a neighbour.
        var boxes = MapButton.All.Select(b => (b.Key, views.Find<Node>(map + b.Layer + "/" + b.Key + "Btn")))
            .Append(("buff line", views.Find<Node>(map + "btns/buffBtn/buffTxt")))
            .Concat(MapPlace.All.Select(p => (p.Key + " plate", views.Find<Node>(Places + p.Key + "/nameBg"))))
            .Concat(Enumerable.Range(0, Cloudpeak.Game.Heroes.LikeEvents.Slots).Select(i => ("affection " + i, views.Find<Node>(map + MapLikeIcons.LayerName + "/like" + i + "Btn"))))
            .ToList();
        // This check comes before the overlap loop, because a layout in which some buttons are
        // missing would prove little.
        Assert.All(boxes, box => Assert.True(box.Item2.ActiveInHierarchy, box.Item1 + " is not shown"));
        foreach (var (name, node) in boxes)
        {
            foreach (var (other, otherNode) in boxes)
            {
                // A node is not compared with itself or with its direct parent or child, since a
                // label such as the buff text may lie on its own button.
                if (node == otherNode || node.Parent == otherNode || otherNode.Parent == node)
                {
                    continue;
                }

                // The test is on the shared area, so boxes that only touch pass: a common edge 40
                // long and 0 wide gives 0.
                var overlap = node.WorldBounds.Intersect(otherNode.WorldBounds);
                Assert.True(overlap.Width * overlap.Height == 0f, $"{name} overlaps {other}");
            }
        }
    }

    /// <summary>
    /// Adds nothing to BaseView; it lets a node registered as a template be opened and closed
    /// through GUIManager, for which the bare nodes of the overlap test are not meant.
    /// </summary>
    private sealed class StandInView : BaseView
    {
    }

    [Fact]
    public void The_group_shortcut_shows_after_a_first_advert_and_leads_to_the_settings_once()
    {
        var views = Enter(Miner);
        Templates.Register("Panel/SettingView", () =>
        {
            // A new node is built on each call of the factory, so an opened view never reuses one
            // that was closed.
            var node = new Node("SettingView");
            node.AddBehaviour<StandInView>();
            return node;
        });
        var group = "MainUI/Panel/MainUIMapPanel/btns/groupBtn";
        GameModel.Instance.Update = true;
        views.RunFrames(1);
        Assert.False(views.Find<Button>(group).ActiveSelf);

        Cloudpeak.Game.Online.AdsCounters.Add();
        GameModel.Instance.Update = true;
        views.RunFrames(1);
        views.Click(group);

        Assert.True(GUIManager.Instance.IsOpen("SettingView"));
        // The click is saved, and from the next update on it keeps the button hidden even though
        // the advert count still stands.
        Assert.Equal(1, GamePrefs.GetLong(MapButton.GroupClickedKey, 0));
        GUIManager.Instance.CloseView("SettingView");
        GameModel.Instance.Update = true;
        views.RunFrames(1);
        Assert.False(views.Find<Button>(group).ActiveSelf);
    }

    [Fact]
    public void The_mine_asks_for_a_hero_and_every_building_for_its_finds_to_be_collected()
    {
        var views = Enter(Miner);
        Assert.True(Dot(views, "mine"));
        // Both places are without a hero, yet only the mine asks for one.
        Assert.False(Dot(views, "herb"));

        ClanModel.Instance.AddPartner(ClanType.Stone, Miner.Id);
        views.RunFrames(1);
        Assert.False(Dot(views, "mine"));

        // Finds lying in the herb field's temporary bag light the dot of that place alone; the
        // hall stays dark.
        ClanModel.Instance.AddGoodsToTempBag(ClanType.Drug, SectFixture.BoxA, 1);
        GameModel.Instance.Update = true;
        views.RunFrames(1);
        Assert.True(Dot(views, "herb"));
        Assert.False(Dot(views, "hall"));
    }

    [Fact]
    public void A_rate_under_one_half_still_floats_its_zero_every_second_and_no_rate_floats_nothing()
    {
        var views = Enter(Novice, Farmer);
        Assert.False(Float(views, "mine").ActiveSelf);

        ClanModel.Instance.AddPartner(ClanType.Stone, Novice.Id);
        views.RunFrames(1);
        var rise = Float(views, "mine");
        Assert.True(rise.ActiveSelf);
        // The rate is above zero but rounds down to 0. The float depends on the rate itself and
        // not on the rounded text, so it still rises.
        Assert.Equal("0", views.ReadText(Places + "mine/btn/float/floatTxt"));
        // Measured after the first frame, so the rise of more than 30 is counted from where the
        // float already stands.
        var start = rise.AnchoredPosition.Y;
        views.RunFor(0.5f);
        Assert.True(rise.AnchoredPosition.Y > start + 30f);
        // Together 0.9 seconds have passed and the float has faded out; the 0.2 after it cross the
        // full second, where the next one starts.
        views.RunFor(0.4f);
        Assert.False(rise.ActiveSelf);
        views.RunFor(0.2f);
        Assert.True(rise.ActiveSelf);

        ClanModel.Instance.RemovePartner(ClanType.Stone, Novice.Id);
        views.RunFrames(1);
        Assert.False(rise.ActiveSelf);
        Assert.Null(Map.stoneTimer);
        // More than one full cycle is waited out, so a timer still running after the last hero
        // left would show itself.
        views.RunFor(1.5f);
        Assert.False(rise.ActiveSelf);
    }

    [Fact]
    public void The_herb_and_demon_floats_rise_later_than_the_stone_float()
    {
        var views = Enter(Miner, Farmer, Hunter);
        ClanModel.Instance.AddPartner(ClanType.Stone, Miner.Id);
        ClanModel.Instance.AddPartner(ClanType.Drug, Farmer.Id);
        ClanModel.Instance.AddPartner(ClanType.Ware, Hunter.Id);
        views.RunFrames(1);

        Assert.True(Float(views, "mine").ActiveSelf);
        Assert.False(Float(views, "herb").ActiveSelf);
        // The floats are staggered: the herb float starts within the first 0.25 seconds, and the
        // demon float between 0.25 and 0.55.
        views.RunFor(0.25f);
        Assert.True(Float(views, "herb").ActiveSelf);
        Assert.Equal("2", views.ReadText(Places + "herb/btn/float/floatTxt"));
        Assert.False(Float(views, "demon").ActiveSelf);
        views.RunFor(0.3f);
        Assert.True(Float(views, "demon").ActiveSelf);
        Assert.Equal("2", views.ReadText(Places + "demon/btn/float/floatTxt"));
    }

    /// <summary>
    /// The limit is 5 hours, 18000 seconds, and belongs to the side that shows the dot. Hours are
    /// rounded up: 18001 seconds are a little over 5 hours and read as 6, while 18000 read as 5.
    /// With no time left the line offers the double yield instead of hours, and the dot then
    /// depends on whether the mine has a hero.
    /// </summary>
    [Theory]
    [InlineData(18001L, true, false, "6小时")]
    [InlineData(18000L, true, true, "5小时")]
    [InlineData(0L, true, true, "双倍")]
    [InlineData(0L, false, false, "双倍")]
    public void The_buff_dot_asks_for_more_at_five_hours_or_less_while_the_mine_works(long left, bool staffed, bool dot, string line)
    {
        var views = Enter(Miner);
        if (staffed)
        {
            ClanModel.Instance.AddPartner(ClanType.Stone, Miner.Id);
        }

        // The end time is a moment on the server clock, so the seconds left are added to the
        // present; 0 stands for no buff.
        GameModel.Instance.buffEndTime = left > 0 ? ServerTimerManager.Instance.Now() + left : 0;
        GameModel.Instance.Update = true;
        views.RunFrames(1);

        Assert.Equal(dot, views.Find<Node>("MainUI/Panel/MainUIMapPanel/btns/buffBtn/redPoint").ActiveSelf);
        Assert.Equal(line, views.ReadText("MainUI/Panel/MainUIMapPanel/btns/buffBtn/buffTxt"));
    }

    [Fact]
    public void The_buff_button_sells_buff_time_for_an_advert()
    {
        var views = Enter();
        WaiveAdverts();

        views.Click("MainUI/Panel/MainUIMapPanel/btns/buffBtn");
        views.RunFrames(1);
        views.Click("BuffView/bg/buttons/openBtn");

        // One purchase gives 7200 seconds, which the button shows as 2 hours.
        Assert.Equal(7200, GameModel.Instance.GetBuffRemainTime());
        views.RunFrames(1);
        Assert.Equal("2小时", views.ReadText("MainUI/Panel/MainUIMapPanel/btns/buffBtn/buffTxt"));
    }

    [Fact]
    public void With_one_hero_one_icon_walks_and_with_two_they_take_turns()
    {
        var views = Enter(Miner, Farmer, Hunter);
        ClanModel.Instance.AddPartner(ClanType.Drug, Farmer.Id);
        views.RunFrames(1);
        var strip = Map.places["herb"].iconMove!;
        // The strip holds three icons and shows one for a single hero and two for two heroes; the
        // third stays hidden here.
        Assert.Equal([true, false, false], strip.itemList.Select(i => i.Node.ActiveSelf));
        Assert.Equal(IconListMove.HeadSprite(Farmer.Id), strip.itemList[0].head.SpriteName);

        ClanModel.Instance.AddPartner(ClanType.Drug, Hunter.Id);
        views.RunFrames(1);
        Assert.Equal([true, true, false], strip.itemList.Select(i => i.Node.ActiveSelf));
        Assert.Equal(IconListMove.HeadSprite(Farmer.Id), strip.itemList[0].head.SpriteName);
        Assert.Equal(IconListMove.HeadSprite(Hunter.Id), strip.itemList[1].head.SpriteName);

        // Icon 0 starts behind, at the right end, on its way back to the middle: there it turns into the next hero.
        views.RunFor((IconListMove.endX / IconListMove.speedX) + 0.1f);
        // The heroes are taken in a ring: after index 1, the hunter, comes index 0 again, so this
        // icon shows the farmer once more.
        Assert.Equal(0, strip.itemList[0].currIndexMove);
        Assert.Equal(IconListMove.HeadSprite(Farmer.Id), strip.itemList[0].head.SpriteName);
        Assert.Equal(0, strip.currIndex);
    }

    [Fact]
    public void Hovering_a_building_tells_its_level_heroes_and_yield()
    {
        var views = Enter(Miner);
        ClanModel.Instance.AddPartner(ClanType.Stone, Miner.Id);
        views.RunFrames(1);

        var mine = views.Find<Button>(Places + "mine/btn");
        views.Host.Scene.Input.PointerMove(mine.WorldCenter);
        // The hourly figure is the rate times 3600: 1.5 a second makes 5400.
        Assert.Equal("灵矿 Lv.1\n英雄 1/1\n效率 1.5/秒，每小时约5400", HoverTip.Current?.Content);

        // Moving the pointer to a point away from the building must take the text down again.
        views.Host.Scene.Input.PointerMove(new System.Numerics.Vector2(375f, 140f));
        Assert.Null(HoverTip.Current);
    }
}
