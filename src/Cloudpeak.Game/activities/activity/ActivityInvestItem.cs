/*
 * Builds and drives one row of the investment list. Build makes the node tree once and attaches
 * the behaviour, SetData then binds a plan row to it, and UpdateData redraws from that row. The
 * item stores no purchase or claim state itself: StateOf and Claim pick the daily or sect-level
 * panel by the row's runtime type, and that panel's static methods read and write the saved marks.
 * A row of any other type gets an empty name, counts as not bought and can't be claimed.
 */
using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>One reward of an investment plan: its day or sect level, the goods, and claim, claimed, not reached or not bought.</summary>
public sealed class ActivityInvestItem : BaseItem
{
    public const string TemplateName = "Panel/ActivityInvestItem";
    public const string ClaimedText = "<color=#00FF00>已领取</color>";
    public const string NotReachedText = "未达成";
    public const string NotBoughtText = "未购买";
    public const int AwardSlots = 3;
    public static readonly Vector2 Size = new(660f, 190f);

    // Row names made once, so a refresh of the list makes no strings.
    private static readonly RunState<List<string>> RowNames = new(() => new());

    /// <summary>
    /// Null until the first SetData; until then UpdateData returns early and a click claims
    /// nothing.
    /// </summary>
    public InvestPlanCfg? cfg;

    public required Text NameTxt { get; init; }

    public required IReadOnlyList<GoodsItem> AwardList { get; init; }

    public required Button GetBtn { get; init; }

    public required Text StateTxt { get; init; }

    public required Image NoBuy { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        var root = new Image("ActivityInvestItem") { SpriteName = ViewKit.ToastSprite, Type = ImageType.Sliced };
        root.SizeDelta = Size;

        var name = root.AddChild(new Text("nameTxt")
        {
            FontSize = ViewKit.BodySize,
            MinFontSize = 20f,
            Alignment = TextAnchor.MiddleLeft,
            Color = ViewKit.Gold,
            Wrap = false,
        });
        name.Place(new Vector2(0f, 1f), new Vector2(28f, -10f), new Vector2(420f, 44f));

        var (awards, slots) = GoodsRow.Awards(root, AwardSlots, 12f);
        awards.Place(Vector2.Zero, new Vector2(28f, 14f), new Vector2(420f, 120f));

        // The button, state text and not-bought badge share this one spot, so UpdateData must keep
        // at most one of them active.
        var side = new Vector2(-110f, 0f);
        var get = ViewKit.JadeButton(root, "getBtn", "领取", Vector2.Zero, new Vector2(170f, 76f));
        get.Place(new Vector2(1f, 0.5f), side, get.SizeDelta);
        var state = ViewKit.Label(root, "stateTxt", string.Empty, ViewKit.BodySize, Vector2.Zero, new Vector2(170f, 76f), color: ViewKit.Mist);
        state.Place(new Vector2(1f, 0.5f), side, state.SizeDelta);
        var noBuy = root.AddChild(new Image("noBuy") { SpriteName = ViewKit.ToastSprite, Type = ImageType.Sliced, Color = ViewKit.Ink, RaycastTarget = false });
        noBuy.Place(new Vector2(1f, 0.5f), side, new Vector2(150f, 56f));
        ViewKit.Label(noBuy, "Text", NotBoughtText, ViewKit.SmallSize, Vector2.Zero, new Vector2(150f, 56f), color: ViewKit.Cinnabar).Stretch();

        // Attached last because the behaviour takes references to the children built above; Awake
        // and UpdateData rely on them being set.
        root.AddBehaviour(new ActivityInvestItem { NameTxt = name, AwardList = slots, GetBtn = get, StateTxt = state, NoBuy = noBuy });
        return root;
    }

    protected override void Awake() => GetBtn.OnClick.AddListener(Claim);

    /// <summary>The name of list row <paramref name="index"/>: "item0", "item1", ...</summary>
    public static string RowName(int index)
    {
        var names = RowNames.Value;
        // Fills the list up to the index asked for, so position n holds "itemn": with only item0
        // present, index 2 adds item1 and item2. A negative index skips the loop and throws at the
        // lookup.
        while (names.Count <= index)
        {
            names.Add("item" + names.Count.ToString(CultureInfo.InvariantCulture));
        }

        return names[index];
    }

    public void SetData(InvestPlanCfg row)
    {
        cfg = row;
        UpdateData();
    }

    /// <summary>"第{0}天" for a day of the daily plan; the sect level's name (or "{0}级") for the sect-level plan.</summary>
    public static string GetName(InvestPlanCfg row) => row switch
    {
        InvestCfg1 day => string.Format(CultureInfo.InvariantCulture, "第{0}天", day.day),
        InvestCfg2 level => data_clanLev.Instance.GetCfg(level.level)?.name ?? string.Format(CultureInfo.InvariantCulture, "{0}级", level.level),
        _ => string.Empty,
    };

    public static InvestState StateOf(InvestPlanCfg row) => row switch
    {
        InvestCfg1 day => ActivityInvestPanel1.StateOf(day),
        InvestCfg2 level => ActivityInvestPanel2.StateOf(level),
        _ => InvestState.NotBought,
    };

    public override void UpdateData()
    {
        if (cfg == null)
        {
            return;
        }

        NameTxt.Content = GetName(cfg);
        UITool.SetAwardList(AwardList, cfg.awardList, true);
        // Worked out afresh on each refresh, since it depends on the clock or sect level as well
        // as the saved marks.
        var state = StateOf(cfg);
        NoBuy.SetActive(state == InvestState.NotBought);
        GetBtn.SetActive(state == InvestState.Claimable);
        StateTxt.SetActive(state is InvestState.Claimed or InvestState.NotReached);
        // Also written while the text is hidden, where the value doesn't matter.
        StateTxt.Content = state == InvestState.Claimed ? ClaimedText : NotReachedText;
    }

    private void Claim()
    {
        // The panel checks the state again before paying, so a click on a row that is no longer
        // claimable returns false.
        var paid = cfg switch
        {
            InvestCfg1 day => ActivityInvestPanel1.Claim(day),
            InvestCfg2 level => ActivityInvestPanel2.Claim(level),
            _ => false,
        };
        if (paid)
        {
            // Claiming the last daily reward clears the buy time, so this row then turns to not
            // bought instead of claimed.
            UpdateData();
        }
    }
}
