using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using Cloudpeak.Game.Tests.Player;

namespace Cloudpeak.Game.Tests.Activities;

/// <summary>
/// A handful of daily tasks over two counters: 10 → 11 chained on travel, 20 on adverts, 30 only
/// from sect level 5, and a second row of id 10 that must lose to the first.
/// </summary>
public static class DailyTaskFixture
{
    public const long Travel3 = 10;
    public const long Travel5 = 11;
    public const long Ads1 = 20;
    public const long HighLevel = 30;

    public static FixtureTables Tables() => PlayerFixture.Tables().With(
        "data_dailyTask",
        Task(Travel5, Travel3, "历练挑战5次", 6, 5, "[{2,50}]"),
        Task(Travel3, 0, "历练挑战3次", 6, 3, "[{2,30}]"),
        Task(Ads1, 0, "观看1次广告", 1, 1, "[{1,20}]"),
        Task(HighLevel, 0, "斗法挑战1次", 8, 1, "[{1,10}]", "[5,36]"),
        Task(Travel3, 0, "重复的任务", 6, 1, "[{1,999}]"));

    public static ViewHost Open(long clanLev = 1)
    {
        var (views, _) = PlayerViews.Open(Tables());
        GameModel.Instance.Set_clanLev(clanLev);
        DailyTaskView.UpdateBaseList();
        return views;
    }

    public static object Task(long id, long pre, string desc, long type, long target, string award, string lev = "[1,36]") =>
        new { id, pre_id = pre, desc, award, cond = $"[{type},{target}]", lev };
}
