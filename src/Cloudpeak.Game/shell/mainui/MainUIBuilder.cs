using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Player;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// The node tree of the main screen: the tab panels fill the screen, the top bar (head card, sect
/// and tower levels, the four currencies) and the tab bar lie over them.
/// </summary>
internal static class MainUIBuilder
{
    public const float TopHeight = 196f;
    public const float BottomHeight = 130f;

    /// <summary>The gap between the guide line and the tab bar, and between the line and the panel content above it.</summary>
    public const float GuideGap = 4f;
    public static readonly Vector2 TabSize = new(136f, 96f);
    private static readonly Vector2 PillSize = new(176f, 52f);

    public static Node Build()
    {
        var root = ViewKit.ViewRoot(MainUIView.ViewName);
        var panel = root.AddChild(new Node("Panel"));
        panel.Stretch();

        var top = Band(root, "top", TopHeight, atTop: true);
        top.AddChild(new Image("bg") { SpriteName = "UI/title_bar", Type = ImageType.Sliced }).Stretch();
        var head = MainUIHeadItem.Build(top);
        var clan = Label(top, "clanTxt", 26f, ViewKit.Paper, new Vector2(-18f, -28f));
        var lev = Label(top, "levTxt", 22f, ViewKit.Jade, new Vector2(-18f, -64f));

        // The four currencies in a row under the head card.
        var resources = top.AddChild(new Node("res"));
        resources.Place(new Vector2(0.5f, 1f), new Vector2(0f, -112f), new Vector2(740f, PillSize.Y));
        resources.Pivot = new Vector2(0.5f, 0.5f);
        resources.ChildLayout = new HorizontalLayout { Spacing = 8f, Alignment = TextAnchor.MiddleCenter };
        var money = ResourcePill(resources, "money", GameModel.moneyGoodId);
        var stone = ResourcePill(resources, "stone", GameModel.stoneGoodId);
        var drug = ResourcePill(resources, "drug", GameModel.drugGoodId);
        var ware = ResourcePill(resources, "ware", GameModel.wareGoodId);
        var drugAdd = TierTag(drug.Parent!, "drugAddTxt");
        var wareAdd = TierTag(ware.Parent!, "wareAddTxt");

        var debug = ViewKit.LacquerButton(top, "debugBtn", "调试", Vector2.Zero, new Vector2(110f, 56f));
        debug.Place(new Vector2(1f, 0f), new Vector2(-16f, -70f), new Vector2(110f, 56f));
        debug.SetActive(false);

        var bottom = Band(root, "bottom", BottomHeight, atTop: false);
        bottom.AddChild(new Image("bg") { SpriteName = "UI/bottom_bar", Type = ImageType.Sliced }).Stretch();
        var tabs = CustomTab.Build(bottom, "tab", MainUITab.All.Select(t => t.Caption).ToList(), TabSize, 720f);
        tabs.Node.AnchoredPosition = new Vector2(0f, -6f);

        // Every tab is in the bar from the start; one whose panel the game lacks stays grey and says so.
        var buttons = tabs.selectList.Select(s => (Button)s.Parent!).ToList();

        // The new player's guide line rides just above the tab bar, over every tab.
        var nextStep = Activities.NextStepBar.Build(root, BottomHeight + GuideGap);

        root.AddBehaviour(new MainUIView
        {
            Panel = panel,
            tab = tabs,
            btnList = buttons,
            headItem = head,
            fightTxt = head.combatTxt,
            clanTxt = clan,
            levTxt = lev,
            moneyTxt = money,
            stoneTxt = stone,
            drugTxt = drug,
            wareTxt = ware,
            drugAddTxt = drugAdd,
            wareAddTxt = wareAdd,
            debugBtn = debug,
            nextStep = nextStep,
        });
        return root;
    }

    // A full-width strip along the top or bottom edge.
    private static Node Band(Node root, string name, float height, bool atTop)
    {
        var band = root.AddChild(new Node(name));
        band.AnchorMin = new Vector2(0f, atTop ? 1f : 0f);
        band.AnchorMax = new Vector2(1f, atTop ? 1f : 0f);
        band.Pivot = new Vector2(0.5f, atTop ? 1f : 0f);
        band.SizeDelta = new Vector2(0f, height);
        return band;
    }

    /// <summary>One currency: a pill with the goods' icon over its left end, the amount, and a hover tip with the rate.</summary>
    private static Text ResourcePill(Node row, string name, long goodId)
    {
        var pill = row.AddChild(new Image(name + "Bar") { SpriteName = "UI/res_bar", Type = ImageType.Sliced, SizeDelta = PillSize });
        var icon = pill.AddChild(new Image("icon") { SpriteName = "GoodIcon/" + (Config.data_goods.Instance.getCfg(goodId)?.icon ?? name + "_1"), PreserveAspect = true, RaycastTarget = false });
        icon.Place(new Vector2(0f, 0.5f), new Vector2(-4f, 0f), new Vector2(56f, 56f));
        icon.Pivot = new Vector2(0f, 0.5f);
        var text = pill.AddChild(new Text(name + "Txt") { FontSize = 26f, MinFontSize = 18f, Color = ViewKit.Paper, Alignment = TextAnchor.MiddleCenter, Wrap = false });
        text.Stretch(48f, 0f, 10f, 0f);
        HoverTip.Attach(pill, () => MainUIView.ResourceTip(goodId));
        return text;
    }

    private static Text TierTag(Node pill, string name)
    {
        var text = pill.AddChild(new Text(name) { FontSize = 20f, Color = ViewKit.Jade, Alignment = TextAnchor.MiddleCenter, Wrap = false, OutlineColor = ViewKit.Ink });
        text.Place(new Vector2(0.5f, 0f), new Vector2(14f, -4f), new Vector2(150f, 26f));
        text.Pivot = new Vector2(0.5f, 1f);
        return text;
    }

    private static Text Label(Node top, string name, float size, Color color, Vector2 position)
    {
        var text = top.AddChild(new Text(name)
        {
            FontSize = size,
            MinFontSize = size - 6f,
            Color = color,
            Alignment = TextAnchor.MiddleRight,
            Wrap = false,
            OutlineColor = ViewKit.Ink,
            OutlineWidth = 2f,
        });
        text.Place(new Vector2(1f, 1f), position, new Vector2(230f, 36f));
        return text;
    }
}
