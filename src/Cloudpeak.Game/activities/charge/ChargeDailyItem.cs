/*
 * Shows one daily spending goal as a row whose right-hand side is a claim button, a not-reached
 * label or a taken mark. Build makes the nodes and hands them to the behaviour, SetData binds a
 * config row, and UpdateData redraws from that row and the spending and claim state held by
 * ChargePanel3. The row keeps no claim state of its own, so UpdateData has to run again after
 * either changes. Until SetData is called, drawing and pressing do nothing.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>One daily spending reward: the goal with today's spending, the reward, and take, not reached or taken.</summary>
public sealed class ChargeDailyItem : BaseItem
{
    public const string TemplateName = "Panel/ChargeDailyItem";
    /// <summary>
    /// Filled with the goal, the spending capped at the goal, and the goal again.
    /// </summary>
    public const string GoalTip = "今日使用{0}券（{1}/{2}）";
    public const string UnreachedTip = "未达到";
    public const string TakenTip = "<color=#000000>已领取</color>";
    public const int AwardSlots = 4;
    public static readonly Vector2 Size = new(660f, 200f);

    public DailyChargeCfg? cfg;

    public required Text DescTxt { get; init; }

    public required IReadOnlyList<GoodsItem> AwardList { get; init; }

    public required Button GetBtn { get; init; }

    public required Text UnreachedTxt { get; init; }

    /// <summary>The taken mark: dark ink on a paper seal.</summary>
    public required Image TakenMark { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        var root = new Image("ChargeDailyItem") { SpriteName = ViewKit.ToastSprite, Type = ImageType.Sliced };
        root.SizeDelta = Size;
        var desc = root.AddChild(new Text("descTxt") { FontSize = ViewKit.BodySize, MinFontSize = 20f, Alignment = TextAnchor.MiddleLeft, Color = ViewKit.Paper, Wrap = false });
        desc.Place(new Vector2(0f, 1f), new Vector2(28f, -16f), new Vector2(440f, 48f));
        desc.Pivot = new Vector2(0f, 1f);

        var (awards, slots) = GoodsRow.Awards(root, AwardSlots, 10f);
        awards.Place(Vector2.Zero, new Vector2(28f, 14f), new Vector2(460f, 120f));
        awards.Pivot = Vector2.Zero;

        // The button, label and mark share this spot, so UpdateData must leave just one of them
        // active.
        var at = new Vector2(-100f, 0f);
        var get = ViewKit.JadeButton(root, "getBtn", "领取", Vector2.Zero, new Vector2(160f, 76f));
        get.Place(new Vector2(1f, 0.5f), at, get.SizeDelta);
        // Switched on once here, because the button itself is shown only while the reward can be
        // taken.
        SectScreen.Dot(get).SetActive(true);
        var unreached = ViewKit.Label(root, "unreachedTxt", UnreachedTip, ViewKit.BodySize, Vector2.Zero, new Vector2(160f, 76f), color: ViewKit.Mist);
        unreached.Place(new Vector2(1f, 0.5f), at, unreached.SizeDelta);
        var taken = root.AddChild(new Image("takenMark") { Color = ViewKit.Paper, RaycastTarget = false });
        taken.Place(new Vector2(1f, 0.5f), at, new Vector2(140f, 60f));
        ViewKit.Label(taken, "Text", TakenTip, ViewKit.BodySize, Vector2.Zero, new Vector2(136f, 56f)).Stretch();

        root.AddBehaviour(new ChargeDailyItem { DescTxt = desc, AwardList = slots, GetBtn = get, UnreachedTxt = unreached, TakenMark = taken });
        return root;
    }

    /// <summary>
    /// Reads cfg at the press, not at wiring time, so a row bound again through SetData claims its
    /// current reward.
    /// </summary>
    protected override void Awake() => GetBtn.OnClick.AddListener(() =>
    {
        if (cfg != null)
        {
            ChargePanel3.Take(cfg);
        }
    });

    public void SetData(DailyChargeCfg row)
    {
        cfg = row;
        UpdateData();
    }

    public override void UpdateData()
    {
        if (cfg == null)
        {
            return;
        }

        var spent = ChargePanel3.GetToDayCharge();
        // The cap stops the count at the goal: with a goal of 100, spending 40 shows 40/100 and
        // spending 250 shows 100/100.
        DescTxt.Content = string.Format(CultureInfo.InvariantCulture, GoalTip, cfg.money, Math.Min(spent, cfg.money), cfg.money);
        UITool.SetAwardList(AwardList, cfg.awardList, true);
        var reached = spent >= cfg.money;
        // A claim counts only once today's spending reaches the goal; below it the row reads as
        // not reached, whatever IsTaken would say.
        var taken = reached && ChargePanel3.IsTaken(cfg);
        UnreachedTxt.SetActive(!reached);
        TakenMark.SetActive(taken);
        GetBtn.SetActive(reached && !taken);
    }
}
