/*
 * Shows the contents of a choice box as a grid of tiles and exchanges one box for the tile picked.
 * SetData fills the grid from a config row, using either its goods or the heroes the player owns.
 * A tile click reaches SetTarget, which stores the selection, and Confirm reads that selection
 * together with the stored row. Tiles are pooled in itemList and reused by later SetData calls, so
 * a selection is valid only until the next one.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>A choice box: the player picks one of its goods (or one of the heroes they own) and takes it.</summary>
public sealed class SelectGiftView : BaseView
{
    public const string ViewName = "SelectGiftView";
    private const int Columns = 5;
    private const float CellGap = 14f;

    public SelectGiftCfg? cfg;
    /// <summary>
    /// The tile pool, where position i shows choice i. It only grows; tiles beyond the current
    /// choices are hidden, not removed.
    /// </summary>
    public readonly List<GoodsItem> itemList = new();
    public GoodsItem? selectItem;

    public required Button CloseBtn { get; init; }

    public required Button OkBtn { get; init; }

    /// <summary>The scrolled list; its content ("conent") holds the tiles.</summary>
    public required ScrollView Scroll { get; init; }

    /// <summary>The gold mark behind the chosen tile.</summary>
    public required Image SelectMark { get; init; }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root);
        var bg = ViewKit.Panel(root, "bg", new Vector2(700f, 760f));
        ViewKit.Title(bg, "选择奖励");
        var close = ViewKit.CloseButton(bg);
        ViewKit.Label(bg, "tipTxt", "选择一件领取", ViewKit.SmallSize, new Vector2(0f, 300f), new Vector2(600f, 44f), color: ViewKit.Mist);

        var scroll = bg.AddChild(new ScrollView("scroll"));
        // Wide enough for five tiles and the four gaps between them.
        scroll.Place(new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2((Columns * GoodsItem.Size.X) + ((Columns - 1) * CellGap), 470f));
        scroll.Content.Name = "conent";
        // Added to the content before any tile exists, so that it lies behind them. It takes no
        // raycasts, which leaves clicks to the tiles.
        var marker = scroll.Content.AddChild(new Image("select_") { Color = ViewKit.Gold.WithAlpha(0.45f), RaycastTarget = false });
        marker.SizeDelta = GoodsItem.Size + new Vector2(12f, 12f);
        marker.SetActive(false);

        var ok = ViewKit.JadeButton(bg, "okBtn", "领取", Vector2.Zero);
        ok.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(240f, 84f));
        root.AddBehaviour(new SelectGiftView { CloseBtn = close, OkBtn = ok, Scroll = scroll, SelectMark = marker });
        return root;
    }

    protected override void Awake()
    {
        CloseBtn.OnClick.AddListener(CloseHandler);
        OkBtn.OnClick.AddListener(Confirm);
    }

    /// <summary>Lists the box's goods, or the heroes it offers that the player already has.</summary>
    public void SetData(SelectGiftCfg row)
    {
        cfg = row;
        // The selected tile may be refilled with other goods below, so an old selection must not
        // survive into the new list.
        selectItem = null;
        SelectMark.SetActive(false);

        var choices = new List<(long Id, long Count, string? Tag)>();
        if (row.partnerList.Count == 0)
        {
            // Rows with fewer than two entries are skipped, since p[0] is read as the id and p[1]
            // as the count.
            choices.AddRange(row.award.Where(p => p.Count >= 2).Select(p => (p[0], p[1], (string?)null)));
        }
        else
        {
            var roster = GameModel.Instance.Roster;
            foreach (var partnerId in row.partnerList)
            {
                // A hero the player lacks, or one without a goods row, gives no tile, so the grid
                // can be shorter than partnerList or even empty.
                var good = roster.IsPartnerActive(partnerId) ? data_partnerGood.Instance.GetCfgById(partnerId) : null;
                if (good != null)
                {
                    choices.Add((good.goodId, 1, data_partnerList.Instance.getCfg(partnerId)?.name ?? string.Empty));
                }
            }
        }

        for (var i = 0; i < choices.Count; i++)
        {
            var item = ItemAt(i);
            item.SetData(choices[i].Id, choices[i].Count, 0);
            if (choices[i].Tag != null)
            {
                item.SetLevTxt(choices[i].Tag);
            }

            // Fills left to right, then down. Choice 7 lands in column 2 of row 1: two tile widths
            // plus gaps to the right, one tile height plus gap below the top.
            var column = i % Columns;
            item.Node.Place(new Vector2(0f, 1f), new Vector2(column * (GoodsItem.Size.X + CellGap), -(i / Columns) * (GoodsItem.Size.Y + CellGap)), GoodsItem.Size);
        }

        // Hides tiles left over from an earlier, longer list.
        for (var i = choices.Count; i < itemList.Count; i++)
        {
            itemList[i].SetIsPop(false);
        }

        // Rounds up to whole rows: 5 choices give 1 row, 6 give 2, and none give 0.
        var rows = (choices.Count + Columns - 1) / Columns;
        Scroll.ContentLength = rows * (GoodsItem.Size.Y + CellGap);
    }

    /// <summary>Marks a tile chosen and shows what it is.</summary>
    public void SetTarget(GoodsItem item)
    {
        selectItem = item;
        SelectMark.SetActive(true);
        SelectMark.AnchorMin = item.Node.AnchorMin;
        SelectMark.AnchorMax = item.Node.AnchorMax;
        SelectMark.Pivot = item.Node.Pivot;
        // The mark is 12 larger than a tile each way. With the tile's top-left pivot copied,
        // moving it 6 left and 6 up leaves an even border of 6 on all sides.
        SelectMark.AnchoredPosition = item.Node.AnchoredPosition - new Vector2(6f, -6f);
        GUIManager.Instance.OpenView<GoodsTipsView>(GoodsTipsView.ViewName)?.SetData(item.id, 0);
    }

    private GoodsItem ItemAt(int index)
    {
        while (itemList.Count <= index)
        {
            var node = Templates.Create(GoodsItem.TemplateName)!;
            node.Name = "item" + itemList.Count;
            node.SetParent(Scroll.Content);
            var item = node.GetBehaviour<GoodsItem>()!;
            item.clickCallback = SetTarget;
            itemList.Add(item);
        }

        var chosen = itemList[index];
        // A reused tile may have been hidden by an earlier SetData, so it is shown again here.
        chosen.SetIsPop(true);
        return chosen;
    }

    private void Confirm()
    {
        if (selectItem == null)
        {
            AlertTips.Show("请先选择物品");
            return;
        }

        // The box count is checked again at the click, because the box may have left the bag while
        // the view was open. In that case nothing is spent and the view stays as it is.
        if (cfg == null || GameModel.Instance.GetGoodsNumber(cfg.id) <= 0)
        {
            return;
        }

        var (id, count) = (selectItem.id, selectItem.num);
        GameModel.Instance.AddGoodsToBag(cfg.id, -1);
        AwardView.Show([[id, count]], AwardView.DefaultTitle);
        CloseHandler();
    }
}
