using System.Globalization;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// When the sect's own yield will have paid for an upgrade: for a cost short only of spirit stones,
/// herbs or demon cores that the buildings are producing, the local clock time at which the last of
/// them is covered at today's rates. Anything else missing (other goods, a yield of zero) gives none.
/// </summary>
public static class UpgradeReadyAt
{
    /// <summary>Seconds until the held goods cover <paramref name="cost"/> at the current rates; 0 when held already; null when the yield alone never covers it.</summary>
    public static long? SecondsUntil(IEnumerable<IReadOnlyList<long>> cost)
    {
        var model = GameModel.Instance;
        var clan = ClanModel.Instance;
        var isDouble = model.GetBuffRemainTime() > 0;
        long wait = 0;
        foreach (var pair in cost)
        {
            if (pair.Count < 2)
            {
                continue;
            }

            var (goodId, need) = (pair[0], pair[1]);
            var missing = need - model.GetGoodsNumber(goodId);
            if (missing <= 0)
            {
                continue;
            }

            var rate = ProducedBy(goodId) is { } kind ? clan.GetSecond(kind, isDouble) : 0f;
            if (rate <= 0f)
            {
                return null;
            }

            wait = Math.Max(wait, (long)Math.Ceiling(missing / (double)rate));
        }

        return wait;
    }

    /// <summary>"按当前产出，约10:04可升级" (a later day names its date); empty when the upgrade is possible, waits on the sect level, or is not reached by the yield alone.</summary>
    public static string Line(ClanType kind)
    {
        var next = ClanBuilding.Next(kind);
        if (next == null || GameModel.Instance.clanLev < next.need_lev || SecondsUntil(next.item) is not { } wait || wait <= 0)
        {
            return string.Empty;
        }

        return "按当前产出，约" + ClockIn(wait) + "可升级";
    }

    /// <summary>
    /// The local clock time <paramref name="seconds"/> from now, rounded up to the minute so that
    /// what waits is there by the time shown: "10:04", or "6月3日 10:04" on a later day.
    /// </summary>
    public static string ClockIn(long seconds)
    {
        var now = ServerTimerManager.Instance.Now();
        var ready = TimeZoneInfo.ConvertTime(DateTimeOffset.UnixEpoch.AddSeconds(now + seconds), Platform.DeviceClock.LocalZone);
        ready = ready.AddSeconds(ready.Second == 0 ? 0 : 60 - ready.Second);
        var today = TimeZoneInfo.ConvertTime(DateTimeOffset.UnixEpoch.AddSeconds(now), Platform.DeviceClock.LocalZone).Date;
        return ready.Date == today
            ? ready.ToString("HH:mm", CultureInfo.InvariantCulture)
            : ready.ToString("M月d日 HH:mm", CultureInfo.InvariantCulture);
    }

    private static ClanType? ProducedBy(long goodId) => goodId switch
    {
        GameModel.stoneGoodId => ClanType.Stone,
        GameModel.drugGoodId => ClanType.Drug,
        GameModel.wareGoodId => ClanType.Ware,
        _ => null,
    };
}
