using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>The cultivation tower's heroes and the shared level they lift every hero to.</summary>
public sealed partial class ClanModel : MySingleton<ClanModel>
{
    private List<long>? towerPartners;

    /// <summary>Cached tower level; 0 means it must be worked out again.</summary>
    private long towerLev;

    /// <summary>The heroes placed in the tower, read from the save on first use.</summary>
    public List<long> towerPartnerList => towerPartners ??= GamePrefs.GetList("towerPartnerList");

    /// <summary>1 while fewer than five heroes are placed; else the lowest own level among them.</summary>
    public long Get_towerLev()
    {
        if (towerLev != 0)
        {
            return towerLev;
        }

        if (towerPartnerList.Count < 5)
        {
            towerLev = 1;
            return towerLev;
        }

        var lowest = 9999999999L;
        foreach (var partnerId in towerPartnerList)
        {
            lowest = Math.Min(lowest, PartnerVo.GetVo(partnerId).lev);
        }

        towerLev = lowest;
        return towerLev;
    }

    /// <summary>A hero's own level changed: the tower level is worked out again on next use.</summary>
    public void UpdateTowerLev() => towerLev = 0;

    public void SaveTowerPartnerList()
    {
        GamePrefs.SetList("towerPartnerList", towerPartnerList);
        towerLev = 0;
        FightModel.Instance.Update = true;
    }
}
