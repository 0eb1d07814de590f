/*
 * Turns one building's offline amount and bag gains into the entry that the offline report prints.
 * OffLineReport.Build calls Of for each kind after the absence's drop periods have run, so
 * staffing and luck boxes are read as they stand on return. Of works out no yield itself: it adds
 * names, sorted finds and reasons, which OffLineReport.Compose lays out.
 */
using System.Globalization;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;

namespace Cloudpeak.Game.Shell;

/// <summary>One goods found while away and how many of it.</summary>
public readonly record struct FoundGoods(long Id, string Name, long Count);

/// <summary>What one production building earned while the player was away, and what held it back.</summary>
public sealed record BuildingReport(ClanType Kind, string Name, string GoodsName, bool IsOpen, int Heroes, long Capacity, int Amount, IReadOnlyList<FoundGoods> Finds, IReadOnlyList<string> Reasons)
{
    /// <summary>The report of <paramref name="kind"/> from its amount and the goods its bag gained.</summary>
    public static BuildingReport Of(ClanType kind, int amount, Dictionary<long, long> found, ClanModel clan)
    {
        var heroes = clan.partnerList[kind].Count;
        var capacity = clan.GetPartnerNumber(kind);
        var reasons = new List<string>();
        var openLev = OpenLev(kind);
        var isOpen = GameModel.Instance.clanLev >= openLev;
        // At most one reason comes from this chain, so a closed building never also reports empty
        // places. It must be added first, because Compose prints Reasons[0] beside the name when
        // the amount is zero.
        if (!isOpen)
        {
            var name = data_clanLev.Instance.GetCfg(openLev)?.name ?? openLev.ToString(CultureInfo.InvariantCulture);
            reasons.Add("宗门达到" + name + "开启");
        }
        else if (heroes == 0)
        {
            reasons.Add("无英雄驻守");
        }
        else if (heroes < capacity)
        {
            reasons.Add(string.Create(CultureInfo.InvariantCulture, $"尚有{capacity - heroes}个空位"));
        }

        // Checked outside the chain, so it can follow another reason: 2 heroes of 3 with one box
        // full give 尚有1个空位, then 1名英雄今日福袋已满.
        var full = clan.partnerList[kind].Count(id => PartnerVo.GetVo(id).IsLuckBoxFull());
        if (full > 0)
        {
            reasons.Add(string.Create(CultureInfo.InvariantCulture, $"{full}名英雄今日福袋已满"));
        }

        var finds = new List<FoundGoods>();
        foreach (var id in UITool.SortGoods(found.Keys.ToList()))
        {
            // An id without a goods row is listed under its number.
            finds.Add(new FoundGoods(id, data_goods.Instance.getCfg(id)?.name ?? id.ToString(CultureInfo.InvariantCulture), found[id]));
        }

        return new BuildingReport(kind, BuildingName(kind), GoodsNameOf(kind), isOpen, heroes, capacity, amount, finds, reasons);
    }

    public static string BuildingName(ClanType kind) => kind switch
    {
        ClanType.Stone => "灵石矿",
        ClanType.Drug => "灵药田",
        ClanType.Ware => "妖域",
        ClanType.Dan => "炼丹房",
        _ => "炼器房",
    };

    private static string GoodsNameOf(ClanType kind) => kind switch
    {
        ClanType.Stone => "灵石",
        ClanType.Drug => "灵药",
        _ => "妖丹",
    };

    /// <summary>
    /// Kinds other than Stone and Drug take the first clanWareOpen entry, or level 0 when that list
    /// is empty.
    /// </summary>
    private static long OpenLev(ClanType kind)
    {
        var system = data_system.Instance;
        return kind switch
        {
            ClanType.Stone => system.clanStoneOpen,
            ClanType.Drug => system.clanDrugOpen,
            _ => system.clanWareOpen.Count > 0 ? system.clanWareOpen[0] : 0,
        };
    }
}
