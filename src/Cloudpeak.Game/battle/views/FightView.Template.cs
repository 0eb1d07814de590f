/*
 * Builds the battle screen's node tree and exposes the nodes that the rest of the class drives. A
 * vertical column holds the bands for powers, rows, banners and buttons, but its card rows contain
 * just empty markers. The cards stand in a separate layer without a layout, where Play sets each
 * one on the marker with the same index. Build creates everything hidden or blank where it depends
 * on a battle, then attaches the behaviour with its node references filled in.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>The battle screen's node tree: round title and powers, the two sides' rows of cards, the skill banners, bonds and buttons.</summary>
public sealed partial class FightView
{
    /// <summary>
    /// Passed as the height for both sides' rows, so enemies and heroes get equal space.
    /// </summary>
    private const float CardRow = 222f;

    public required Text Title { get; init; }

    public required Text PowerTxt1 { get; init; }

    public required Text PowerTxt2 { get; init; }

    public required Text FetterTxt2 { get; init; }

    public required Button FetterBtn { get; init; }

    /// <summary>
    /// Play fills these icons from index 0 without a bounds check and hides the rest, so there must
    /// be at least as many icons as units on that side.
    /// </summary>
    public required Image[] FetterList1 { get; init; }

    public required Image[] FetterList2 { get; init; }

    /// <summary>The five monster cards, by position.</summary>
    public required FightCard[] ItemArr1 { get; init; }

    /// <summary>The five hero cards, by seat.</summary>
    public required FightCard[] ItemArr2 { get; init; }

    /// <summary>
    /// Indexed by the unit's sit, like ItemArr1: marker i is where card i rests.
    /// </summary>
    public required Node[] MonMarkers { get; init; }

    public required Node[] SeatMarkers { get; init; }

    public required Node FieldLayer { get; init; }

    public required Node FlyLayer { get; init; }

    /// <summary>The monsters' skill banner.</summary>
    public required FightSkillItem Skill1 { get; init; }

    /// <summary>The heroes' skill banner.</summary>
    public required FightSkillItem Skill2 { get; init; }

    public required Button SpeedBtn { get; init; }

    public required Text SpeedTxt { get; init; }

    public required Button SkipBtn { get; init; }

    /// <summary>
    /// The path ends in the same ViewName that Show passes to OpenView, so the two must change
    /// together.
    /// </summary>
    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        var bg = root.AddChild(new Image("bg") { SpriteName = FightReadyView.BackgroundSprite });
        bg.Stretch();

        var column = root.AddChild(new Node("column")
        {
            ChildLayout = new VerticalLayout { Padding = new Padding(15f, 16f, 15f, 20f), Spacing = 6f, Alignment = TextAnchor.UpperCenter },
        });
        column.Stretch();

        var head = BattleLayout.Band(column, "head", 64f, new HorizontalLayout { Spacing = 12f, Alignment = TextAnchor.MiddleCenter });
        BattleLayout.Caption(head, "powerLbl1", "敌方战力", ViewKit.Cinnabar, 100f, 56f);
        var enemyPower = BattleLayout.Caption(head, "powerTxt1", string.Empty, ViewKit.Gold, 110f, 56f);
        var title = BattleLayout.Caption(head, "title", string.Empty, ViewKit.Gold, 200f, 56f);
        title.FontSize = ViewKit.TitleSize;
        var fetter1 = BattleLayout.Icons(head, "fetterList1", 32f);

        var monMarkers = BattleLayout.EnemyRows(column, CardRow, Row, (row, name, _) => Marker(row, name));

        var bannerBand = BattleLayout.Band(column, "bannerBand", 90f);
        var seatMarkers = BattleLayout.HeroRows(column, CardRow, Row, (row, name, _) => Marker(row, name));

        var foot = BattleLayout.Band(column, "foot", 64f, new HorizontalLayout { Spacing = 12f, Alignment = TextAnchor.MiddleCenter });
        BattleLayout.Caption(foot, "powerLbl2", "我方战力", ViewKit.Jade, 100f, 56f);
        var heroPower = BattleLayout.Caption(foot, "powerTxt2", string.Empty, ViewKit.Gold, 110f, 56f);
        var fetterBtn = ViewKit.LacquerButton(foot, "fetterBtn", string.Empty, Vector2.Zero, new Vector2(220f, 56f));
        // The button's own caption doubles as the bond line, so it is renamed and restyled here
        // instead of adding a second text. Play writes its content.
        var fetterTxt = ViewKit.Caption(fetterBtn);
        fetterTxt.Name = "fetterTxt2";
        fetterTxt.FontSize = 22f;
        fetterTxt.MinFontSize = 16f;
        fetterTxt.Color = ViewKit.Jade;
        var fetter2 = BattleLayout.Icons(foot, "fetterList2", 32f);

        var buttons = BattleLayout.Band(column, "buttons", 84f, new HorizontalLayout { Spacing = 40f, Alignment = TextAnchor.MiddleCenter });
        var speedBtn = ViewKit.LacquerButton(buttons, "speedBtn", string.Empty, Vector2.Zero, new Vector2(200f, 78f));
        var skipBtn = ViewKit.JadeButton(buttons, "skipBtn", "跳过", Vector2.Zero, new Vector2(200f, 78f));

        // Cards over the rows, numbers over the cards, banners over everything.
        var field = root.AddChild(new Node("field"));
        // The layer fills the root and has no ChildLayout, so nothing pulls a card back while it
        // flies. Both sides share this one parent, which lets an attacker be raised above the
        // cards of either side.
        field.Stretch();
        var itemArr1 = new FightCard[5];
        var itemArr2 = new FightCard[5];
        // Node names count from 1 and indexes from 0, so "mon1" is the card for sit 0.
        for (var i = 0; i < 5; i++)
        {
            itemArr1[i] = Card(field, "mon" + (i + 1));
            itemArr2[i] = Card(field, "hero" + (i + 1));
        }

        // Added after the field so that flying numbers are drawn over the cards.
        var flyLayer = root.AddChild(new Node("flyLayer"));
        flyLayer.Stretch();
        // The banners' centres are 48 apart and each banner is 84 high, so they overlap by 36 when
        // both sides' banners are up.
        var skill1 = Banner(bannerBand, "skill1", 24f);
        var skill2 = Banner(bannerBand, "skill2", -24f);

        root.AddBehaviour(new FightView
        {
            Title = title,
            PowerTxt1 = enemyPower,
            PowerTxt2 = heroPower,
            FetterTxt2 = fetterTxt,
            FetterBtn = fetterBtn,
            FetterList1 = fetter1,
            FetterList2 = fetter2,
            ItemArr1 = itemArr1,
            ItemArr2 = itemArr2,
            MonMarkers = monMarkers,
            SeatMarkers = seatMarkers,
            FieldLayer = field,
            FlyLayer = flyLayer,
            Skill1 = skill1,
            Skill2 = skill2,
            SpeedBtn = speedBtn,
            SpeedTxt = ViewKit.Caption(speedBtn),
            SkipBtn = skipBtn,
        });
        return root;
    }

    /// <summary>
    /// Handed over as a method, not as a finished object, so a new layout can be made for each row.
    /// </summary>
    private static HorizontalLayout Row() => new() { Spacing = 30f, Alignment = TextAnchor.UpperCenter };

    // Where a card stands: the row leaves room under it for the bars.
    private static Node Marker(Node row, string name)
    {
        // An empty node of card size. The row's layout positions it, and Play reads its centre to
        // place the real card.
        var marker = row.AddChild(new Node(name));
        marker.SizeDelta = FightCard.CardSize;
        return marker;
    }

    private static FightCard Card(Node field, string name)
    {
        var card = field.AddChild(new FightCard(name));
        // With anchor and pivot in the middle, a card's position is the offset of its centre from
        // the field's centre, which is what PlaceAt computes. Changing either one alone would
        // shift the cards off their markers.
        card.AnchorMin = card.AnchorMax = card.Pivot = new Vector2(0.5f, 0.5f);
        // Positions that get no unit stay hidden.
        card.SetActive(false);
        return card;
    }

    private static FightSkillItem Banner(Node band, string name, float y)
    {
        var banner = band.AddChild(new FightSkillItem(name));
        // The slide animates X towards 0 and keeps Y, so the anchor has to be centred horizontally
        // and the height given here is final.
        banner.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, y), FightSkillItem.BannerSize);
        banner.Pivot = new Vector2(0.5f, 0.5f);
        return banner;
    }
}
