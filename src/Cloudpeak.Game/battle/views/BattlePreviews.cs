using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>
/// Sample battles for the window's view previews, made from the shipped heroes and monster groups
/// without touching the roster or the save: the sample heroes fight from their own bundles.
/// </summary>
internal static class BattlePreviews
{
    private const long SampleGroup = 12;

    [Preview(FightView.ViewName)]
    internal static void Battle()
    {
        GameModel.Instance.InitData();
        var battle = SampleBattle(SampleGroup, 5);
        if (battle != null)
        {
            FightView.Show(battle, null)?.ShowPower(SamplePower(battle));
        }
    }

    [Preview(FightReportView.ViewName)]
    internal static void Report()
    {
        GameModel.Instance.InitData();
        var battle = SampleBattle(SampleGroup, 5);
        if (battle != null)
        {
            battle.ResolveAll();
            FightReportView.Show(battle, () => { });
        }
    }

    [Preview(ResultFailView.ViewName)]
    internal static void Defeat()
    {
        GameModel.Instance.InitData();
        var battle = SampleBattle(data_monList.Instance.rows.Ids.Max(), 3);
        battle?.ResolveAll();
        FightModel.Instance.lastBattle = battle;
        ResultFailView.Show();
    }

    [Preview(FightReadyView.ViewName)]
    internal static void Lineup()
    {
        GameModel.Instance.InitData();

        // Heroes listed in memory only; the seats stay as the save has them.
        var roster = PartnerModel.Instance;
        foreach (var id in SampleHeroes(8))
        {
            if (!roster.partnerList.Contains(id))
            {
                roster.partnerList.Add(id);
            }
        }

        FightReadyView.Show(SampleGroup, _ => { });
    }

    /// <summary>A battle of the first shipped heroes, seated 1 to n, against the group.</summary>
    internal static FightBattle? SampleBattle(long fightId, int heroes)
    {
        var lineup = new List<FightHero>();
        foreach (var id in SampleHeroes(heroes))
        {
            var vo = PartnerVo.GetVo(id);
            vo.UpdateData();
            if (vo.cfg != null && vo.starCfg != null)
            {
                var seat = lineup.Count + 1;
                lineup.Add(new FightHero(id, seat, vo.cfg, vo.starCfg.color, FightModel.Instance.GetPartnerAttsVo(vo), vo.starCfg.skill1, vo.starCfg.skill2));
            }
        }

        var battle = FightSetup.Create(fightId, lineup, Platform.Random, out var error);
        if (battle == null)
        {
            Platform.Log.LogError("战斗预览无法开始：" + error);
        }

        return battle;
    }

    private static double SamplePower(FightBattle battle) =>
        battle.allUnits.Where(u => u.isHero).Sum(u => FightModel.GetProFight(u.baseAttsVo));

    private static IEnumerable<long> SampleHeroes(int count) =>
        data_partnerGood.Instance.goods.Values.OrderBy(g => g.id).Select(g => g.id).Distinct().Take(count);
}
