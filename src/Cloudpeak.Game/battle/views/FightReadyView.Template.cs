/*
 * Builds the lineup screen in code and hands its nodes to the view in one step. A vertical column
 * holds the bands from title to fight button, while the hero and monster items live in a separate
 * layer above it. The markers only fix places: the other half of the class reads their centres to
 * position items and their bounds to find where a dragged hero was dropped. Texts that depend on
 * the group or the roster start empty and are written by SetData and UpdateMySitList. Arrays kept
 * by seat or position count from 0, so seat 4 is at index 3.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>The lineup screen's node tree: title, enemy rows, advice and bonds, seat rows, filter tabs, hero list, fight button.</summary>
public sealed partial class FightReadyView
{
    public const string BackgroundSprite = "Bg/battle";
    public const string MarkerSprite = "UI/add";
    public const string LockSprite = "UI/lock";

    private const float RowGap = 18f;
    private static readonly Vector2 ListCell = FightReadyItem2.Size;
    /// <summary>
    /// The index is the filter value that ends up in selectType: 0 lets all heroes through, 1 to 5
    /// must equal cfg.fetterId. Reordering the names would make a tab show another element's
    /// heroes.
    /// </summary>
    private static readonly string[] TabNames = ["全部", "金", "木", "水", "火", "土"];

    public required Text FightTitle { get; init; }

    public required Button CloseBtn { get; init; }

    public required Text PowerTxt1 { get; init; }

    public required Text PowerTxt2 { get; init; }

    public required Text NumTxt { get; init; }

    public required Text FetterTxt2 { get; init; }

    public required Button FetterBtn { get; init; }

    public required Button DescBtn { get; init; }

    /// <summary>
    /// Filled from index 0 in the group's order, one icon per shown monster, not by position;
    /// SetData hides the rest.
    /// </summary>
    public required Image[] FetterList1 { get; init; }

    /// <summary>
    /// Kept by seat, unlike the enemy's icons: seat 3 uses index 2, and its icon is hidden while
    /// the seat has no hero with a config row.
    /// </summary>
    public required Image[] FetterList2 { get; init; }

    /// <summary>The five monster position markers, by position.</summary>
    public required Node[] ItemBgList1 { get; init; }

    /// <summary>The five seat markers, by seat.</summary>
    public required Node[] ItemBgList2 { get; init; }

    /// <summary>
    /// The locks by seat. SetData shows either the lock or the empty-seat mark of a seat, never
    /// both, depending on IsSeatOpen.
    /// </summary>
    public required Image[] LockList { get; init; }

    /// <summary>The empty-seat marks on the seat markers, by seat.</summary>
    public required Image[] AddList { get; init; }

    /// <summary>
    /// Parent of the monster and seat items, which ItemAt adds on demand and reuses; PlaceAt
    /// converts marker centres into this node's space.
    /// </summary>
    public required Node ItemLayer { get; init; }

    public required CustomTab2 Tabs { get; init; }

    public required ScrollListAdapter LoopScroll { get; init; }

    public required Button FightBtn { get; init; }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        // Added first, so the later children are drawn over it.
        var bg = root.AddChild(new Image("bg") { SpriteName = BackgroundSprite });
        bg.Stretch();

        var column = root.AddChild(new Node("column")
        {
            ChildLayout = new VerticalLayout { Padding = new Padding(15f, 20f, 15f, 24f), Spacing = 10f, Alignment = TextAnchor.UpperCenter },
        });
        column.Stretch();

        var titleBar = BattleLayout.Band(column, "titleBar", 72f);
        var title = ViewKit.Label(titleBar, "fightTitle", string.Empty, ViewKit.TitleSize, Vector2.Zero, new Vector2(360f, 64f), color: ViewKit.Gold);
        title.OutlineColor = ViewKit.Ink;
        title.OutlineWidth = 3f;
        var closeBtn = titleBar.AddChild(new Button("closeBtn") { SpriteName = ViewKit.CloseButtonSprite });
        closeBtn.Place(new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(72f, 72f));
        // With anchor and pivot both on the right edge, the offset of -10 is the gap between the
        // button and the end of the bar.
        closeBtn.Pivot = new Vector2(1f, 0.5f);

        // The enemy: power and elements, then the back row (4, 5) above the front row (1, 2, 3).
        var enemyHead = BattleLayout.Band(column, "enemyHead", 48f, new HorizontalLayout { Spacing = 8f, Alignment = TextAnchor.MiddleCenter });
        BattleLayout.Caption(enemyHead, "powerLbl1", "敌方战力", ViewKit.Cinnabar);
        var power1 = BattleLayout.Caption(enemyHead, "powerTxt1", string.Empty, ViewKit.Gold, 200f);
        var fetter1 = BattleLayout.Icons(enemyHead, "fetterList1", 36f);
        // The null leaves the enemy plates without an empty-seat mark. SetData looks markers up by
        // position - 1, so the array has to stay in position order whichever row is built first.
        var monMarkers = BattleLayout.EnemyRows(column, FightReadyItem.CellSize.Y, Row, (row, name, position) => Marker(row, name, position, null));

        // Advice and bonds between the two sides.
        var middle = BattleLayout.Band(column, "middle", 60f, new HorizontalLayout { Spacing = 16f, Alignment = TextAnchor.MiddleCenter });
        var descBtn = ViewKit.LacquerButton(middle, "descBtn", AdviceTitle, Vector2.Zero, new Vector2(170f, 56f));
        ViewKit.Caption(descBtn).FontSize = ViewKit.SmallSize;
        var fetterBtn = ViewKit.LacquerButton(middle, "fetterBtn", string.Empty, Vector2.Zero, new Vector2(500f, 56f));
        // The bond line is the button's own caption, so tapping the text opens the bond tips;
        // UpdateMySitList rewrites it after each lineup change.
        var fetterTxt = ViewKit.Caption(fetterBtn);
        fetterTxt.Name = "fetterTxt2";
        fetterTxt.FontSize = ViewKit.SmallSize;
        fetterTxt.MinFontSize = 18f;
        fetterTxt.Color = ViewKit.Jade;

        // The player: the front row (1, 2, 3) faces the enemy, the back row (4, 5) behind it.
        var locks = new Image[5];
        // Both arrays are filled by the callback below while HeroRows runs, so they are complete
        // only after it returns.
        var adds = new Image[5];
        var seatMarkers = BattleLayout.HeroRows(column, FightReadyItem.CellSize.Y, Row, (row, name, seat) =>
        {
            var marker = Marker(row, name, seat, adds);
            var lockMark = marker.AddChild(new Image("lock" + seat) { SpriteName = LockSprite, RaycastTarget = false });
            lockMark.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56f, 56f));
            lockMark.Pivot = new Vector2(0.5f, 0.5f);
            // Indexed by seat and not by build order, so the lock matches its marker even if the
            // back row were built first.
            locks[seat - 1] = lockMark;
            return marker;
        });

        var heroHead = BattleLayout.Band(column, "heroHead", 48f, new HorizontalLayout { Spacing = 8f, Alignment = TextAnchor.MiddleCenter });
        var num = BattleLayout.Caption(heroHead, "numTxt", string.Empty, ViewKit.Paper, 220f);
        BattleLayout.Caption(heroHead, "powerLbl2", "我方战力", ViewKit.Jade);
        var power2 = BattleLayout.Caption(heroHead, "powerTxt2", string.Empty, ViewKit.Gold, 160f);
        var fetter2 = BattleLayout.Icons(heroHead, "fetterList2", 36f);

        var tabBand = BattleLayout.Band(column, "tabBand", 56f);
        var tabs = CustomTab2.Build(tabBand, "selectList", new Vector2(108f, 56f));
        tabs.Node.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        tabs.Node.Pivot = new Vector2(0.5f, 0.5f);
        // The loop index is passed as the tab's number, which ties the tabs to the filter values
        // in TabNames.
        for (var i = 0; i < TabNames.Length; i++)
        {
            tabs.AddItem(i, TabNames[i]);
        }

        var listBand = BattleLayout.Band(column, "listBand", 196f);
        // Cells come from the template registered under this name, and FillHero expects a
        // FightReadyItem2 behaviour on each, so another template here would break filling.
        var list = ScrollListAdapter.Build(listBand, "loopScroll", FightReadyItem2.TemplateName, ListCell, 5, new Vector2(16f, 16f));
        list.List.CenterShortRow = true;

        var fightBtn = ViewKit.JadeButton(column, "fightBtn", "开始战斗", Vector2.Zero, new Vector2(300f, 92f));
        ViewKit.Caption(fightBtn).FontSize = ViewKit.TitleSize;

        // Above every marker and row, so an item dragged across the screen stays on top.
        var itemLayer = root.AddChild(new Node("itemLayer"));
        itemLayer.Stretch();

        // Done last because the properties are required and init-only: each node must exist by
        // now, and a new required property needs an entry here too.
        root.AddBehaviour(new FightReadyView
        {
            FightTitle = title,
            CloseBtn = closeBtn,
            PowerTxt1 = power1,
            PowerTxt2 = power2,
            NumTxt = num,
            FetterTxt2 = fetterTxt,
            FetterBtn = fetterBtn,
            DescBtn = descBtn,
            FetterList1 = fetter1,
            FetterList2 = fetter2,
            ItemBgList1 = monMarkers,
            ItemBgList2 = seatMarkers,
            AddList = adds,
            LockList = locks,
            ItemLayer = itemLayer,
            Tabs = tabs,
            LoopScroll = list,
            FightBtn = fightBtn,
        });
        return root;
    }

    /// <summary>
    /// Makes a new layout per call, so rows share no instance. Three cells of 124 with two gaps of
    /// 18 take 408 units.
    /// </summary>
    private static HorizontalLayout Row() => new() { Spacing = RowGap, Alignment = TextAnchor.MiddleCenter };

    // A place on the field: a faint plate with its number; the heroes' plates show the empty-seat mark, kept in seatAdds.
    private static Node Marker(Node row, string name, int number, Image[]? seatAdds)
    {
        // The plate takes no pointer input; OnSeatDropped tests the drop point against the
        // marker's WorldBounds instead.
        var marker = row.AddChild(new Image(name) { Color = ViewKit.Ink.WithAlpha(0.45f), RaycastTarget = false });
        // Same size as an item, so a seated hero covers its plate exactly and the drop area equals
        // the visible cell.
        marker.SizeDelta = FightReadyItem.CellSize;
        if (seatAdds != null)
        {
            // The number must be 1 to 5 to fit the array; seat 1 goes to index 0.
            var add = seatAdds[number - 1] = marker.AddChild(new Image("add") { SpriteName = MarkerSprite, RaycastTarget = false, Color = Color.White.WithAlpha(0.5f) });
            add.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(72f, 72f));
            add.Pivot = new Vector2(0.5f, 0.5f);
        }

        var label = marker.AddChild(new Text("num")
        {
            Content = number.ToString(System.Globalization.CultureInfo.InvariantCulture),
            FontSize = 22f,
            Alignment = TextAnchor.LowerRight,
            Color = ViewKit.Mist.WithAlpha(0.7f),
            RaycastTarget = false,
        });
        label.Stretch(6f, 4f, 8f, 4f);
        return marker;
    }
}
