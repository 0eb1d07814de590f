/*
 * Lets the player staff a workshop and start makes. Build creates the fixed layout once, while
 * UpdateData reads the current level row, the heroes and the stocks and redraws everything that
 * varies. Hero places are created on demand through WorkerSlots, which also handles their taps.
 * The make buttons call ClanCraft.Make, and only a make that produced work opens the summary and
 * refreshes the panel.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>A workshop's make tab: its heroes, what it can yield, the cost of one make, make and make-all.</summary>
public sealed class CraftMakePanel : BaseItem
{
    public const int ShowTiles = 5;

    /// <summary>
    /// Owned here but grown by WorkerSlots.Show, which reuses the places and hides the surplus
    /// instead of removing them.
    /// </summary>
    private readonly List<ClanPartnerItem2> slotList = new();

    /// <summary>
    /// Fixed at build time, because the cost icon and button captions are chosen from it once and
    /// not redrawn.
    /// </summary>
    public required ClanType kind { get; init; }

    public required Node slots { get; init; }

    public required IReadOnlyList<GoodsItem> showList { get; init; }

    public required Text materialTxt { get; init; }

    public required Text stoneTxt { get; init; }

    public required Text fullTxt { get; init; }

    public required Button makeBtn { get; init; }

    public required Button makeAllBtn { get; init; }

    public static CraftMakePanel Build(Node body, ClanType kind)
    {
        var root = SectScreen.Panel(body, "makePanel");
        var slots = root.AddChild(new Node("slots"));
        slots.Place(new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(680f, 610f));
        slots.Pivot = new Vector2(0.5f, 1f);
        // Two columns take 320 + 16 + 320 = 656 of the 680 width, and three rows take 3 × 190 + 2
        // × 14 = 598 of the 610 height, so six places fit.
        slots.ChildLayout = new GridLayout { Columns = 2, CellSize = ClanPartnerItem2.Size, Spacing = new Vector2(16f, 14f), Alignment = TextAnchor.UpperCenter };

        var fullTxt = SectScreen.TopLabel(root, "fullTxt", 636f, new Vector2(660f, 40f), 22f, color: ViewKit.Mist);
        SectScreen.TopLabel(root, "showTitle", 680f, new Vector2(660f, 40f), 24f, color: ViewKit.Gold).Content = "可能获得";
        var shows = root.AddChild(new Node("shows"));
        shows.Place(new Vector2(0.5f, 1f), new Vector2(0f, -720f), new Vector2(660f, GoodsItem.Size.Y));
        shows.Pivot = new Vector2(0.5f, 1f);
        shows.ChildLayout = new HorizontalLayout { Spacing = 10f, Alignment = TextAnchor.MiddleCenter };
        var tiles = new List<GoodsItem>();
        for (var i = 0; i < ShowTiles; i++)
        {
            var tile = Templates.Create(GoodsItem.TemplateName)!;
            tile.SetParent(shows);
            tiles.Add(tile.GetBehaviour<GoodsItem>()!);
        }

        var costRow = root.AddChild(new Node("costs"));
        costRow.Place(new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(660f, 56f));
        costRow.Pivot = new Vector2(0.5f, 0f);
        costRow.ChildLayout = new HorizontalLayout { Spacing = 30f, Alignment = TextAnchor.MiddleCenter };
        // Only the material differs between workshops; stones are paid by both.
        var material = CostLabel(costRow, "materialTxt", ClanCraft.MaterialGoodId(kind));
        var stone = CostLabel(costRow, "stoneTxt", GameModel.stoneGoodId);

        var buttons = root.AddChild(new Node("btns"));
        buttons.Place(new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(660f, 90f));
        buttons.Pivot = new Vector2(0.5f, 0f);
        buttons.ChildLayout = new HorizontalLayout { Spacing = 30f, Alignment = TextAnchor.MiddleCenter };
        var verb = kind == ClanType.Dan ? "炼丹" : "炼器";
        var make = ViewKit.JadeButton(buttons, "makeBtn", verb, Vector2.Zero, new Vector2(240f, 84f));
        var makeAll = ViewKit.JadeButton(buttons, "makeAllBtn", "一键" + verb, Vector2.Zero, new Vector2(240f, 84f));

        return root.AddBehaviour(new CraftMakePanel
        {
            kind = kind, slots = slots, showList = tiles, materialTxt = material, stoneTxt = stone, fullTxt = fullTxt,
            makeBtn = make, makeAllBtn = makeAll,
        });
    }

    protected override void Awake()
    {
        makeBtn.OnClick.AddListener(() => Make(1));
        // Ten is the number of passes over the heroes, not of makes: a hero with 250 energy works
        // in two passes and is skipped in the rest.
        makeAllBtn.OnClick.AddListener(() => Make(ClanCraft.MakeAllPasses));
    }

    public override void UpdateData()
    {
        // The row is null when the workshop's level has no config; places and costs then fall back
        // to 0, and heroes already at work are still shown.
        var row = ClanCraft.Current(kind);
        UpdateSlots(row?.partnerNumber ?? 0);
        UITool.SetAwardList(showList, row?.show_award, false);
        var model = GameModel.Instance;
        // Held amount against the cost of a single make, which is also what ClanCraft checks
        // before each one.
        materialTxt.Content = UITool.ShowNeedNumber2(model.GetGoodsNumber(ClanCraft.MaterialGoodId(kind)), row?.cost ?? 0);
        stoneTxt.Content = UITool.ShowNeedNumber2(model.stone, row?.stoneCost ?? 0);
        fullTxt.Content = ClanCraft.EnergyFullLine(kind);
    }

    private void Make(int passes)
    {
        // On false ClanCraft has already shown the alert with the reason, so nothing opens here.
        if (ClanCraft.Make(kind, passes))
        {
            ClanMakeView.Open(kind);
            // The make spent energy, stones and material, so the costs and hero lines behind the
            // summary are out of date.
            UpdateData();
        }
    }

    /// <summary>
    /// With 2 heroes and 3 places this shows three items, the last one empty; with 3 of 3 there is
    /// no empty one. The tap callback is wired once, when an item is created.
    /// </summary>
    private void UpdateSlots(long places) =>
        WorkerSlots.Show(slotList, slots, ClanPartnerItem2.TemplateName, item => item.clickCallback = OnSlot, ClanModel.Instance.partnerList[kind], places, kind);

    private void OnSlot(ClanPartnerItem2 item) => WorkerSlots.Tap(kind, item.partnerId);

    private static Text CostLabel(Node row, string name, long goodId)
    {
        // Icon 52, gap 8 and text 230 make 290 of the 300 width; two such groups and the gap of 30
        // fit the 660 row.
        var group = row.AddChild(new Node(name + "Row") { SizeDelta = new Vector2(300f, 56f) });
        group.ChildLayout = new HorizontalLayout { Spacing = 8f, Alignment = TextAnchor.MiddleCenter };
        // A good without a config row leaves only the folder prefix as its sprite name.
        group.AddChild(new Image("icon") { SpriteName = "GoodIcon/" + (Config.data_goods.Instance.getCfg(goodId)?.icon ?? string.Empty), PreserveAspect = true, RaycastTarget = false, SizeDelta = new Vector2(52f, 52f) });
        return group.AddChild(new Text(name) { FontSize = 26f, MinFontSize = 16f, Color = ViewKit.Paper, Alignment = TextAnchor.MiddleLeft, Wrap = false, RichText = true, SizeDelta = new Vector2(230f, 52f) });
    }
}
