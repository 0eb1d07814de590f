using System.Globalization;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// The daily plan runs in cycles: buying starts one at the start of the day, each plan day opens a day
/// after the one before, and claiming the last reward ends the cycle so the plan can be bought again.
/// </summary>
public sealed partial class ActivityInvestPanel1
{
    public const string BuyTimeKey = "inverst1_buyTime";
    public const string BuyText = " 总共可以领取4000券，投资回报高达320%";
    public const string BoughtTip = "购买成功";
    public const string CycleDoneTip = "本轮投资计划已全部领取完毕，开启新一轮投资计划";

    // Claim keys made once per day number, so the map's dot makes no strings on a refresh.
    private static readonly RunState<Dictionary<int, string>> ClaimKeys = new(() => new());

    public static string ClaimKey(int day)
    {
        if (!ClaimKeys.Value.TryGetValue(day, out var key))
        {
            key = "inverst1_isGet" + day.ToString(CultureInfo.InvariantCulture);
            ClaimKeys.Value[day] = key;
        }

        return key;
    }

    /// <summary>Start of the local day on which the running cycle was bought; 0 while none runs.</summary>
    public static long GetBuyTime() => GamePrefs.GetLong(BuyTimeKey, 0);

    public static bool IsBought() => GetBuyTime() > 0;

    public static bool IsClaimed(InvestCfg1 cfg) => GamePrefs.GetInt(ClaimKey(cfg.day), 0) == 1;

    /// <summary>Whether plan day d has opened: d - 1 whole days after the start of the buying day.</summary>
    public static bool IsReached(InvestCfg1 cfg) =>
        ServerTimerManager.Instance.Now() - GetBuyTime() >= (cfg.day - 1) * ServerTimerManager.DaySeconds;

    public static bool IsShow() => data_invest1.Instance.list.Count > 0 && GameModel.Instance.clanLev >= data_invest1.Instance.openLev;

    public static InvestState StateOf(InvestCfg1 cfg) =>
        !IsBought() ? InvestState.NotBought
        : IsClaimed(cfg) ? InvestState.Claimed
        : IsReached(cfg) ? InvestState.Claimable
        : InvestState.NotReached;

    /// <summary>On while a bought cycle has an open day unclaimed; the plan not bought marks the view's second tab for this run.</summary>
    public static bool GetRedPoint()
    {
        if (!IsShow())
        {
            return false;
        }

        if (!IsBought())
        {
            ActivityView.NoteOffer(ActivityView.Invest1Tab);
            return false;
        }

        foreach (var cfg in data_invest1.Instance.list)
        {
            if (StateOf(cfg) == InvestState.Claimable)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Buys a new cycle from today; every day's claim mark starts again. A refusal says why and changes nothing.</summary>
    public static bool Buy()
    {
        var price = data_invest1.Instance.needMoeny;
        if (!IsShow() || IsBought() || !Vouchers.TrySpend(price, ActivityZeroShopPanel.ShortTip))
        {
            return false;
        }

        TitlePanel.AddTimes(TitleType.money, price);
        var now = ServerTimerManager.Instance.Now();
        GamePrefs.SetLong(BuyTimeKey, ServerTimerManager.Instance.GetParseDayTimeStamp(now));
        foreach (var cfg in data_invest1.Instance.list)
        {
            GamePrefs.SetInt(ClaimKey(cfg.day), 0);
        }

        GameModel.Instance.Update = true;
        AlertView.Show(BoughtTip);
        SoundManager.Instance?.PlaySuccess();
        return true;
    }

    /// <summary>Claims one open, unclaimed day of the running cycle; anything else pays nothing.</summary>
    public static bool Claim(InvestCfg1 cfg)
    {
        if (StateOf(cfg) != InvestState.Claimable)
        {
            return false;
        }

        GamePrefs.SetInt(ClaimKey(cfg.day), 1);
        AwardView.Show(cfg.awardList);
        if (data_invest1.Instance.list.All(IsClaimed))
        {
            GamePrefs.SetLong(BuyTimeKey, 0);
            AlertView.Show(CycleDoneTip);
        }

        GameModel.Instance.Update = true;
        return true;
    }
}
