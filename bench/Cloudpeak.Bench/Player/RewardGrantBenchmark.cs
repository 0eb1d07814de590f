using BenchmarkDotNet.Attributes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Bench.Player;

/// <summary>
/// Granting a 500-pair reward into a bag of 1,000 goods, and saving once as the game does at the
/// end of a frame: one pair at a time (how the reward popup granted before it had a reward path of
/// its own), and through <see cref="GameModel.AddReward"/>. Every pair names goods already held, so
/// the bag keeps its size between runs.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class RewardGrantBenchmark
{
    private const int BagSize = 1000;
    private const int Pairs = 500;

    private List<IReadOnlyList<long>> reward = null!;

    [GlobalSetup]
    public void Setup()
    {
        BenchBag.Fresh(BagSize);
        reward = Enumerable.Range(0, Pairs)
            .Select(i => (IReadOnlyList<long>)new[] { BenchBag.FirstId + ((i * 13L) % BagSize), 1L + (i % 3) })
            .ToList();
    }

    [Benchmark(Baseline = true)]
    public int GrantAndSave()
    {
        foreach (var pair in reward)
        {
            GameModel.Instance.AddGoodsToBag(pair[0], pair[1]);
        }

        GamePrefs.Save();
        return GameModel.Instance.bagList.Count;
    }

    [Benchmark]
    public int AddRewardAndSave()
    {
        var rows = GameModel.Instance.AddReward(reward);
        GamePrefs.Save();
        return rows.Count;
    }
}
