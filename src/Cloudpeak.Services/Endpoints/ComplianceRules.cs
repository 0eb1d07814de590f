namespace Cloudpeak.Services.Endpoints;

/// <summary>
/// The age-compliance decision. Adults pass. Players under 8 are below the game's age rating.
/// Minors of 8 to 17 may play only on Friday, Saturday and Sunday from 20:00 to 21:00, China time.
/// </summary>
internal static class ComplianceRules
{
    public const int Passed = 500;
    public const int OutsidePlayTime = 1100;
    public const int BelowAgeRating = 1200;

    private static readonly TimeSpan ChinaOffset = TimeSpan.FromHours(8);

    public static (int Code, string Message) Decide(AgeRange range, DateTimeOffset utcNow)
    {
        switch (range)
        {
            case AgeRange.Adult:
                return (Passed, "实名认证通过");
            case AgeRange.Under8:
                return (BelowAgeRating, "本游戏适合8岁以上玩家");
            default:
                var local = utcNow.ToOffset(ChinaOffset);
                var playDay = local.DayOfWeek is DayOfWeek.Friday or DayOfWeek.Saturday or DayOfWeek.Sunday;
                return playDay && local.Hour == 20
                    ? (Passed, "未成年人可在周五、周六、周日20:00-21:00游戏")
                    : (OutsidePlayTime, "当前为未成年人禁玩时段，周五、周六、周日20:00-21:00可游戏");
        }
    }
}
