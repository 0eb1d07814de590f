using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>
/// The small popup beside a tapped hero: one action ("上阵", "下阵") and the hero's details. A tap
/// anywhere else closes it.
/// </summary>
public sealed class PartnerBtnTip : BaseView
{
    public const string ViewName = "PartnerBtnTip";
    public const string PartnerViewName = "PartnerView";

    /// <summary>Where the panel sits from the touch point: beside and a little above the finger.</summary>
    public static readonly Vector2 Offset = new(0f, 110f);

    private static readonly Vector2 PanelSize = new(200f, 196f);

    private Callback? action;

    public required Button Mask { get; init; }

    public required Image Panel { get; init; }

    public required Button ActionBtn { get; init; }

    public required Text ActionTxt { get; init; }

    public required Button InfoBtn { get; init; }

    public PartnerVo? vo { get; private set; }

    /// <summary>Opens the popup at a design-space point for the hero, with <paramref name="text"/> on the action button.</summary>
    public static PartnerBtnTip? Show(string text, PartnerVo partner, Callback callback, Vector2 at)
    {
        var view = GUIManager.Instance.OpenView<PartnerBtnTip>(ViewName);
        view?.SetData(text, partner, callback, at);
        return view;
    }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        var mask = ViewKit.BackdropButton(root, 0f);
        var panel = root.AddChild(new Image("panel") { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced });
        panel.Place(new Vector2(0f, 0f), Vector2.Zero, PanelSize);
        panel.Pivot = new Vector2(0.5f, 0.5f);
        panel.ChildLayout = new VerticalLayout { Padding = new Padding(20f, 20f, 20f, 20f), Spacing = 12f, Alignment = TextAnchor.MiddleCenter };
        var actionBtn = ViewKit.JadeButton(panel, "actionBtn", string.Empty, Vector2.Zero, new Vector2(160f, 70f));
        var infoBtn = ViewKit.LacquerButton(panel, "infoBtn", "详情", Vector2.Zero, new Vector2(160f, 70f));
        root.AddBehaviour(new PartnerBtnTip
        {
            Mask = mask,
            Panel = panel,
            ActionBtn = actionBtn,
            ActionTxt = ViewKit.Caption(actionBtn),
            InfoBtn = infoBtn,
        });
        return root;
    }

    protected override void Awake()
    {
        Mask.OnClick.AddListener(CloseHandler);
        ActionBtn.OnClick.AddListener(RunAction);
        InfoBtn.OnClick.AddListener(OpenInfo);
    }

    public void SetData(string text, PartnerVo partner, Callback callback, Vector2 at)
    {
        vo = partner;
        action = callback;
        ActionTxt.Content = text;

        // The hero screen comes with the hero screens; until then there is nothing to show.
        InfoBtn.SetActive(Templates.Has("Panel/" + PartnerViewName));

        // Kept whole inside the screen, whichever corner the hero was tapped in.
        var half = PanelSize / 2;
        var point = at + Offset;
        var x = Math.Clamp(point.X, half.X + 10f, Scene.DesignWidth - half.X - 10f);
        var y = Math.Clamp(point.Y, half.Y + 10f, Scene.DesignHeight - half.Y - 10f);
        if (Node.TryWorldToLocal(new Vector2(x, y), out var local))
        {
            Panel.AnchoredPosition = local - Node.Rect.Min;
        }

        ViewKit.PopIn(Panel);
    }

    private void RunAction()
    {
        var run = action;
        action = null;
        CloseHandler();
        run?.Invoke();
    }

    private void OpenInfo()
    {
        CloseHandler();
        GUIManager.Instance.OpenView(PartnerViewName);
    }
}
