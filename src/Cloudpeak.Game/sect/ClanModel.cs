using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// The player's sect: the level of each building, which heroes work where, the heroes of the
/// tower, the sect-level tasks claimed, a temporary bag and a drop-period clock per production
/// building. It also answers how much the sect yields each second. Every change is saved at once.
/// </summary>
public sealed partial class ClanModel : MySingleton<ClanModel>, IPlayerObserver
{
    /// <summary>Seconds of one drop period: each working hero rolls its luck box once per period.</summary>
    public const long MakeNeedTime = 600;

    /// <summary>The kinds that take heroes, in the order every loop walks them.</summary>
    public static readonly IReadOnlyList<ClanType> typeList1 = [ClanType.Stone, ClanType.Drug, ClanType.Ware, ClanType.Dan, ClanType.Qi];

    /// <summary>The production kinds: a per-second yield, a drop period and a temporary bag.</summary>
    public static readonly IReadOnlyList<ClanType> typeList2 = [ClanType.Stone, ClanType.Drug, ClanType.Ware];

    // The member names of the kinds are spelled into save keys; built once, so that the
    // per-second work makes no strings. Index is the kind's value.
    private static readonly string[] PartnerListKeys = KeysOf("clanPartnerList_");
    private static readonly string[] TempBagKeys = KeysOf("clanTempBag_");
    private static readonly string[] MakeStartKeys = KeysOf("clanMakeStartTime_");

    public long stoneLev;
    public long drugLev;
    public long wareLev;
    public long danLev;
    public long qiLev;

    /// <summary>The row of the current sect level; follows the player's sect level.</summary>
    public ClanLevCfg? levCfg;

    public ClanStoneCfg? stoneCfg;
    public ClanDrugCfg? drugCfg;
    public ClanWareCfg? wareCfg;
    public ClanDanCfg? danCfg;
    public ClanQiCfg? qiCfg;

    /// <summary>Sect-level tasks claimed at the current sect level.</summary>
    public List<long> clanTaskList = new();

    /// <summary>Heroes working in each of the five kinds; a hero is in at most one list.</summary>
    public readonly Dictionary<ClanType, List<long>> partnerList = new();

    /// <summary>What each production building has found and not yet handed over, goods id to count.</summary>
    public readonly Dictionary<ClanType, Dictionary<long, long>> tempBag = new();

    /// <summary>Start of the running drop period of each production building, in seconds of the game clock.</summary>
    public readonly Dictionary<ClanType, long> makeStartTime = new();

    /// <summary>The building screen open now; each building view sets it when it opens.</summary>
    public ClanType currViewType = ClanType.Stone;

    public ClanModel()
    {
        LoadLevels();
        LoadTower();
        clanTaskList = GamePrefs.GetList("clanTaskList");
        LoadPartnerLists();
        var now = ServerTimerManager.Instance.Now();
        foreach (var kind in typeList2)
        {
            tempBag[kind] = LoadTempBag(kind);
            makeStartTime[kind] = SafePrefs.ReadLong(MakeStartKey(kind), now);
        }

        levCfg = data_clanLev.Instance.GetCfg(GameModel.Instance.clanLev);
    }

    /// <summary>Raised after the heroes of a kind changed, so the sect map can move its figures.</summary>
    public event Action<ClanType>? PartnerListChanged;

    public void ClanLevChanged(long clanLev) => levCfg = data_clanLev.Instance.GetCfg(clanLev);

    public void Set_stoneLev(long v)
    {
        stoneLev = v;
        stoneCfg = data_clanStone.Instance.GetCfg(v);
        SaveLev("clanStoneLev", v);
    }

    public void Set_drugLev(long v)
    {
        drugLev = v;
        drugCfg = data_clanDrug.Instance.GetCfg(v);
        SaveLev("clanDrugLev", v);
    }

    public void Set_wareLev(long v)
    {
        wareLev = v;
        wareCfg = data_clanWare.Instance.GetCfg(v);
        SaveLev("clanWareLev", v);
    }

    public void Set_danLev(long v)
    {
        danLev = v;
        danCfg = data_clanDan.Instance.GetCfg(v);
        SaveLev("clanDanLev", v);
    }

    public void Set_qiLev(long v)
    {
        qiLev = v;
        qiCfg = data_clanQi.Instance.GetCfg(v);
        SaveLev("clanQiLev", v);
    }

    public void SaveClanTaskList() => GamePrefs.SetList("clanTaskList", clanTaskList);

    /// <summary>The level of a building kind.</summary>
    public long GetLev(ClanType kind) => kind switch
    {
        ClanType.Stone => stoneLev,
        ClanType.Drug => drugLev,
        ClanType.Ware => wareLev,
        ClanType.Dan => danLev,
        ClanType.Qi => qiLev,
        _ => 0,
    };

    /// <summary>How many heroes the building holds at its current level; 0 when its level has no row.</summary>
    public long GetPartnerNumber(ClanType kind) => kind switch
    {
        ClanType.Stone => stoneCfg?.partnerNumber ?? 0,
        ClanType.Drug => drugCfg?.partnerNumber ?? 0,
        ClanType.Ware => wareCfg?.partnerNumber ?? 0,
        ClanType.Dan => danCfg?.partnerNumber ?? 0,
        ClanType.Qi => qiCfg?.partnerNumber ?? 0,
        _ => 0,
    };

    internal static string PartnerListKey(ClanType kind) => PartnerListKeys[(int)kind];

    internal static string TempBagKey(ClanType kind) => TempBagKeys[(int)kind];

    internal static string MakeStartKey(ClanType kind) => MakeStartKeys[(int)kind];

    private static string[] KeysOf(string prefix) =>
        ["", prefix + nameof(ClanType.Stone), prefix + nameof(ClanType.Drug), prefix + nameof(ClanType.Ware), prefix + nameof(ClanType.Dan), prefix + nameof(ClanType.Qi)];

    private void SaveLev(string key, long v)
    {
        GamePrefs.SetLong(key, v);
        GameModel.Instance.Update = true;
    }

    private void LoadLevels()
    {
        var system = data_system.Instance;
        var wareOpen = system.clanWareOpen.Count > 0 ? system.clanWareOpen[0] : 1;
        stoneLev = LoadLev("clanStoneLev", system.clanStoneOpen, data_clanStone.Instance.cfgs);
        drugLev = LoadLev("clanDrugLev", system.clanDrugOpen, data_clanDrug.Instance.cfgs);
        wareLev = LoadLev("clanWareLev", wareOpen, data_clanWare.Instance.cfgs);
        danLev = LoadLev("clanDanLev", system.clanDanOpen, data_clanDan.Instance.cfgs);
        qiLev = LoadLev("clanQiLev", system.clanQiOpen, data_clanQi.Instance.cfgs);
        stoneCfg = data_clanStone.Instance.GetCfg(stoneLev);
        drugCfg = data_clanDrug.Instance.GetCfg(drugLev);
        wareCfg = data_clanWare.Instance.GetCfg(wareLev);
        danCfg = data_clanDan.Instance.GetCfg(danLev);
        qiCfg = data_clanQi.Instance.GetCfg(qiLev);
    }

    // A saved level the table lacks (a damaged save, or a table that has shrunk) would leave the
    // building without a row, which every building screen relies on: the highest level the table
    // has stands in for a level above it, the opening level for anything else.
    private static long LoadLev<TCfg>(string key, long openLev, IReadOnlyDictionary<long, TCfg> rows)
    {
        var lev = SafePrefs.ReadLong(key, openLev);
        if (rows.Count == 0 || rows.ContainsKey(lev))
        {
            return lev;
        }

        var top = rows.Keys.Max();
        var fallback = lev > top ? top : openLev;
        Platform.Log.LogError($"宗门建筑等级\"{key}\"={lev}在配置表中不存在，按{fallback}级处理");
        return fallback;
    }

    private void LoadPartnerLists()
    {
        // A damaged save may name a hero twice, in two places, or more heroes than a building
        // holds: a hero is kept in the first place that names it, and a building keeps the first
        // heroes it has room for.
        var seen = new HashSet<long>();
        foreach (var kind in typeList1)
        {
            var saved = GamePrefs.GetList(PartnerListKey(kind));
            var room = GetPartnerNumber(kind);
            var list = new List<long>(saved.Count);
            foreach (var id in saved)
            {
                if (list.Count < room && IsWorker(id) && seen.Add(id))
                {
                    list.Add(id);
                }
            }

            partnerList[kind] = list;
        }
    }

    private static Dictionary<long, long> LoadTempBag(ClanType kind)
    {
        var bag = GamePrefs.GetDictionary(TempBagKey(kind), true);
        foreach (var (id, count) in bag.ToArray())
        {
            if (count <= 0)
            {
                bag.Remove(id);
            }
        }

        return bag;
    }
}
