using System.Runtime.CompilerServices;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>The travel chain's class-wide rules: the next stage, the tab's dot and today's sweeps.</summary>
public sealed partial class MainUITravelPanel
{
    public const int SaoTimesPerDay = 3;

    private static readonly RunState<StrongBox<bool>> FightRedPoint = new(() => new(true));

    /// <summary>False after a lost stage battle until the next win; not saved.</summary>
    public static bool fightRedPoint
    {
        get => FightRedPoint.Value.Value;
        set => FightRedPoint.Value.Value = value;
    }

    /// <summary>The stage after the last cleared one, or null when every stage is cleared.</summary>
    public static TravelCfg? NextStage() => data_travel.Instance.GetCfg(GameModel.Instance.travelId + 1);

    /// <summary>The tab's dot: a next stage, no loss since the last win, and power enough for it.</summary>
    [RedPoint(ViewName)]
    public static bool GetRedPoint()
    {
        var next = NextStage();
        return next != null && fightRedPoint && FightModel.Instance.GetFight() >= next.fight;
    }

    public static int GetSaoTimes() => GamePrefs.GetInt(ServerTimerManager.Instance.GetDayStr("travel_saoTimes"), SaoTimesPerDay);

    public static void SetSaoTimes(int times) => GamePrefs.SetInt(ServerTimerManager.Instance.GetDayStr("travel_saoTimes"), times);

    /// <summary>Whether today's advert refill of sweeps has been used.</summary>
    public static bool GetSaoAds() => GamePrefs.GetInt(ServerTimerManager.Instance.GetDayStr("travel_saoAds"), 0) == 1;

    public static void SetSaoAds() => GamePrefs.SetInt(ServerTimerManager.Instance.GetDayStr("travel_saoAds"), 1);
}
