namespace Cloudpeak.Game.Activities;

/// <summary>The per-day counters of the daily tasks. Member names are part of the save keys ("daily_task_ads").</summary>
public enum DailyTaskType
{
    ads = 1,
    box1 = 2,
    box2 = 3,
    box3 = 4,
    business = 5,
    travel = 6,
    area = 8,
    pastTime1 = 9,
    pastTime2 = 10,
    boss = 11,
}
