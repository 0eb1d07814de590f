/*
 * Turns a task id into navigation and a sect level into the text of what it unlocks. Go relies on
 * GoTarget, where a negative result means the tower view and other values are main screen tabs;
 * OpensAt gathers names from the map, the tower tabs and the practice skills.
 */
using System.Globalization;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

public static partial class ClanHall
{
    /// <summary>The go button: closes the hall and leads where the task is done.</summary>
    public static void Go(long taskId)
    {
        // An unknown task returns before the hall is closed, so the player stays where they were.
        var cfg = data_clanLevTask.Instance.getCfg(taskId);
        if (cfg == null)
        {
            return;
        }

        GUIManager.Instance.CloseView(ClanView.ViewName);
        var target = GoTarget(cfg);
        if (target < 0)
        {
            GUIManager.Instance.OpenView(ClanTowerView.ViewName);
        }
        else
        {
            MainUIView.instance?.SelectTab(target);
        }
    }

    /// <summary>What reaching sect level <paramref name="lev"/> opens: the map's places and the tower's tabs.</summary>
    public static string OpensAt(long lev)
    {
        var names = MapPlace.All.Where(p => p.OpenLev() == lev).Select(p => p.Caption).ToList();
        var open = data_system.Instance.clanTowerOpen;
        for (var tab = 1; tab < open.Count && tab < ClanTowerView.TabNames.Length; tab++)
        {
            // Equality, not "at least": only what opens exactly at this level is named.
            if (open[tab] == lev)
            {
                names.Add(ClanTowerView.TabNames[tab]);
            }
        }

        // A skill without a level 1 row yields null, which equals no level, so the second lookup
        // finds a row.
        names.AddRange(data_parctice.Instance.idList
            .Where(id => data_parctice.Instance.getCfg(id, 1)?.need_lev == lev)
            .Select(id => data_parctice.Instance.getCfg(id, 1)!.name));
        return names.Count == 0 ? string.Empty : "下一级开启：" + string.Join("、", names);
    }

    /// <summary>"Lv.3".</summary>
    public static string LevText(long lev) => "Lv." + lev.ToString(CultureInfo.InvariantCulture);
}
