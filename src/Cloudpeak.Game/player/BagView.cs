using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>
/// The bag: four tabs over the ordinary and equipment bags (alchemy goods live with alchemy), each a
/// recycling grid of goods tiles in the bag's order.
/// </summary>
public sealed class BagView : BaseView
{
    public const string ViewName = "BagView";
    public const int Columns = 5;
    public static readonly string[] TabNames = ["道具", "英雄", "灵宠法宝", "装备"];

    /// <summary>The ids shown on the current tab, in display order.</summary>
    public List<long> goodsIds = new();

    private readonly HashSet<long> shownIds = new();
    private int shownTab = -1;

    public required CustomTab2 Tabs { get; init; }

    public required ScrollListAdapter GoodsList { get; init; }

    public required Text EmptyTxt { get; init; }

    public required Button CloseBtn { get; init; }

    public int Index => Tabs.index;

    /// <summary>The elements of the list made so far, for checks that the list recycles.</summary>
    public int ElementCount => GoodsList.ElementCount;

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(720f, 1160f), new Vector2(0f, -20f));
        ViewKit.Title(bg, "背包");
        var close = ViewKit.CloseButton(bg);

        // The bar is as wide as its tabs and centred under the title.
        var tabs = CustomTab2.Build(bg, "tab", new Vector2(156f, 72f));
        tabs.gap = 10f;
        tabs.Node.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), Vector2.Zero);
        for (var i = 0; i < TabNames.Length; i++)
        {
            tabs.AddItem(i, TabNames[i]);
        }

        var frame = bg.AddChild(new Image("listBg") { Color = ViewKit.Ink.WithAlpha(0.55f), RaycastTarget = false });
        frame.Stretch(24f, 30f, 24f, 162f);
        var list = ScrollListAdapter.Build(
            frame,
            "goodsList",
            GoodsItem.TemplateName,
            GoodsItem.Size,
            Columns,
            new Vector2(14f, 14f),
            new Vector4(8f, 8f, 8f, 8f));

        var empty = ViewKit.Label(frame, "emptyTxt", "这里还空空如也", ViewKit.BodySize, Vector2.Zero, new Vector2(600f, 60f), color: ViewKit.Mist);
        empty.SetActive(false);

        root.AddBehaviour(new BagView { Tabs = tabs, GoodsList = list, EmptyTxt = empty, CloseBtn = close });
        return root;
    }

    /// <summary>The ids of one tab, sorted for display.</summary>
    public static List<long> GetTabGoods(int index)
    {
        var ids = new List<long>();
        foreach (var id in TabBag(index).Keys)
        {
            if (OnTab(index, id))
            {
                ids.Add(id);
            }
        }

        return UITool.SortGoods(ids);
    }

    /// <summary>The bag a tab draws from: the first two tabs split the ordinary bag, the last two the equipment.</summary>
    private static OrderedDictionary<long, long> TabBag(int index) =>
        index <= 1 ? GameModel.Instance.bagList : GameModel.Instance.bagList_equip;

    private static bool OnTab(int index, long id) => index switch
    {
        0 => !IsHeroGoods(data_partnerGood.Instance, id),
        1 => IsHeroGoods(data_partnerGood.Instance, id),
        2 => (data_goods.Instance.getCfg(id)?.sit ?? 0) <= 10,
        3 => (data_goods.Instance.getCfg(id)?.sit ?? 0) > 10,
        _ => false,
    };

    protected override void Awake()
    {
        CloseBtn.OnClick.AddListener(CloseHandler);
        Tabs.callback = _ =>
        {
            // A refresh keeps the player's place in the list; a new tab starts from its top.
            UpdateData();
            GoodsList.View.ScrollOffset = 0f;
        };
    }

    public override void ShowSelf()
    {
        if (Tabs.index < 0)
        {
            Tabs.SetIndex(0);
        }
    }

    /// <summary>
    /// Re-reads the bag. The sort runs only when goods came or went on the shown tab; when only
    /// counts changed (or something else of the player's), the tiles in view are filled again.
    /// </summary>
    public override void UpdateData()
    {
        if (Tabs.index < 0)
        {
            return;
        }

        if (Tabs.index == shownTab && ShowsTheSameGoods())
        {
            GoodsList.List.RefreshShown();
        }
        else
        {
            goodsIds = GetTabGoods(Tabs.index);
            shownTab = Tabs.index;
            shownIds.Clear();
            shownIds.UnionWith(goodsIds);
            GoodsList.SetData(FillItem, goodsIds.Count);
            EmptyTxt.SetActive(goodsIds.Count == 0);
        }

        Tabs.SetRedPoint(0, RedPointModel.Instance.Get_normalBagRedPoint());
    }

    // One pass over the bag with no sort and nothing allocated.
    private bool ShowsTheSameGoods()
    {
        var count = 0;
        foreach (var id in TabBag(shownTab).Keys)
        {
            if (!OnTab(shownTab, id))
            {
                continue;
            }

            if (!shownIds.Contains(id))
            {
                return false;
            }

            count++;
        }

        return count == shownIds.Count;
    }

    private static bool IsHeroGoods(data_partnerGood table, long id) =>
        table.GetCfgByGoodId(id) != null || table.IsChipGood(id);

    private void FillItem(Node element, int index)
    {
        var id = goodsIds[index];
        element.Name = "item" + index;
        var item = element.GetBehaviour<GoodsItem>()!;
        item.SetIsPop(true);
        item.SetData(id, GameModel.Instance.GetGoodsNumber(id), 1);
    }
}
