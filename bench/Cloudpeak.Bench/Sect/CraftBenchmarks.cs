using BenchmarkDotNet.Attributes;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;

namespace Cloudpeak.Bench.Sect;

/// <summary>
/// Make-all in alchemy at its top level, every place staffed, against the drop-group rolls it
/// makes alone: the energy, proficiency, currency and bag bookkeeping should stay under three
/// times the cost of the rolls. The memory columns give the allocations of one make-all.
/// </summary>
[MemoryDiagnoser]
public class CraftBenchmarks
{
    private BenchSect sect = null!;
    private long group;
    private int rolls;

    [GlobalSetup]
    public void Setup()
    {
        sect = new BenchSect();
        GameModel.Instance.Add_stone(1_000_000_000_000);
        GameModel.Instance.Add_drug(1_000_000_000_000);
        group = ClanCraft.Current(ClanType.Dan)!.drop[0];

        // Top-star heroes, so that most makes succeed and roll their results.
        foreach (var id in ClanModel.Instance.partnerList[ClanType.Dan])
        {
            PartnerVo.GetVo(id).SetStar(20);
        }

        // One make-all measures how many rolls the baseline makes.
        Refill();
        ClanCraft.Make(ClanType.Dan, ClanCraft.MakeAllPasses);
        rolls = ClanCraft.timesDic.Values.Sum(t => t.success + t.doub);
        Console.WriteLine($"// {ClanModel.Instance.partnerList[ClanType.Dan].Count} heroes in alchemy, {rolls} drop rolls per make-all");
    }

    [Benchmark]
    public bool MakeAll()
    {
        Refill();
        return ClanCraft.Make(ClanType.Dan, ClanCraft.MakeAllPasses);
    }

    [Benchmark(Baseline = true)]
    public long RollsAlone()
    {
        long sum = 0;
        for (var i = 0; i < rolls; i++)
        {
            sum += data_drop.Instance.GetRandomAward(group)?[1] ?? 0;
        }

        return sum;
    }

    // An hour later (on the game clock, which runs on real time since the login) every hero's
    // energy is full again, as when a player comes back to make-all; every 24th press starts a new
    // day, with the day counters that come with it.
    private void Refill()
    {
        sect.Clock.RealtimeSinceStartup += 3600;
        sect.Clock.UtcNow = sect.Clock.UtcNow.AddHours(1);
    }
}
