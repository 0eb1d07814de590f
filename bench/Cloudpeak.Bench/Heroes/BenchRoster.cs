/*
 * Fills the shared game singletons rather than an object of its own, so the roster it returns is
 * the same PartnerModel.Instance the benchmarks reach later.
 */
using Cloudpeak.Bench.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;

namespace Cloudpeak.Bench.Heroes;

/// <summary>A player with 40 shipped heroes at level 20 and star 3, five of them in the lineup.</summary>
internal static class BenchRoster
{
    public static PartnerModel Fill()
    {
        BenchLineup.Install();
        GameModel.Instance.InitData();
        var roster = PartnerModel.Instance;
        foreach (var cfg in data_partnerList.Instance.list.Where(c => c.id < 9000).Take(40))
        {
            roster.AddPartnerList(cfg.id, 3);
            PartnerVo.GetVo(cfg.id).Set_Lev(20);
        }

        for (var seat = 1; seat <= 5; seat++)
        {
            // Seats 1 to 5 take list indexes 7, 14, 21, 28 and 35, so the list needs at least 36
            // heroes.
            roster.AddPartnerEquipList(roster.partnerList[seat * 7], seat);
        }

        return roster;
    }
}
