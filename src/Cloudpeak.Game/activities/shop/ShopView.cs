/*
 * Shows the shop panel and takes a purchase as far as its confirmation dialog. Build makes the
 * node tree and attaches a ShopView holding references to the parts that change later; Awake then
 * wires the buttons and gives the cells AskToBuy as their buy callback. UpdateData rereads the
 * offer, the day's purchases, the re-draws left and the server hour, and rewrites the cells and
 * texts from them. AskToBuy tests the daily limit and the price, then leaves the purchase itself
 * to Buy.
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

/// <summary>The shop: the current offer of six goods, the day's purchases left and the advert re-draw.</summary>
public sealed partial class ShopView : BaseView
{
    public const string ViewName = "ShopView";
    public const string OfferGoneTip = "商品已刷新，请重新选择";

    public required IReadOnlyList<ShopItem> Items { get; init; }

    public required Text TipTxt { get; init; }

    public required Text NextTxt { get; init; }

    public required Button RefreshBtn { get; init; }

    public required Text RefreshTxt { get; init; }

    public required Button CloseBtn { get; init; }

    public required Image Bg { get; init; }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        ViewKit.Backdrop(root, 0.7f);
        var bg = ViewKit.Panel(root, "bg", new Vector2(710f, 1080f));
        bg.ChildLayout = new VerticalLayout { Padding = new Padding(20f, 36f, 20f, 70f), Spacing = 14f, Alignment = TextAnchor.UpperCenter };
        ViewKit.Title(bg, "商店");
        var close = ViewKit.CloseButton(bg);

        var tip = ViewKit.Label(bg, "tipTxt", "", ViewKit.SmallSize, Vector2.Zero, new Vector2(660f, 40f), color: ViewKit.Mist);
        tip.MinFontSize = 18f;
        var next = ViewKit.Label(bg, "nextTxt", "", ViewKit.SmallSize, Vector2.Zero, new Vector2(660f, 36f), color: ViewKit.Jade);

        var grid = bg.AddChild(new Node("itemList"));
        grid.SizeDelta = new Vector2(660f, 780f);
        grid.ChildLayout = new GridLayout { CellSize = ShopItem.Size, Spacing = new Vector2(16f, 16f), Columns = 2, Alignment = TextAnchor.UpperCenter };
        var items = new List<ShopItem>();
        // UpdateData pairs Items[i] with offer[i], so the order in which cells are added here is
        // the order the offer appears in.
        for (var i = 0; i < OfferSize; i++)
        {
            items.Add(ShopItem.Build(grid, "item" + i));
        }

        var refresh = ViewKit.JadeButton(bg, "refreshBtn", "看广告刷新", Vector2.Zero, new Vector2(300f, 80f));
        var refreshTxt = ViewKit.Caption(refresh);
        refreshTxt.MinFontSize = 18f;

        root.AddBehaviour(new ShopView { Bg = bg, Items = items, TipTxt = tip, NextTxt = next, RefreshBtn = refresh, RefreshTxt = refreshTxt, CloseBtn = close });
        return root;
    }

    /// <summary>The shop's dot on the sect map stays off: it has nothing waiting to be collected.</summary>
    protected override void Awake()
    {
        CloseBtn.OnClick.AddListener(CloseHandler);
        // With no StartManager instance a tap does nothing. RedrawByAdvert is handed over as a
        // callback, not called here.
        RefreshBtn.OnClick.AddListener(() => StartManager.Instance?.PlayAwardAds(RedrawByAdvert));
        foreach (var item in Items)
        {
            item.BuyClicked = AskToBuy;
        }
    }

    public override void ShowSelf() => ViewKit.PopIn(Bg);

    public override void UpdateData()
    {
        var offer = GetShopIdList();
        for (var i = 0; i < Items.Count; i++)
        {
            // An offer shorter than the grid hides the spare cells: with four ids, cells 4 and 5
            // are switched off and their old data is left alone.
            var shown = i < offer.Count;
            Items[i].Node.SetActive(shown);
            if (shown)
            {
                var cfg = data_shop.Instance.GetCfg(offer[i]);
                Items[i].SetData(cfg, IsBought(cfg.id));
            }
        }

        var redraws = GetRefreshBtn();
        RefreshBtn.SetActive(redraws > 0);
        RefreshTxt.Content = string.Format(CultureInfo.InvariantCulture, "看广告刷新（{0}）", redraws);
        // Purchases left are clamped at zero, so a count above the limit never shows as a negative
        // number.
        TipTxt.Content = string.Format(CultureInfo.InvariantCulture, "每天9、12、16、20点刷新  今日限买剩{0}个", Math.Max(0, DailyBuyLimit - GetBuyTimes()));
        var hour = ServerTimerManager.Instance.GetNowDateTime().Hour;
        NextTxt.Content = string.Format(CultureInfo.InvariantCulture, "{0:00}:00刷新", NextRefreshHour(hour));
    }

    /// <summary>
    /// The limit is tested before the price, so a player who fails both sees the limit message.
    /// Holding exactly the price is enough to go on.
    /// </summary>
    private static void AskToBuy(ShopCfg cfg)
    {
        if (GetBuyTimes() >= DailyBuyLimit)
        {
            AlertView.Show("今日购买次数已用完");
            return;
        }

        if (GameModel.Instance.money < cfg.money[1])
        {
            AlertView.Show("仙玉不足");
            return;
        }

        // The dialog's callback carries just the id. The two checks above ran before the dialog
        // opened and are not repeated by this callback.
        var id = cfg.id;
        AlertView.Show(
            string.Format(CultureInfo.InvariantCulture, "是否花费<color=#00FF00>{0}</color>仙玉购买{1}x{2}？", cfg.money[1], GoodsName(cfg), cfg.item[1]),
            () => Buy(id));
    }
}
