/*
 * Shows one shop row as a card with its goods tile, name, price and either a buy button or a
 * bought mark. Build creates the nodes and returns the behaviour; the owner then sets BuyClicked
 * and calls SetData for the row to show. The card does not pay or grant anything itself: a press
 * passes the row to BuyClicked.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>One goods of the shop's offer: its tile and name, its price, and a buy button or the bought mark.</summary>
public sealed class ShopItem : Behaviour
{
    public static readonly Vector2 Size = new(320f, 240f);

    /// <summary>
    /// Null until SetData, and a press before that is ignored.
    /// </summary>
    public ShopCfg? cfg;

    /// <summary>
    /// May stay null, in which case a press does nothing.
    /// </summary>
    public Action<ShopCfg>? BuyClicked;

    public required GoodsItem Goods { get; init; }

    public required Text NameTxt { get; init; }

    public required Image PriceIcon { get; init; }

    public required Text PriceTxt { get; init; }

    public required Button BuyBtn { get; init; }

    public required Node BoughtMark { get; init; }

    public static ShopItem Build(Node parent, string name)
    {
        var root = parent.AddChild(new Image(name) { SpriteName = "UI/panel", Type = ImageType.Sliced });
        root.SizeDelta = Size;

        // The tile at the top left, its name beside it; the price and the buy button along the foot.
        var tile = Templates.Create(GoodsItem.TemplateName)!;
        tile.SetParent(root);
        tile.Place(new Vector2(0f, 1f), new Vector2(20f, -22f), GoodsItem.Size);
        var goods = tile.GetBehaviour<GoodsItem>()!;

        var goodsName = ViewKit.Label(root, "nameTxt", "", ViewKit.SmallSize, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleLeft);
        goodsName.Place(new Vector2(0f, 1f), new Vector2(152f, -22f), new Vector2(150f, 120f));
        goodsName.MinFontSize = 18f;

        var icon = root.AddChild(new Image("priceIcon") { SpriteName = "GoodIcon/money_1", RaycastTarget = false });
        icon.Place(new Vector2(0f, 0f), new Vector2(20f, 28f), new Vector2(44f, 44f));
        var price = ViewKit.Label(root, "priceTxt", "", ViewKit.BodySize, Vector2.Zero, Vector2.Zero, TextAnchor.MiddleLeft, ViewKit.Gold);
        price.Place(new Vector2(0f, 0f), new Vector2(70f, 28f), new Vector2(100f, 44f));

        var buy = ViewKit.JadeButton(root, "buyBtn", "购买", Vector2.Zero, new Vector2(130f, 64f));
        buy.Place(new Vector2(1f, 0f), new Vector2(-18f, 18f), new Vector2(130f, 64f));
        var bought = ViewKit.Label(root, "boughtTxt", "已购买", ViewKit.BodySize, Vector2.Zero, Vector2.Zero, color: ViewKit.Mist);
        // Same corner and size as the buy button, so the mark takes its place; SetData must keep
        // exactly one of the two active.
        bought.Place(new Vector2(1f, 0f), new Vector2(-18f, 18f), new Vector2(130f, 64f));
        bought.SetActive(false);

        var item = new ShopItem { Goods = goods, NameTxt = goodsName, PriceIcon = icon, PriceTxt = price, BuyBtn = buy, BoughtMark = bought };
        root.AddBehaviour(item);
        return item;
    }

    /// <summary>
    /// Registered once; cfg and BuyClicked are read at the press, so both may be replaced later
    /// without adding another listener.
    /// </summary>
    protected override void Awake() => BuyBtn.OnClick.AddListener(() =>
    {
        if (cfg != null)
        {
            BuyClicked?.Invoke(cfg);
        }
    });

    /// <summary>
    /// The row's item and money lists need at least two entries each, because both are indexed at 0
    /// and 1 here; ShopView.GetRefreshList leaves shorter rows out of an offer.
    /// </summary>
    public void SetData(ShopCfg row, bool bought)
    {
        cfg = row;
        var goodsCfg = data_goods.Instance.getCfg(row.item[0]);
        Goods.SetIsPop(true);
        Goods.SetData(row.item[0], 0, 0);
        // An item pair of 7 and 3 gives the name of goods 7 followed by x3. An id missing from the
        // goods table shows the word null instead of throwing.
        NameTxt.Content = (goodsCfg == null ? "null" : UITool.GetGoodsName(goodsCfg, true)) + "x" + row.item[1];
        PriceTxt.Content = UITool.ShowValue(row.money[1], false);
        // The first money entry picks the icon, with 1 as money_1 and any other value as card_1;
        // the second is the amount.
        PriceIcon.SpriteName = row.money[0] == 1 ? "GoodIcon/money_1" : "GoodIcon/card_1";
        BuyBtn.SetActive(!bought);
        BoughtMark.SetActive(bought);
    }
}
