using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The VIP level's daily gift: from VIP 1, the current level's gift once a day.</summary>
public sealed partial class ChargePanel2
{
    public const string NeedVipTip = "达到VIP1可领取";
    public const string TakenTip = "今日礼包已领取";

    public static bool IsTakenToday() => GamePrefs.GetLong(ServerTimerManager.Instance.GetDayStr("vipAward"), 0) == 1;

    /// <summary>The gift the daily box shows: level 1's while still VIP 0, else the current level's.</summary>
    public static List<List<long>> ShownGift()
    {
        var vip = GameModel.Instance.vip;
        return data_vip.Instance.getAwards(vip < 1 ? 1 : vip);
    }

    public static bool CanGetAward() =>
        GameModel.Instance.vip >= 1 && !IsTakenToday() && data_vip.Instance.getAwards(GameModel.Instance.vip).Count > 0;

    /// <summary>Takes today's gift; marked before it is granted, so a second press pays nothing.</summary>
    public static bool TakeGift()
    {
        if (!CanGetAward())
        {
            return false;
        }

        GamePrefs.SetLong(ServerTimerManager.Instance.GetDayStr("vipAward"), 1);
        GameModel.Instance.Update = true;
        AwardView.Show(data_vip.Instance.getAwards(GameModel.Instance.vip), AwardView.DefaultTitle);
        return true;
    }
}
