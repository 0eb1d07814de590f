/*
 * Builds one row of the battle report and fills it from a hero's statistics. The constructor
 * creates the child nodes once and keeps references to those whose content changes; SetData
 * overwrites their sprite, texts and fills, so a row can be used again for another hero. The three
 * bars are built alike by Bar and filled by Show. The caller passes in the lineup's best figures,
 * which puts the bars of different rows on one scale.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>One hero's line of the battle report: portrait and name, then bars for damage dealt, healing done and damage taken, and the skills cast.</summary>
public sealed class FightReportItem : Node
{
    /// <summary>
    /// FightReportView gives its list of rows this width as well, so a change to X widens both.
    /// </summary>
    public static readonly Vector2 RowSize = new(640f, 112f);

    private static readonly Color DealtColor = Color.FromHex("E8664F");
    private static readonly Color HealColor = Color.FromHex("6CC98C");
    private static readonly Color TakenColor = Color.FromHex("8A94A6");

    public FightReportItem(string name)
        : base(name)
    {
        SizeDelta = RowSize;
        var bg = AddChild(new Image("bg") { Color = ViewKit.Ink.WithAlpha(0.5f), RaycastTarget = false });
        bg.Stretch();
        Pic = AddChild(new Image("pic") { PreserveAspect = true, RaycastTarget = false });
        Pic.Place(new Vector2(0f, 0.5f), new Vector2(8f, 10f), new Vector2(80f, 80f));
        Pic.Pivot = new Vector2(0f, 0.5f);
        NameTxt = Label("nameTxt", 22f, TextAnchor.MiddleCenter);
        NameTxt.Place(new Vector2(0f, 0f), new Vector2(0f, 2f), new Vector2(100f, 30f));
        Mark = Label("markTxt", 20f, TextAnchor.MiddleCenter);
        Mark.Place(new Vector2(0f, 1f), new Vector2(4f, -2f), new Vector2(90f, 26f));

        var bars = AddChild(new Node("bars") { ChildLayout = new VerticalLayout { Spacing = 6f, Alignment = TextAnchor.MiddleLeft } });
        // The portrait ends at 8 + 80 = 88 and the skill text takes 10 + 100 = 110 on the right,
        // so the insets keep the bars clear of both. They leave 640 - 220 = 420, which is the bar
        // width set in Bar; change them together.
        bars.Stretch(110f, 8f, 110f, 8f);
        Dealt = Bar(bars, "dealt", DealtColor);
        Heal = Bar(bars, "heal", HealColor);
        Taken = Bar(bars, "taken", TakenColor);

        SkillTxt = Label("skillTxt", 22f, TextAnchor.MiddleRight);
        SkillTxt.Place(new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(100f, 90f));
        SkillTxt.Pivot = new Vector2(1f, 0.5f);
        SkillTxt.Wrap = true;
    }

    public Image Pic { get; }

    public Text NameTxt { get; }

    /// <summary>"最先倒下" or "输出最高", when this hero earned it.</summary>
    public Text Mark { get; }

    public (Image Fill, Text Value) Dealt { get; }

    public (Image Fill, Text Value) Heal { get; }

    public (Image Fill, Text Value) Taken { get; }

    public Text SkillTxt { get; }

    /// <summary>Shows one hero's figures; each bar is its share of the best figure of the lineup.</summary>
    public void SetData(FightItem hero, double maxDealt, double maxHeal, double maxTaken, string mark)
    {
        Pic.Sprite = UITool.LoadPic(hero.partnerCfg.model);
        NameTxt.Content = hero.partnerCfg.name;
        Mark.Content = mark;
        // Compared by text with the constant the report view passes in. Any other mark is gold,
        // and an empty one shows nothing.
        Mark.Color = mark == FightReportView.FellFirst ? ViewKit.Cinnabar : ViewKit.Gold;
        Show(Dealt, "伤害", hero.stats.hurtDealt, maxDealt);
        Show(Heal, "治疗", hero.stats.healDealt, maxHeal);
        Show(Taken, "承伤", hero.stats.hurtTaken, maxTaken);
        SkillTxt.Content = string.Format(CultureInfo.InvariantCulture, "出手{0}\n技能{1}", hero.stats.actTimes, hero.stats.skillTimes);
    }

    private static void Show((Image Fill, Text Value) bar, string label, double value, double max)
    {
        // A best figure of 0 means nobody scored, so the bar is left empty instead of dividing by
        // zero. With a best of 1200, a hero with 300 gets 0.25 and the best hero a full bar.
        bar.Fill.FillAmount = max > 0 ? (float)(value / max) : 0f;
        bar.Value.Content = label + " " + UITool.ShowValue(value, false);
    }

    private Text Label(string name, float size, TextAnchor alignment) =>
        AddChild(new Text(name)
        {
            FontSize = size,
            MinFontSize = 14f,
            Alignment = alignment,
            Wrap = false,
            Color = ViewKit.Paper,
            OutlineColor = ViewKit.Ink,
            OutlineWidth = 2f,
            RaycastTarget = false,
        });

    private static (Image Fill, Text Value) Bar(Node bars, string name, Color color)
    {
        var bg = bars.AddChild(new Image(name) { SpriteName = "UI/bar_bg", Type = ImageType.Sliced, RaycastTarget = false });
        bg.SizeDelta = new Vector2(420f, 26f);
        // The fill spans the whole track less a 2-unit border; its visible length comes from
        // FillAmount, not from its size.
        var fill = bg.AddChild(new Image("fill") { Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, Color = color, RaycastTarget = false });
        fill.Stretch(2f, 2f, 2f, 2f);
        // The text is a sibling added after the fill, so it stays readable on top of it at any
        // fill amount.
        var value = bg.AddChild(new Text("value")
        {
            FontSize = 18f,
            Alignment = TextAnchor.MiddleLeft,
            Wrap = false,
            Color = ViewKit.Paper,
            OutlineColor = ViewKit.Ink,
            OutlineWidth = 2f,
            RaycastTarget = false,
        });
        value.Stretch(10f, 0f, 6f, 0f);
        return (fill, value);
    }
}
