/*
 * Checks the damage, chance and factor formulas of FightRules with attribute sets small enough to
 * work out by hand. Atts builds a set from rows of attribute id and value, and rules that take two
 * sets want the attacker's first. Percentage attributes are in ten-thousandths, so 5000 adds 50%.
 */
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Heroes;

namespace Cloudpeak.Game.Tests.Battle;

public class FightRulesTests
{
    private static AttsVo Atts(params long[][] rows)
    {
        var atts = new AttsVo();
        atts.AddProList(rows);
        return atts;
    }

    [Theory]
    [InlineData(100L, 30L, 70.0)]
    [InlineData(31L, 30L, 2.0)]     // 1 left: the floor of 2
    [InlineData(10L, 30L, 2.0)]     // negative: the floor
    [InlineData(30L, 30L, 2.0)]
    public void Base_damage_is_attack_less_defence_and_never_below_two(long attack, long defend, double expected)
    {
        Assert.Equal(expected, FightRules.GetDelHp(Atts([2, attack]), Atts([3, defend])));
    }

    [Fact]
    public void Base_damage_applies_every_multiplier_and_fixed_amount()
    {
        // attack 100 × 1.5 × 1.2 = 180; defence 50 × 1.2 × 1.1 × (1 + 0.1 − 0.05) = 69.3
        var a = Atts([2, 100], [5, 5000], [102, 2000], [17, 1000], [13, 2000], [15, 10]);
        var d = Atts([3, 50], [6, 2000], [103, 1000], [16, 2000], [12, 500], [14, 4]);

        // Attributes 16 and 17 count at half, so 2000 gives 0.1 and 1000 gives 0.05. The total is
        // 1.15 × (180 − 69.3 + 10 − 4) = 134.205, compared to nine decimals to allow for
        // floating-point rounding.
        var expected = (1 + 0.2 - 0.05) * ((100 * 1.5 * 1.2) - (50 * 1.2 * 1.1 * (1 + 0.1 - 0.05)) + 10 - 4);
        Assert.Equal(expected, FightRules.GetDelHp(a, d), 9);
    }

    /// <summary>
    /// Without the clamp the defence would be 50 × −0.5 = −25, and subtracting it would raise the
    /// damage to 125.
    /// </summary>
    [Fact]
    public void Defence_turned_negative_by_armour_break_counts_as_none()
    {
        // std 0, btd 30000: the defence factor is 1 − 1.5 < 0, so the whole attack goes through.
        Assert.Equal(100.0, FightRules.GetDelHp(Atts([2, 100], [17, 30000]), Atts([3, 50])));
    }

    /// <summary>
    /// The chance is crit + 50 − resistance, never below 20: 2000 + 50 − 0 = 2050, while 100 + 50 −
    /// 200 = −50 becomes 20.
    /// </summary>
    [Theory]
    [InlineData(0L, 10000L, 20.0)]     // no crit against full resistance: the floor
    [InlineData(2000L, 0L, 2050.0)]
    [InlineData(100L, 200L, 20.0)]
    public void Critical_chance_has_a_floor_of_twenty(long crit, long defCrit, double expected)
    {
        Assert.Equal(expected, FightRules.CritChance(Atts([8, crit]), Atts([7, defCrit])));
    }

    [Theory]
    [InlineData(0L, 0L, 50.0)]
    [InlineData(1000L, 300L, 750.0)]
    [InlineData(0L, 5000L, 20.0)]
    public void Dodge_chance_is_dodge_plus_fifty_less_hit_with_a_floor(long dodge, long hit, double expected)
    {
        Assert.Equal(expected, FightRules.DodgeChance(Atts([10, hit]), Atts([9, dodge])));
    }

    [Fact]
    public void A_roll_at_the_chance_itself_still_triggers()
    {
        var random = new ScriptedRandom();
        // Two empty sets give a chance of 50, so the rolls lie at the limit and just above it.
        random.Rolls.Enqueue(50f);
        random.Rolls.Enqueue(50.01f);

        Assert.True(FightRules.TriggerDodge(new AttsVo(), new AttsVo(), random));
        Assert.False(FightRules.TriggerDodge(new AttsVo(), new AttsVo(), random));
    }

    /// <summary>
    /// Elements 1 to 5 form a ring: the attacker gets 1.1 against the next one and 1.05 against the
    /// one three steps on, so 5 has 1.1 over 1 and 1.05 over 3. Other pairs, and ids outside the
    /// ring such as 0 and 6, give 1. The long decimals are 1.1f and 1.05f widened to double, as
    /// exact equality needs.
    /// </summary>
    public static TheoryData<long, long, double> Elements => new()
    {
        { 1, 2, 1.100000023841858 }, { 1, 4, 1.0499999523162842 },
        { 2, 3, 1.100000023841858 }, { 2, 5, 1.0499999523162842 },
        { 3, 4, 1.100000023841858 }, { 3, 1, 1.0499999523162842 },
        { 4, 5, 1.100000023841858 }, { 4, 2, 1.0499999523162842 },
        { 5, 1, 1.100000023841858 }, { 5, 3, 1.0499999523162842 },
        { 2, 1, 1 }, { 1, 1, 1 }, { 1, 3, 1 }, { 1, 5, 1 }, { 0, 2, 1 }, { 6, 1, 1 }, { 1, 6, 1 },
    };

    [Theory]
    [MemberData(nameof(Elements))]
    public void Element_advantage_uses_the_single_precision_factors(long attacker, long defender, double expected)
    {
        Assert.Equal(expected, FightRules.ElementFactor(attacker, defender));
    }

    [Fact]
    public void Critical_factor_is_two_plus_critical_damage()
    {
        Assert.Equal(2.0, FightRules.CritFactor(new AttsVo()));
        // Attribute 111 scales attribute 11: 5000 × 1.5 = 7500, which adds 0.75 to the base of 2
        // and gives 2.75.
        Assert.Equal(2 + (5000 * 1.5 / 10000), FightRules.CritFactor(Atts([11, 5000], [111, 5000])));
    }
}
