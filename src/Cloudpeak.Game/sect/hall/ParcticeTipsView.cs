/*
 * Shows one practice skill in a popup and offers to raise it. Open stores the id and refreshes;
 * UpdateData reads the level from ClanPanel3 and the rows of data_parctice, then fills the texts
 * and decides whether cost and raise button appear. The raise itself is left to ClanPanel3.Raise,
 * and name and picture come from ClanParcticeItem.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>One practice skill: its effect now, the next level with the sect level it needs, the cost, and the raise.</summary>
public sealed class ParcticeTipsView : BaseView
{
    public const string ViewName = "ParcticeTipsView";
    public const int CostTiles = 4;

    private long skillId;

    public required Image bg { get; init; }

    public required Image icon { get; init; }

    public required Text nameTxt { get; init; }

    public required Text curTxt { get; init; }

    public required Text nextTxt { get; init; }

    public required Node costs { get; init; }

    public required IReadOnlyList<GoodsItem> costList { get; init; }

    public required Button raiseBtn { get; init; }

    public required Image raiseDot { get; init; }

    public required Button closeBtn { get; init; }

    public static ParcticeTipsView? Open(long id)
    {
        var view = GUIManager.Instance.OpenView<ParcticeTipsView>(ViewName);
        if (view != null)
        {
            // The id can only be stored once the view exists, so any refresh during OpenView would
            // not know it yet. The explicit UpdateData call fills the popup for the new id.
            view.skillId = id;
            view.UpdateData();
        }

        return view;
    }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(640f, 900f));
        // The vertical layout stacks its children, so the order of the AddChild calls below sets
        // the order from picture down to raise button, and the panel's height follows its content.
        bg.ChildLayout = new VerticalLayout { Padding = new Padding(40f, 40f, 40f, 60f), Spacing = 14f, Alignment = TextAnchor.UpperCenter, Fit = Fit.Height };
        var title = ViewKit.Title(bg, "修炼", 320f);
        var close = ViewKit.CloseButton(bg);
        var icon = bg.AddChild(new Image("icon") { PreserveAspect = true, RaycastTarget = false, SizeDelta = new Vector2(140f, 140f) });
        var name = bg.AddChild(new Text("nameTxt") { FontSize = 34f, Color = ViewKit.Gold, Alignment = TextAnchor.MiddleCenter, Wrap = false, SizeDelta = new Vector2(560f, 50f) });
        var cur = bg.AddChild(new Text("curTxt") { FontSize = 26f, MinFontSize = 16f, Color = ViewKit.Paper, Alignment = TextAnchor.MiddleCenter, RichText = true, SizeDelta = new Vector2(560f, 120f) });
        var next = bg.AddChild(new Text("nextTxt") { FontSize = 26f, MinFontSize = 16f, Color = ViewKit.Jade, Alignment = TextAnchor.MiddleCenter, RichText = true, SizeDelta = new Vector2(560f, 160f) });
        var costs = bg.AddChild(new Node("costs") { SizeDelta = new Vector2(560f, GoodsItem.Size.Y) });
        costs.ChildLayout = new HorizontalLayout { Spacing = 12f, Alignment = TextAnchor.MiddleCenter };
        var tiles = new List<GoodsItem>();
        // The tiles are made once and reused for each skill. They hang under costs, so switching
        // that node off hides them together.
        for (var i = 0; i < CostTiles; i++)
        {
            var tile = Templates.Create(GoodsItem.TemplateName)!;
            tile.SetParent(costs);
            tiles.Add(tile.GetBehaviour<GoodsItem>()!);
        }

        var raise = ViewKit.JadeButton(bg, "raiseBtn", "提升", Vector2.Zero);
        var dot = SectScreen.Dot(raise);
        root.AddBehaviour(new ParcticeTipsView
        {
            bg = bg, icon = icon, nameTxt = name, curTxt = cur, nextTxt = next, costs = costs, costList = tiles,
            raiseBtn = raise, raiseDot = dot, closeBtn = close,
        });
        _ = title;
        return root;
    }

    protected override void Awake()
    {
        closeBtn.OnClick.AddListener(CloseHandler);
        raiseBtn.OnClick.AddListener(() => ClanPanel3.Raise(skillId));
    }

    public override void ShowSelf() => ViewKit.PopIn(bg);

    public override void UpdateData()
    {
        // An id of 0 means Open has not stored a skill yet, so the controls are left as they are.
        if (skillId == 0)
        {
            return;
        }

        var table = data_parctice.Instance;
        var lev = ClanPanel3.GetParcticeLev(skillId);
        // At level 0 both lookups give row 1, so the popup previews the first level's effect. At
        // level 2 they give rows 2 and 3; at the top level next is null.
        var cur = table.getCfg(skillId, Math.Max(lev, 1));
        var next = table.getCfg(skillId, lev + 1);
        icon.SpriteName = ClanParcticeItem.Picture(skillId, lev);
        UITool.SetGary(icon, lev == 0);
        nameTxt.Content = ClanParcticeItem.Name(skillId, lev);
        curTxt.Content = cur == null ? string.Empty : UITool.ShowAttsList(cur.atts.ToList(), "\n");
        // Raising is offered only for a held skill (level 1 or more) that has both a current and a
        // next row.
        var offer = lev > 0 && next != null && cur != null;
        costs.SetActive(offer);
        raiseBtn.SetActive(offer);
        if (!offer)
        {
            // No next row shows the full-level text; a skill still at level 0 with a first row
            // gets an empty line instead. The dot needs no update here, since it sits on the
            // hidden raise button.
            nextTxt.Content = next == null ? ClanCraft.FullLevel : string.Empty;
            return;
        }

        // The null-forgiving marks hold because offer is true only when both rows were found.
        nextTxt.Content = string.Format(CultureInfo.InvariantCulture, "下一等级：{0}（需要宗门等级{1}）\n{2}", lev + 1, next!.need_lev, UITool.ShowAttsList(next.atts.ToList(), "\n"));
        // The cost comes from the current row, while the needed sect level comes from the next
        // one: going from 2 to 3 takes the items of row 2 and the need_lev of row 3.
        UITool.SetCostGoods(costList, cur!.items, true);
        raiseDot.SetActive(ClanPanel3.GetParcticeItemRedPoint(skillId));
    }
}
