using System.Globalization;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// Alchemy and refining: each make spends a hero's energy and the sect's materials, and the hero
/// rolls its results from the drop group of its quality. Results go straight into the bag; the
/// last make's results per hero stay for the summary window.
/// </summary>
public static class ClanCraft
{
    public const long EnergyPerMake = 100;
    public const int MakeAllPasses = 10;
    public const string NoHeroAlert = "没有上阵英雄";
    public const string NoMaterialAlert = "消耗材料不足";
    public const string NoEnergyAlert = "英雄体力不足100";
    public const string FullLevel = "已满级";
    public const string NoGoodsAlert = "物品不足";
    public const string UpgradedAlert = "升级成功";

    private static readonly RunState<Dictionary<long, OrderedDictionary<long, long>>> Results = new(() => new());
    private static readonly RunState<Dictionary<long, ClanMakeItem_times>> Tallies = new(() => new());

    /// <summary>What each hero obtained in the last make, goods in the order first obtained.</summary>
    public static Dictionary<long, OrderedDictionary<long, long>> results => Results.Value;

    /// <summary>Each hero's tally of the last make.</summary>
    public static Dictionary<long, ClanMakeItem_times> timesDic => Tallies.Value;

    public static CraftRow? Current(ClanType kind) => CraftRow.Get(kind, ClanModel.Instance.GetLev(kind));

    public static CraftRow? Next(ClanType kind) => CraftRow.Get(kind, ClanModel.Instance.GetLev(kind) + 1);

    /// <summary>The material besides stones: herbs for alchemy, demon cores for refining.</summary>
    public static long MaterialGoodId(ClanType kind) => kind == ClanType.Dan ? GameModel.drugGoodId : GameModel.wareGoodId;

    /// <summary>"炼丹Lv.3" / "炼器Lv.3".</summary>
    public static string Title(ClanType kind) => string.Format(
        CultureInfo.InvariantCulture, kind == ClanType.Dan ? "炼丹Lv.{0}" : "炼器Lv.{0}", ClanModel.Instance.GetLev(kind));

    /// <summary>
    /// One press of make (1 pass) or make-all (10 passes). Every pass walks the workshop's heroes in
    /// order; a hero short of energy, or a stock that runs out, skips the rest quietly. Returns
    /// true when any hero made something.
    /// </summary>
    public static bool Make(ClanType kind, int passes)
    {
        var heroes = ClanModel.Instance.partnerList[kind];
        var row = Current(kind);
        if (heroes.Count == 0 || row == null)
        {
            AlertView.Show(NoHeroAlert);
            return false;
        }

        if (!CanPay(kind, row))
        {
            AlertView.Show(NoMaterialAlert);
            return false;
        }

        results.Clear();
        timesDic.Clear();

        // The bag is encoded for the save once, when the press is done, not after every make.
        using var hold = GamePrefs.HoldWrites();
        var worked = false;
        for (var pass = 0; pass < passes; pass++)
        {
            foreach (var id in heroes)
            {
                var vo = PartnerVo.GetVo(id);
                if (vo.GetEnergy() < EnergyPerMake || !CanPay(kind, row))
                {
                    continue;
                }

                MakeOnce(kind, row, vo);
                worked = true;
            }
        }

        if (!worked)
        {
            AlertView.Show(NoEnergyAlert);
        }

        GameModel.Instance.Update = true;
        return worked;
    }

    /// <summary>The upgrade is open: a next level whose sect and tower levels are reached.</summary>
    public static bool UpgradeOpen(ClanType kind) =>
        Next(kind) is { } next
        && GameModel.Instance.clanLev >= next.need_lev
        && ClanModel.Instance.Get_towerLev() >= next.need_towerLev;

    /// <summary>The upgrade tab's dot: open and its goods held.</summary>
    public static bool CanUpgrade(ClanType kind) => UpgradeOpen(kind) && UITool.HasGoods(Next(kind)!.cond);

    /// <summary>What the upgrade waits for: empty when only goods can stand in the way.</summary>
    public static string UpgradeCondition(ClanType kind)
    {
        var next = Next(kind);
        if (next == null)
        {
            return FullLevel;
        }

        if (GameModel.Instance.clanLev < next.need_lev)
        {
            var name = data_clanLev.Instance.GetCfg(next.need_lev)?.name ?? next.need_lev.ToString(CultureInfo.InvariantCulture);
            return "宗门达到【" + name + "】可升级";
        }

        if (ClanModel.Instance.Get_towerLev() < next.need_towerLev)
        {
            return "修炼塔达到【" + data_clanTower.Instance.GetLevName(next.need_towerLev) + "】可升级";
        }

        return string.Empty;
    }

    public static bool Upgrade(ClanType kind)
    {
        if (!UpgradeOpen(kind))
        {
            return false;
        }

        var next = Next(kind)!;
        if (!UITool.HasGoods(next.cond))
        {
            AlertView.Show(NoGoodsAlert);
            return false;
        }

        UITool.UseGoods(next.cond);
        if (kind == ClanType.Dan)
        {
            ClanModel.Instance.Set_danLev(next.lev);
        }
        else
        {
            ClanModel.Instance.Set_qiLev(next.lev);
        }

        GameModel.Instance.Update = true;
        AlertView.Show(UpgradedAlert);
        return true;
    }

    /// <summary>"体力全满：12分00秒" while a hero of the workshop is still filling up; empty otherwise.</summary>
    public static string EnergyFullLine(ClanType kind)
    {
        long longest = 0;
        foreach (var id in ClanModel.Instance.partnerList[kind])
        {
            var vo = PartnerVo.GetVo(id);
            var missing = (vo.starCfg?.energy ?? 0) - vo.GetEnergy();
            longest = Math.Max(longest, missing * PartnerVo.SecondsPerEnergy);
        }

        return longest > 0 ? "体力全满：" + UITool.GetTimeStr1(longest) : string.Empty;
    }

    private static bool CanPay(ClanType kind, CraftRow row)
    {
        var model = GameModel.Instance;
        return model.stone >= row.stoneCost && model.GetGoodsNumber(MaterialGoodId(kind)) >= row.cost;
    }

    private static void MakeOnce(ClanType kind, CraftRow row, PartnerVo vo)
    {
        var model = GameModel.Instance;
        vo.UseEnergy(EnergyPerMake);
        vo.AddProficiency(kind, 1);
        model.Add_stone(-row.stoneCost);
        if (kind == ClanType.Dan)
        {
            model.Add_drug(-row.cost);
        }
        else
        {
            model.Add_ware(-row.cost);
        }

        var quality = vo.GetDropQuality(kind);
        var number = vo.GetDropNumber(kind, row.talent);
        if (!results.TryGetValue(vo.id, out var got))
        {
            got = new OrderedDictionary<long, long>();
            results[vo.id] = got;
        }

        for (var i = 0; i < number; i++)
        {
            var award = quality < row.drop.Count ? data_drop.Instance.GetRandomAward(row.drop[quality]) : null;
            if (award is [var goodId, var count, ..])
            {
                Gain(got, goodId, count);
            }
        }

        if (!timesDic.TryGetValue(vo.id, out var tally))
        {
            tally = new ClanMakeItem_times();
            timesDic[vo.id] = tally;
        }

        if (number == 0)
        {
            tally.fail++;
        }
        else
        {
            tally.success++;
            if (number >= 2)
            {
                tally.doub++;
            }
        }

        var box = vo.DropLuckBox();
        if (box > 0)
        {
            Gain(got, box, 1);
        }
    }

    private static void Gain(OrderedDictionary<long, long> got, long goodId, long count)
    {
        got[goodId] = got.GetValueOrDefault(goodId) + count;
        GameModel.Instance.AddGoodsToBag(goodId, count);
    }
}
