using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>Who may be set to work: the free heroes, the most talented for a kind first, and the one-click assignment.</summary>
public static class HeroPicking
{
    public const string NoPlaceAlert = "当前没有位置可上阵";
    public const string NoFreeHeroAlert = "当前没有空闲的英雄";
    public const string AssignedAlert = "一键上阵成功";

    /// <summary>Heroes of the roster, in roster order, that work in no building.</summary>
    public static List<long> FreeHeroes()
    {
        var clan = ClanModel.Instance;
        return PartnerModel.Instance.partnerList.Where(id => clan.GetPartnerType(id) == null).ToList();
    }

    /// <summary>Sorts in place by talent for <paramref name="kind"/>, highest first; equal talents by the smaller id.</summary>
    public static List<long> SortByTalent(List<long> heroes, ClanType kind)
    {
        heroes.Sort((a, b) =>
        {
            var byTalent = PartnerVo.GetVo(b).GetTalent(kind).CompareTo(PartnerVo.GetVo(a).GetTalent(kind));
            return byTalent != 0 ? byTalent : a.CompareTo(b);
        });
        return heroes;
    }

    /// <summary>Fills up to <paramref name="num"/> free places of the kind with the most talented free heroes.</summary>
    public static void AllEquip(ClanType kind, long num)
    {
        if (num <= 0)
        {
            AlertView.Show(NoPlaceAlert);
            return;
        }

        var free = SortByTalent(FreeHeroes(), kind);
        if (free.Count == 0)
        {
            AlertView.Show(NoFreeHeroAlert);
            return;
        }

        foreach (var hero in free.Take((int)Math.Min(num, free.Count)))
        {
            ClanModel.Instance.AddPartner(kind, hero);
        }

        AlertView.Show(AssignedAlert);
    }
}
