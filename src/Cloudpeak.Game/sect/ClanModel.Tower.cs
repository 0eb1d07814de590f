using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>The cultivation tower: its five heroes set the level that lifts every hero.</summary>
public sealed partial class ClanModel
{
    /// <summary>The most heroes the tower holds.</summary>
    public const int TowerPartnerMax = 5;

    /// <summary>Heroes placed in the tower, at most five.</summary>
    public List<long> towerPartnerList = new();

    /// <summary>Cached tower level; 0 means it must be worked out again.</summary>
    public long towerLev;

    /// <summary>
    /// The tower level: 1 until five heroes stand in it, then the lowest own level among them.
    /// Cached until a hero's level changes or the tower list is saved.
    /// </summary>
    public long Get_towerLev()
    {
        if (towerLev != 0)
        {
            return towerLev;
        }

        if (towerPartnerList.Count < TowerPartnerMax)
        {
            towerLev = 1;
            return towerLev;
        }

        var lowest = 9999999999L;
        foreach (var id in towerPartnerList)
        {
            lowest = Math.Min(lowest, PartnerVo.GetVo(id).lev);
        }

        towerLev = lowest;
        return towerLev;
    }

    public void UpdateTowerLev() => towerLev = 0;

    public void SaveTowerPartnerList()
    {
        GamePrefs.SetList("towerPartnerList", towerPartnerList);
        towerLev = 0;
        FightModel.Instance.Update = true;
    }

    private void LoadTower()
    {
        var seen = new HashSet<long>();
        foreach (var id in GamePrefs.GetList("towerPartnerList"))
        {
            if (towerPartnerList.Count < TowerPartnerMax && IsWorker(id) && seen.Add(id))
            {
                towerPartnerList.Add(id);
            }
        }
    }
}
