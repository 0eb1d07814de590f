/*
 * Shows a name and a description in a pop-up box that is opened through GUIManager, and builds the
 * bond summary that can fill it. The static Show methods open the view first and then pass the
 * strings to SetTexts, which also resizes the panel to fit. FetterText only produces a string, so
 * it can be used without opening anything. Build creates the node tree and hands its parts to the
 * behaviour, whose mask button serves both taps and Esc.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Shell;

/// <summary>A name-and-description box; a tap anywhere closes it.</summary>
public sealed class DescTips : BaseView
{
    private const float PanelWidth = 620f;
    private const float MinHeight = 300f;

    /// <summary>The dimmed backdrop; a tap anywhere closes the tip.</summary>
    public required Button Mask { get; init; }

    public required Image Bg { get; init; }

    public required Text NameTxt { get; init; }

    public required Text DescTxt { get; init; }

    public static void ShowTips(string name, string description)
    {
        // Opening an already open box returns the same instance, so a second call replaces its
        // texts. The result is null when the template is missing, and the call then shows nothing.
        var view = GUIManager.Instance.OpenView<DescTips>("DescTips");
        view?.SetTexts(name, description);
    }

    /// <summary>The bond summary of the current lineup.</summary>
    public static void ShowFetter() => ShowFetter(PartnerModel.Instance.partnerEquipFetter);

    /// <summary>The bond summary of a lineup: for each [bond id, heroes sharing it], its tiers and what the active one gives.</summary>
    public static void ShowFetter(IEnumerable<KeyValuePair<long, long>> tally) => ShowTips("羁绊效果", FetterText(tally));

    /// <summary>The text <see cref="ShowFetter"/> shows; "当前没有羁绊效果" without bonds.</summary>
    public static string FetterText(IEnumerable<KeyValuePair<long, long>> tally)
    {
        var text = new StringBuilder();
        foreach (var (id, number) in tally)
        {
            // An unknown id or one without tiers is logged and skipped, so the other bonds still
            // appear and tiers[0] below is valid.
            if (!data_partnerFetter.Instance.groupDic.TryGetValue(id, out var tiers) || tiers.Count == 0)
            {
                Platform.Log.LogError("找不到羁绊id," + id);
                continue;
            }

            // Null means no tier is active: the block turns grey and shows the first tier's
            // bonuses instead.
            var active = data_partnerFetter.Instance.GetCfg(id, number);
            text.Append(active != null ? "<color=#00FF00>" : "<color=#C0C0C0>");
            text.Append(string.Format(CultureInfo.InvariantCulture, " {0} {1} /（", tiers[0].name, number));
            foreach (var tier in tiers)
            {
                var num = tier.num.ToString(CultureInfo.InvariantCulture);
                text.Append(' ').Append(tier == active ? UITool.GreenStr(num) : num);
            }

            text.Append("）\n英雄属性加成：\n");
            var bonus = (active ?? tiers[0]).addList;
            // Positions 0, 1 and 2 of the list are attack, health and defence; a missing entry
            // counts as 0, and 1250 becomes 12.5.
            text.Append("攻击加成：").Append(Percent(bonus, 0)).Append('%');
            text.Append("\n血量加成：").Append(Percent(bonus, 1)).Append('%');
            text.Append("\n防御加成：").Append(Percent(bonus, 2)).Append('%');
            text.Append("</color>\n\n");
        }

        // Trimming drops the blank lines after the last bond; nothing remains when the tally was
        // empty or every id was skipped.
        var result = text.ToString().Trim();
        return result.Length == 0 ? "当前没有羁绊效果" : result;
    }

    // Bond bonuses are rates in 1/10000, shown as percentages worked out in single precision.
    private static string Percent(IReadOnlyList<long> addList, int index) =>
        UITool.ShowValue(index < addList.Count ? addList[index] / 100f : 0f, true);

    [Preview("DescTips")]
    internal static void Preview() => ShowFetter(new Dictionary<long, long> { [1] = 3, [2] = 1 });

    [Template("Panel/DescTips")]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot("DescTips");
        var mask = ViewKit.BackdropButton(root, 0.5f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(PanelWidth, MinHeight));
        // Lets taps on the panel reach the mask behind it.
        bg.RaycastTarget = false;
        var name = ViewKit.Label(bg, "nameTxt", string.Empty, ViewKit.TitleSize - 2f, Vector2.Zero, new Vector2(PanelWidth - 80f, 56f), color: ViewKit.Gold);
        // Replaces the label's centred placement with one measured from the panel's top edge,
        // which suits a panel of varying height.
        name.Place(new Vector2(0.5f, 1f), new Vector2(0f, -34f), new Vector2(PanelWidth - 80f, 56f));
        name.Alignment = TextAnchor.MiddleCenter;
        var desc = ViewKit.Label(bg, "descTxt", string.Empty, ViewKit.SmallSize + 2f, Vector2.Zero, new Vector2(PanelWidth - 80f, 160f), TextAnchor.UpperLeft);
        desc.Place(new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(PanelWidth - 80f, 160f));
        desc.LineSpacing = 1.15f;
        root.AddBehaviour(new DescTips { Mask = mask, Bg = bg, NameTxt = name, DescTxt = desc });
        return root;
    }

    public override void ShowSelf() => ViewKit.PopIn(Bg);

    protected override void Awake() => Mask.OnClick.AddListener(CloseHandler);

    /// <summary>
    /// The template has no "closeBtn", so Esc presses the mask instead.
    /// </summary>
    public override Button? EscapeButton => Mask;

    public void SetTexts(string name, string description)
    {
        NameTxt.Content = name;
        DescTxt.Content = description;
        // Read after the new content is set, since the height depends on it. A preferred height of
        // 400 gives a panel of 550 and a text box of 410; short texts keep 300 and 160.
        var height = MathF.Max(MinHeight, DescTxt.PreferredHeight + 150f);
        DescTxt.SizeDelta = DescTxt.SizeDelta with { Y = height - 140f };
        Bg.SizeDelta = new Vector2(PanelWidth, height);
    }
}
