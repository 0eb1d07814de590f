/*
 * Prepares sample states for the hall, the pill workshop's summary and the tower, then opens the
 * matching view. Each method first calls SectPreviews.Fill and then adjusts the shared model
 * singletons or ClanCraft's static results, so the data must be in place before the view opens and
 * reads it.
 */
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>The hall, the workshops' summary and the tower over a grown sample sect, in memory only.</summary>
internal static class HallPreviews
{
    [Preview(ClanView.ViewName)]
    internal static void Hall()
    {
        SectPreviews.Fill(everyBuilding: true);
        ClanModel.Instance.ClanLevChanged(Player.GameModel.Instance.clanLev);
        ClanView.Open(0);
    }

    [Preview(ClanView.ViewName + ".practice")]
    internal static void Practice()
    {
        SectPreviews.Fill(everyBuilding: true);
        ClanView.Open(2);
    }

    [Preview(ClanMakeView.ViewName)]
    internal static void MakeSummary()
    {
        SectPreviews.Fill(everyBuilding: true);
        // These tables are static, so entries from an earlier run would otherwise stay beside the
        // new ones.
        ClanCraft.results.Clear();
        ClanCraft.timesDic.Clear();
        var pills = ClanCraft.Current(ClanType.Dan)?.show_award ?? [];
        var n = 0;
        foreach (var id in ClanModel.Instance.partnerList[ClanType.Dan])
        {
            var got = new OrderedDictionary<long, long>();
            foreach (var pill in pills)
            {
                // The counter varies the figures by hero: n = 0, 1, 2 gives 1, 2, 3 of each pill,
                // successes 2, 3, 2, fails 0, 1, 0 and doubles 1, 0, 0.
                got[pill[0]] = 1 + (n % 3);
            }

            ClanCraft.results[id] = got;
            ClanCraft.timesDic[id] = new ClanMakeItem_times { success = 2 + (n % 2), fail = n % 2, doub = n % 3 == 0 ? 1 : 0 };
            n++;
        }

        GUIManager.Instance.OpenView(ClanDanView.ViewName);
        ClanMakeView.Open(ClanType.Dan);
    }

    [Preview(ClanTowerView.ViewName)]
    internal static void Tower()
    {
        SectPreviews.Fill(everyBuilding: true);
        var tower = ClanModel.Instance.towerPartnerList;
        // The model's own list is refilled in place, with at most TowerPartnerMax heroes, and the
        // tower level is updated only after that.
        tower.Clear();
        tower.AddRange(PartnerModel.Instance.partnerList.Take(ClanModel.TowerPartnerMax));
        ClanModel.Instance.UpdateTowerLev();
        GUIManager.Instance.OpenView(ClanTowerView.ViewName);
    }

    [Preview(ClanTowerView.ViewName + ".challenges")]
    internal static void Challenges()
    {
        SectPreviews.Fill(everyBuilding: true);
        GUIManager.Instance.OpenView<ClanTowerView>(ClanTowerView.ViewName)?.Screen.Tab.SetIndex(1);
    }
}
