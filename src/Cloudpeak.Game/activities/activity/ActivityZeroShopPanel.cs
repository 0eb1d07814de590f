/*
 * Lays out the zero-cost shop's page and draws it from the saved row index and bought flag. Build
 * makes the nodes once, and Awake ties the two buttons to Buy and Refund, which change those
 * marks. UpdateData redraws the row on offer and the strip of periods, while ShowTime keeps the
 * refund countdown and its dot. Both start from Current(), which is null once the last row is
 * refunded, and then leave the page as it stands.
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

/// <summary>The zero-cost shop's page: what the row gives now and gives back later, buy or refund, and the time to the refund.</summary>
public sealed partial class ActivityZeroShopPanel : ActivityPanel
{
    public const int AwardSlots = 4;
    public const int PeriodChips = 8;
    public const string RefundNowText = "立刻返回";

    public required Text DescTxt { get; init; }

    public required IReadOnlyList<GoodsItem> AwardList { get; init; }

    public required IReadOnlyList<GoodsItem> BackList { get; init; }

    public required Text TimeTxt { get; init; }

    public required Button BuyBtn { get; init; }

    public required Text PriceTxt { get; init; }

    public required Button BackBtn { get; init; }

    public required Image BackRedPoint { get; init; }

    /// <summary>The strip of the shop's rows: those refunded dim, the one on offer in gold.</summary>
    public required IReadOnlyList<Text> Periods { get; init; }

    public static ActivityZeroShopPanel Build(Node parent)
    {
        var (node, desc) = StackedPage(parent, "ActivityZeroShopPanel", "零元购", "descTxt", string.Empty, 80f);

        var awards = Tiles(node, "awardList", "购买即得");
        var back = Tiles(node, "backList", "到期返还");

        var time = ViewKit.Label(node, "timeTxt", string.Empty, ViewKit.BodySize, Vector2.Zero, new Vector2(600f, 48f), color: ViewKit.Jade);
        time.MinFontSize = 20f;

        var buttons = node.AddChild(new Node("btns"));
        buttons.SizeDelta = new Vector2(640f, 90f);
        var buy = ViewKit.JadeButton(buttons, "buyBtn", string.Empty, Vector2.Zero, new Vector2(280f, 84f));
        var refund = ViewKit.JadeButton(buttons, "backBtn", "领取返还", Vector2.Zero, new Vector2(280f, 84f));
        // The dot takes no raycasts, so a press on that corner still reaches the button; as the
        // button's child it also hides with it.
        var dot = refund.AddChild(new Image("redPoint") { SpriteName = ViewKit.RedPointSprite, RaycastTarget = false });
        dot.Place(new Vector2(1f, 1f), new Vector2(6f, 6f), new Vector2(28f, 28f));

        var strip = node.AddChild(new Node("periods")
        {
            ChildLayout = new HorizontalLayout { Spacing = 8f, Alignment = TextAnchor.MiddleCenter },
        });
        strip.SizeDelta = new Vector2(660f, 56f);
        var periods = new List<Text>();
        for (var i = 0; i < PeriodChips; i++)
        {
            var chip = strip.AddChild(new Image("period" + i.ToString(CultureInfo.InvariantCulture)) { SpriteName = ViewKit.ToastSprite, Type = ImageType.Sliced, RaycastTarget = false });
            chip.SizeDelta = new Vector2(74f, 48f);
            var label = ViewKit.Label(chip, "Text", string.Empty, 22f, Vector2.Zero, chip.SizeDelta);
            label.Stretch();
            label.MinFontSize = 16f;
            periods.Add(label);
        }

        var panel = node.AddBehaviour(new ActivityZeroShopPanel
        {
            DescTxt = desc, AwardList = awards, BackList = back, TimeTxt = time,
            BuyBtn = buy, PriceTxt = ViewKit.Caption(buy), BackBtn = refund, BackRedPoint = dot, Periods = periods,
        });
        return panel;
    }

    protected override void Awake()
    {
        // Buy and Refund return whether they went through; the lambdas drop that, since too few
        // vouchers or an early refund raise their alerts inside the calls.
        BuyBtn.OnClick.AddListener(() => Buy());
        BackBtn.OnClick.AddListener(() => Refund());
    }

    public override void UpdateData()
    {
        var cfg = Current();
        // No row is left to describe. ActivityView moves to another tab or closes when IsShow
        // turns false, so the old texts do not stay in view.
        if (cfg == null)
        {
            return;
        }

        // The saved index counts from 0 and the period shown from 1, so index 0 reads as period 1.
        DescTxt.Content = string.Format(CultureInfo.InvariantCulture, "第{0}期：{1}券购买，建档第{2}天起全额返还", GetIndex() + 1, cfg.money, cfg.day);
        UITool.SetAwardList(AwardList, cfg.awardList, true);
        UITool.SetAwardList(BackList, cfg.backawardList, true);
        var bought = IsBought();
        // One button shows at a time. The refund button appears right after buying, even before
        // its day; Refund clears the flag and moves the index on, which brings the buy button back
        // for the next row.
        BuyBtn.SetActive(!bought);
        PriceTxt.Content = string.Format(CultureInfo.InvariantCulture, "{0}券购买", cfg.money);
        BackBtn.SetActive(bought);
        ShowPeriods();
        TimeChanged();
    }

    // Up to eight rows around the one on offer.
    private void ShowPeriods()
    {
        var count = data_zeroShop.Instance.list.Count;
        var index = GetIndex();
        // Puts the offered row fifth, then clamps so the window stays inside the list. With 20
        // rows, index 10 gives first 6 (rows 6 to 13) and index 18 gives 12 (rows 12 to 19). With
        // 5 rows, count - 8 is negative, so first is 0 and the last three chips hide.
        var first = Math.Max(0, Math.Min(index - (PeriodChips / 2), count - PeriodChips));
        for (var i = 0; i < Periods.Count; i++)
        {
            var row = first + i;
            // Periods holds the labels; the chip image is the parent, and hiding it takes the
            // background away too.
            var chip = Periods[i].Parent!;
            chip.SetActive(row < count);
            if (row < count)
            {
                Periods[i].Content = string.Format(CultureInfo.InvariantCulture, "第{0}期", row + 1);
                // A bought row stays gold until it is refunded, because only Refund advances the
                // index.
                Periods[i].Color = row < index ? ViewKit.Mist.WithAlpha(0.45f) : row == index ? ViewKit.Gold : ViewKit.Paper;
            }
        }
    }

    protected override void ShowTime(long now)
    {
        var cfg = Current();
        if (cfg == null)
        {
            return;
        }

        var remain = RefundRemain(cfg);
        // The text follows the clock alone, bought or not, while the dot also needs the purchase.
        // A row with day 1 has no wait, so it reads RefundNowText from the start.
        TimeTxt.Content = remain > 0 ? UITool.GetTimeStr1(remain) + "后返回" : RefundNowText;
        BackRedPoint.SetActive(IsBought() && remain <= 0);
    }

    // A caption over a row of goods tiles, as many shown as the list holds.
    private static List<GoodsItem> Tiles(Node parent, string name, string caption)
    {
        var label = ViewKit.Label(parent, name + "Txt", caption, ViewKit.SmallSize, Vector2.Zero, new Vector2(600f, 36f), color: ViewKit.Mist);
        label.MinFontSize = 18f;
        var row = parent.AddChild(new Node(name)
        {
            ChildLayout = new HorizontalLayout { Spacing = 16f, Alignment = TextAnchor.MiddleCenter },
        });
        row.SizeDelta = new Vector2(640f, GoodsItem.Size.Y);
        var slots = new List<GoodsItem>();
        // The tiles are made once and refilled by UpdateData for each new row on offer.
        for (var i = 0; i < AwardSlots; i++)
        {
            var tile = UITool.Instantiate(GoodsItem.TemplateName, row)!;
            tile.Name = "award" + i.ToString(CultureInfo.InvariantCulture);
            slots.Add(tile.GetBehaviour<GoodsItem>()!);
        }

        return slots;
    }
}
