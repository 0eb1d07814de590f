using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;

namespace Cloudpeak.Game.Sect;

/// <summary>Placing heroes in the tower: adding while there is room, and replacing a placed hero.</summary>
public static class ClanTower
{
    private static List<long> Placed => ClanModel.Instance.towerPartnerList;

    /// <summary>Roster heroes not in the tower: highest raw level first, then highest star, then lowest id.</summary>
    public static List<long> Candidates()
    {
        var list = PartnerModel.Instance.partnerList.Where(id => !Placed.Contains(id)).ToList();
        list.Sort((a, b) =>
        {
            var va = PartnerVo.GetVo(a);
            var vb = PartnerVo.GetVo(b);
            var byLev = vb.lev.CompareTo(va.lev);
            if (byLev != 0)
            {
                return byLev;
            }

            var byStar = vb.star.CompareTo(va.star);
            return byStar != 0 ? byStar : a.CompareTo(b);
        });
        return list;
    }

    /// <summary>Places a hero at the end while the tower has room; a full tower, a placed or unknown hero change nothing.</summary>
    public static bool Add(long heroId)
    {
        if (Placed.Count >= ClanModel.TowerPartnerMax || Placed.Contains(heroId) || !PartnerModel.Instance.partnerList.Contains(heroId))
        {
            return false;
        }

        Placed.Add(heroId);
        Save();
        return true;
    }

    /// <summary>
    /// Puts <paramref name="chosenId"/> in the place of <paramref name="replacedId"/>, at the end of
    /// the list. With <paramref name="swapLevels"/> a lower chosen hero first trades raw levels with
    /// the replaced one, so the tower keeps its level.
    /// </summary>
    public static bool Replace(long replacedId, long chosenId, bool swapLevels)
    {
        if (!Placed.Contains(replacedId) || Placed.Contains(chosenId) || !PartnerModel.Instance.partnerList.Contains(chosenId))
        {
            return false;
        }

        var chosen = PartnerVo.GetVo(chosenId);
        var replaced = PartnerVo.GetVo(replacedId);
        if (swapLevels && chosen.lev < replaced.lev)
        {
            var low = chosen.lev;
            chosen.Set_Lev(replaced.lev);
            replaced.Set_Lev(low);
        }

        Placed.Remove(replacedId);
        Placed.Add(chosenId);
        Save();
        return true;
    }

    private static void Save()
    {
        ClanModel.Instance.SaveTowerPartnerList();
        GameModel.Instance.Update = true;
    }
}
