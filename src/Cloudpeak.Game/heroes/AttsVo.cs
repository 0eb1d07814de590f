namespace Cloudpeak.Game.Heroes;

/// <summary>
/// An attribute bundle: the 28 named fighting values and the rows [kind, value] added into it, one
/// row per kind in order of first appearance. Rates are in 1/10000. Kinds without a named value
/// (104 to 106, anything unknown) are still kept in <see cref="proList"/>.
/// </summary>
public sealed class AttsVo
{
    public double hp;
    public double attack;
    public double defend;
    public double hp_add;
    public double attack_add;
    public double defend_add;
    public double def_crit;
    public double crit;
    public double dodge;
    public double hit;
    public double crit_hurt;
    public double hurt_del;
    public double hurt_add;
    public double hurt_del_value;
    public double hurt_add_value;
    public double std;
    public double btd;
    public double speed;
    public double recover_hp;
    public double fury_add;
    public double hp_f;
    public double attack_f;
    public double defend_f;
    public double def_crit_f;
    public double crit_f;
    public double dodge_f;
    public double hit_f;
    public double crit_hurt_f;

    /// <summary>The rows added so far, [kind, value], one per kind.</summary>
    public List<long[]> proList { get; } = new();

    /// <summary>
    /// Adds rows [kind, value] in order. With <paramref name="addRate"/> above 0 each value is first
    /// raised to (1 + addRate) × value, rounded half to even. Rows shorter than two are skipped.
    /// </summary>
    public void AddProList(IReadOnlyList<IReadOnlyList<long>>? rows, double addRate = 0)
    {
        if (rows == null)
        {
            return;
        }

        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.Count >= 2)
            {
                AddPro(row[0], row[1], addRate);
            }
        }
    }

    /// <summary>Adds one row [kind, value]; see <see cref="AddProList"/>.</summary>
    public void AddPro(long kind, long value, double addRate = 0)
    {
        if (addRate > 0)
        {
            value = (long)Math.Round((1 + addRate) * value, MidpointRounding.ToEven);
        }

        AddValue(kind, value);
        for (var i = 0; i < proList.Count; i++)
        {
            if (proList[i][0] == kind)
            {
                proList[i][1] += value;
                return;
            }
        }

        proList.Add([kind, value]);
    }

    /// <summary>Adds rows to the named values only, leaving <see cref="proList"/> alone.</summary>
    /// <remarks>The battle rebuilds working bundles every action and never reads their rows.</remarks>
    public void AddValues(IReadOnlyList<IReadOnlyList<long>>? rows)
    {
        if (rows == null)
        {
            return;
        }

        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.Count >= 2)
            {
                AddValue(row[0], row[1]);
            }
        }
    }

    /// <summary>The named value of a kind, 0 for kinds without one.</summary>
    public double Get(long kind) => kind switch
    {
        1 => hp,
        2 => attack,
        3 => defend,
        4 => hp_add,
        5 => attack_add,
        6 => defend_add,
        7 => def_crit,
        8 => crit,
        9 => dodge,
        10 => hit,
        11 => crit_hurt,
        12 => hurt_del,
        13 => hurt_add,
        14 => hurt_del_value,
        15 => hurt_add_value,
        16 => std,
        17 => btd,
        18 => speed,
        19 => recover_hp,
        20 => fury_add,
        101 => hp_f,
        102 => attack_f,
        103 => defend_f,
        107 => def_crit_f,
        108 => crit_f,
        109 => dodge_f,
        110 => hit_f,
        111 => crit_hurt_f,
        _ => 0,
    };

    /// <summary>A separate bundle with the same named values and rows.</summary>
    public AttsVo Clone()
    {
        var copy = new AttsVo();
        copy.CopyValuesFrom(this);
        foreach (var row in proList)
        {
            copy.proList.Add([row[0], row[1]]);
        }

        return copy;
    }

    /// <summary>Overwrites every named value with those of <paramref name="other"/>; rows are not copied.</summary>
    public void CopyValuesFrom(AttsVo other)
    {
        hp = other.hp;
        attack = other.attack;
        defend = other.defend;
        hp_add = other.hp_add;
        attack_add = other.attack_add;
        defend_add = other.defend_add;
        def_crit = other.def_crit;
        crit = other.crit;
        dodge = other.dodge;
        hit = other.hit;
        crit_hurt = other.crit_hurt;
        hurt_del = other.hurt_del;
        hurt_add = other.hurt_add;
        hurt_del_value = other.hurt_del_value;
        hurt_add_value = other.hurt_add_value;
        std = other.std;
        btd = other.btd;
        speed = other.speed;
        recover_hp = other.recover_hp;
        fury_add = other.fury_add;
        hp_f = other.hp_f;
        attack_f = other.attack_f;
        defend_f = other.defend_f;
        def_crit_f = other.def_crit_f;
        crit_f = other.crit_f;
        dodge_f = other.dodge_f;
        hit_f = other.hit_f;
        crit_hurt_f = other.crit_hurt_f;
    }

    private void AddValue(long kind, double value)
    {
        switch (kind)
        {
            case 1: hp += value; break;
            case 2: attack += value; break;
            case 3: defend += value; break;
            case 4: hp_add += value; break;
            case 5: attack_add += value; break;
            case 6: defend_add += value; break;
            case 7: def_crit += value; break;
            case 8: crit += value; break;
            case 9: dodge += value; break;
            case 10: hit += value; break;
            case 11: crit_hurt += value; break;
            case 12: hurt_del += value; break;
            case 13: hurt_add += value; break;
            case 14: hurt_del_value += value; break;
            case 15: hurt_add_value += value; break;
            case 16: std += value; break;
            case 17: btd += value; break;
            case 18: speed += value; break;
            case 19: recover_hp += value; break;
            case 20: fury_add += value; break;
            case 101: hp_f += value; break;
            case 102: attack_f += value; break;
            case 103: defend_f += value; break;
            case 107: def_crit_f += value; break;
            case 108: crit_f += value; break;
            case 109: dodge_f += value; break;
            case 110: hit_f += value; break;
            case 111: crit_hurt_f += value; break;
        }
    }
}
