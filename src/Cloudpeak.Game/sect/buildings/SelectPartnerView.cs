using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// The hero picker of a production building, opened from an empty place: the free heroes first,
/// then the heroes of each other building, most talented for this building first. Choosing one
/// sets it to work here (taking it from where it was) and closes the picker.
/// </summary>
public sealed class SelectPartnerView : BaseView
{
    public const string ViewName = "SelectPartnerView";
    public const int Columns = 4;

    /// <summary>Tab 0 lists the free heroes; tab k the heroes working in kind k.</summary>
    public static readonly string[] TabNames = ["空闲", "灵矿", "灵田", "妖域", "炼丹", "炼器"];

    /// <summary>The heroes of the current tab, in display order.</summary>
    public List<long> heroIds = new();

    public required CustomTab2 tab { get; init; }

    public required ScrollListAdapter list { get; init; }

    public required Text emptyTxt { get; init; }

    public required Button closeBtn { get; init; }

    private ClanType kind;

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(700f, 1040f));
        ViewKit.Title(bg, "可上阵的英雄列表", 420f);
        var close = ViewKit.CloseButton(bg);

        var tabs = CustomTab2.Build(bg, "tab", new Vector2(102f, 64f));
        tabs.gap = 6f;
        tabs.Node.Place(new Vector2(0.5f, 1f), new Vector2(0f, -66f), new Vector2(640f, 64f));
        tabs.Node.Pivot = new Vector2(0.5f, 1f);
        for (var i = 0; i < TabNames.Length; i++)
        {
            tabs.AddItem(i, TabNames[i]);
        }

        var frame = bg.AddChild(new Image("listBg") { Color = ViewKit.Ink.WithAlpha(0.55f), RaycastTarget = false });
        frame.Stretch(24f, 30f, 24f, 150f);
        var list = ScrollListAdapter.Build(frame, "heroList", ClanPartnerItem.TemplateName, ClanPartnerItem.Size, Columns, new Vector2(10f, 14f), new Vector4(8f, 8f, 8f, 8f));
        var empty = ViewKit.Label(frame, "emptyTxt", "暂无可上阵的英雄", ViewKit.BodySize, Vector2.Zero, new Vector2(600f, 60f), color: ViewKit.Mist);
        empty.SetActive(false);

        root.AddBehaviour(new SelectPartnerView { tab = tabs, list = list, emptyTxt = empty, closeBtn = close });
        return root;
    }

    protected override void Awake()
    {
        closeBtn.OnClick.AddListener(CloseHandler);
        tab.callback = _ =>
        {
            // A refresh keeps the player's place; a new tab starts from its top.
            UpdateData();
            list.View.ScrollOffset = 0f;
        };
    }

    /// <summary>The heroes listed on tab <paramref name="index"/> for a building of <paramref name="kind"/>.</summary>
    public static List<long> GetTabHeroes(int index, ClanType kind)
    {
        var heroes = index == 0 ? HeroPicking.FreeHeroes() : new List<long>(ClanModel.Instance.partnerList[(ClanType)index]);
        return HeroPicking.SortByTalent(heroes, kind);
    }

    public override void ShowSelf()
    {
        kind = ClanModel.Instance.currViewType;
        LayOutTabs();
        if (tab.index < 0)
        {
            tab.SetIndex(0);
        }
    }

    public override void UpdateData()
    {
        if (tab.index < 0)
        {
            return;
        }

        heroIds = GetTabHeroes(tab.index, kind);
        list.SetData(FillItem, heroIds.Count);
        emptyTxt.SetActive(heroIds.Count == 0);
    }

    // The building's own tab is left out; the others close up.
    private void LayOutTabs()
    {
        var x = 0f;
        var shown = TabNames.Length - 1;
        var width = (shown * tab.tabSize.X) + ((shown - 1) * tab.gap);
        for (var i = 0; i < tab.tabList.Count; i++)
        {
            var button = tab.tabList[i];
            var own = i == (int)kind;
            button.SetActive(!own);
            if (!own)
            {
                button.AnchoredPosition = new Vector2(x + ((tab.Node.SizeDelta.X - width) / 2f), 0f);
                x += tab.tabSize.X + tab.gap;
            }
        }
    }

    private void FillItem(Node element, int index)
    {
        element.Name = "item" + index;
        var item = element.GetBehaviour<ClanPartnerItem>()!;
        item.SetIsPop(true);
        item.SetData(heroIds[index], kind);
        item.clickCallback = Choose;
    }

    private void Choose(ClanPartnerItem item)
    {
        var hero = item.partnerId;
        var target = kind;
        PartnerBtnTip.Show("上阵", PartnerVo.GetVo(hero), () =>
        {
            if (!ClanModel.Instance.AddPartner(target, hero))
            {
                AlertView.Show(HeroPicking.NoPlaceAlert);
                return;
            }

            GUIManager.Instance.CloseView(ViewName);
        });
    }
}
