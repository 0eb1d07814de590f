using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Sect;

namespace Cloudpeak.Game.Battle;

/// <summary>The global bundle, each hero's battle bundle and the player's combat power.</summary>
public sealed partial class FightModel
{
    private readonly Dictionary<RoleAttsSource, Func<IEnumerable<IReadOnlyList<IReadOnlyList<long>>>>> roleSources = new();

    // Each fighter's power as last summed, and the heroes whose own bundle changed since.
    private readonly Dictionary<long, double> heroFight = new();
    private readonly HashSet<long> staleHeroes = new();

    public FightModel()
    {
        Update = true;
        roleSources[RoleAttsSource.Practice] = ClanPanel3.PracticeAtts;
    }

    /// <summary>What every hero receives: sect level, hero book, practice, treasures, titles, pets, artifacts and stars.</summary>
    public AttsVo roleAttsVo { get; private set; } = new();

    /// <summary>The player's combat power as last computed; 0 before the first computation.</summary>
    public double fight { get; private set; }

    /// <summary>
    /// Lets a feature add its rows to the global bundle at its place in the order. Marks the cached
    /// values stale, so the new rows count from the next read.
    /// </summary>
    public void SetRoleAttsSource(RoleAttsSource source, Func<IEnumerable<IReadOnlyList<IReadOnlyList<long>>>> rows)
    {
        roleSources[source] = rows;
        Update = true;
    }

    /// <summary>The global bundle, recomputed first when something it depends on has changed.</summary>
    public AttsVo GetRoleAttsVo()
    {
        Refresh();
        return roleAttsVo;
    }

    /// <summary>The player's combat power, recomputed first when something it depends on has changed.</summary>
    public double GetFight()
    {
        Refresh();
        return fight;
    }

    /// <summary>
    /// A new battle bundle of one hero: the global rows, then its own, then its element's bond for the
    /// lineup's count of that element (which multiplies attack, hp and defend, not the rows). Reads
    /// the global bundle as it stands; call <see cref="GetFight"/> first where fresh values matter.
    /// </summary>
    public AttsVo GetPartnerAttsVo(PartnerVo vo) => GetPartnerAttsVo(vo, vo.attsVo);

    /// <summary>The same with another own bundle for the hero (what it would have wearing another piece).</summary>
    public AttsVo GetPartnerAttsVo(PartnerVo vo, AttsVo own)
    {
        var atts = new AttsVo();
        AddRows(atts, roleAttsVo);
        AddRows(atts, own);

        var element = vo.cfg?.fetterId ?? 0;
        var count = PartnerModel.Instance.partnerEquipFetter.GetValueOrDefault(element);
        var bond = count > 0 && data_partnerFetter.Instance.groupDic.ContainsKey(element)
            ? data_partnerFetter.Instance.GetCfg(element, count)
            : null;
        if (bond != null)
        {
            atts.attack *= BondFactor(bond, 0);
            atts.hp *= BondFactor(bond, 1);
            atts.defend *= BondFactor(bond, 2);
        }

        return atts;
    }

    /// <summary>The combat power of one bundle. Speed and the second multipliers do not count.</summary>
    public static double GetProFight(AttsVo a)
    {
        var baseValue = (a.hp * (1 + (a.hp_add / 10000)))
            + (5 * a.attack * (1 + (a.attack_add / 10000)))
            + (10 * a.defend * (1 + (a.defend_add / 10000)))
            + (10 * a.hurt_del_value)
            + (10 * a.hurt_add_value);
        var factor = 1 + (0.5 * ((a.dodge / 10000) + (a.hit / 10000) + (a.crit / 10000) + (a.def_crit / 10000)
            + (a.crit_hurt / 20000) + (a.hurt_add / 10000) + (a.hurt_del / 10000) + (a.btd / 10000)
            + (a.std / 10000) + (a.recover_hp / 5000) + (a.fury_add / 10000)));
        return baseValue * factor;
    }

    /// <summary>The heroes that fight: the lineup, or with none chosen the first heroes of the roster up to the open seats.</summary>
    public static IReadOnlyList<long> GetFightHeroes()
    {
        var roster = PartnerModel.Instance;
        if (roster.partnerEquipList.Count > 0)
        {
            return roster.partnerEquipList;
        }

        return roster.partnerList.Take((int)Math.Max(0, PartnerVo.maxEquipNumber)).ToList();
    }

    /// <summary>
    /// Marks one hero's power stale after a change that touches only that hero (what it wears, a
    /// slot's strengthening): the next read sums the cached powers again with that hero's anew,
    /// instead of rebuilding the global bundle and every fighter.
    /// </summary>
    public void MarkHeroStale(long partnerId) => staleHeroes.Add(partnerId);

    private void Refresh()
    {
        if (Update)
        {
            // Cleared first: anything the recomputation itself touches must not leave it dirty for ever.
            Update = false;
            roleAttsVo = BuildRoleAtts();
            heroFight.Clear();
            staleHeroes.Clear();
        }
        else if (staleHeroes.Count == 0)
        {
            return;
        }
        else
        {
            foreach (var id in staleHeroes)
            {
                heroFight.Remove(id);
            }

            staleHeroes.Clear();
        }

        var total = 0.0;
        foreach (var id in GetFightHeroes())
        {
            if (!heroFight.TryGetValue(id, out var power))
            {
                power = GetProFight(GetPartnerAttsVo(PartnerVo.GetVo(id)));
                heroFight[id] = power;
            }

            total += power;
        }

        var change = total - fight;
        if (fight > 0 && Math.Abs(change) >= 1)
        {
            ShowChange(change);
        }

        fight = total;
    }

    private AttsVo BuildRoleAtts()
    {
        var atts = new AttsVo();
        var roster = PartnerModel.Instance;
        atts.AddProList(ClanModel.Instance.levCfg?.atts);
        if (roster.partnerBookLev > 0)
        {
            atts.AddProList(data_partnerBook.Instance.GetAtts(roster.partnerBookLev - 1));
        }

        AddSource(atts, RoleAttsSource.Practice);
        AddSource(atts, RoleAttsSource.Treasures);
        AddSource(atts, RoleAttsSource.Titles);
        foreach (var (pet, lev) in roster.petList)
        {
            atts.AddProList(data_partnerPet.Instance.GetCfg(pet, lev)?.atts);
        }

        foreach (var (car, lev) in roster.carList)
        {
            atts.AddProList(data_partnerCar.Instance.groupDic.ContainsKey(car) ? data_partnerCar.Instance.GetCfg(car, lev)?.atts : null);
        }

        foreach (var id in roster.partnerList)
        {
            atts.AddProList(PartnerVo.GetVo(id).starCfg?.atts);
        }

        return atts;
    }

    private void AddSource(AttsVo atts, RoleAttsSource source)
    {
        if (roleSources.TryGetValue(source, out var rows))
        {
            foreach (var list in rows())
            {
                atts.AddProList(list);
            }
        }
    }

    private static void AddRows(AttsVo target, AttsVo source)
    {
        foreach (var row in source.proList)
        {
            target.AddPro(row[0], row[1]);
        }
    }

    // Bond bonuses are [attack, hp, defend] in 1/10000; each factor is taken in single precision.
    private static double BondFactor(PartnerFetterCfg bond, int index) =>
        index < bond.addList.Count ? 1f + (bond.addList[index] / 10000f) : 1;

    private static void ShowChange(double change)
    {
        // Pure model code (tests, tools) has no screen to show the toast on.
        if (Scene.Current != null)
        {
            AlertFightTips.Show(change);
        }
    }
}
