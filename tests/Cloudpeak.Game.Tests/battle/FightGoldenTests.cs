/*
 * Plays complete five-against-five battles from seeded random numbers and checks them as a whole:
 * against a recorded log, against a second run taken step by step, and for totals that agree
 * across twenty seeds. All three tests take their fight from FiveAgainstFive and differ only in
 * the seed and in how they advance it.
 */
using System.Runtime.CompilerServices;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Battle;

/// <summary>
/// Whole battles from a seed. The golden log pins every step of one 5-against-5 battle; when a rule
/// changes on purpose, regenerate it with CLOUDPEAK_REGENERATE_GOLDEN=1 and read the difference.
/// </summary>
public class FightGoldenTests
{
    private const long Slash = 11, Volley = 12, Snipe = 13, Soothe = 14, Rend = 15, Smash = 16;
    /// <summary>
    /// Skill ids and buff ids are separate number ranges, so 21 is both Sanctuary and Sunder, and
    /// 22 both Thunder and Daze. Which one is meant depends on where the id is passed: buffs go
    /// into the addBuff, addBuffSelf and delBuff lists.
    /// </summary>
    private const long Sanctuary = 21, Thunder = 22;
    private const long Shield = 20, Sunder = 21, Daze = 22, Salve = 23;

    /// <summary>
    /// Each call returns a new builder, so no battle inherits state from another. Changing a number
    /// or the order of these lines can alter the recorded battle as well as the balance that the
    /// seed test relies on.
    /// </summary>
    private static BattleBuilder FiveAgainstFive() => new BattleBuilder()
        .WithSkill(BattleBuilder.Skill(Slash, "[1,1]", "[0,0,100]", 34))
        .WithSkill(BattleBuilder.Skill(Volley, "[5,2]", "[0,0,80]", 25, addBuff: $"[{Sunder}]"))
        .WithSkill(BattleBuilder.Skill(Snipe, "[7,1]", "[5,0,100]", 25))
        .WithSkill(BattleBuilder.Skill(Soothe, "[11,2]", "[0,0,60]", 30, addBuff: $"[{Salve}]"))
        .WithSkill(BattleBuilder.Skill(Rend, "[6,3]", "[0,10,70]", 25, delBuff: $"[{Shield}]", atts: "[{6,-2000}]", attsSelf: "[{5,1000}]"))
        .WithSkill(BattleBuilder.Skill(Smash, "[8,1]", "[0,0,150]", 20, addBuffSelf: $"[{BattleBuilder.Haste}]"))
        .WithSkill(BattleBuilder.Skill(Sanctuary, "[10,5]", "[5,0,50]", 0, addBuff: $"[{Shield}]"))
        .WithSkill(BattleBuilder.Skill(Thunder, "[4,3]", "[0,0,180]", 0, addBuff: $"[{Daze}]"))
        .WithBuff(BattleBuilder.Buff(Shield, 2, "[{12,2000}]"))
        .WithBuff(BattleBuilder.Buff(Sunder, 2, "[{6,-3000}]"))
        .WithBuff(BattleBuilder.Buff(Daze, 1, "[]", "[1,5000]"))
        .WithBuff(BattleBuilder.Buff(Salve, 2, "[{19,200}]", "[2,600]"))
        .Mon(1, "[{1,2600},{2,160},{3,60},{8,800},{18,40}]", Slash, Thunder, element: 1)
        .Mon(2, "[{1,2200},{2,150},{3,50},{9,900},{18,55}]", Volley, Thunder, element: 2)
        .Mon(3, "[{1,1800},{2,120},{3,40},{19,300},{18,30}]", Soothe, Sanctuary, element: 3)
        .Mon(4, "[{1,2000},{2,190},{3,30},{11,5000},{18,60}]", Snipe, Thunder, element: 4)
        .Mon(5, "[{1,2400},{2,140},{3,45},{12,1000},{18,35}]", Rend, Thunder, element: 5)
        .Hero(1, [[1, 2800], [2, 170], [3, 70], [7, 500], [18, 50]], Smash, Thunder, element: 5)
        .Hero(2, [[1, 2100], [2, 200], [3, 40], [8, 1500], [11, 3000], [18, 65]], Slash, Thunder, element: 1)
        .Hero(3, [[1, 1900], [2, 130], [3, 45], [20, 3000], [18, 45]], Soothe, Sanctuary, element: 2)
        .Hero(4, [[1, 2300], [2, 160], [3, 50], [10, 800], [13, 1500], [18, 58]], Volley, Thunder, element: 3)
        .Hero(5, [[1, 2000], [2, 180], [3, 35], [9, 1200], [17, 2000], [18, 48]], Rend, Thunder, element: 4);

    [Fact]
    public void One_seeded_battle_plays_out_step_for_step_as_recorded()
    {
        var battle = FiveAgainstFive().Build(new SeededRandom(42));
        battle.ResolveAll();

        var log = string.Join("\n", battle.events.Select(e => e.ToString())) + "\n";
        var golden = GoldenPath();
        if (Environment.GetEnvironmentVariable("CLOUDPEAK_REGENERATE_GOLDEN") == "1")
        {
            // Writing happens before the comparison, so a regenerating run compares the log with
            // itself and passes that check. The checks after it still apply: the new battle must
            // contain a critical, a dodge, a lost turn, a heal and a cast of Sanctuary.
            File.WriteAllText(golden, log);
        }

        Assert.Equal(File.ReadAllText(golden), log);
        Assert.Contains(battle.events, e => e.Type == HurtType.Crit);
        Assert.Contains(battle.events, e => e.Type == HurtType.Dodge);
        Assert.Contains(battle.events, e => e.Kind == FightEventKind.Sealed);
        Assert.Contains(battle.events, e => e.Kind == FightEventKind.Heal);
        Assert.Contains(battle.events, e => e.Kind == FightEventKind.Act && e.Skill!.id == Sanctuary);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2024)]
    public void The_same_seed_gives_the_same_battle_and_stepping_matches_resolving_at_once(int seed)
    {
        var whole = FiveAgainstFive().Build(new SeededRandom(seed));
        whole.ResolveAll();
        // The second battle needs its own random source with the same seed, because the first has
        // already drawn from its sequence.
        var stepped = FiveAgainstFive().Build(new SeededRandom(seed));
        var actions = 0;
        while (stepped.NextAttack())
        {
            actions++;
        }

        Assert.Equal(whole.result, stepped.result);
        Assert.Equal(whole.events.Select(e => e.ToString()), stepped.events.Select(e => e.ToString()));
        // NextAttack returns true once for each Act event; turns lost to a seal are not counted,
        // and the call that ends the battle returns false.
        Assert.Equal(actions, whole.events.Count(e => e.Kind == FightEventKind.Act));
        Assert.False(whole.timedOut);
    }

    [Fact]
    public void Seeds_decide_outcomes_and_the_report_adds_up()
    {
        var results = new List<int>();
        foreach (var seed in Enumerable.Range(1, 20))
        {
            var battle = FiveAgainstFive().Build(new SeededRandom(seed));
            results.Add(battle.ResolveAll());

            var dealt = battle.allUnits.Where(u => u.isHero).Sum(u => u.stats.hurtDealt);
            var taken = battle.allUnits.Where(u => !u.isHero).Sum(u => u.stats.hurtTaken);
            // allUnits still holds the fallen, so damage dealt by heroes can be matched with
            // damage taken by monsters over the whole fight. The tolerance allows for rounding
            // from adding in a different order.
            Assert.Equal(taken, dealt, 6);
            // fellRound stays 0 for a unit that is still standing.
            var fallen = battle.allUnits.Where(u => u.stats.fellRound > 0).ToList();
            Assert.All(fallen, u => Assert.True(u.hp <= 0));
            // Result 0 makes the heroes the losers and 1 the monsters. Requiring the entire losing
            // side to be down also rules out a loss by the round limit, where heroes would still
            // stand.
            var losers = battle.allUnits.Where(u => u.isHero == (battle.result == 0));
            Assert.All(losers, u => Assert.True(u.hp <= 0));
        }

        // The sides are close: some seeds win, some lose.
        Assert.Contains(1, results);
        Assert.Contains(0, results);
    }

    /// <summary>
    /// The compiler fills source with the path of this source file, so the golden log is read and
    /// rewritten in the source tree, not in the build output. Call it without an argument, and run
    /// it where that path exists.
    /// </summary>
    private static string GoldenPath([CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, "golden", "five-against-five-seed42.txt");
}
