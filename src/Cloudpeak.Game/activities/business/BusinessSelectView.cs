using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// Choosing the hero for a deal: every owned hero free of other deals, of an element the deal
/// accepts and with stars enough, in roster order, each shown as its goods with its stars. A tap
/// marks one; the confirm button sends it.
/// </summary>
public sealed class BusinessSelectView : BaseView
{
    public const string ViewName = "BusinessSelectView";
    public const int Columns = 5;

    private static readonly RunState<Holder> Target = new(() => new());

    private List<long> heroes = new();
    private long selectedId;

    public required Image bg { get; init; }

    public required Text needTxt { get; init; }

    public required ScrollListAdapter list { get; init; }

    public required Text emptyTxt { get; init; }

    public required Button sureBtn { get; init; }

    public required Button closeBtn { get; init; }

    /// <summary>The slot the chosen hero goes to.</summary>
    public static long sit
    {
        get => Target.Value.Sit;
        set => Target.Value.Sit = value;
    }

    /// <summary>The heroes listed, in order.</summary>
    public IReadOnlyList<long> Heroes => heroes;

    public long SelectedId => selectedId;

    public static BusinessSelectView? Open(long slot)
    {
        sit = slot;
        return GUIManager.Instance.OpenView<BusinessSelectView>(ViewName);
    }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(700f, 900f));
        ViewKit.Title(bg, "选择英雄");
        var close = ViewKit.CloseButton(bg);
        var need = ViewKit.Label(bg, "needTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(640f, 40f), color: ViewKit.Mist);
        need.Place(new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(640f, 40f));
        need.MinFontSize = 18f;
        var frame = bg.AddChild(new Image("listBg") { Color = ViewKit.Ink.WithAlpha(0.55f), RaycastTarget = false });
        frame.Stretch(24f, 130f, 24f, 140f);
        var list = ScrollListAdapter.Build(frame, "heroList", NewCell, GoodsItem.Size, Columns, new Vector2(8f, 14f), new Vector4(8f, 8f, 8f, 8f));
        var empty = ViewKit.Label(frame, "emptyTxt", "没有符合条件的英雄", ViewKit.BodySize, Vector2.Zero, new Vector2(600f, 60f), color: ViewKit.Mist);
        var sure = ViewKit.JadeButton(bg, "sureBtn", "确定", Vector2.Zero);
        sure.Place(new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(240f, 84f));
        root.AddBehaviour(new BusinessSelectView { bg = bg, needTxt = need, list = list, emptyTxt = empty, sureBtn = sure, closeBtn = close });
        return root;
    }

    protected override void Awake()
    {
        closeBtn.OnClick.AddListener(CloseHandler);
        sureBtn.OnClick.AddListener(Confirm);
    }

    public override void ShowSelf() => ViewKit.PopIn(bg);

    public override void UpdateData()
    {
        var deal = BusinessVo.GetVo(sit).cfg;
        needTxt.Content = deal == null
            ? string.Empty
            : string.Format(CultureInfo.InvariantCulture, BusinessItem.NeedFormat, deal.partnerStar, PartnerProTips.ElementName(deal.partnerList.Count > 0 ? deal.partnerList[0] : 0));
        heroes = BusinessDeals.Candidates(sit);
        if (!heroes.Contains(selectedId))
        {
            selectedId = 0;
        }

        emptyTxt.SetActive(heroes.Count == 0);
        list.SetData(Fill, heroes.Count);
    }

    /// <summary>Marks hero <paramref name="heroId"/> as the one to send.</summary>
    public void Select(long heroId)
    {
        if (heroes.Contains(heroId))
        {
            selectedId = heroId;
            list.SetData(Fill, heroes.Count);
        }
    }

    /// <summary>Sends the marked hero; with none marked (or one no longer free) only the reminder shows.</summary>
    public void Confirm()
    {
        if (selectedId == 0 || !BusinessDeals.Start(sit, selectedId))
        {
            selectedId = 0;
            UpdateData();
            AlertTips.Show(BusinessDeals.PickFirstTip);
            return;
        }

        CloseHandler();
    }

    private static Node NewCell()
    {
        var node = Templates.Create(GoodsItem.TemplateName)!;
        // A gold band around the tile, under its frame and icon.
        var mark = node.AddChild(new Image("select") { Color = ViewKit.Gold, RaycastTarget = false });
        mark.Stretch(-6f, -6f, -6f, -6f);
        mark.SetAsFirstSibling();
        mark.SetActive(false);
        node.AddBehaviour(new SelectMark { Mark = mark });
        return node;
    }

    private void Fill(Node element, int index)
    {
        var hero = heroes[index];
        element.Name = "item" + index.ToString(CultureInfo.InvariantCulture);
        var item = element.GetBehaviour<GoodsItem>()!;
        var goodId = data_partnerGood.Instance.GetCfgById(hero)?.goodId ?? 0;
        item.SetData(goodId, 0, 0);
        item.CarIcon.SetActive(false); // the hero itself, not a copy to merge
        item.SetLevTxt(string.Format(CultureInfo.InvariantCulture, "{0}星", PartnerVo.GetVo(hero).star));
        item.clickCallback = _ => Select(hero);
        element.GetBehaviour<SelectMark>()!.Mark.SetActive(hero == selectedId);
    }

    private sealed class Holder
    {
        public long Sit;
    }

    /// <summary>The gold band a hero cell shows while it is the chosen one.</summary>
    private sealed class SelectMark : Behaviour
    {
        public required Image Mark { get; init; }
    }
}
