using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// The offline report a returning player reads: the totals of the absence and what each building
/// earned. A box of its own, so that an alert raised in the same moment cannot replace it.
/// </summary>
public sealed class OffLineExpView : BaseView
{
    public const string ViewName = "OffLineExpView";
    public const string TitleText = "离线收益";

    private const float MinPanelHeight = 420f;

    public required Image Bg { get; init; }

    public required Text MsgTxt { get; init; }

    public required Button OkBtn { get; init; }

    /// <summary>Opens the report.</summary>
    public static OffLineExpView? Show(OffLineReport report)
    {
        var view = GUIManager.Instance.OpenView<OffLineExpView>(ViewName);
        view?.SetReport(report);
        return view;
    }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root);
        var bg = ViewKit.Panel(root, "bg", new Vector2(620f, MinPanelHeight));
        ViewKit.Title(bg, TitleText);
        var msg = ViewKit.Label(bg, "msgTxt", string.Empty, ViewKit.BodySize, new Vector2(0f, 30f), new Vector2(560f, 200f));
        msg.LineSpacing = 1.15f;
        var ok = ViewKit.JadeButton(bg, "okBtn", "确定", Vector2.Zero);
        ok.Place(new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(240f, 84f));
        root.AddBehaviour(new OffLineExpView { Bg = bg, MsgTxt = msg, OkBtn = ok });
        return root;
    }

    [Preview(ViewName)]
    internal static void Preview() => Show(IdlePreviews.SampleReport());

    public override void ShowSelf() => ViewKit.PopIn(Bg);

    public override Button? EscapeButton => OkBtn;

    protected override void Awake() => OkBtn.OnClick.AddListener(CloseHandler);

    private void SetReport(OffLineReport report)
    {
        MsgTxt.Content = report.Text;

        // The box grows with the report rather than let it spill over the button.
        var height = MathF.Max(MinPanelHeight, MsgTxt.PreferredHeight + 220f);
        Bg.SizeDelta = new Vector2(Bg.SizeDelta.X, height);
        MsgTxt.SizeDelta = new Vector2(MsgTxt.SizeDelta.X, height - 200f);
    }
}
