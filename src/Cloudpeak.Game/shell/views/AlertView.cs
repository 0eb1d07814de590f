using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// The alert box: a message with one OK button, or with confirm and cancel when a follow-up action
/// waits. There is only ever one; a second alert takes over the first one's text and action.
/// </summary>
public sealed class AlertView : BaseView
{
    private const float MinPanelHeight = 380f;

    /// <summary>The pending follow-up of the confirming button, if any.</summary>
    public Callback? okFunc;

    public required Image Bg { get; init; }

    public required Text MsgTxt { get; init; }

    /// <summary>The lone OK of a notice.</summary>
    public required Button OkBtn { get; init; }

    /// <summary>Confirm and cancel of a question.</summary>
    public required Node BtnPanel { get; init; }

    public required Button SureBtn { get; init; }

    public required Button CancelBtn { get; init; }

    /// <summary>Opens the alert with <paramref name="text"/>; with an action it asks for confirmation first.</summary>
    public static void Show(string text, Callback? okFunc = null)
    {
        var view = GUIManager.Instance.OpenView<AlertView>("AlertView");
        view?.SetMessage(text, okFunc);
    }

    [Preview("AlertView")]
    internal static void Preview() => Show("是否确认分解<color=#59CEF3>蓝色</color>以下的装备？\n分解后可获得强化材料。", () => { });

    [Template("Panel/AlertView")]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot("AlertView");
        ViewKit.Backdrop(root);
        var bg = ViewKit.Panel(root, "bg", new Vector2(620f, MinPanelHeight));
        ViewKit.Title(bg, "提示");
        var msg = ViewKit.Label(bg, "msgTxt", string.Empty, ViewKit.BodySize, new Vector2(0f, 30f), new Vector2(540f, 200f));
        msg.LineSpacing = 1.15f;

        var ok = ViewKit.JadeButton(bg, "okBtn", "确定", Vector2.Zero);
        ok.Place(new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(240f, 84f));

        var panel = bg.AddChild(new Node("btnPanel"));
        panel.Place(new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(560f, 84f));
        var sure = ViewKit.JadeButton(panel, "sureBtn", "确定", new Vector2(-135f, 0f));
        var cancel = ViewKit.LacquerButton(panel, "cancelBtn", "取消", new Vector2(135f, 0f));

        root.AddBehaviour(new AlertView { Bg = bg, MsgTxt = msg, OkBtn = ok, BtnPanel = panel, SureBtn = sure, CancelBtn = cancel });
        return root;
    }

    public override void ShowSelf() => ViewKit.PopIn(Bg);

    protected override void Awake()
    {
        OkBtn.OnClick.AddListener(CloseHandler);
        SureBtn.OnClick.AddListener(Confirm);
        CancelBtn.OnClick.AddListener(CloseHandler);
    }

    /// <summary>Esc declines a question and acknowledges a notice.</summary>
    public override Button? EscapeButton => BtnPanel.ActiveSelf ? CancelBtn : OkBtn;

    /// <summary>Shows <paramref name="text"/> and the buttons that fit the action.</summary>
    public void SetMessage(string text, Callback? action)
    {
        okFunc = action;
        MsgTxt.Content = text;
        OkBtn.SetActive(action == null);
        BtnPanel.SetActive(action != null);

        // Long messages grow the box rather than spill over the buttons.
        var height = MathF.Max(MinPanelHeight, MsgTxt.PreferredHeight + 220f);
        Bg.SizeDelta = Bg.SizeDelta with { Y = height };
        MsgTxt.SizeDelta = MsgTxt.SizeDelta with { Y = height - 200f };
    }

    private void Confirm()
    {
        var action = okFunc;
        okFunc = null;
        CloseHandler();
        action?.Invoke();
    }
}
