using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>
/// The double-production buff: the time left, what the buff gives, and an advert that adds time
/// while the buff holds less than its cap.
/// </summary>
public sealed class BuffView : BaseView
{
    public const string ViewName = "BuffView";
    public const string OpenCaption = "观看广告";
    public const string FullCaption = "时间已满";

    private long shownRemain = -1;

    public required Text TimeTxt { get; init; }

    public required Text DescTxt { get; init; }

    public required Button OpenBtn { get; init; }

    public required Button FullBtn { get; init; }

    public required Button CloseBtn { get; init; }

    public required Node Panel { get; init; }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(660f, 560f));
        bg.ChildLayout = new VerticalLayout
        {
            Padding = new Padding(40f, 50f, 40f, 90f), Spacing = 28f, Alignment = TextAnchor.UpperCenter, Fit = Fit.Height,
        };
        ViewKit.Title(bg, "双倍收益");
        var close = ViewKit.CloseButton(bg);
        var time = ViewKit.Label(bg, "timeTxt", string.Empty, ViewKit.BodySize + 2f, Vector2.Zero, new Vector2(580f, 50f), color: ViewKit.Gold);
        var desc = ViewKit.Label(bg, "descTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(580f, 180f), TextAnchor.UpperLeft);
        desc.MinFontSize = 20f;

        var buttons = bg.AddChild(new Node("buttons"));
        buttons.SizeDelta = new Vector2(580f, 90f);
        var open = ViewKit.JadeButton(buttons, "openBtn", OpenCaption, Vector2.Zero);
        var full = ViewKit.LacquerButton(buttons, "fullBtn", FullCaption, Vector2.Zero);

        root.AddBehaviour(new BuffView { TimeTxt = time, DescTxt = desc, OpenBtn = open, FullBtn = full, CloseBtn = close, Panel = bg });
        return root;
    }

    public static string DescText() => string.Format(
        CultureInfo.InvariantCulture,
        "开启双倍效果，双倍时间内所有灵石、灵药、妖丹收益（包括<color=#00FF00>离线收益</color>，离线上限{0}小时）可以双倍获得，建议开启。",
        data_system.Instance.doubleBuffMaxTime / 3600);

    /// <summary>True while the buff holds less than its cap, so an advert can add time.</summary>
    public static bool CanAdd() => GameModel.Instance.GetBuffRemainTime() < data_system.Instance.doubleBuffMaxTime;

    protected override void Awake()
    {
        CloseBtn.OnClick.AddListener(CloseHandler);
        OpenBtn.OnClick.AddListener(() => StartManager.Instance?.PlayAwardAds(Grant));
    }

    public override void ShowSelf()
    {
        ViewKit.PopIn(Panel);
        DescTxt.Content = DescText();
        ShowRemain();
    }

    // The time text changes once a second; it is rewritten only then.
    protected override void OnUpdate(float deltaTime) => ShowRemain();

    private void ShowRemain()
    {
        var remain = GameModel.Instance.GetBuffRemainTime();
        OpenBtn.SetActive(CanAdd());
        FullBtn.SetActive(!CanAdd());
        if (remain != shownRemain)
        {
            shownRemain = remain;
            TimeTxt.Content = string.Format(CultureInfo.InvariantCulture, "双倍剩余时间：<color=#00FF00>{0}</color>", UITool.GetTimeStr1(remain));
        }
    }

    // The cap is checked when the offer is made, so the time bought may pass it by less than one purchase.
    private static void Grant()
    {
        GameModel.Instance.AddBuffTime();
        AlertTips.Show(MapBuff.AddedTip);
    }
}
