using System.Globalization;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// The seven-day sign-in: one sign a day gives the next reward of the cycle; missed days do not
/// break it. A cycle keeps the rewards of the sect level it began at.
/// </summary>
public sealed partial class SignView
{
    public const int CycleDays = 7;
    public const string BrokenCycleTip = "签到奖励暂时无法领取，请稍后再试";

    public static long GetDay() => GamePrefs.GetLong("signDay", 0);

    public static bool GetIsSign() => GamePrefs.GetLong(ServerTimerManager.Instance.GetDayStr("sign"), 0) == 1;

    /// <summary>Whether cycle position <paramref name="day"/> (1-7) is signed; all seven on the day the cycle completes.</summary>
    public static bool GetDayIsSign(long day)
    {
        var d = GetDay();
        return d != 0 ? day <= d : GetIsSign();
    }

    [RedPoint(ViewName)]
    public static bool GetRedPoint() => !GetIsSign();

    /// <summary>The rewards of the current cycle; a cycle about to begin takes today's sect level.</summary>
    public static List<SignCfg> GetCycleList()
    {
        if (GetDay() == 0 && !GetIsSign())
        {
            GamePrefs.SetLong("sign_lev", GameModel.Instance.clanLev);
        }

        return data_sign.Instance.GetList(GamePrefs.GetLong("sign_lev", 1));
    }

    /// <summary>Signs today: the next reward straight into the bag. Refused, and logged, when the cycle lacks its row.</summary>
    public static bool Sign()
    {
        if (GetIsSign())
        {
            return false;
        }

        var list = GetCycleList();
        var d = GetDay();
        if (d >= list.Count || list[(int)d].item.Count < 2)
        {
            Platform.Log.LogError(string.Format(CultureInfo.InvariantCulture, "data_sign在宗门等级{0}缺少第{1}天的奖励", GamePrefs.GetLong("sign_lev", 1), d + 1));
            AlertView.Show(BrokenCycleTip);
            return false;
        }

        var row = list[(int)d];
        GameModel.Instance.AddGoodsToBag(row.item[0], row.item[1]);
        GamePrefs.SetLong(ServerTimerManager.Instance.GetDayStr("sign"), 1);
        GamePrefs.SetLong("signDay", (d + 1) % CycleDays);
        GameModel.Instance.Update = true;
        AlertView.Show("签到成功");
        SoundManager.Instance?.PlaySuccess();
        return true;
    }
}
