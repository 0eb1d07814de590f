/*
 * Turns a typed amount into a dismantling of a single goods id. Open asks GUIManager for the view
 * and passes the id to SetData, which must run before the buttons mean anything, since the held
 * amount and Confirm both work from the stored id. The buttons only write text into the input
 * field; Confirm parses that text, checks it against the bag and calls GoodsTipsView.ResolveGood.
 * What that returns goes to AwardView once this tip has closed.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>Asks how many of one goods to dismantle, then shows what they broke into.</summary>
public sealed class ResolveNumTip : BaseView
{
    public const string ViewName = "ResolveNumTip";

    public long id;

    public required Button CloseBtn { get; init; }

    public required Text NameTxt { get; init; }

    public required InputField Input { get; init; }

    public required Button MinBtn { get; init; }

    public required Button MaxBtn { get; init; }

    public required Button OkBtn { get; init; }

    /// <summary>Opens the tip for goods id.</summary>
    public static ResolveNumTip? Open(long goodId)
    {
        var view = GUIManager.Instance.OpenView<ResolveNumTip>(ViewName);
        view?.SetData(goodId);
        return view;
    }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root);
        var bg = ViewKit.Panel(root, "bg", new Vector2(620f, 520f));
        ViewKit.Title(bg, "分解");
        var close = ViewKit.CloseButton(bg);
        var name = ViewKit.Label(bg, "nameTxt", string.Empty, ViewKit.BodySize + 2f, new Vector2(0f, 140f), new Vector2(540f, 56f), color: ViewKit.Gold);
        ViewKit.Label(bg, "tipTxt", "分解数量", ViewKit.SmallSize, new Vector2(0f, 80f), new Vector2(540f, 44f), color: ViewKit.Mist);

        var field = bg.AddChild(new InputField("input") { SpriteName = ViewKit.InputSprite, Type = ImageType.Sliced, ContentType = InputContentType.IntegerNumber });
        field.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(260f, 76f));
        field.Pivot = new Vector2(0.5f, 0.5f);
        field.TextComponent.Alignment = TextAnchor.MiddleCenter;
        field.TextComponent.Color = ViewKit.Paper;

        var min = ViewKit.LacquerButton(bg, "minBtn", "最小", new Vector2(-200f, 0f), new Vector2(120f, 72f));
        var max = ViewKit.LacquerButton(bg, "maxBtn", "最大", new Vector2(200f, 0f), new Vector2(120f, 72f));
        var ok = ViewKit.JadeButton(bg, "okBtn", "分解", Vector2.Zero);
        ok.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(240f, 84f));

        root.AddBehaviour(new ResolveNumTip { CloseBtn = close, NameTxt = name, Input = field, MinBtn = min, MaxBtn = max, OkBtn = ok });
        return root;
    }

    protected override void Awake()
    {
        CloseBtn.OnClick.AddListener(CloseHandler);
        MinBtn.OnClick.AddListener(() => Input.Text = "1");
        // Held is read at the click, not when the listener is added, because Awake has no goods id
        // to work with yet.
        MaxBtn.OnClick.AddListener(() => Input.Text = Held.ToString(CultureInfo.InvariantCulture));
        OkBtn.OnClick.AddListener(Confirm);
    }

    public void SetData(long goodId)
    {
        id = goodId;
        NameTxt.Content = data_goods.Instance.getCfg(goodId)?.name ?? string.Empty;
        // The field starts at the full held amount, so confirming at once dismantles everything.
        // With none held it shows 0, which Confirm refuses.
        Input.Text = Held.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The typed text, as the player left it.</summary>
    public string InputText
    {
        get => Input.Text;
        set => Input.Text = value;
    }

    private long Held => GameModel.Instance.GetGoodsNumber(id);

    /// <summary>
    /// The typed count. Anything that is not a whole number counts as too few; a run of digits too
    /// long for any count is more than anyone holds.
    /// </summary>
    public static long ParseCount(string text)
    {
        // Traced: " 12 " gives 12 and "-3" gives -3, while "1.5" and an empty field give 0. Twenty
        // nines overflow long but are all digits, so they give long.MaxValue and Confirm reports
        // too many, not too few. A signed number that overflows fails the digit test and gives 0.
        text = text.Trim();
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
        {
            return n;
        }

        return text.Length > 0 && text.All(char.IsAsciiDigit) ? long.MaxValue : 0;
    }

    private void Confirm()
    {
        var n = ParseCount(Input.Text);

        if (n < 1)
        {
            AlertView.Show("分解数量不可小于1");
            return;
        }

        // Read once, so the amount compared and the amount named in the message are the same.
        var held = Held;
        if (n > held)
        {
            AlertView.Show("分解数量大于最大值" + held);
            return;
        }

        // Here n lies between 1 and the held amount. The empty dictionary keeps this result apart
        // from any other dismantling.
        var result = GoodsTipsView.ResolveGood(id, new Dictionary<long, long>(), n);
        CloseHandler();
        AwardView.Show(result, AwardView.DefaultTitle);
    }
}
