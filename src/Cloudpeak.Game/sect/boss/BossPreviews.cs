using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>The demon realm's boss and arena tabs and the rank awards over a grown sample sect; the arena shows the save's own standing.</summary>
internal static class BossPreviews
{
    [Preview(ClanWareView.ViewName + ".boss")]
    internal static void Bosses() => OpenTab(1);

    [Preview(ClanWareView.ViewName + ".arena")]
    internal static void Arena() => OpenTab(2);

    [Preview(ArenaAwardView.ViewName)]
    internal static void RankAwards()
    {
        SectPreviews.Fill(everyBuilding: true);
        GUIManager.Instance.OpenView(ArenaAwardView.ViewName);
    }

    private static void OpenTab(int tab)
    {
        SectPreviews.Fill(everyBuilding: true);
        ClanWarePanel2.UpdateBaseList();
        GUIManager.Instance.OpenView(MainUIView.ViewName);
        GUIManager.Instance.OpenView<ClanWareView>(ClanWareView.ViewName)?.tab.SetIndex(tab);
    }
}
