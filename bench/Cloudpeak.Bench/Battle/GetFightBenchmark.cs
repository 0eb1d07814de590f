using BenchmarkDotNet.Attributes;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;

namespace Cloudpeak.Bench.Battle;

/// <summary>
/// The player's combat power over a roster of 40 shipped heroes (five in the lineup), recomputed
/// after a change against the cached value every display reads.
/// </summary>
[MemoryDiagnoser]
public class GetFightBenchmark
{
    [GlobalSetup]
    public void Setup()
    {
        BenchLineup.Install();
        GameModel.Instance.InitData();
        var roster = PartnerModel.Instance;
        foreach (var cfg in Cloudpeak.Game.Config.data_partnerList.Instance.list.Where(c => c.id < 9000).Take(40))
        {
            roster.AddPartnerList(cfg.id, 3);
            PartnerVo.GetVo(cfg.id).Set_Lev(20);
        }

        for (var seat = 1; seat <= 5; seat++)
        {
            roster.AddPartnerEquipList(roster.partnerList[seat * 7], seat);
        }

        Console.WriteLine($"// {roster.partnerList.Count} heroes, lineup {string.Join(",", roster.partnerEquipList)}, power {FightModel.Instance.GetFight():0}");
    }

    [Benchmark(Baseline = true)]
    public double Cached() => FightModel.Instance.GetFight();

    [Benchmark]
    public double Recompute()
    {
        FightModel.Instance.Update = true;
        return FightModel.Instance.GetFight();
    }
}
