using System.Globalization;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// The shop's offer: six goods drawn by weight for each of the day's five periods (00, 09, 12, 16
/// and 20 o'clock), up to three advert re-draws per period, each goods bought once per offer and
/// ten purchases a day in all.
/// </summary>
public sealed partial class ShopView
{
    public const int OfferSize = 6;
    public const int DailyBuyLimit = 10;
    public const int AdvertRedraws = 3;

    /// <summary>The hours at which each period begins.</summary>
    public static readonly IReadOnlyList<int> PeriodHours = [0, 9, 12, 16, 20];

    public static int GetPeriod(int hour) => hour >= 20 ? 4 : hour >= 16 ? 3 : hour >= 12 ? 2 : hour >= 9 ? 1 : 0;

    /// <summary>The hour of the next re-draw after <paramref name="hour"/> (0 is tomorrow's midnight).</summary>
    public static int NextRefreshHour(int hour)
    {
        var p = GetPeriod(hour);
        return p + 1 < PeriodHours.Count ? PeriodHours[p + 1] : 0;
    }

    public static string BuyKey => ServerTimerManager.Instance.GetDayStr("shopBuy");

    public static int GetBuyTimes() => GamePrefs.GetInt(BuyKey, 0);

    public static long GetRefreshBtn() => GamePrefs.GetLong("shoprefreshBtn", 0);

    /// <summary>The current offer; the first look in a new period draws it.</summary>
    public static List<long> GetShopIdList()
    {
        var period = GetPeriod(ServerTimerManager.Instance.GetNowDateTime().Hour);
        var flag = ServerTimerManager.Instance.GetDayStr("shopRefresh" + period.ToString(CultureInfo.InvariantCulture));
        if (GamePrefs.GetLong(flag, 0) == 1)
        {
            return StoredOffer();
        }

        var offer = GetRefreshList();
        GamePrefs.SetLong(flag, 1);
        GamePrefs.SetList("shopList", offer);
        GamePrefs.SetLong("shoprefreshBtn", AdvertRedraws);
        return offer;
    }

    /// <summary>A new offer from the rows open at the sect level and account week; the bought marks go.</summary>
    public static List<long> GetRefreshList()
    {
        GamePrefs.SetList("shop_buy_List", []);
        var lev = GameModel.Instance.clanLev;
        var week = ServerTimerManager.Instance.GetWeek();
        var candidates = new List<ShopCfg>();
        foreach (var row in data_shop.Instance.list)
        {
            if (row.lev.Count < 2 || row.week.Count < 2 || row.item.Count < 2 || row.money.Count < 2)
            {
                Platform.Log.LogError("配置错误,商品id " + row.id.ToString(CultureInfo.InvariantCulture));
                continue;
            }

            // Goods no table knows would be sold for 仙玉 and give nothing.
            if (data_goods.Instance.getCfg(row.item[0]) == null)
            {
                Platform.Log.LogError("商店商品" + row.id.ToString(CultureInfo.InvariantCulture) + "的物品不存在：" + row.item[0].ToString(CultureInfo.InvariantCulture));
                continue;
            }

            if (row.lev[0] <= lev && lev <= row.lev[1] && row.week[0] <= week && week <= row.week[1])
            {
                candidates.Add(row);
            }
        }

        var offer = new List<long>(OfferSize);
        while (offer.Count < OfferSize && GetRandomCfg(candidates) is { } pick)
        {
            offer.Add(pick.id);
            candidates.Remove(pick);
        }

        return offer;
    }

    /// <summary>One pick by weight; the first candidate when the draw passes them all; none from none.</summary>
    public static ShopCfg? GetRandomCfg(List<ShopCfg> candidates)
    {
        if (candidates.Count == 0)
        {
            return null;
        }

        var total = 0f;
        foreach (var row in candidates)
        {
            total += row.rate;
        }

        var r = Platform.Random.Range(0f, total);
        foreach (var row in candidates)
        {
            if (r <= row.rate)
            {
                return row;
            }

            r -= row.rate;
        }

        return candidates[0];
    }

    public static void SetIsBuy(long id)
    {
        var bought = GamePrefs.GetList("shop_buy_List");
        bought.Add(id);
        GamePrefs.SetList("shop_buy_List", bought);
    }

    public static bool IsBought(long id) => GamePrefs.GetList("shop_buy_List").Contains(id);

    /// <summary>
    /// Pays for and grants one offered goods, reading everything again: the confirm may come after
    /// midnight or a new period, with another offer, count or purse. A refusal says why and changes nothing.
    /// </summary>
    public static bool Buy(long id)
    {
        if (GetBuyTimes() >= DailyBuyLimit)
        {
            AlertView.Show("今日购买次数已用完");
            return false;
        }

        if (!GetShopIdList().Contains(id) || IsBought(id) || !data_shop.Instance.cfgs.TryGetValue(id, out var cfg))
        {
            AlertView.Show(OfferGoneTip);
            return false;
        }

        var price = cfg.money[1];
        if (GameModel.Instance.money < price)
        {
            AlertView.Show("仙玉不足");
            return false;
        }

        GamePrefs.SetInt(BuyKey, GetBuyTimes() + 1);
        GameModel.Instance.Add_money(-price);
        GameModel.Instance.AddGoodsToBag(cfg.item[0], cfg.item[1]);
        SoundManager.Instance?.PlaySuccess();
        AlertTips.Show(string.Format(CultureInfo.InvariantCulture, "获得{0}x{1}", GoodsName(cfg), cfg.item[1]));
        SetIsBuy(id);
        return true;
    }

    /// <summary>The advert re-draw's reward: a fresh offer that lasts until the next period.</summary>
    public static void RedrawByAdvert()
    {
        AlertTips.Show("刷新成功");
        GamePrefs.SetList("shopList", GetRefreshList());
        GamePrefs.SetLong("shoprefreshBtn", Math.Max(0, GetRefreshBtn() - 1));
        GameModel.Instance.Update = true;
    }

    /// <summary>The coloured goods name of a row, or "null" when the goods table lacks it.</summary>
    public static string GoodsName(ShopCfg cfg)
    {
        var goods = cfg.item.Count > 0 ? data_goods.Instance.getCfg(cfg.item[0]) : null;
        return goods == null ? "null" : UITool.GetGoodsName(goods, true);
    }

    // Rows removed from the shop since the offer was stored are left out rather than sold blind.
    private static List<long> StoredOffer()
    {
        var offer = GamePrefs.GetList("shopList");
        offer.RemoveAll(id =>
        {
            if (data_shop.Instance.cfgs.ContainsKey(id))
            {
                return false;
            }

            Platform.Log.LogError("商店存档中的商品id " + id.ToString(CultureInfo.InvariantCulture) + " 已不在商品表中，已跳过");
            return true;
        });
        return offer;
    }
}
