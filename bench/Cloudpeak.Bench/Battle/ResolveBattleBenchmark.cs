using BenchmarkDotNet.Attributes;
using Cloudpeak.Game.Battle;

namespace Cloudpeak.Bench.Battle;

/// <summary>
/// A shipped five-monster group against five heroes, set up and resolved headless to its end from
/// one seed, against setting it up alone. The set-up prints how many actions the battle takes, so
/// that time and bytes per action follow from the difference. Goal: under 1 ms a battle and under
/// 1 KB allocated per action.
/// </summary>
[MemoryDiagnoser]
public class ResolveBattleBenchmark
{
    private readonly BenchLineup.SeededRandom random = new(7);
    private List<FightHero> heroes = null!;

    [GlobalSetup]
    public void Setup()
    {
        BenchLineup.Install();
        heroes = BenchLineup.Heroes(5);
        var battle = SetUp();
        var result = battle.ResolveAll();
        var actions = battle.events.Count(e => e.Kind == FightEventKind.Act);
        Console.WriteLine($"// group {BenchLineup.FiveMonsters}: result {result} after {battle.currRound} rounds, " +
            $"{actions} actions, {battle.events.Count} events");
    }

    [Benchmark(Baseline = true)]
    public FightBattle SetUpOnly() => SetUp();

    [Benchmark]
    public int SetUpAndResolve() => SetUp().ResolveAll();

    private FightBattle SetUp()
    {
        random.Reset();
        return FightSetup.Create(BenchLineup.FiveMonsters, heroes, random, out _)!;
    }
}
