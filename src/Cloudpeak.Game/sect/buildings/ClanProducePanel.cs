/*
 * Builds the work area of a production building once, then redraws it from the models on each
 * UpdateData call. Build makes the nodes and hands them to the behaviour through its init
 * properties, and Awake binds the buttons. Taps are passed on to ClanBuilding, HeroPicking,
 * WorkerSlots, WareChallenge or the item speed-up view; the panel itself changes no worker, yield
 * or bag data. What a tap has changed shows at the next UpdateData. The fight widgets exist for
 * ClanType.Ware alone and are null for other kinds.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// The production side of a building: its yield a second, the heroes at work with one empty place
/// while there is room, the finds waiting in its temporary bag, and either the collect button or
/// the speed-ups of the day. The demon realm's panel also offers the battle that raises it.
/// </summary>
public sealed class ClanProducePanel : BaseItem
{
    /// <summary>
    /// Caps only what is drawn: with seven finds waiting, five get a tile and the other two stay in
    /// the model unseen.
    /// </summary>
    public const int BagTiles = 5;
    /// <summary>
    /// Four places of 150 with three gaps of 20 take 660, which fits the 680 wide slots node; a
    /// fifth column would not.
    /// </summary>
    private const int Columns = 4;

    /// <summary>
    /// Passed to WorkerSlots.Show on each refresh; nothing else in this class writes to it.
    /// </summary>
    private readonly List<ClanPartnerItem> slotList = new();

    /// <summary>
    /// Set once by Build. The data shown and the building actions are looked up by it, so one panel
    /// serves one building.
    /// </summary>
    public required ClanType kind { get; init; }

    public required Text rateTxt { get; init; }

    /// <summary>The heroes' places, laid out in rows of four.</summary>
    public required Node slots { get; init; }

    /// <summary>
    /// Made once in Build and reused: UpdateBag fills the tiles from the front and hides the rest.
    /// </summary>
    public required IReadOnlyList<GoodsItem> bagList { get; init; }

    public required Text bagEmptyTxt { get; init; }

    /// <summary>When the heroes at work next roll their luck boxes.</summary>
    public required Text nextFindTxt { get; init; }

    /// <summary>
    /// UpdateData never hides this one, so it can be tapped with no place free;
    /// HeroPicking.AllEquip then answers with an alert.
    /// </summary>
    public required Button allEquipBtn { get; init; }

    public required Button collectBtn { get; init; }

    public required Button itemBtn { get; init; }

    public required Button freeBtn { get; init; }

    public required Button adsBtn { get; init; }

    /// <summary>The demon realm's battle for its next level, and the line saying what it waits for.</summary>
    public Button? fightBtn { get; init; }

    /// <summary>
    /// Null exactly when fightBtn is, as both come from the same choice in Build.
    /// </summary>
    public Text? fightTxt { get; init; }

    /// <summary>The places shown now: one per hero at work, then the empty one.</summary>
    public IReadOnlyList<ClanPartnerItem> SlotList => slotList;

    public static ClanProducePanel Build(Node parent, ClanType kind)
    {
        var root = parent.AddChild(new Node("producePanel"));
        root.Stretch();

        // The demon realm keeps the right of the top line for its battle, so its rate sits on the left.
        var withFight = kind == ClanType.Ware;
        var rateRow = root.AddChild(new Node("rate"));
        // The icon (60), the gap (12) and the rate text (268) add up to 340, the whole width of
        // the row in the demon realm, so widening one of them means widening the row.
        rateRow.Place(new Vector2(withFight ? 0f : 0.5f, 1f), new Vector2(withFight ? 24f : 0f, -20f), new Vector2(withFight ? 340f : 600f, 64f));
        rateRow.Pivot = new Vector2(withFight ? 0f : 0.5f, 1f);
        rateRow.ChildLayout = new HorizontalLayout { Spacing = 12f, Alignment = withFight ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter };
        rateRow.AddChild(new Image("icon") { SpriteName = ClanBuilding.ProduceIcon(kind), PreserveAspect = true, RaycastTarget = false, SizeDelta = new Vector2(60f, 60f) });
        var rate = rateRow.AddChild(new Text("rateTxt") { FontSize = 34f, MinFontSize = 26f, Color = ViewKit.Gold, Alignment = TextAnchor.MiddleLeft, Wrap = false, SizeDelta = new Vector2(268f, 60f) });
        // Other kinds get a pair of nulls, which Awake and UpdateData both check for.
        var (fightBtn, fightTxt) = withFight ? BuildFight(root) : (null, null);

        var slots = root.AddChild(new Node("slots"));
        slots.Place(new Vector2(0.5f, 1f), new Vector2(0f, -96f), new Vector2(680f, 420f));
        slots.Pivot = new Vector2(0.5f, 1f);
        // Two rows take 2 x 196 + 16 = 408 of the node's 420 height.
        slots.ChildLayout = new GridLayout { Columns = Columns, CellSize = ClanPartnerItem.Size, Spacing = new Vector2(20f, 16f), Alignment = TextAnchor.UpperCenter };

        var bag = root.AddChild(new Image("bag") { Color = ViewKit.Ink.WithAlpha(0.55f), RaycastTarget = false });
        // The bag's lower edge at 126 stays clear of the button row below, which reaches up to 24
        // + 90 = 114.
        bag.Place(new Vector2(0.5f, 0f), new Vector2(0f, 126f), new Vector2(680f, 172f));
        bag.Pivot = new Vector2(0.5f, 0f);
        ViewKit.Label(bag, "bagTitle", "暂存收获", ViewKit.SmallSize, new Vector2(-150f, 62f), new Vector2(300f, 36f), color: ViewKit.Mist);
        var nextFind = ViewKit.Label(bag, "nextFindTxt", string.Empty, ViewKit.SmallSize, new Vector2(170f, 62f), new Vector2(300f, 36f), color: ViewKit.Mist.WithAlpha(0.8f));
        var empty = ViewKit.Label(bag, "bagEmptyTxt", "英雄劳作时会不时寻得福袋，暂存于此", ViewKit.SmallSize, new Vector2(0f, -16f), new Vector2(640f, 40f), color: ViewKit.Mist.WithAlpha(0.7f));
        var tiles = bag.AddChild(new Node("tiles"));
        tiles.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(660f, GoodsItem.Size.Y));
        tiles.ChildLayout = new HorizontalLayout { Spacing = 10f, Alignment = TextAnchor.MiddleCenter };
        var bagTiles = new List<GoodsItem>();
        // The tiles are created here with nothing in them; the first UpdateBag decides which are
        // shown.
        for (var i = 0; i < BagTiles; i++)
        {
            var tile = Templates.Create(GoodsItem.TemplateName)!;
            tile.SetParent(tiles);
            bagTiles.Add(tile.GetBehaviour<GoodsItem>()!);
        }

        var buttons = root.AddChild(new Node("btns"));
        buttons.Place(new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(680f, 90f));
        buttons.Pivot = new Vector2(0.5f, 0f);
        buttons.ChildLayout = new HorizontalLayout { Spacing = 16f, Alignment = TextAnchor.MiddleCenter };
        var size = new Vector2(208f, 84f);
        var allEquip = ViewKit.LacquerButton(buttons, "allEquipBtn", "一键上阵", Vector2.Zero, size);
        var collect = ViewKit.JadeButton(buttons, "collectBtn", "领取收获", Vector2.Zero, size);
        var item = ViewKit.JadeButton(buttons, "itemBtn", "道具加速", Vector2.Zero, size);
        var free = ViewKit.JadeButton(buttons, "freeBtn", "免费加速", Vector2.Zero, size);
        var ads = ViewKit.JadeButton(buttons, "adsBtn", "广告加速", Vector2.Zero, size);

        return root.AddBehaviour(new ClanProducePanel
        {
            kind = kind,
            rateTxt = rate,
            slots = slots,
            bagList = bagTiles,
            bagEmptyTxt = empty,
            nextFindTxt = nextFind,
            allEquipBtn = allEquip,
            collectBtn = collect,
            itemBtn = item,
            freeBtn = free,
            adsBtn = ads,
            fightBtn = fightBtn,
            fightTxt = fightTxt,
        });
    }

    // The top right of the demon realm's panel: the battle button, or in its place what it waits for.
    private static (Button, Text) BuildFight(Node root)
    {
        // The row has no layout of its own: the text stretches over all 320 units and the button
        // lies over the right 180, so the two overlap if both have something to show.
        var row = root.AddChild(new Node("fight"));
        row.Place(new Vector2(1f, 1f), new Vector2(-24f, -20f), new Vector2(320f, 64f));
        row.Pivot = new Vector2(1f, 1f);
        var text = row.AddChild(new Text("fightTxt") { FontSize = ViewKit.SmallSize, MinFontSize = 16f, Color = ViewKit.Mist, Alignment = TextAnchor.MiddleRight, Wrap = false });
        text.Stretch();
        var button = ViewKit.JadeButton(row, "fightBtn", "挑战", Vector2.Zero, new Vector2(180f, 64f));
        button.Place(new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(180f, 64f));
        button.Pivot = new Vector2(1f, 0.5f);
        return (button, text);
    }

    /// <summary>
    /// The handlers read kind when tapped, not when bound. None of them redraws the panel directly.
    /// </summary>
    protected override void Awake()
    {
        allEquipBtn.OnClick.AddListener(AllEquip);
        collectBtn.OnClick.AddListener(() => ClanBuilding.Collect(kind));
        itemBtn.OnClick.AddListener(OpenItemSpeed);
        freeBtn.OnClick.AddListener(() => ClanBuilding.FreeSpeed(kind));
        adsBtn.OnClick.AddListener(() => ClanBuilding.AdsSpeed(kind));
        fightBtn?.OnClick.AddListener(() => WareChallenge.Start());
    }

    /// <summary>
    /// Reads everything anew, so it can be called repeatedly. ClanWareView calls it through
    /// CurrentPanel while production is the chosen tab.
    /// </summary>
    public override void UpdateData()
    {
        rateTxt.Content = ClanBuilding.RateLine(kind);
        UpdateSlots();
        UpdateBag();

        // All four flags come from one call, so the buttons agree with each other within a
        // refresh.
        var buttons = ClanBuilding.Buttons(kind);
        collectBtn.SetActive(buttons.Collect);
        itemBtn.SetActive(buttons.Item);
        freeBtn.SetActive(buttons.Free);
        adsBtn.SetActive(buttons.Ads);
        var speed = Config.data_adsSpeed.Instance;
        // Both captions are rewritten even while their buttons are hidden, so the counts are
        // already right when a button appears.
        ViewKit.Caption(freeBtn).Content = string.Format(CultureInfo.InvariantCulture, "免费加速({0})", speed.GetRemainFreeTimes(kind));
        ViewKit.Caption(adsBtn).Content = string.Format(CultureInfo.InvariantCulture, "广告加速({0})", speed.GetRemainAdsTimes(kind));
        if (fightBtn != null && fightTxt != null)
        {
            fightBtn.SetActive(WareChallenge.IsOpen());
            fightTxt.Content = WareChallenge.Condition();
        }
    }

    /// <summary>
    /// The setup callback routes a tap on a place to OnSlot, whether it holds a hero or is empty.
    /// </summary>
    private void UpdateSlots() =>
        WorkerSlots.Show(slotList, slots, ClanPartnerItem.TemplateName, item => item.clickCallback = OnSlot, ClanBuilding.Workers(kind), ClanBuilding.Places(kind), kind);

    /// <summary>
    /// Shows the first finds in the order SortGoods gives. With two finds, tiles 0 and 1 are filled
    /// and 2 to 4 hidden; with seven, the first loop stops at i = 5 and the second has nothing left
    /// to hide.
    /// </summary>
    private void UpdateBag()
    {
        var finds = UITool.SortGoods(ClanModel.Instance.tempBag[kind]);
        var i = 0;
        foreach (var find in finds)
        {
            if (i >= bagList.Count)
            {
                break;
            }

            // The tile may have been hidden by an earlier refresh with fewer finds, so it is shown
            // again before it is filled.
            bagList[i].SetIsPop(true);
            bagList[i].SetData(find.Key, find.Value, 0);
            i++;
        }

        for (; i < bagList.Count; i++)
        {
            bagList[i].SetIsPop(false);
        }

        bagEmptyTxt.SetActive(finds.Count == 0);
        nextFindTxt.Content = ClanBuilding.NextFindLine(kind);
    }

    /// <summary>
    /// An empty place passes 0, the id ClanPartnerItem.SetEmpty stores; a filled one passes its
    /// hero's id.
    /// </summary>
    private void OnSlot(ClanPartnerItem item) => WorkerSlots.Tap(kind, item.partnerId);

    /// <summary>
    /// Hands over the number of free places: 6 places with 4 at work gives 2. At zero or below,
    /// HeroPicking.AllEquip shows its no-place alert and assigns nobody.
    /// </summary>
    private void AllEquip() => HeroPicking.AllEquip(kind, ClanBuilding.Places(kind) - ClanBuilding.Workers(kind).Count);

    private void OpenItemSpeed()
    {
        // OpenView is given only a view name, so the building travels through currViewType, the
        // field SelectPartnerView also reads in its ShowSelf. It has to be set before the view
        // opens.
        ClanModel.Instance.currViewType = kind;
        GUIManager.Instance.OpenView(ClanAddSpeedView.ViewName);
    }
}
