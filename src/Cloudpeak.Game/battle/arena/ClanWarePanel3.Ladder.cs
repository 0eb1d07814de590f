using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>
/// The player's place on the arena ladder and today's attempts. Rank 0 means unranked: it reads as
/// one past the last rank of the league, and a saved rank past the league's end (the league
/// shrank) reads as unranked too, so a promotion never holds a rank that a later league could own.
/// </summary>
public sealed partial class ClanWarePanel3
{
    public const string TypeKey = "arna_currType";
    public const string RankKey = "arna_currRank";
    public const string UseTimesKey = "arena_useTimes";
    public const string AddTimesKey = "arena_addTimes";
    public const string RefillUsedTip = "今日已增加过挑战次数";
    public const string AttemptsLeftTip = "还有剩余挑战次数";

    /// <summary>The arena tab while it is open, for the opponent rows to refresh after an attempt.</summary>
    public static ClanWarePanel3? instance { get; private set; }

    public static ArenaSystemCfg ArenaSystem => data_arenaSystem.Instance.cfg;

    /// <summary>Leagues that have opponents.</summary>
    public static int LeagueCount => data_arena.Instance.groupDic.Count;

    /// <summary>The league's opponents indexed by rank − 1; empty for a league the table lacks.</summary>
    public static IReadOnlyList<ArenaCfg> League(long type) =>
        data_arena.Instance.groupDic.TryGetValue(type, out var rows) ? rows : Array.Empty<ArenaCfg>();

    public static int LeagueSize(long type) => League(type).Count;

    /// <summary>The current league, kept inside the leagues the table holds.</summary>
    public static int GetCurrType()
    {
        var type = GamePrefs.GetInt(TypeKey, 1);
        return LeagueCount == 0 ? Math.Max(1, type) : Math.Clamp(type, 1, LeagueCount);
    }

    /// <summary>The rank in the current league, 0 when unranked.</summary>
    public static int GetCurrRank()
    {
        var rank = GamePrefs.GetInt(RankKey, 0);
        return rank < 0 || rank > LeagueSize(GetCurrType()) ? 0 : rank;
    }

    /// <summary>The rank the draw and the texts use: unranked reads as one past the league's last rank.</summary>
    public static int ShownRank() => GetCurrRank() is var rank and > 0 ? rank : LeagueSize(GetCurrType()) + 1;

    public static void SetCurrRank(int type, int rank)
    {
        GamePrefs.SetInt(TypeKey, type);
        GamePrefs.SetInt(RankKey, rank);
        GameModel.Instance.Update = true;
    }

    public static int GetAddTimes() => GamePrefs.GetInt(DayKey(AddTimesKey), 0);

    public static int GetUseTimes() => GamePrefs.GetInt(DayKey(UseTimesKey), 0);

    public static int GetRemainTimes() => Math.Max(0, ArenaSystem.times + GetAddTimes() - GetUseTimes());

    public static void AddUseTimes(int v)
    {
        GamePrefs.SetInt(DayKey(UseTimesKey), GetUseTimes() + v);
        GameModel.Instance.Update = true;
    }

    /// <summary>The refill is offered once a day, when no attempt is left.</summary>
    public static bool CanRefill() => GetRemainTimes() <= 0 && GetAddTimes() == 0 && ArenaSystem.addTimes > 0;

    /// <summary>Sets (never adds) today's advert attempts, so a second report of the same advert gives nothing more.</summary>
    public static void Refilled()
    {
        GamePrefs.SetInt(DayKey(AddTimesKey), ArenaSystem.addTimes);
        GameModel.Instance.Update = true;
        instance?.Redraw();
    }

    /// <summary>The refill button: refused when attempts remain or today's refill is used; else the advert, then the attempts.</summary>
    public static bool Refill()
    {
        if (GetAddTimes() > 0)
        {
            AlertTips.Show(RefillUsedTip);
            return false;
        }

        if (GetRemainTimes() > 0)
        {
            AlertTips.Show(AttemptsLeftTip);
            return false;
        }

        StartManager.Instance?.PlayAwardAds(Refilled);
        return true;
    }

    private static string DayKey(string name) => ServerTimerManager.Instance.GetDayStr(name);
}
