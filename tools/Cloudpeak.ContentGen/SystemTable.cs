/*
 * Writes the data_system table as key and value rows, with every value stored as text. Opening
 * levels come from Openings and the job text from SectTables, so those follow changes made there,
 * while the remaining values are literals kept here.
 */
using Cloudpeak.ContentGen.Json;
using Cloudpeak.ContentGen.Sect;

namespace Cloudpeak.ContentGen;

/// <summary>data_system: one row per setting.</summary>
public static class SystemTable
{
    /// <summary>
    /// The percentages and element pairs are fixed text, not derived from any battle constant, so a
    /// change to the rule must be repeated here by hand.
    /// </summary>
    private const string FightDesc =
        "五行相克：攻击被克制的一方时，伤害提升10%；攻击次克的一方时，伤害提升5%。\n" +
        "金克木，木克水，水克火，火克土，土克金。\n" +
        "金次克火，木次克土，水次克金，火次克木，土次克水。\n" +
        "上阵同属性英雄越多，羁绊加成越高。";

    public static void Write(Content content)
    {
        var table = content.Table("data_system");
        // Appends a row on each call and does not look for an earlier one, so each key should be
        // set once.
        void Set(string key, string value) => table.NewRow().Add("key", key).Add("value", value);
        Set("offLineStartTime", "300");
        Set("offLineMaxTime", "12");
        Set("doubleBuffMaxTime", "12");
        Set("doubleBuffAddTime", "2");
        Set("boxOpen", Lists.One(Openings.Box));
        Set("boxCdTime", "1800");
        Set("boxAddTimes", "1");
        Set("boxAdsNumber", "5");
        Set("boxMoney", Lists.One(300, 800, 1500));
        Set("jobDesc", SectTables.JobDesc());
        Set("fightDesc", FightDesc);
        Set("chargeOpen", Openings.Charge.ToString());
        Set("stockOpen", Openings.Stock.ToString());
        Set("activityOpen", Openings.Activity.ToString());
        Set("shopOpen", Openings.Shop.ToString());
        Set("treasureOpen", Openings.Treasure.ToString());
        Set("taskOpen", Openings.Task.ToString());
        Set("clanOpen", Openings.Clan.ToString());
        Set("businessOpen", Openings.Business.ToString());
        Set("clanDanOpen", Openings.Dan.ToString());
        Set("clanQiOpen", Openings.Qi.ToString());
        Set("clanStoneOpen", Openings.Stone.ToString());
        Set("clanDrugOpen", Openings.Drug.ToString());
        Set("clanTowerOpen", Lists.One(Openings.Tower));
        // The first entry is also the opening level that Openings.Building returns for kind 3.
        Set("clanWareOpen", Lists.One(Openings.Ware));
        Set("fightSitOpen", Lists.One(Openings.FightSeats));
    }
}
