using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// The savings pot: every voucher put into a top-up is counted in, and once every fourteen days the
/// pot pays back five per cent of it, rounded up, in vouchers.
/// </summary>
public sealed partial class ActivitySaveMoneyPanel
{
    public const string MoneyKey = "ActivitySaveMoney_money";
    public const string TimeKey = "ActivitySaveMoney_time";
    public const string EmptyTip = "没有可领取金额";
    public const long const_cdTime = 1209600;
    public const float const_rate = 0.05f;
    public static readonly IReadOnlyList<long> const_goods = [5, 6, 30, 50, 98, 198, 298, 488, 648, 1298];

    public static long GetMoney() => GamePrefs.GetLong(MoneyKey, 0);

    /// <summary>Counts vouchers spent on a top-up into the pot.</summary>
    public static void AddMoney(long vouchers)
    {
        GamePrefs.SetLong(MoneyKey, GetMoney() + vouchers);
        GameModel.Instance.Update = true;
    }

    /// <summary>When the pot's period began; the first look at a pot without one begins it now.</summary>
    public static long GetStartTime()
    {
        if (!GamePrefs.HasKey(TimeKey))
        {
            GamePrefs.SetLong(TimeKey, ServerTimerManager.Instance.Now());
        }

        return GamePrefs.GetLong(TimeKey, 0);
    }

    /// <summary>Seconds until the pot may pay out; 0 or less once fourteen days have passed.</summary>
    public static long Remain() => GetStartTime() + const_cdTime - ServerTimerManager.Instance.Now();

    /// <summary>Five per cent of the pot, rounded up: 30 vouchers pay 2.</summary>
    public static int GetAward(long pot) => (int)MathF.Ceiling(const_rate * pot);

    public static bool IsShow() => GameModel.Instance.clanLev >= data_zeroShop.Instance.openLev;

    public static bool GetRedPoint() => IsShow() && GetMoney() > 0 && Remain() <= 0;

    /// <summary>Pays the pot's share once its period is over and starts the next period; a refusal says why.</summary>
    public static bool Take()
    {
        var remain = Remain();
        if (remain > 0)
        {
            AlertView.Show(WaitText(remain));
            return false;
        }

        var award = GetAward(GetMoney());
        if (award <= 0)
        {
            AlertView.Show(EmptyTip);
            return false;
        }

        GamePrefs.SetLong(MoneyKey, 0);
        GamePrefs.SetLong(TimeKey, ServerTimerManager.Instance.Now());
        AwardView.Show([[const_goods[0], award]]);
        GameModel.Instance.Update = true;
        return true;
    }

    public static string WaitText(long remain) => UITool.GetTimeStr2(remain) + "后可领取";
}
