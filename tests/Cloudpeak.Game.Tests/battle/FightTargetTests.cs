/*
 * Checks which units a skill's target rule selects, by calling GetTargetList on a built battle
 * without playing it out. The battle comes from Enemies or from a builder loop, Targets queues
 * scripted picks and runs one rule, and Positions turns the result into numbers from one. Monsters
 * are itemList1 and heroes itemList2, and the hero side is the one that chooses. The order of the
 * result is checked as well as its content, since it shows the order of the draws.
 */
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;

namespace Cloudpeak.Game.Tests.Battle;

public class FightTargetTests
{
    private const string Sturdy = "[{1,1000},{2,10}]";

    private static List<int> Positions(List<FightItem> units) => units.Select(u => u.sit + 1).ToList();

    private static (FightBattle Battle, ScriptedRandom Random) Enemies(params int[] positions)
    {
        var builder = new BattleBuilder().Hero(1, [[1, 1000], [2, 10]]);
        foreach (var position in positions)
        {
            builder.Mon(position, Sturdy);
        }

        var random = new ScriptedRandom();
        return (builder.Build(random), random);
    }

    private static List<FightItem> Targets(FightBattle battle, long rule, long count, params int[] picks)
    {
        // The cast needs a battle whose random source is a ScriptedRandom, including those made by
        // Build without an argument. Picks must be queued before GetTargetList, which uses them as
        // indexes into the candidates left.
        var random = (ScriptedRandom)battle.random;
        foreach (var pick in picks)
        {
            random.Picks.Enqueue(pick);
        }

        var result = new List<FightItem>();
        battle.fightSkill.GetTargetList(new SkillCfg { target = [rule, count] }, battle.itemList2, battle.itemList1, result);
        return result;
    }

    /// <summary>
    /// Rule 5 prefers positions 4 and 5: with enemies 1, 2, 5 the picks 0, 1, 0 take 5 from [5], 2
    /// from [1, 2] and then 1. Rule 6 prefers the front: picks 1, 0, 1, 0 take 3 and 1 from [1, 3],
    /// then 5 and 4 from [4, 5]. Rule 2 returns one target even with a count of 9.
    /// </summary>
    [Theory]
    // rule, n, enemy positions, index picks, expected positions
    [InlineData(5L, 3L, new[] { 1, 2, 5 }, new[] { 0, 1, 0 }, new[] { 5, 2, 1 })]
    [InlineData(5L, 3L, new[] { 1, 2, 5 }, new[] { 0, 0, 0 }, new[] { 5, 1, 2 })]
    [InlineData(5L, 2L, new[] { 1, 4, 5 }, new[] { 1, 0 }, new[] { 5, 4 })]
    [InlineData(6L, 4L, new[] { 1, 3, 4, 5 }, new[] { 1, 0, 1, 0 }, new[] { 3, 1, 5, 4 })]
    [InlineData(2L, 9L, new[] { 1, 2, 3 }, new[] { 2 }, new[] { 3 })]      // one only, nobody preferred: from the rest
    [InlineData(3L, 1L, new[] { 4, 5, 2 }, new[] { 0 }, new[] { 2 })]
    [InlineData(4L, 5L, new[] { 1, 2 }, new[] { 1, 0 }, new[] { 2, 1 })]   // fewer enemies than n
    [InlineData(1L, 1L, new[] { 2, 3 }, new[] { 1 }, new[] { 3 })]
    public void Random_picks_draw_without_repetition_from_the_preferred_positions_first(long rule, long count, int[] positions, int[] picks, int[] expected)
    {
        var (battle, _) = Enemies(positions);

        Assert.Equal(expected, Positions(Targets(battle, rule, count, picks)));
    }

    [Fact]
    public void Each_pick_draws_an_index_among_the_candidates_left()
    {
        var (battle, random) = Enemies(1, 2, 3, 4, 5);
        // Building the battle may draw as well, so only the difference is counted.
        var before = random.IntDraws;

        Targets(battle, 4, 3);

        Assert.Equal(3, random.IntDraws - before);
    }

    [Theory]
    [InlineData(7L, new[] { 500, 300, 300 }, 2)]   // lowest; the first of a tie
    [InlineData(8L, new[] { 500, 900, 900 }, 2)]
    [InlineData(8L, new[] { 900, 900, 900 }, 1)]
    public void Lowest_and_highest_HP_keep_the_first_on_ties(long rule, int[] hps, int expected)
    {
        var builder = new BattleBuilder().Hero(1, [[1, 1000], [2, 10]]);
        for (var i = 0; i < hps.Length; i++)
        {
            // Doubled braces are literal in an interpolated string, so 500 gives [{1,500}].
            builder.Mon(i + 1, $"[{{1,{hps[i]}}}]");
        }

        var battle = builder.Build();

        Assert.Equal([expected], Positions(Targets(battle, rule, 1)));
    }

    public static TheoryData<double[], int> Hurt => new()
    {
        // HP lost by each ally (of 1000): the most hurt, any wounded ally before one at full HP.
        { new[] { 0.0, 0, 0 }, 1 },
        { new[] { 0.0, 10, 0 }, 2 },
        { new[] { 10.0, 300, 300 }, 2 },
        { new[] { 0.0, 0, 1 }, 3 },
    };

    [Theory]
    [MemberData(nameof(Hurt))]
    public void Most_hurt_ally_is_the_lowest_HP_and_a_wounded_one_beats_full_health(double[] lost, int expected)
    {
        var builder = new BattleBuilder().Mon(1, Sturdy);
        for (var i = 0; i < lost.Length; i++)
        {
            builder.Hero(i + 1, [[1, 1000], [2, 10]]);
        }

        var battle = builder.Build();
        for (var i = 0; i < lost.Length; i++)
        {
            if (lost[i] > 0)
            {
                // A loss is passed as a negative amount, so −300 takes the ally from 1000 to 700.
                // Allies with no loss are skipped and stay at full HP.
                battle.itemList2[i].BeHit(new SkillCfg(), HurtType.Normal, -lost[i]);
                battle.itemList2[i].BeHitAction(battle.itemList1[0]);
            }
        }

        var result = new List<FightItem>();
        battle.fightSkill.GetTargetList(new SkillCfg { target = [9, 1] }, battle.itemList2, battle.itemList1, result);
        Assert.Equal([expected], Positions(result));
    }

    [Theory]
    [InlineData(10L, 3, new[] { 1, 2, 3 })]
    [InlineData(11L, 3, new[] { 1, 3 })]      // most hurt (all full: the first), then a random other (pick 1 of 2, 3)
    [InlineData(11L, 1, new[] { 1 })]
    [InlineData(12L, 3, new int[0])]
    [InlineData(0L, 3, new int[0])]
    public void Ally_rules_and_unknown_rules(long rule, int allies, int[] expected)
    {
        var builder = new BattleBuilder().Mon(1, Sturdy);
        for (var i = 0; i < allies; i++)
        {
            builder.Hero(i + 1, [[1, 1000], [2, 10]]);
        }

        var battle = builder.Build();

        // The arguments after rule are a count of 1 and a single pick of 1. Rule 10 still returns
        // three allies and rule 11 two, so count does not limit them.
        Assert.Equal(expected, Positions(Targets(battle, rule, 1, 1)).ToArray());
    }
}
