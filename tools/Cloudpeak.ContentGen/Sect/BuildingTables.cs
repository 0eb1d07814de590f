/*
 * Fills the level tables of the five buildings and the drop groups that alchemy and refining draw
 * on. Write runs three steps: production writes the stone, drug and ware tables in one loop, then
 * the Dan and Qi steps each append their groups to the shared data_drop table before writing level
 * rows that point at those groups. The small formulas at the top turn a building level into a sect
 * level, a worker count, a band or a battle number, so that the tables agree with each other.
 * Group ids come from DropGroups on both sides, so the groups written and the ids listed must use
 * the same bands and the same five q values, 0 to 4.
 */
using Cloudpeak.ContentGen.Battle;
using Cloudpeak.ContentGen.Goods;
using Cloudpeak.ContentGen.Heroes;
using Cloudpeak.ContentGen.Json;

namespace Cloudpeak.ContentGen.Sect;

/// <summary>The five buildings' level tables and the crafting drop groups.</summary>
public static class BuildingTables
{
    /// <summary>
    /// Four more than SectPlan.Levels, which matches the offset in NeedLevel: building level 40
    /// needs sect level 36, the last one.
    /// </summary>
    public const int Levels = 40;

    /// <summary>Sect level needed to reach building level b: the sect may run four levels behind.</summary>
    public static long NeedLevel(int level) => Math.Max(1, Math.Min(SectPlan.Levels, level - 4));

    /// <summary>
    /// Integer division adds a worker every fourth level: levels 1 to 3 give 1, level 4 gives 2,
    /// and the cap of 6 is reached at level 20.
    /// </summary>
    public static long Workers(int level) => Math.Min(6, 1 + level / 4);

    /// <summary>
    /// The exponent starts at zero for level 2, the first level with a price, so 300 is that
    /// level's cost before Nice and level 3 starts from 375.
    /// </summary>
    private static long StoneCost(int level) => Curve.Nice(300 * Math.Pow(1.25, level - 2));

    private static long HerbCost(int level) => Curve.Nice(200 * Math.Pow(1.2, level - 2));

    /// <summary>The pill realm alchemy of a level makes (1 to 9).</summary>
    public static int DanBand(int level) => Math.Clamp(level / 4, 1, CoreGoods.PillNames.Length);

    /// <summary>The equipment quality refining of a level makes (0 to 7).</summary>
    public static int QiBand(int level) => Math.Clamp((level - 8) / 4, 0, GearTables.EquipmentQualities - 1);

    /// <summary>
    /// Built on the needed sect level, not the building level, so levels 1 to 5 all give 11 * 1 + 4
    /// = 15 and level 6 gives 26; the cap keeps the number within the existing monster groups.
    /// </summary>
    public static long WareBattle(int level) => Math.Min(MonsterCurve.Groups, 11 * NeedLevel(level) + 4);

    public static void Write(Content content)
    {
        WriteProduction(content);
        WriteDan(content);
        WriteQi(content);
    }

    private static void WriteProduction(Content content)
    {
        var stone = content.Table("data_clanStone");
        var drug = content.Table("data_clanDrug");
        var ware = content.Table("data_clanWare");
        for (int level = 1; level <= Levels; level++)
        {
            var stoneItem = new List<(long, long)>();
            var drugItem = new List<(long, long)>();
            // Level 1 has no price, so both lists stay empty for it.
            if (level > 1)
            {
                stoneItem.Add((Ids.Stone, StoneCost(level)));
                drugItem.Add((Ids.Stone, Curve.Nice(StoneCost(level) * 0.8)));
                drugItem.Add((Ids.Drug, HerbCost(level)));
                // Ore joins the stone building's price from level 10. The tier rises every eight
                // levels from there and stops at 3 from level 34, while the amount cycles with
                // level % 8: level 10 asks for 7 of tier 0, level 15 for 12, level 16 for 5.
                if (level >= 10)
                {
                    stoneItem.Add((GearTables.Ore(Math.Min(3, (level - 10) / 8)), 5 + level % 8));
                }
            }

            stone.NewRow().Add("lev", level).Add("value", 60L * level).Add("partnerNumber", Workers(level))
                .Add("talent", 800L + 100 * level).Add("need_lev", NeedLevel(level)).Add("item", Lists.Pairs(stoneItem));
            drug.NewRow().Add("lev", level).Add("value", 60L * level).Add("talent", 800L + 100 * level)
                .Add("partnerNumber", Workers(level)).Add("need_lev", NeedLevel(level)).Add("item", Lists.Pairs(drugItem));
            // This table carries a fightId where the other two carry an item price.
            ware.NewRow().Add("lev", level).Add("value", 60L * level).Add("talent", 800L + 100 * level)
                .Add("partnerNumber", Workers(level)).Add("need_lev", NeedLevel(level)).Add("fightId", WareBattle(level));
        }
    }

    /// <summary>
    /// Rows with the same id form one group, so a group's size is simply how many rows are passed
    /// in.
    /// </summary>
    private static void Group(Table drops, long id, IEnumerable<(long Good, long Number, long Rate)> rows)
    {
        foreach (var (good, number, rate) in rows)
        {
            drops.NewRow().Add("id", id).Add("goodId", good).Add("number", number).Add("rate", rate);
        }
    }

    private static void WriteDan(Content content)
    {
        var drops = content.Table("data_drop");
        int realms = CoreGoods.PillNames.Length;
        for (int band = 1; band <= realms; band++)
        {
            long pill = CoreGoods.Pill(band);
            // At the top band there is no higher pill, so next falls back to the same pill and
            // some groups then list it twice, for example 1 at rate 50 and 1 at rate 10.
            long next = CoreGoods.Pill(Math.Min(realms, band + 1));
            // The second argument runs from 0 to 4 and shifts the rates towards larger amounts and
            // the next pill. The rates of each of these five groups add up to 100; keep that total
            // when changing one.
            Group(drops, DropGroups.Dan(band, 0), new[] { (pill, 1L, 100L) });
            Group(drops, DropGroups.Dan(band, 1), new[] { (pill, 1L, 80L), (pill, 2L, 20L) });
            Group(drops, DropGroups.Dan(band, 2), new[] { (pill, 1L, 50L), (pill, 2L, 40L), (next, 1L, 10L) });
            Group(drops, DropGroups.Dan(band, 3), new[] { (pill, 2L, 60L), (next, 1L, 30L), (pill, 3L, 10L) });
            Group(drops, DropGroups.Dan(band, 4), new[] { (pill, 3L, 40L), (next, 1L, 40L), (next, 2L, 20L) });
        }

        var table = content.Table("data_clanDan");
        for (int level = 1; level <= Levels; level++)
        {
            int band = DanBand(level);
            var shown = new List<(long, long)> { (CoreGoods.Pill(band), 1) };
            if (band < realms)
            {
                shown.Add((CoreGoods.Pill(band + 1), 1));
            }

            // need_towerLev is the first hero level of the band's realm, at 12 levels a realm:
            // band 2 gives 13, band 9 gives 97. The worker count grows every six levels from level
            // 8 and stops at 5 from level 26.
            table.NewRow()
                .Add("lev", level)
                .Add("need_lev", NeedLevel(level))
                .Add("need_towerLev", band == 1 ? 1 : 12L * (band - 1) + 1)
                .Add("talent", Curve.Nice(800 * Math.Pow(1.06, level)))
                .Add("cost", Curve.Nice(60 * Math.Pow(1.1, level)))
                .Add("stoneCost", Curve.Nice(150 * Math.Pow(1.12, level)))
                .Add("partnerNumber", Math.Min(5, 1 + Math.Max(0, level - 2) / 6))
                .Add("cond", level == 1 ? Lists.Empty : Lists.Pairs((Ids.Stone, Curve.Nice(500 * Math.Pow(1.22, level))), (Ids.Drug, Curve.Nice(300 * Math.Pow(1.18, level)))))
                .Add("show_award", Lists.Pairs(shown))
                .Add("drop", Lists.One(Enumerable.Range(0, 5).Select(q => DropGroups.Dan(band, q))));
        }
    }

    private static void WriteQi(Content content)
    {
        var drops = content.Table("data_drop");
        int top = GearTables.EquipmentQualities - 1;
        // Quality steps added to the band for each q: q 2 and 3 give one step up, q 4 gives two.
        // The Min below holds the result at the top quality.
        int[] lift = { 0, 0, 1, 1, 2 };
        for (int band = 0; band <= top; band++)
        {
            for (int q = 0; q < 5; q++)
            {
                int quality = Math.Min(top, band + lift[q]);
                // Slots 11 to 14 each get rate 20, so the equipment rates total 80. The ore rate
                // falls from 40 at q 0 to 8 at q 4, which takes the group total from 120 down to
                // 88, unlike the pill groups.
                var rows = Enumerable.Range(11, 4).Select(slot => (Ids.Equipment(quality, slot), 1L, 20L)).ToList();
                rows.Add((GearTables.Ore(Math.Min(3, band / 2)), 3L, 40L - 8 * q));
                Group(drops, DropGroups.Qi(band, q), rows);
            }
        }

        var table = content.Table("data_clanQi");
        for (int level = 1; level <= Levels; level++)
        {
            int band = QiBand(level);
            // Same growth rates as the Dan table for talent, cost and stoneCost, but the second
            // item in cond is Ids.Ware, and the extra workers start at level 12 and stop at 5 from
            // level 30.
            table.NewRow()
                .Add("lev", level)
                .Add("need_lev", NeedLevel(level))
                .Add("talent", Curve.Nice(800 * Math.Pow(1.06, level)))
                .Add("cost", Curve.Nice(50 * Math.Pow(1.1, level)))
                .Add("stoneCost", Curve.Nice(150 * Math.Pow(1.12, level)))
                .Add("partnerNumber", Math.Min(5, 1 + Math.Max(0, level - 6) / 6))
                .Add("cond", level == 1 ? Lists.Empty : Lists.Pairs((Ids.Stone, Curve.Nice(500 * Math.Pow(1.22, level))), (Ids.Ware, Curve.Nice(300 * Math.Pow(1.18, level)))))
                .Add("show_award", Lists.Pairs(Enumerable.Range(11, 4).Select(slot => (Ids.Equipment(band, slot), 1L))))
                .Add("drop", Lists.One(Enumerable.Range(0, 5).Select(q => DropGroups.Qi(band, q))));
        }
    }
}
