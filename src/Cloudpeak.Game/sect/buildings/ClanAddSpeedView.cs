using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// Speed-up charms for the building that opened it: each row uses one charm for its minutes of
/// yield, and the two automatic buttons use charms in list order until an hour or three are reached.
/// </summary>
public sealed class ClanAddSpeedView : BaseView
{
    public const string ViewName = "ClanAddSpeedView";
    public const string NoItemAlert = "物品数量不足";
    public const int AutoTarget1 = 60;
    public const int AutoTarget2 = 180;

    /// <summary>The charm rows shown, in table order.</summary>
    public List<GoodSpeedCfg> rows = new();

    public required ScrollListAdapter list { get; init; }

    public required Image bg { get; init; }

    public required Button closeBtn { get; init; }

    public required Button autoBtn1 { get; init; }

    public required Button autoBtn2 { get; init; }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(690f, 960f));
        ViewKit.Title(bg, "道具加速");
        var close = ViewKit.CloseButton(bg);

        var frame = bg.AddChild(new Image("listBg") { Color = ViewKit.Ink.WithAlpha(0.55f), RaycastTarget = false });
        frame.Stretch(24f, 150f, 24f, 70f);
        var list = ScrollListAdapter.Build(frame, "itemList", ClanAddSpeedItem.TemplateName, ClanAddSpeedItem.Size, 1, new Vector2(0f, 12f), new Vector4(6f, 6f, 6f, 6f));

        var auto1 = ViewKit.JadeButton(bg, "autoBtn1", "自动加速1小时", new Vector2(-160f, -400f), new Vector2(280f, 84f));
        var auto2 = ViewKit.JadeButton(bg, "autoBtn2", "自动加速3小时", new Vector2(160f, -400f), new Vector2(280f, 84f));

        root.AddBehaviour(new ClanAddSpeedView { list = list, bg = bg, closeBtn = close, autoBtn1 = auto1, autoBtn2 = auto2 });
        return root;
    }

    protected override void Awake()
    {
        closeBtn.OnClick.AddListener(CloseHandler);
        autoBtn1.OnClick.AddListener(() => AutoUse(ClanModel.Instance.currViewType, AutoTarget1));
        autoBtn2.OnClick.AddListener(() => AutoUse(ClanModel.Instance.currViewType, AutoTarget2));
    }

    /// <summary>The charms that serve <paramref name="kind"/>: those for every building and those for it alone.</summary>
    public static List<GoodSpeedCfg> RowsFor(ClanType kind) =>
        data_goodSpeed.Instance.list.Where(r => r.type == 6 || r.type == (int)kind).ToList();

    /// <summary>Uses one charm of a row; refused, with nothing taken, when none is held.</summary>
    public static bool UseOne(ClanType kind, GoodSpeedCfg row)
    {
        if (GameModel.Instance.GetGoodsNumber(row.goodId) <= 0)
        {
            AlertView.Show(NoItemAlert);
            return false;
        }

        GameModel.Instance.AddGoodsToBag(row.goodId, -1);
        ClanModel.Instance.AddSpeedValue(kind, row.time);
        return true;
    }

    /// <summary>
    /// Uses charms in list order until <paramref name="target"/> minutes are reached (the last may
    /// overshoot), then grants them as one speed-up. Nothing held: refused, nothing taken.
    /// </summary>
    public static long AutoUse(ClanType kind, int target)
    {
        var total = 0L;
        foreach (var row in RowsFor(kind))
        {
            while (total < target && GameModel.Instance.GetGoodsNumber(row.goodId) > 0)
            {
                GameModel.Instance.AddGoodsToBag(row.goodId, -1);
                total += row.time;
            }

            if (total >= target)
            {
                break;
            }
        }

        if (total <= 0)
        {
            AlertView.Show(NoItemAlert);
            return 0;
        }

        ClanModel.Instance.AddSpeedValue(kind, total);
        return total;
    }

    public override void ShowSelf() => ViewKit.PopIn(bg);

    public override void UpdateData()
    {
        rows = RowsFor(ClanModel.Instance.currViewType);
        list.SetData(FillItem, rows.Count);
    }

    private void FillItem(Node element, int index)
    {
        element.Name = "item" + index;
        var item = element.GetBehaviour<ClanAddSpeedItem>()!;
        item.SetData(rows[index]);
    }
}
