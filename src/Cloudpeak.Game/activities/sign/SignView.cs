/*
 * Lays out the sign-in panel and keeps it in step with the stored sign-in state. Build creates
 * seven cells and the sign button, Awake wires the taps, and UpdateData redraws from GetCycleList,
 * GetDayIsSign and GetIsSign. The view holds no progress of its own: Sign changes the stored
 * values, and the cells and button are then drawn from them again.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The sign-in: seven day cells of the cycle's rewards and the sign button.</summary>
public sealed partial class SignView : BaseView
{
    public const string ViewName = "SignView";

    public required IReadOnlyList<SignItem> Items { get; init; }

    public required Button SignBtn { get; init; }

    public required Text SignedTxt { get; init; }

    public required Button CloseBtn { get; init; }

    public required Image Bg { get; init; }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(700f, 860f));
        bg.ChildLayout = new VerticalLayout { Padding = new Padding(20f, 40f, 20f, 80f), Spacing = 20f, Alignment = TextAnchor.UpperCenter };
        ViewKit.Title(bg, "七日签到");
        var close = ViewKit.CloseButton(bg);
        ViewKit.Label(bg, "descTxt", "每日签到领取奖励，漏签不会中断", ViewKit.SmallSize, Vector2.Zero, new Vector2(640f, 40f), color: ViewKit.Mist);

        // Days 1-6 in two rows of three; day 7, the cycle's prize, across the foot.
        var grid = bg.AddChild(new Node("itemList"));
        // Three cells of 200 with two gaps of 16 take 632 of the 640 width; two rows of 210 with
        // one gap take 436 of the 440 height.
        grid.SizeDelta = new Vector2(640f, 440f);
        grid.ChildLayout = new GridLayout { CellSize = SignItem.Size, Spacing = new Vector2(16f, 16f), Columns = 3, Alignment = TextAnchor.UpperCenter };
        var items = new List<SignItem>();
        for (var i = 0; i < CycleDays - 1; i++)
        {
            items.Add(SignItem.Build(grid, "item" + i, i + 1, SignItem.Size, highlight: false));
        }

        // Appended last so that Items[i] stands for day i + 1 throughout, although this cell's
        // parent is the panel and not the grid.
        items.Add(SignItem.Build(bg, "item6", CycleDays, new Vector2(640f, 180f), highlight: true));

        var sign = ViewKit.JadeButton(bg, "signBtn", "签到", Vector2.Zero, new Vector2(260f, 84f));
        var signed = ViewKit.Label(bg, "signedTxt", "今日已签到", ViewKit.BodySize, Vector2.Zero, new Vector2(260f, 84f), color: ViewKit.Mist);

        root.AddBehaviour(new SignView { Bg = bg, Items = items, SignBtn = sign, SignedTxt = signed, CloseBtn = close });
        return root;
    }

    protected override void Awake()
    {
        CloseBtn.OnClick.AddListener(CloseHandler);
        SignBtn.OnClick.AddListener(() =>
        {
            // Sign returns false when today is already signed or the reward row is missing;
            // nothing has changed then, so there is no redraw.
            if (Sign())
            {
                Refresh();
            }
        });
    }

    public override void ShowSelf() => ViewKit.PopIn(Bg);

    public override void UpdateData()
    {
        // This read can also write: between cycles, with today unsigned, GetCycleList stores the
        // current sect level as the one the cycle will use.
        var list = GetCycleList();
        for (var i = 0; i < Items.Count; i++)
        {
            var shown = i < list.Count;
            Items[i].Node.SetActive(shown);
            if (shown)
            {
                // Days count from 1. With a stored day of 3, cells 0 to 2 are marked; after the
                // seventh sign the stored day wraps to 0 and all seven stay marked until the day
                // changes.
                Items[i].SetData(list[i], GetDayIsSign(i + 1));
            }
        }

        var signed = GetIsSign();
        SignBtn.SetActive(!signed);
        SignedTxt.SetActive(signed);
    }
}
