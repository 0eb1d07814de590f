/*
 * Fills data_mon and data_monList with the monster groups, one monster row per position and one
 * group row listing the members. For each group, Write takes the crowd size and battle stats from
 * MonsterCurve, picks kinds from the roster and passes hp, attack and defend through Stored to
 * offset the kind's rates. It also leaves each group's power in the static GroupPower, which
 * TravelTables reads, so this Write must run before TravelTables.Write.
 */
using Cloudpeak.ContentGen.Heroes;
using Cloudpeak.ContentGen.Json;

namespace Cloudpeak.ContentGen.Battle;

/// <summary>Monsters and monster groups along <see cref="MonsterCurve"/>.</summary>
public static class MonsterTables
{
    /// <summary>Shown combat power of each group, for the stages' recommended power.</summary>
    public static Dictionary<int, long> GroupPower { get; } = new();

    public static void Write(Content content)
    {
        // GroupPower is static and outlives a run, so entries left by an earlier run are dropped
        // first.
        GroupPower.Clear();
        var monsters = content.Table("data_mon");
        var groups = content.Table("data_monList");
        var ordinary = HeroRoster.Monsters.Take(30).ToArray();
        var demons = HeroRoster.Monsters.Skip(30).ToArray();
        for (int n = 1; n <= MonsterCurve.Groups; n++)
        {
            var members = new List<long[]>();
            double power = 0;
            for (int position = 1; position <= MonsterCurve.Count(n); position++)
            {
                bool lead = position == 1;
                bool demon = lead && MonsterCurve.IsBossGroup(n);
                // At a given position the ordinary kind stays the same for 25 groups, then moves
                // on by three: position 1 takes index 1 in groups 1 to 25 and index 4 from group
                // 26. A boss group's first monster steps through the demons instead, one further
                // every ten groups.
                var kind = demon ? demons[(n / 10) % demons.Length] : ordinary[((n - 1) / 25 * 3 + position) % ordinary.Length];
                var rates = HeroNumbers.Rates(kind);
                var (hp, attack, defend) = MonsterCurve.Stats(n, lead);
                // Group 137, position 2 becomes 1372; ids stay unique as long as a group has fewer
                // than ten monsters.
                long id = n * 10L + position;
                long crit = MonsterCurve.Crit(n);
                long hit = MonsterCurve.Hit(n);
                long defCrit = MonsterCurve.DefCrit(n);
                monsters.NewRow()
                    .Add("id", id)
                    .Add("color", Math.Min(9, n / 60 + (demon ? 1 : 0)))
                    .Add("typeId", kind.Id)
                    .Add("skill1", HeroTables.NormalSkill(kind.School))
                    .Add("skill2", SkillTables.MonsterFury(kind.School, demon))
                    .Add("atts", Lists.Pairs(
                        (1, Stored(hp, rates[0])), (2, Stored(attack, rates[1])), (3, Stored(defend, rates[2])),
                        (7, defCrit), (8, crit), (10, hit), (18, MonsterCurve.Speed(n))));
                members.Add(new[] { id, position });
                double factor = 1 + 0.5 * (crit + hit + defCrit) / 10000.0;
                // Power is summed from the battle values before Stored adjusts them, so the kind
                // picked does not change a group's power.
                power += (hp + 5 * attack + 10 * defend) * factor;
            }

            long fight = Curve.Nice(power, 3);
            GroupPower[n] = fight;
            groups.NewRow().Add("id", n).Add("fight", fight).Add("monList", Lists.Two(members));
        }
    }

    /// <summary>The table value whose battle value, after the kind's rate, is <paramref name="value"/>.</summary>
    private static long Stored(double value, long rate) => Math.Max(1, Curve.Nice(value * 10000 / rate, 3));
}
