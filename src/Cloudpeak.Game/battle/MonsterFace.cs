using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Battle;

/// <summary>The face a list row shows for a battle: the head of the monster that leads its group.</summary>
public static class MonsterFace
{
    /// <summary>The lead monster's head sprite, or empty when the group or its monster is missing.</summary>
    public static string LeadHead(long fightId)
    {
        var group = data_monList.Instance.GetCfg(fightId);
        if (group == null || group.monList.Count == 0 || group.monList[0].Count == 0)
        {
            return string.Empty;
        }

        var mon = data_mon.Instance.GetCfg(group.monList[0][0]);
        return mon == null ? string.Empty : IconListMove.HeadSprite(mon.typeId);
    }
}
