using System.Globalization;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Online;

/// <summary>
/// The arithmetic of the "hao" gift codes. A code is "hao" and a number: either a day number
/// (days since 1970 UTC) times dayTimes plus dayPlus, good for that day and the two after it, or this
/// player's id times userTimes plus userPlus, good for ever. The four factors are a setting.
/// </summary>
public sealed record HaoRule(long DayTimes, long DayPlus, long UserTimes, long UserPlus)
{
    /// <summary>How many days a day code stays good: its own and the two after it.</summary>
    public const int WindowDays = 3;

    /// <summary>The rule of the build's settings; null when the setting is missing or malformed (the codes are then off).</summary>
    public static HaoRule? FromSettings() => Parse(Platform.Settings.GiftHaoRule);

    public static HaoRule? Parse(string text)
    {
        var parts = text.Split(',', StringSplitOptions.TrimEntries);
        if (parts.Length != 4)
        {
            return null;
        }

        var numbers = new long[4];
        for (var i = 0; i < 4; i++)
        {
            if (!long.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i]))
            {
                return null;
            }
        }

        return numbers[0] > 0 && numbers[2] > 0 ? new HaoRule(numbers[0], numbers[1], numbers[2], numbers[3]) : null;
    }

    /// <summary>The number of the code for a day.</summary>
    public long ForDay(long day) => checked((day * DayTimes) + DayPlus);

    /// <summary>The number of the code for a player.</summary>
    public long ForUser(long userId) => checked((userId * UserTimes) + UserPlus);

    /// <summary>Whether the number is a code of today or the two days before, or of this player.</summary>
    public bool IsValid(long number, long now, long userId)
    {
        var today = now / ServerTimerManager.DaySeconds;
        for (var back = 0; back < WindowDays; back++)
        {
            if (number == ForDay(today - back))
            {
                return true;
            }
        }

        try
        {
            return number == ForUser(userId);
        }
        catch (OverflowException)
        {
            return false;
        }
    }
}
