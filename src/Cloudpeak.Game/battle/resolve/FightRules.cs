using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Battle;

/// <summary>The numbers of one blow: base damage, dodge, critical hits and element advantage.</summary>
public static class FightRules
{
    /// <summary>No attack that lands deals less than this before the skill's percentages.</summary>
    public const double MinBaseDamage = 2;

    /// <summary>Dodge and critical chances never fall below this (1/10000).</summary>
    public const double MinChance = 20;

    // The advantage factors are single-precision values; their double widening is part of every result.
    private const float StrongFactor = 1.1f;
    private const float WeakFactor = 1.05f;

    /// <summary>Base damage of attacker <paramref name="a"/> against defender <paramref name="d"/>, at least 2.</summary>
    public static double GetDelHp(AttsVo a, AttsVo d)
    {
        var attack = a.attack * (1 + (a.attack_add / 10000)) * (1 + (a.attack_f / 10000));
        var defence = d.defend * (1 + (d.defend_add / 10000)) * (1 + (d.defend_f / 10000))
            * (1 + (d.std / 20000) - (a.btd / 20000));
        if (defence < 0)
        {
            defence = 0;
        }

        var damage = (1 + (a.hurt_add / 10000) - (d.hurt_del / 10000))
            * (attack - defence + a.hurt_add_value - d.hurt_del_value);
        return Math.Max(damage, MinBaseDamage);
    }

    /// <summary>The attacker's attack with both of its multipliers, which heals are measured in too.</summary>
    public static double Attack(AttsVo a) => a.attack * (1 + (a.attack_add / 10000)) * (1 + (a.attack_f / 10000));

    /// <summary>The chance in 1/10000 that defender <paramref name="d"/> dodges attacker <paramref name="a"/>.</summary>
    public static double DodgeChance(AttsVo a, AttsVo d) =>
        Math.Max((d.dodge * (1 + (d.dodge_f / 10000))) + 50 - (a.hit * (1 + (a.hit_f / 10000))), MinChance);

    /// <summary>The chance in 1/10000 that attacker <paramref name="a"/> lands a critical hit on <paramref name="d"/>.</summary>
    public static double CritChance(AttsVo a, AttsVo d) =>
        Math.Max((a.crit * (1 + (a.crit_f / 10000))) + 50 - (d.def_crit * (1 + (d.def_crit_f / 10000))), MinChance);

    public static bool TriggerDodge(AttsVo a, AttsVo d, IRandomSource random) => DodgeChance(a, d) >= random.Range(0f, 10000f);

    public static bool TriggerCrit(AttsVo a, AttsVo d, IRandomSource random) => CritChance(a, d) >= random.Range(0f, 10000f);

    /// <summary>How much a critical hit multiplies the damage, from the attacker's values.</summary>
    public static double CritFactor(AttsVo a) => 2 + (a.crit_hurt * (1 + (a.crit_hurt_f / 10000)) / 10000);

    /// <summary>
    /// The element wheel: 金 1 beats 木 2, 木 beats 水 3, 水 beats 火 4, 火 beats 土 5, 土 beats 金 (×1.1),
    /// and each element has a lesser edge (×1.05) over the one three places on (金 over 火, 木 over 土, ...).
    /// Same elements, the other pairs and unknown elements are even.
    /// </summary>
    public static double ElementFactor(long attacker, long defender)
    {
        if (attacker is < 1 or > 5 || defender is < 1 or > 5)
        {
            return 1;
        }

        var step = (defender - attacker + 5) % 5;
        return step switch
        {
            1 => StrongFactor,
            3 => WeakFactor,
            _ => 1,
        };
    }
}
