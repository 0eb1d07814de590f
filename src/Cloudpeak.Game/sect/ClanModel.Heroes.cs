using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;

namespace Cloudpeak.Game.Sect;

/// <summary>What the sect asks of the heroes who work in it; the numbers themselves are the hero record's.</summary>
public sealed partial class ClanModel
{
    private static float TalentOf(long heroId, ClanType kind) => PartnerVo.GetVo(heroId).GetTalent(kind);

    private static long LuckBoxOf(long heroId) => PartnerVo.GetVo(heroId).DropLuckBox();

    // A hero that can work: one the collection knows and, once the roster is there, one it owns.
    // Saved lists that name anything else (a damaged save, a hero taken out of the tables) drop it.
    private static bool IsWorker(long heroId)
    {
        if (!data_partnerGood.Instance.list.ContainsKey(heroId))
        {
            return false;
        }

        return GameModel.Instance.Roster.IsPartnerActive(heroId);
    }
}
