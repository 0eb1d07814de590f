/*
 * Builds the card for one voucher pack and keeps its texts, marks and red dot in step with the
 * pack's free-claim state. Build makes the node tree and attaches the behaviour holding the nodes
 * that change later. SetData stores the pack and runs UpdateData, which writes the two amounts,
 * clears the remembered state and calls Tick. Tick reads the state through GetFreeState and
 * GetRemainTime and returns early when nothing shown would differ. A press on the button hands the
 * stored pack to Press.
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

/// <summary>One voucher pack: its 仙玉, its voucher price on the button, and whether a free claim is due, waiting or locked.</summary>
public sealed partial class ChargeItem : BaseItem
{
    public const string TemplateName = "Panel/ChargeItem";
    /// <summary>
    /// Tick fills {0} with the name of the sect level that unlocks the free claim, or with the bare
    /// level number when that level has no name in the table.
    /// </summary>
    public const string LockedTip = "<color=#FFFFFF>【{0}】后免费</color>";
    public const string WaitTip = "<color=#FFFFFF>{0}</color>后可免费";
    public static readonly Vector2 Size = new(326f, 200f);

    /// <summary>
    /// Null until the first SetData; until then UpdateData, Tick and a press on the button do
    /// nothing.
    /// </summary>
    public ChargeCfg? cfg;

    // What the row shows now, so the one-second tick rewrites it only when it changes.
    private ChargeFreeState? shownState;
    /// <summary>
    /// Stays 0 in states other than Waiting, so there the comparison in Tick depends on the state
    /// alone.
    /// </summary>
    private long shownRemain;

    public required Text ValueTxt { get; init; }

    public required Text StateTxt { get; init; }

    public required Button BuyBtn { get; init; }

    public required Text PriceTxt { get; init; }

    public required Node FreeMark { get; init; }

    public required Node AdsMark { get; init; }

    public required Image RedPoint { get; init; }

    [Template(TemplateName)]
    internal static Node Build()
    {
        var root = new Image("ChargeItem") { Color = ViewKit.Ink.WithAlpha(0.6f) };
        root.SizeDelta = Size;
        root.ChildLayout = new VerticalLayout { Padding = new Padding(12f, 12f, 14f, 14f), Spacing = 6f, Alignment = TextAnchor.UpperCenter };

        // The 仙玉 pile and its amount side by side, the free-claim state under them, the price button at the foot.
        var head = root.AddChild(new Node("head") { ChildLayout = new HorizontalLayout { Spacing = 10f, Alignment = TextAnchor.MiddleCenter } });
        head.SizeDelta = new Vector2(300f, 64f);
        // The picture comes from goods row 1; a missing row or a null icon falls back to money_1,
        // so the sprite name is complete either way.
        var icon = head.AddChild(new Image("icon") { SpriteName = "GoodIcon/" + (data_goods.Instance.getCfg(1)?.icon ?? "money_1"), PreserveAspect = true, RaycastTarget = false });
        icon.SizeDelta = new Vector2(64f, 64f);
        var value = head.AddChild(new Text("valueTxt") { FontSize = 36f, MinFontSize = 22f, Color = ViewKit.Gold, Alignment = TextAnchor.MiddleLeft, Wrap = false });
        value.SizeDelta = new Vector2(210f, 56f);
        var state = root.AddChild(new Text("stateTxt") { FontSize = 22f, MinFontSize = 16f, Color = ViewKit.Jade, Alignment = TextAnchor.MiddleCenter, Wrap = false });
        state.SizeDelta = new Vector2(300f, 30f);

        // The button is made with an empty caption because its own label becomes the price text:
        // it is fetched with ViewKit.Caption, renamed, and written by UpdateData.
        var buy = ViewKit.JadeButton(root, "buyBtn", string.Empty, Vector2.Zero, new Vector2(280f, 68f));
        var price = ViewKit.Caption(buy);
        price.Name = "priceTxt";
        var free = Mark(buy, "freeMark", "免费");
        var ads = Mark(buy, "adsMark", "看广告");
        var dot = SectScreen.Dot(root);

        // The properties are required, so a further node that Tick or UpdateData must change has
        // to be handed over here too.
        root.AddBehaviour(new ChargeItem
        {
            ValueTxt = value,
            StateTxt = state,
            BuyBtn = buy,
            PriceTxt = price,
            FreeMark = free,
            AdsMark = ads,
            RedPoint = dot,
        });
        return root;
    }

    /// <summary>
    /// The listener reads cfg at the moment of the press, so one registration serves whichever pack
    /// SetData stored last.
    /// </summary>
    protected override void Awake() => BuyBtn.OnClick.AddListener(() =>
    {
        if (cfg != null)
        {
            Press(cfg);
        }
    });

    public void SetData(ChargeCfg pack)
    {
        cfg = pack;
        UpdateData();
    }

    public override void UpdateData()
    {
        if (cfg == null)
        {
            return;
        }

        ValueTxt.Content = UITool.ShowValue(cfg.value, false) + "仙玉";
        PriceTxt.Content = cfg.money.ToString(CultureInfo.InvariantCulture) + "券";
        // Null equals no state, which forces Tick to redraw. Two Locked packs with different
        // need_lev both compare as Locked with 0 remaining, so without this reset a card given the
        // second pack would keep the first pack's level text.
        shownState = null;
        Tick();
    }

    /// <summary>Redraws the free-claim state; the panel calls it every second.</summary>
    public void Tick()
    {
        if (cfg == null)
        {
            return;
        }

        var state = GetFreeState(cfg);
        // The remaining time counts as 0 outside Waiting, so a steady state compares equal on
        // every tick.
        var remain = state == ChargeFreeState.Waiting ? GetRemainTime(cfg) : 0;
        // Waiting at 61 and then at 60 differs and is redrawn; Free with 0 twice in a row returns
        // here and leaves the nodes untouched.
        if (state == shownState && remain == shownRemain)
        {
            return;
        }

        shownState = state;
        shownRemain = remain;
        // In the Locked text + binds tighter than ??, so 级 is joined to the fallback number and
        // not to a name from the table: need_lev 5 without a name gives 【5级】后免费. The free and
        // advert states leave the line empty, as their ribbons on the button speak for them.
        StateTxt.Content = state switch
        {
            ChargeFreeState.Locked => string.Format(CultureInfo.InvariantCulture, LockedTip, data_clanLev.Instance.GetCfg(cfg.need_lev)?.name ?? cfg.need_lev.ToString(CultureInfo.InvariantCulture) + "级"),
            ChargeFreeState.Waiting => string.Format(CultureInfo.InvariantCulture, WaitTip, UITool.GetTimeStr2(remain)),
            _ => string.Empty,
        };
        // The two ribbons sit in the same place, and one state value can turn on at most one of
        // them. Locked and Waiting turn off both, and the dot as well.
        FreeMark.SetActive(state is ChargeFreeState.FirstFree or ChargeFreeState.Free);
        AdsMark.SetActive(state == ChargeFreeState.Advert);
        RedPoint.SetActive(state is ChargeFreeState.FirstFree or ChargeFreeState.Free or ChargeFreeState.Advert);
    }

    // A small ribbon over the button's left end.
    private static Node Mark(Node button, string name, string caption)
    {
        // Raycasts are off so that a press on the ribbon still reaches the button under it.
        var mark = button.AddChild(new Image(name) { SpriteName = "UI/button_red", Type = ImageType.Sliced, RaycastTarget = false, IgnoreLayout = true });
        // Half over the button's top edge at its left end, clear of the price in the middle.
        mark.Place(new Vector2(0f, 1f), new Vector2(8f, 15f), new Vector2(92f, 30f));
        var text = ViewKit.Label(mark, "Text", caption, 20f, Vector2.Zero, new Vector2(92f, 30f));
        text.Stretch();
        // Hidden until Tick picks a state; otherwise both ribbons would overlap on a card that has
        // no pack yet.
        mark.SetActive(false);
        return mark;
    }
}
