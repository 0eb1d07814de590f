/*
 * Takes a typed code and passes it to GiftCodes.Redeem, which decides on it, grants the reward and
 * shows every message itself. Build creates the controls, Awake routes both the button and the
 * field's submit event to OnSure, and the result of Redeem only determines whether the box closes.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Online;

/// <summary>The gift-code box: type a code, redeem it.</summary>
public sealed class GiftView : BaseView
{
    public const string ViewName = "GiftView";

    public required InputField Input { get; init; }

    public required Button SureBtn { get; init; }

    public required Button CloseBtn { get; init; }

    public required Image Bg { get; init; }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root);
        var bg = ViewKit.Panel(root, "bg", new Vector2(620f, 440f));
        bg.ChildLayout = new VerticalLayout { Padding = new Padding(40f, 70f, 40f, 40f), Spacing = 26f, Alignment = TextAnchor.UpperCenter, Fit = Fit.Height };
        ViewKit.Title(bg, "礼包兑换");
        var close = ViewKit.CloseButton(bg);
        ViewKit.Label(bg, "tipTxt", "请输入礼包兑换码", ViewKit.BodySize, Vector2.Zero, new Vector2(520f, 44f), color: ViewKit.Mist);
        var input = CodeInput.Add(bg, "input", "兑换码");
        var sure = ViewKit.JadeButton(bg, "sureBtn", "兑换", Vector2.Zero);
        root.AddBehaviour(new GiftView { Bg = bg, Input = input, SureBtn = sure, CloseBtn = close });
        return root;
    }

    [Preview(ViewName)]
    internal static void Preview() => GUIManager.Instance.OpenView(ViewName);

    protected override void Awake()
    {
        CloseBtn.OnClick.AddListener(CloseHandler);
        SureBtn.OnClick.AddListener(OnSure);
        // The event's argument is ignored because OnSure reads Input.Text itself, which keeps both
        // ways of submitting identical.
        Input.Submitted += _ => OnSure();
    }

    public override void ShowSelf() => ViewKit.PopIn(Bg);

    public void OnSure()
    {
        // On false the box stays open with the text in place for another try; Redeem has already
        // told the player why, so no message belongs here.
        if (GiftCodes.Redeem(Input.Text))
        {
            CloseHandler();
        }
    }
}
