using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// The zero-cost shop walks its rows in order: each is bought once with vouchers, paying its goods at
/// once, and refunded once from the start of its day of the account, paying the price back.
/// </summary>
public sealed partial class ActivityZeroShopPanel
{
    public const string IndexKey = "zeroShopIndex";
    public const string BoughtKey = "zeroShopHasBuy";
    public const string ShortTip = "充值卡数量不足";
    public const string NotYetTip = "未到返回时间";

    public static int GetIndex() => GamePrefs.GetInt(IndexKey, 0);

    public static bool IsBought() => GamePrefs.GetInt(BoughtKey, 0) == 1;

    /// <summary>The row on offer; null once every row has been bought and refunded.</summary>
    public static ZeroShopCfg? Current()
    {
        var list = data_zeroShop.Instance.list;
        var index = GetIndex();
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    public static bool IsShow() => Current() != null && GameModel.Instance.clanLev >= data_zeroShop.Instance.openLev;

    /// <summary>Seconds until the row's refund opens: day n of the account begins n - 1 days after its first midnight.</summary>
    public static long RefundRemain(ZeroShopCfg cfg) =>
        ((cfg.day - 1) * ServerTimerManager.DaySeconds) - ServerTimerManager.Instance.GetSinceCreateTime();

    /// <summary>On while a bought row can be refunded; an offer not yet bought marks the view's first tab for this run.</summary>
    public static bool GetRedPoint()
    {
        if (!IsShow())
        {
            return false;
        }

        if (!IsBought())
        {
            ActivityView.NoteOffer(ActivityView.ZeroShopTab);
            return false;
        }

        return RefundRemain(Current()!) <= 0;
    }

    /// <summary>Buys the current row: its price in vouchers, its goods at once. A refusal says why and changes nothing.</summary>
    public static bool Buy()
    {
        var cfg = IsShow() && !IsBought() ? Current() : null;
        if (cfg == null || !Vouchers.TrySpend(cfg.money, ShortTip))
        {
            return false;
        }

        TitlePanel.AddTimes(TitleType.money, cfg.money);
        GamePrefs.SetInt(BoughtKey, 1);
        AwardView.Show(cfg.awardList);
        return true;
    }

    /// <summary>Pays back the bought row once its day has come, then moves on to the next row.</summary>
    public static bool Refund()
    {
        var cfg = Current();
        if (cfg == null || !IsBought() || RefundRemain(cfg) > 0)
        {
            AlertView.Show(NotYetTip);
            return false;
        }

        // Both marks change before the goods are granted, so a second press finds nothing to refund.
        GamePrefs.SetInt(BoughtKey, 0);
        GamePrefs.SetInt(IndexKey, GetIndex() + 1);
        AwardView.Show(cfg.backawardList);
        return true;
    }
}
