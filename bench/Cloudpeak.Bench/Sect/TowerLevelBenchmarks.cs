using BenchmarkDotNet.Attributes;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Sect;

namespace Cloudpeak.Bench.Sect;

/// <summary>
/// The effective level of 40 heroes with a full tower (cached tower level) against reading their
/// raw levels: every screen and battle asks it, so it should stay under 1.5 times the raw read.
/// </summary>
[MemoryDiagnoser]
public class TowerLevelBenchmarks
{
    private PartnerVo[] heroes = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ = new BenchSect();
        heroes = PartnerModel.Instance.partnerList.Take(40).Select(PartnerVo.GetVo).ToArray();
        for (var i = 0; i < 5; i++)
        {
            heroes[i].Set_Lev(60 + i);
            ClanTower.Add(heroes[i].id);
        }

        Console.WriteLine($"// {heroes.Length} heroes, tower level {ClanModel.Instance.Get_towerLev()}");
    }

    [Benchmark]
    public long EffectiveLevels()
    {
        long sum = 0;
        foreach (var vo in heroes)
        {
            sum += vo.GetLev();
        }

        return sum;
    }

    [Benchmark(Baseline = true)]
    public long RawLevels()
    {
        long sum = 0;
        foreach (var vo in heroes)
        {
            sum += vo.lev;
        }

        return sum;
    }
}
