using System.Globalization;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>Where a pack's free claim stands.</summary>
public enum ChargeFreeState
{
    /// <summary>Below the pack's sect level: vouchers only.</summary>
    Locked,

    /// <summary>Never claimed free: the first claim needs nothing.</summary>
    FirstFree,

    /// <summary>Claimed before and still cooling down.</summary>
    Waiting,

    /// <summary>Cooled down; free at once.</summary>
    Free,

    /// <summary>Cooled down; free after a rewarded advert.</summary>
    Advert,
}

/// <summary>
/// A voucher pack's rules: a free claim every <c>cd</c> hours from the sect level <c>need_lev</c>
/// (counted from the start of the day of the last claim, some packs behind an advert), otherwise
/// paid with vouchers. Either way the pack counts in every spending total as if it were paid.
/// </summary>
public sealed partial class ChargeItem
{
    public const string LackTip = "当前金卷不足";
    public const string AskTip = "确认使用<color=#00FF00>{0}</color>金卷吗？";
    public const string GainTip = "获得<color=#00FF00>{0}</color>仙玉";

    private static readonly RunState<Dictionary<long, long>> LastTimes = new(() => new());

    /// <summary>Day start of each pack's last free claim, as read this run (0 = never).</summary>
    public static Dictionary<long, long> lastTimeDic => LastTimes.Value;


    public static long GetLastTime(long chargeId)
    {
        if (!lastTimeDic.TryGetValue(chargeId, out var last))
        {
            last = GamePrefs.GetLong(LastTimeKey(chargeId), 0);
            lastTimeDic[chargeId] = last;
        }

        return last;
    }

    /// <summary>Seconds until the free claim comes back (0 or less: it is back).</summary>
    public static long GetRemainTime(ChargeCfg cfg) => GetLastTime(cfg.chargeId) + (cfg.cd * 3600) - ServerTimerManager.Instance.Now();

    public static ChargeFreeState GetFreeState(ChargeCfg cfg)
    {
        if (GameModel.Instance.clanLev < cfg.need_lev)
        {
            return ChargeFreeState.Locked;
        }

        if (GetLastTime(cfg.chargeId) == 0)
        {
            return ChargeFreeState.FirstFree;
        }

        if (GetRemainTime(cfg) > 0)
        {
            return ChargeFreeState.Waiting;
        }

        return cfg.ads != 0 ? ChargeFreeState.Advert : ChargeFreeState.Free;
    }

    /// <summary>The tab's dot: a pack open at the sect level that was never claimed free. Packs whose free claim came back dot only their own row.</summary>
    public static bool GetRedPoint() => data_charge.Instance.list.Any(cfg => GetFreeState(cfg) == ChargeFreeState.FirstFree);

    /// <summary>The pack button: free when due (after an advert for advert packs), else asks to pay the voucher price.</summary>
    public static void Press(ChargeCfg cfg)
    {
        switch (GetFreeState(cfg))
        {
            case ChargeFreeState.FirstFree:
            case ChargeFreeState.Free:
                ClaimFree(cfg);
                return;
            case ChargeFreeState.Advert:
                StartManager.Instance?.PlayAwardAds(() => ClaimFree(cfg));
                return;
        }

        if (Vouchers.Held() < cfg.money)
        {
            AlertView.Show(LackTip);
            return;
        }

        AlertView.Show(string.Format(CultureInfo.InvariantCulture, AskTip, cfg.money), () => Pay(cfg));
    }

    /// <summary>
    /// The free claim, checked again: an advert may end after another claim, or past a level or a
    /// day change, and a second press must pay nothing. True when the pack was given.
    /// </summary>
    public static bool ClaimFree(ChargeCfg cfg)
    {
        var state = GetFreeState(cfg);
        if (state is not (ChargeFreeState.FirstFree or ChargeFreeState.Free or ChargeFreeState.Advert))
        {
            return false;
        }

        var today = ServerTimerManager.Instance.GetParseDayTimeStamp(ServerTimerManager.Instance.Now());
        lastTimeDic[cfg.chargeId] = today;
        GamePrefs.SetLong(LastTimeKey(cfg.chargeId), today);
        TopUp(cfg);
        return true;
    }

    /// <summary>The paid claim after the confirm, with the purse read again. True when the pack was given.</summary>
    public static bool Pay(ChargeCfg cfg)
    {
        if (Vouchers.Held() < cfg.money)
        {
            AlertView.Show(LackTip);
            return false;
        }

        GameModel.Instance.AddGoodsToBag(data_system.Instance.chargeId, -cfg.money);
        TopUp(cfg);
        return true;
    }

    /// <summary>The pack's 仙玉, and its price counted into VIP, today's and all-time spending and the savings pot.</summary>
    public static void TopUp(ChargeCfg cfg)
    {
        var model = GameModel.Instance;
        model.Add_money(cfg.value);
        model.Add_vipExp(cfg.money);
        ChargePanel3.AddToDayCharge(cfg.money);
        ActivitySaveMoneyPanel.AddMoney(cfg.money);
        ChargePanel1.AddAllCharge(cfg.money);
        model.Update = true;
        AlertView.Show(string.Format(CultureInfo.InvariantCulture, GainTip, cfg.value));
        SoundManager.Instance?.PlaySuccess();
    }

    private static string LastTimeKey(long chargeId) => "chargeLastTime" + chargeId.ToString(CultureInfo.InvariantCulture);
}
