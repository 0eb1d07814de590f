/*
 * Times the power query after a single weapon change and after a full recompute, both on the
 * roster that BenchRoster puts in the shared models. Setup picks two weapons, stocks the bag with
 * them and chooses the wearer. The two benchmarks then work on that same state, so each starts
 * from whatever weapon the last change left on.
 */
using BenchmarkDotNet.Attributes;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;

namespace Cloudpeak.Bench.Heroes;

/// <summary>
/// The combat power after one hero changes weapon (that hero recomputes, then the power) against
/// recomputing all 40 heroes and the power. The goal is under a tenth.
/// </summary>
[MemoryDiagnoser]
public class WearFightBenchmark
{
    private PartnerVo wearer = null!;
    private long swordA;
    private long swordB;
    private bool flip;

    [GlobalSetup]
    public void Setup()
    {
        var roster = BenchRoster.Fill();
        // Ordering makes the pick repeatable: the two lowest ids with sit 13. With fewer than two
        // such rows, the indexing below throws.
        var weapons = data_goods.Instance.rows.Ids.Where(id => data_goods.Instance.getCfg(id)?.sit == 13).Order().Take(2).ToList();
        (swordA, swordB) = (weapons[0], weapons[1]);
        GameModel.Instance.AddGoodsToBag(swordA, 1_000_000);
        GameModel.Instance.AddGoodsToBag(swordB, 1_000_000);
        wearer = PartnerVo.GetVo(roster.partnerEquipList[0]);
        Console.WriteLine($"// {roster.partnerList.Count} heroes; wearer {wearer.id}; swords {swordA}, {swordB}; power {FightModel.Instance.GetFight():0}");
    }

    [Benchmark(Baseline = true)]
    public double RecomputeEveryHero()
    {
        foreach (var id in PartnerModel.Instance.partnerList)
        {
            PartnerVo.GetVo(id).UpdateData();
        }

        FightModel.Instance.Update = true;
        return FightModel.Instance.GetFight();
    }

    [Benchmark]
    public double AfterOneWear()
    {
        // Toggling first makes the calls alternate swordA, swordB, swordA, so each one asks for a
        // different weapon from the call before.
        flip = !flip;
        PartnerEquip.Wear(wearer, flip ? swordA : swordB);
        return FightModel.Instance.GetFight();
    }
}
