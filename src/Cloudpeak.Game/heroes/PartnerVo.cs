using System.Globalization;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>
/// One hero's state: star rank, level, job, lineup seat, worn items, entries, proficiency, energy
/// and affection. There is one record per hero id for the whole run, owned or not (the book shows
/// heroes the player lacks); every setter writes its key at once. Entries, the reset, affection and
/// work yields live in the other PartnerVo.*.cs files.
/// </summary>
public sealed partial class PartnerVo
{
    /// <summary>The highest star rank star-up reaches.</summary>
    public const long maxStar = 20;

    /// <summary>The slot keys in order: pet, artifact, then the four equipment parts.</summary>
    public static readonly IReadOnlyList<long> sitList = [1, 2, 11, 12, 13, 14];

    /// <summary>Proficiency exists only for the two workshops.</summary>
    public static readonly IReadOnlyList<ClanType> proficiencyKinds = [ClanType.Dan, ClanType.Qi];

    private static readonly RunState<ClassState> State = new(() => new());

    private PartnerVo(long id)
    {
        this.id = id;
        entryValue = new PartnerEntry(entryList);
    }

    /// <summary>Number of lineup seats open; 5 until the sect level sets it.</summary>
    public static long maxEquipNumber
    {
        get => S.MaxEquipNumber;
        set => S.MaxEquipNumber = value;
    }

    private static ClassState S => State.Value;

    public long id { get; }

    /// <summary>The hero is owned. Not saved: the roster sets it from its list.</summary>
    public bool isActive { get; set; }

    /// <summary>Lineup seat 1..5; 0 while not in the lineup.</summary>
    public int sit { get; private set; }

    public long star { get; private set; } = 1;

    /// <summary>The hero's own level; see <see cref="GetLev"/> for the level that counts.</summary>
    public long lev { get; private set; } = 1;

    public long job { get; private set; }

    /// <summary>Entry ids, the fixed ones first. The same list object for the whole run.</summary>
    public List<long> entryList { get; } = new();

    public PartnerEntry entryValue { get; }

    /// <summary>The hero's row; none only for an id the tables lack.</summary>
    public PartnerCfg? cfg { get; private set; }

    public PartnerStarCfg? starCfg { get; private set; }

    public PartnerUpLevCfg? levCfg { get; private set; }

    /// <summary>Goods worn in each slot of <see cref="sitList"/>; 0 is an empty slot.</summary>
    public Dictionary<long, long> sitGood { get; } = new();

    /// <summary>Strengthening level of each slot.</summary>
    public Dictionary<long, long> sitLev { get; } = new();

    public Dictionary<ClanType, long> proficiencyDic { get; } = new();

    /// <summary>Energy is derived from this stamp; 0 (a new hero) means full.</summary>
    public long energyTime { get; private set; }

    /// <summary>Row of the worn pet at its owned level, refreshed by <see cref="UpdateData"/>.</summary>
    public PetCfg? petCfg { get; private set; }

    /// <summary>Row of the worn artifact at its owned level, refreshed by <see cref="UpdateData"/>.</summary>
    public CarCfg? carCfg { get; private set; }

    public long likeLev { get; internal set; }

    public long likeExp { get; internal set; }

    public List<long> likeAward { get; private set; } = new();

    /// <summary>The cached record of the hero, created from its keys on first request.</summary>
    public static PartnerVo GetVo(long id)
    {
        var cache = S.Cache;
        if (!cache.TryGetValue(id, out var vo))
        {
            vo = new PartnerVo(id);
            vo.Load();
            cache.Add(id, vo);
        }

        return vo;
    }

    /// <summary>The level that counts for attributes, displays and the sect: the tower lifts every hero to its level.</summary>
    public long GetLev()
    {
        // Every screen and battle asks this: the cached tower level is read without a call.
        var clan = ClanModel.Instance;
        var tower = clan.towerLev != 0 ? clan.towerLev : clan.Get_towerLev();
        return lev > tower ? lev : tower;
    }

    public void SetJob(long value)
    {
        job = value;
        GamePrefs.SetLong(Key("partnerJob_"), value);
        UpdateData();
    }

    /// <summary>Only the seat; the lineup list itself belongs to <see cref="PartnerModel.AddPartnerEquipList"/>.</summary>
    public void SetSit(int seat)
    {
        sit = seat;
        GamePrefs.SetLong(Key("partnerSit_"), seat);
    }

    public void Set_Lev(long value)
    {
        lev = value;
        GamePrefs.SetLong(Key("partnerLev_"), value);
        levCfg = data_partnerUpLev.Instance.getCfg(value);
        GameModel.Instance.Update = true;
        ClanModel.Instance.UpdateTowerLev();
        UpdateData();
    }

    public void SetStar(long value)
    {
        star = value;
        GamePrefs.SetLong(Key("partnerStar_"), value);
        starCfg = data_partnerStar.Instance.getCfg(id, value);
        UpdateData();
    }

    public void SetSitGood(long slot, long goodId)
    {
        sitGood[slot] = goodId;
        GamePrefs.SetLong(SlotKey("partnerSitGood_", slot), goodId);
        GameModel.Instance.Update = true;
        UpdateOwn();
    }

    public void SetSitLev(long slot, long value)
    {
        sitLev[slot] = value;
        GamePrefs.SetLong(SlotKey("partnerSitLev_", slot), value);
        GameModel.Instance.Update = true;
        UpdateOwn();
    }

    /// <summary>
    /// Recomputes what the hero's worn items give: the pet and artifact rows its talents read, then
    /// its own attribute bundle. Battle power is stale afterwards.
    /// </summary>
    public void UpdateData()
    {
        RefreshWornCfgs();
        UpdateAtts();
        FightModel.Instance.Update = true;
    }

    /// <summary>
    /// The same after a change that only this hero feels (what it wears, a slot's strengthening):
    /// the global bundle stands, so only this hero's power is summed again.
    /// </summary>
    private void UpdateOwn()
    {
        RefreshWornCfgs();
        UpdateAtts();
        FightModel.Instance.MarkHeroStale(id);
    }

    /// <summary>A star-up is possible: a next star row exists below the cap and the bag holds enough of the hero's goods.</summary>
    public bool GetRedPoint_Star()
    {
        if (starCfg == null || starCfg.star >= maxStar || data_partnerStar.Instance.getCfg(id, star + 1) == null)
        {
            return false;
        }

        var good = data_partnerGood.Instance.GetCfgById(id);
        return good != null && GameModel.Instance.GetGoodsNumber(good.goodId) >= starCfg.need_num;
    }

    public bool GetRedPoint_Sit(long slot) => false;

    public bool GetRedPoint() => GetRedPoint_Star();

    // The hero's own attribute bundle; the attribute code supplies it.
    partial void UpdateAtts();

    private void RefreshWornCfgs()
    {
        petCfg = null;
        carCfg = null;
        var roster = PartnerModel.Instance;
        var pet = sitGood.GetValueOrDefault(1);
        if (pet > 0)
        {
            petCfg = data_partnerPet.Instance.GetCfg(pet, roster.GetPetLev(pet));
        }

        var car = sitGood.GetValueOrDefault(2);
        if (car > 0 && data_partnerCar.Instance.groupDic.ContainsKey(car))
        {
            carCfg = data_partnerCar.Instance.GetCfg(car, roster.GetCarLev(car));
        }
    }

    private void Load()
    {
        // A save edited by hand or cut short may hold anything; a value no hero can have reads as the default.
        star = Math.Max(1, SafePrefs.ReadLong(Key("partnerStar_"), 1));
        lev = Math.Max(1, SafePrefs.ReadLong(Key("partnerLev_"), 1));
        job = Math.Max(0, SafePrefs.ReadLong(Key("partnerJob_"), 0));
        if (job > 0 && !data_clanJob.Instance.cfgs.ContainsKey(job))
        {
            // A job the table no longer has would hold a seat no line of the hall can show.
            Platform.Log.LogError("英雄" + id + "的职位" + job + "不存在，按普通成员处理");
            job = 0;
        }

        var seat = SafePrefs.ReadLong(Key("partnerSit_"), 0);
        sit = seat is >= 1 and <= 5 ? (int)seat : 0;

        var entries = data_partnerEntry.Instance.cfgs;
        entryList.AddRange(GamePrefs.GetList(Key("partnerEntry_")).Where(entries.ContainsKey));
        entryValue.Refill();

        cfg = data_partnerList.Instance.getCfg(id);
        starCfg = data_partnerStar.Instance.getCfg(id, star);
        levCfg = data_partnerUpLev.Instance.getCfg(lev);

        foreach (var slot in sitList)
        {
            // A slot holding goods that do not go there (unknown, or another part) reads as empty.
            var good = SafePrefs.ReadLong(SlotKey("partnerSitGood_", slot), 0);
            var fits = good > 0 && data_goods.Instance.getCfg(good)?.sit == slot;
            if (good > 0 && !fits)
            {
                Platform.Log.LogError("槽位物品不符," + id + "," + slot + "," + good);
            }

            sitGood[slot] = fits ? good : 0;
            sitLev[slot] = Math.Max(0, SafePrefs.ReadLong(SlotKey("partnerSitLev_", slot), 0));
        }

        foreach (var kind in proficiencyKinds)
        {
            proficiencyDic[kind] = Math.Max(0, SafePrefs.ReadLong(ProficiencyKey(kind), 0));
        }

        energyTime = SafePrefs.ReadLong(EnergyTimeKey, 0);
        likeLev = Math.Max(0, SafePrefs.ReadLong(Key("likeLev_"), 0));
        likeExp = Math.Max(0, SafePrefs.ReadInt(Key("likeExp_"), 0));
        likeAward = GamePrefs.GetList(Key("likeAward_"));
    }

    private string? energyTimeKey;
    private readonly Dictionary<ClanType, string> proficiencyKeys = new();

    private string Key(string prefix) => prefix + id.ToString(CultureInfo.InvariantCulture);

    private string SlotKey(string prefix, long slot) =>
        string.Create(CultureInfo.InvariantCulture, $"{prefix}{id}_{slot}");

    // A workshop make writes these two keys each time: they are built once per hero.
    private string EnergyTimeKey => energyTimeKey ??= Key("energyTime_");

    private string ProficiencyKey(ClanType kind)
    {
        if (!proficiencyKeys.TryGetValue(kind, out var key))
        {
            key = string.Create(CultureInfo.InvariantCulture, $"partnerprofic_{id}_{kind}");
            proficiencyKeys[kind] = key;
        }

        return key;
    }

    private sealed class ClassState
    {
        public Dictionary<long, PartnerVo> Cache { get; } = new();

        public long MaxEquipNumber { get; set; } = 5;
    }
}
