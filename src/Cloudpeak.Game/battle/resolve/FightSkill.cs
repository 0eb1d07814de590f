/*
 * Turns a skill row into its targets and into the raw amount each of them loses or regains.
 * GetTargetList reads the rule number from the skill and hands the enemy or own side to a picker,
 * which appends units to the caller's list. GetDelHp and GetAddHp work out the amounts from the
 * units' current HP and bundles, using the formulas of FightRules. No unit is changed here. The
 * random pickers share scratch lists, so one instance can't serve two overlapping calls.
 */
using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Battle;

/// <summary>Who a skill strikes or heals, and by how much.</summary>
public sealed class FightSkill
{
    /// <summary>Target rules from this one on heal allies instead of striking enemies.</summary>
    public const long FirstHealRule = 9;

    /// <summary>
    /// The random rules draw once per unit picked, so an added or dropped draw shifts the later
    /// results of a seeded source.
    /// </summary>
    private readonly IRandomSource random;
    private readonly List<FightItem> preferred = new();
    private readonly List<FightItem> others = new();

    public FightSkill(IRandomSource random)
    {
        this.random = random;
    }

    /// <summary>
    /// An empty target list gives rule 0, which matches no case in GetTargetList and so selects
    /// nobody.
    /// </summary>
    public static long Rule(SkillCfg skill) => skill.target.Count > 0 ? skill.target[0] : 0;

    public static bool IsHeal(SkillCfg skill) => Rule(skill) >= FirstHealRule;

    /// <summary>Fills <paramref name="result"/> with the targets of <paramref name="skill"/>, in order.</summary>
    public void GetTargetList(SkillCfg skill, List<FightItem> own, List<FightItem> enemy, List<FightItem> result)
    {
        // The caller's list must not be own or enemy itself, as this would empty the candidates.
        result.Clear();
        // Only rules 4 to 6 use the count: [4, 3] picks up to three enemies, [4] one, and a
        // negative second entry none.
        var count = skill.target.Count > 1 ? (int)Math.Clamp(skill.target[1], 0, 10) : 1;
        switch (Rule(skill))
        {
            case 1: PickRandom(enemy, 1, Preference.None, result); break;
            case 2: PickRandom(enemy, 1, Preference.Back, result); break;
            case 3: PickRandom(enemy, 1, Preference.Front, result); break;
            case 4: PickRandom(enemy, count, Preference.None, result); break;
            case 5: PickRandom(enemy, count, Preference.Back, result); break;
            case 6: PickRandom(enemy, count, Preference.Front, result); break;
            case 7: AddIfAny(Extreme(enemy, lowest: true), result); break;
            case 8: AddIfAny(Extreme(enemy, lowest: false), result); break;
            case 9: AddIfAny(MostHurt(own), result); break;
            case 10: result.AddRange(own); break;
            case 11: MostHurtAndOne(own, result); break;
        }
    }

    /// <summary>The damage a blow of <paramref name="skill"/> would deal, before dodge and critical hits.</summary>
    public static double GetDelHp(FightItem attacker, FightItem target, SkillCfg skill)
    {
        if (skill.hurt.Count < 3)
        {
            return 0;
        }

        // The percentages apply to maximum HP, current HP and base damage in turn. With hurt [10,
        // 20, 100], 500 of 1000 HP and base damage 80, this is about 100 + 100 + 80 = 280, or 308
        // with the ×1.1 element edge.
        var d = (target.hpMax * Percent(skill.hurt[0])) + (target.hp * Percent(skill.hurt[1]))
            + (FightRules.GetDelHp(attacker.attsVo, target.attsVo) * Percent(skill.hurt[2]));
        return d * FightRules.ElementFactor(attacker.element, target.element);
    }

    /// <summary>The healing of <paramref name="skill"/> on an ally; never negative, even from a negative attack.</summary>
    public static double GetAddHp(FightItem attacker, FightItem target, SkillCfg skill)
    {
        if (skill.hurt.Count < 3)
        {
            return 0;
        }

        // Unlike damage, the third part takes the healer's attack with no defence or element
        // factor; the cap at maximum HP comes later, in FightItem.BeHitAction.
        var h = (target.hpMax * Percent(skill.hurt[0])) + (target.hp * Percent(skill.hurt[1]))
            + (FightRules.Attack(attacker.attsVo) * Percent(skill.hurt[2]));
        return Math.Max(h, 0);
    }

    // Skill percentages are taken in single precision.
    private static double Percent(long value) => value / 100f;

    private enum Preference
    {
        None,
        Front,
        Back,
    }

    /// <summary>
    /// Picks without repeats and uses up the preferred units before touching the others. With a
    /// front preference, a count of 2 and units at positions 2, 4 and 5, position 2 comes first,
    /// then 4 or 5 at random.
    /// </summary>
    private void PickRandom(List<FightItem> side, int count, Preference preference, List<FightItem> result)
    {
        preferred.Clear();
        others.Clear();
        foreach (var unit in side)
        {
            var position = unit.sit + 1;
            var isPreferred = preference switch
            {
                Preference.Front => position <= 3,
                Preference.Back => position >= 4,
                _ => true,
            };
            (isPreferred ? preferred : others).Add(unit);
        }

        for (var i = 0; i < count; i++)
        {
            var pool = preferred.Count > 0 ? preferred : others;
            if (pool.Count == 0)
            {
                return;
            }

            var index = random.Range(0, pool.Count);
            result.Add(pool[index]);
            pool.RemoveAt(index);
        }
    }

    /// <summary>
    /// Compares absolute HP, not the share of the maximum; strict comparisons let the earliest unit
    /// win a tie, and an empty side gives null.
    /// </summary>
    private static FightItem? Extreme(List<FightItem> side, bool lowest)
    {
        FightItem? choice = null;
        foreach (var unit in side)
        {
            if (choice == null || (lowest ? unit.hp < choice.hp : unit.hp > choice.hp))
            {
                choice = unit;
            }
        }

        return choice;
    }

    /// <summary>The lowest HP, but any wounded ally before one at full HP; the first wins ties.</summary>
    private static FightItem? MostHurt(List<FightItem> side)
    {
        FightItem? choice = null;
        foreach (var unit in side)
        {
            if (choice == null
                || unit.hp < choice.hp
                || (unit.hp < unit.hpMax && choice.hp >= choice.hpMax))
            {
                choice = unit;
            }
        }

        return choice;
    }

    private void MostHurtAndOne(List<FightItem> side, List<FightItem> result)
    {
        var first = MostHurt(side);
        if (first == null)
        {
            return;
        }

        result.Add(first);
        others.Clear();
        foreach (var unit in side)
        {
            if (unit != first)
            {
                others.Add(unit);
            }
        }

        // When the first target is the only unit, no second is added and no random number is
        // drawn.
        if (others.Count > 0)
        {
            result.Add(others[random.Range(0, others.Count)]);
        }
    }

    private static void AddIfAny(FightItem? unit, List<FightItem> result)
    {
        if (unit != null)
        {
            result.Add(unit);
        }
    }
}
