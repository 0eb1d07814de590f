using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// Practice skill levels: level 1 comes by itself at the first row's sect level and is not saved;
/// later levels are bought with goods. The levels held add their rows to every hero in battle.
/// </summary>
public sealed partial class ClanPanel3
{
    public const string RaisedTip = "升级成功";
    public const string LowSectAlert = "宗门等级不足";
    public const string NoGoodsAlert = "物品不足";

    /// <summary>Stored levels read so far, skill id to level.</summary>
    public static Dictionary<long, int> parcticeDic => Levels.Value;

    private static readonly RunState<Dictionary<long, int>> Levels = new(() => new());

    public static int GetParcticeLev(long id)
    {
        if (!parcticeDic.TryGetValue(id, out var stored))
        {
            stored = Math.Max(0, GamePrefs.GetInt(Key(id), 0));
            parcticeDic[id] = stored;
        }

        if (stored == 0 && data_parctice.Instance.getCfg(id, 1) is { } first && GameModel.Instance.clanLev >= first.need_lev)
        {
            return 1;
        }

        return stored;
    }

    public static void SetParcticeLev(long id, int lev)
    {
        if (parcticeDic.ContainsKey(id))
        {
            parcticeDic[id] = lev;
        }

        GamePrefs.SetInt(Key(id), lev);
    }

    /// <summary>The skill can be raised now: it is held, a next row exists, the sect reaches it and the cost is held.</summary>
    public static bool GetParcticeItemRedPoint(long id) => RaiseProblem(id) == null;

    public static bool GetParcticeRedPoint() => data_parctice.Instance.idList.Any(GetParcticeItemRedPoint);

    /// <summary>
    /// Raises the skill one level, paying the current row's cost. A cost naming one goods in two
    /// pairs is checked on the sum, so the bag never goes below zero.
    /// </summary>
    public static bool Raise(long id)
    {
        var problem = RaiseProblem(id);
        if (problem != null)
        {
            AlertView.Show(problem);
            return false;
        }

        var lev = GetParcticeLev(id);
        UITool.UseGoods(data_parctice.Instance.getCfg(id, lev)!.items);
        SetParcticeLev(id, lev + 1);
        FightModel.Instance.Update = true;
        GameModel.Instance.Update = true;
        SoundManager.Instance?.PlaySuccess();
        AlertTips.Show(RaisedTip);
        return true;
    }

    /// <summary>The attribute rows of every held skill, in table order, for the battle bundle.</summary>
    public static IEnumerable<IReadOnlyList<IReadOnlyList<long>>> PracticeAtts()
    {
        foreach (var id in data_parctice.Instance.idList)
        {
            var lev = GetParcticeLev(id);
            if (lev > 0 && data_parctice.Instance.getCfg(id, lev) is { } cfg)
            {
                yield return cfg.atts;
            }
        }
    }

    // Why the skill cannot be raised, or null when it can.
    private static string? RaiseProblem(long id)
    {
        var lev = GetParcticeLev(id);
        var table = data_parctice.Instance;
        var cur = table.getCfg(id, lev);
        var next = table.getCfg(id, lev + 1);
        if (lev <= 0 || cur == null || next == null)
        {
            return NoGoodsAlert;
        }

        if (GameModel.Instance.clanLev < next.need_lev)
        {
            return LowSectAlert;
        }

        return HasSummed(cur.items) ? null : NoGoodsAlert;
    }

    private static bool HasSummed(IEnumerable<IReadOnlyList<long>> costs)
    {
        var totals = new Dictionary<long, long>();
        foreach (var pair in costs)
        {
            if (pair.Count >= 2)
            {
                totals[pair[0]] = totals.GetValueOrDefault(pair[0]) + pair[1];
            }
        }

        return totals.All(t => GameModel.Instance.GetGoodsNumber(t.Key) >= t.Value);
    }

    private static string Key(long id) => "parcticeLevel" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
