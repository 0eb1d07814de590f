using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>
/// The titles: achievement counters, and the titles they unlock for good. Every active title adds
/// its attributes to the global bundle of all heroes.
/// </summary>
public sealed partial class TitlePanel
{
    public const string ActiveKey = "title_active";

    // Save keys are made once per id and type, so that counting and checking make no garbage.
    private static readonly RunState<Dictionary<long, string>> ActiveKeys = new(() => new());
    private static readonly string[] CounterKeys = BuildCounterKeys();

    /// <summary>The save key of a counter: "title_" and the member name.</summary>
    public static string CounterKey(TitleType type) => CounterKeys[(int)type];

    /// <summary>Adds value (may be negative) to a saved counter, then checks the titles unless it is playing time.</summary>
    public static void AddTimes(int type, long value)
    {
        var key = CounterKeys[type];
        GamePrefs.SetLongAtFlush(key, GamePrefs.GetLong(key, 0) + value);
        if (type != (int)TitleType.hangUpTime)
        {
            CheckTitle();
        }
    }

    public static void AddTimes(TitleType type, long value) => AddTimes((int)type, value);

    /// <summary>What a title of this counter compares with its threshold.</summary>
    public static long GetTimes(int type) => (TitleType)type switch
    {
        TitleType.hangUpTime => HangUpCounter.Seconds / 3600,
        TitleType.coin => (int)(ClanModel.Instance.GetSecondStone(false) * 60f),
        TitleType.company => ClanModel.Instance.levCfg?.step ?? 0,
        TitleType.partner => PartnerModel.Instance.partnerList.Count,
        TitleType.adsTimes or TitleType.money or TitleType.assist
            or TitleType.treasure1 or TitleType.treasure2 or TitleType.treasure3 => GamePrefs.GetLong(CounterKeys[type], 0),
        _ => 0,
    };

    public static long GetTimes(TitleType type) => GetTimes((int)type);

    public static bool IsActive(long id) => GamePrefs.GetLong(ActiveKeyOf(id), 0) == 1;

    /// <summary>Makes a title active for good; the global bundle is recomputed at its next read.</summary>
    public static void ActiveTitle(long id)
    {
        GamePrefs.SetLong(ActiveKeyOf(id), 1);
        FightModel.Instance.Update = true;
        GameModel.Instance.Update = true;
    }

    public static bool CheckOpen(TitleCfg cfg) =>
        cfg.cond.Count >= 2 && GetTimes((int)cfg.cond[0]) >= cfg.cond[1];

    /// <summary>
    /// One pass over the titles in table order, from the main screen on: each title that is not yet
    /// active, whose prerequisite is, and whose counter has reached its threshold becomes active
    /// and is announced. A title listed before its prerequisite waits for the next check.
    /// </summary>
    public static void CheckTitle()
    {
        if (StartManager.Instance?.IsMainScreenUp != true)
        {
            return;
        }

        var list = data_title.Instance.list;
        for (var i = 0; i < list.Count; i++)
        {
            var cfg = list[i];
            if (!IsActive(cfg.id) && (cfg.pre_id == 0 || IsActive(cfg.pre_id)) && CheckOpen(cfg))
            {
                ActiveTitle(cfg.id);
                GoodGetView.AddGoods(5, cfg.id);
            }
        }
    }

    /// <summary>Adds the whole seconds of running time since the last refresh (the idle tick calls it).</summary>
    public static void ReFreshHangUpTime() => HangUpCounter.ReFreshHangUpTime();

    /// <summary>The attribute rows of every active title, in table order.</summary>
    public static IEnumerable<IReadOnlyList<IReadOnlyList<long>>> ActiveAtts()
    {
        foreach (var cfg in data_title.Instance.list)
        {
            if (IsActive(cfg.id))
            {
                yield return cfg.atts;
            }
        }
    }

    /// <summary>The first title in display order that is open to earn and not yet earned; null when none.</summary>
    public static TitleCfg? NextTitle()
    {
        TitleCfg? next = null;
        foreach (var cfg in data_title.Instance.list)
        {
            if (!IsActive(cfg.id) && (cfg.pre_id == 0 || IsActive(cfg.pre_id)) && cfg.cond.Count >= 2
                && (int)cfg.cond[0] != (int)TitleType.assist && (next == null || cfg.sort < next.sort))
            {
                next = cfg;
            }
        }

        return next;
    }

    private static string ActiveKeyOf(long id)
    {
        var keys = ActiveKeys.Value;
        if (!keys.TryGetValue(id, out var key))
        {
            key = ActiveKey + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            keys[id] = key;
        }

        return key;
    }

    private static string[] BuildCounterKeys()
    {
        var keys = new string[(int)TitleType.treasure3 + 1];
        foreach (var type in Enum.GetValues<TitleType>())
        {
            keys[(int)type] = "title_" + type;
        }

        for (var i = 0; i < keys.Length; i++)
        {
            keys[i] ??= "title_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return keys;
    }
}
