using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Config;

/// <summary>
/// The weekly rotation of the weekend box: each row is one week's goods, and the goods ids 701 to
/// 799 stand for "the n-th goods of this week".
/// </summary>
public sealed class data_boxWeek : data_list<data_boxWeek, BoxWeekCfg>
{
    /// <summary>The rotation's first week began 2 August 2023, 00:00 at UTC+8.</summary>
    public const long RotationStart = 1690905600;

    public data_boxWeek()
        : base(nameof(data_boxWeek))
    {
    }

    /// <summary>The row of the current week.</summary>
    public int GetWeek()
    {
        var week = (int)MathF.Floor((ServerTimerManager.Instance.Now() - RotationStart) / (7f * 86400f));
        return list.Count == 0 ? week : week % list.Count;
    }

    /// <summary>The goods a placeholder id 701..799 stands for in that week; any other id unchanged.</summary>
    public long GetGoodId(long id, int week)
    {
        if (id <= 700 || id >= 800)
        {
            return id;
        }

        var index = (int)(id - 701);
        if (week < 0 || week >= list.Count || index >= list[week].goods.Count)
        {
            // Drawing a goods the week does not name would hand out an id no table knows.
            LogError($"data_boxWeek第{week}周没有第{index + 1}个物品，物品id{id}保持不变");
            return id;
        }

        return list[week].goods[index];
    }

    /// <summary>The weekend box opens on Saturdays and Sundays.</summary>
    public bool IsOpen() => ServerTimerManager.Instance.GetNowDateTime().DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;
}
