using System.Globalization;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>
/// The rank awards: every band of a league left behind, and in the current league every band the
/// player's rank has reached, can be claimed once, for good.
/// </summary>
public sealed partial class ArenaAwardView
{
    public const string ClaimTitle = "获得奖励";
    public const string NotReachedTxt = "未达到";
    public const string ClaimedTxt = "<color=#00FF00>已领取</color>";

    public static bool CanGetAward(ArenaRankCfg row, int league, int rank) =>
        row.type < league || (rank > 0 && row.type == league && row.rank.Count > 1 && rank <= row.rank[1]);

    public static bool HasGetAward(int index) => GamePrefs.GetInt(AwardKey(index), 0) == 1;

    public static void SetGetAward(int index) => GamePrefs.SetInt(AwardKey(index), 1);

    /// <summary>The league's rows, in table order.</summary>
    public static IReadOnlyList<ArenaRankCfg> Rows(long league) =>
        data_arenaRank.Instance.groupDic.TryGetValue(league, out var rows) ? rows : Array.Empty<ArenaRankCfg>();

    /// <summary>Whether the row can be claimed now.</summary>
    public static bool IsClaimable(ArenaRankCfg row) =>
        CanGetAward(row, ClanWarePanel3.GetCurrType(), ClanWarePanel3.GetCurrRank()) && !HasGetAward(row.index);

    public static bool GetTypeRedPoint(int league) =>
        league <= ClanWarePanel3.GetCurrType() && Rows(league).Any(IsClaimable);

    public static bool GetRedPoint()
    {
        for (var league = 1; league <= ClanWarePanel3.LeagueCount; league++)
        {
            if (GetTypeRedPoint(league))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Claims a row, checked again here so that an unreached or claimed row grants nothing.</summary>
    public static bool Claim(ArenaRankCfg row)
    {
        if (HasGetAward(row.index))
        {
            AlertTips.Show("已领取");
            return false;
        }

        if (!CanGetAward(row, ClanWarePanel3.GetCurrType(), ClanWarePanel3.GetCurrRank()))
        {
            AlertTips.Show(NotReachedTxt);
            return false;
        }

        SetGetAward(row.index);
        GamePrefs.needSave = true;
        GameModel.Instance.Update = true;
        AwardView.Show(row.award, ClaimTitle);
        return true;
    }

    /// <summary>"第{0}名" for a band of one rank, else "第{0}-{1}名".</summary>
    public static string BandText(ArenaRankCfg row)
    {
        var first = row.rank.Count > 0 ? row.rank[0] : 0;
        var last = row.rank.Count > 1 ? row.rank[1] : first;
        return first == last
            ? string.Format(CultureInfo.InvariantCulture, "第{0}名", first)
            : string.Format(CultureInfo.InvariantCulture, "第{0}-{1}名", first, last);
    }

    private static string AwardKey(int index) => "arena_award_" + index.ToString(CultureInfo.InvariantCulture);
}
