using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>
/// The role card, opened from the head on the main screen: the sect's totals and the heroes' global
/// attributes on one tab, the titles on the other.
/// </summary>
public sealed class RoleView : BaseView
{
    public const string ViewName = "RoleView";
    public static readonly string[] TabNames = ["总览", "称号"];

    public required CustomTab2 Tabs { get; init; }

    public required Node TotalPanel { get; init; }

    public required Text TotalsTxt { get; init; }

    public required Text NextTxt { get; init; }

    public required Text AttsTxt { get; init; }

    public required TitlePanel TitlePanel { get; init; }

    public required Button CloseBtn { get; init; }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(720f, 1120f), new Vector2(0f, -20f));
        ViewKit.Title(bg, "宗主名片");
        var close = ViewKit.CloseButton(bg);

        var tabs = CustomTab2.Build(bg, "tab", new Vector2(180f, 72f));
        tabs.gap = 16f;
        tabs.Node.Place(new Vector2(0.5f, 1f), new Vector2(0f, -70f), Vector2.Zero);
        for (var i = 0; i < TabNames.Length; i++)
        {
            tabs.AddItem(i, TabNames[i]);
        }

        var frame = bg.AddChild(new Image("listBg") { Color = ViewKit.Ink.WithAlpha(0.55f), RaycastTarget = false });
        frame.Stretch(24f, 30f, 24f, 162f);

        var totals = frame.AddChild(new Node("totalPanel"));
        totals.Stretch();
        totals.ChildLayout = new VerticalLayout { Padding = new Padding(30f, 30f, 30f, 30f), Spacing = 24f, Alignment = TextAnchor.UpperCenter };
        var totalsTxt = ViewKit.Label(totals, "totalsTxt", string.Empty, ViewKit.BodySize, Vector2.Zero, new Vector2(612f, 210f), TextAnchor.UpperLeft);
        var nextTxt = ViewKit.Label(totals, "nextTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(612f, 44f), TextAnchor.MiddleLeft, ViewKit.Gold);
        nextTxt.MinFontSize = 18f;
        var attsTxt = ViewKit.Label(totals, "attsTxt", string.Empty, ViewKit.SmallSize, Vector2.Zero, new Vector2(612f, 500f), TextAnchor.UpperLeft, ViewKit.Mist);
        attsTxt.MinFontSize = 16f;

        var titles = TitlePanel.Build(frame);

        root.AddBehaviour(new RoleView
        {
            Tabs = tabs,
            TotalPanel = totals,
            TotalsTxt = totalsTxt,
            NextTxt = nextTxt,
            AttsTxt = attsTxt,
            TitlePanel = titles,
            CloseBtn = close,
        });
        return root;
    }

    /// <summary>The five lines of totals: playing hours, the three plain rates and the heroes held.</summary>
    public static string TotalsText()
    {
        var clan = ClanModel.Instance;
        return string.Format(CultureInfo.InvariantCulture, "累计挂机时长：<color=#00FF00>{0}小时</color>\n", UITool.ShowValue(TitlePanel.GetTimes(TitleType.hangUpTime), true))
            + string.Format(CultureInfo.InvariantCulture, "灵石收益：<color=#00FF00>{0}/秒(不含双倍)</color>\n", UITool.ShowValue(clan.GetSecondStone(false), true))
            + string.Format(CultureInfo.InvariantCulture, "灵药收益：<color=#00FF00>{0}/秒(不含双倍)</color>\n", UITool.ShowValue(clan.GetSecondDrug(false), true))
            + string.Format(CultureInfo.InvariantCulture, "妖丹收益：<color=#00FF00>{0}/秒(不含双倍)</color>\n", UITool.ShowValue(clan.GetSecondWare(false), true))
            + string.Format(CultureInfo.InvariantCulture, "激活英雄：<color=#00FF00>{0}个</color>", UITool.ShowValue(TitlePanel.GetTimes(TitleType.partner), true));
    }

    /// <summary>"下一称号：name（progress/threshold）", or that every title is held.</summary>
    public static string NextTitleText()
    {
        var next = TitlePanel.NextTitle();
        if (next == null)
        {
            return "称号已全部获得";
        }

        var need = next.cond[1];
        var progress = Math.Min(TitlePanel.GetTimes((int)next.cond[0]), need);
        return string.Format(CultureInfo.InvariantCulture, "下一称号：{0}（{1}/{2}）", next.name, UITool.ShowValue(progress, false), UITool.ShowValue(need, false));
    }

    public static string AttsText()
    {
        IReadOnlyList<long[]> rows = FightModel.Instance.GetRoleAttsVo().proList;
        return string.Format(CultureInfo.InvariantCulture, "全局属性：\n{0}", UITool.ShowAttsList(rows, "\n"));
    }

    protected override void Awake()
    {
        CloseBtn.OnClick.AddListener(CloseHandler);
        Tabs.callback = ShowTab;
    }

    public override void ShowSelf()
    {
        if (Tabs.index < 0)
        {
            Tabs.SetIndex(0);
        }
    }

    public override void UpdateData()
    {
        TotalsTxt.Content = TotalsText();
        NextTxt.Content = NextTitleText();
        AttsTxt.Content = AttsText();
        if (TitlePanel.isPop)
        {
            TitlePanel.UpdateData();
        }
    }

    private void ShowTab(int index)
    {
        TotalPanel.SetActive(index == 0);
        TitlePanel.SetIsPop(index == 1);
        UpdateData();
    }
}
