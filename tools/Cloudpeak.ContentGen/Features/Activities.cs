/*
 * Fills the tables of the side activities. Write passes stocks, business, draws and the shop with
 * sign-in to their own classes, and builds the daily tasks and paid offers here. WriteDailyTasks
 * and WriteCharge keep their content as literal tuples and arrays and turn each entry into a row,
 * with awards given as pairs of goods id and amount. Nothing is returned: the rows gather in the
 * Content passed in. Open-ended level bands stop at SectPlan.Levels, so they follow the sect's
 * highest level when it changes.
 */
using Cloudpeak.ContentGen.Goods;
using Cloudpeak.ContentGen.Heroes;
using Cloudpeak.ContentGen.Json;

namespace Cloudpeak.ContentGen.Features;

/// <summary>Starter content of the side activities: stocks, business, daily tasks, draws, shop, sign-in and packs.</summary>
public static class Activities
{
    public static void Write(Content content)
    {
        Stocks.Write(content);
        Business.Write(content);
        WriteDailyTasks(content);
        Draws.Write(content);
        ShopAndSign.Write(content);
        WriteCharge(content);
    }

    /// <summary>
    /// Pre names the task that must come before, with 0 starting a chain. The travel tasks form
    /// three chains for sect levels 1-5, 6-15 and 16 up; the bands neither overlap nor leave a gap,
    /// so moving one border means moving its neighbour too.
    /// </summary>
    private static void WriteDailyTasks(Content content)
    {
        var table = content.Table("data_dailyTask");
        // Counters: 1 adverts, 2-4 the three boxes (+10 a ten-draw), 5 business, 6 travel battles,
        // 8 arena, 9 and 10 the tower's two challenges, 11 bosses. A follow-up task shows once the
        // one before it is claimed; travel tasks pay more as the sect grows.
        var tasks = new (long Id, long Pre, string Desc, long Type, long Target, long Lev, long MaxLev, (long, long)[] Award)[]
        {
            (101, 0, "观看1次广告", 1, 1, 1, SectPlan.Levels, new[] { (Ids.Money, 20L), (Ids.Voucher, 2L) }),
            (102, 101, "观看3次广告", 1, 3, 1, SectPlan.Levels, new[] { (Ids.Money, 50L), (Ids.Voucher, 5L) }),
            (103, 102, "观看5次广告", 1, 5, 1, SectPlan.Levels, new[] { (Ids.Money, 80L), (Ids.Voucher, 8L) }),
            (104, 103, "观看10次广告", 1, 10, 1, SectPlan.Levels, new[] { (Ids.Money, 150L), (Ids.Voucher, 15L) }),
            (201, 0, "历练挑战3次", 6, 3, 1, 5, new[] { (Ids.Stone, 2000L) }),
            (202, 201, "历练挑战10次", 6, 10, 1, 5, new[] { (Ids.SpeedQuarter, 2L) }),
            (211, 0, "历练挑战3次", 6, 3, 6, 15, new[] { (Ids.Stone, 30000L) }),
            (212, 211, "历练挑战10次", 6, 10, 6, 15, new[] { (Ids.SpeedHour, 1L) }),
            (221, 0, "历练挑战3次", 6, 3, 16, SectPlan.Levels, new[] { (Ids.Stone, 400000L) }),
            (222, 221, "历练挑战10次", 6, 10, 16, SectPlan.Levels, new[] { (Ids.SpeedHour, 2L) }),
            (301, 0, "青木宝箱十连抽1次", 2, 10, 3, SectPlan.Levels, new[] { (Ids.Money, 30L) }),
            (302, 301, "青木宝箱十连抽3次", 2, 30, 3, SectPlan.Levels, new[] { (CoreGoods.Ticket(1), 5L) }),
            (311, 0, "紫金宝箱十连抽1次", 3, 10, 8, SectPlan.Levels, new[] { (Ids.Money, 80L) }),
            (321, 0, "天机宝箱十连抽1次", 4, 10, 15, SectPlan.Levels, new[] { (Ids.Money, 150L) }),
            (401, 0, "完成1次经商", 5, 1, 6, SectPlan.Levels, new[] { (Ids.Stone, 5000L) }),
            (402, 401, "完成3次经商", 5, 3, 6, SectPlan.Levels, new[] { (Ids.Stone, 20000L) }),
            (501, 0, "挑战2次剑诀秘籍", 9, 2, 7, SectPlan.Levels, new[] { (CoreGoods.Scroll(2), 1L) }),
            (502, 501, "挑战5次剑诀秘籍", 9, 5, 7, SectPlan.Levels, new[] { (CoreGoods.Scroll(2), 2L) }),
            (601, 0, "挑战1次妖王", 11, 1, 10, SectPlan.Levels, new[] { (Ids.Ware, 3000L) }),
            (602, 601, "挑战3次妖王", 11, 3, 10, SectPlan.Levels, new[] { (Ids.Ware, 10000L) }),
            (701, 0, "挑战2次体魄秘籍", 10, 2, 12, SectPlan.Levels, new[] { (CoreGoods.Scroll(1), 1L) }),
            (702, 701, "挑战5次体魄秘籍", 10, 5, 12, SectPlan.Levels, new[] { (CoreGoods.Scroll(1), 2L) }),
            (801, 0, "斗法挑战3次", 8, 3, 14, SectPlan.Levels, new[] { (Ids.Money, 50L) }),
            (802, 801, "斗法挑战5次", 8, 5, 14, SectPlan.Levels, new[] { (Ids.Money, 100L) }),
        };
        foreach (var task in tasks)
        {
            // The condition is stored as counter and target, the level as lowest and highest. Task
            // 302 asks for 30 on counter 2, which is three ten-draws at ten each.
            table.NewRow()
                .Add("id", task.Id)
                .Add("pre_id", task.Pre)
                .Add("desc", task.Desc)
                .Add("award", Lists.Pairs(task.Award))
                .Add("cond", Lists.One(task.Type, task.Target))
                .Add("lev", Lists.One(task.Lev, task.MaxLev));
        }
    }

    /// <summary>
    /// Fills five tables: the packs, the daily spending rewards, the two investment plans and the
    /// zero-cost shop.
    /// </summary>
    private static void WriteCharge(Content content)
    {
        // The wait is in hours: 24 for the smallest pack is one day, and 720 for the largest is
        // thirty days.
        var charge = content.Table("data_charge");
        // Every pack can also be claimed free, after an advert, once per cd hours; the bigger the pack,
        // the longer the wait and the later it opens.
        foreach (var (id, money, value, cd, needLev) in new (long, long, long, long, long)[]
        {
            (1, 6, 60, 24, 4), (2, 30, 330, 48, 6), (3, 68, 780, 72, 10), (4, 128, 1500, 168, 15), (5, 328, 4000, 336, 20), (6, 648, 8000, 720, 25),
        })
        {
            charge.NewRow().Add("chargeId", id).Add("money", money).Add("value", value).Add("cd", cd).Add("ads", 1).Add("need_lev", needLev);
        }

        // Spending rewards at four goals (the first four pack prices), told apart by weekday (Monday,
        // Wednesday, Friday, Sunday against Tuesday, Thursday, Saturday) and by the sect's stage.
        var daily = content.Table("data_dailyCharge");
        // Goals pair up by index with the award sets in ByGoal, so each entry of rewards needs one
        // set per goal, in this order. A missing set would throw in the loop below.
        long[] goals = { 6, 30, 68, 128 };
        // Weekdays count from 1 for Monday to 7 for Sunday. The two lists share no day and
        // together cover the week, so a given level and day match just one entry of rewards.
        var odd = Lists.One(1, 3, 5, 7);
        var even = Lists.One(2, 4, 6);
        var rewards = new (string Levels, string Days, (long, long)[][] ByGoal)[]
        {
            (Lists.One(1, 15), odd, new[]
            {
                new[] { (Ids.SpeedHour, 1L), (Ids.SpeedStone, 2L) },
                new[] { (CoreGoods.Ticket(1), 10L), (GearTables.Ore(0), 20L) },
                new[] { (RewardTables.HeroPack, 1L), (CoreGoods.Ticket(2), 3L) },
                new[] { (CoreGoods.Ticket(2), 5L), (GearTables.Ore(1), 20L), (GearTables.BeastSoul(0), 10L) },
            }),
            (Lists.One(1, 15), even, new[]
            {
                new[] { (Ids.SpeedDrug, 2L), (Ids.SpeedQuarter, 5L) },
                new[] { (CoreGoods.Ticket(1), 10L), (GearTables.BeastSoul(0), 20L) },
                new[] { (RewardTables.PetPack, 1L), (CoreGoods.Ticket(2), 3L) },
                new[] { (CoreGoods.Ticket(3), 2L), (GearTables.BeastSoul(1), 10L), (GearTables.Ore(1), 10L) },
            }),
            (Lists.One(16, SectPlan.Levels), odd, new[]
            {
                new[] { (Ids.SpeedHour, 2L), (Ids.SpeedWare, 2L) },
                new[] { (CoreGoods.Ticket(2), 5L), (GearTables.Ore(2), 10L) },
                new[] { (RewardTables.HeroPack, 1L), (CoreGoods.Ticket(3), 2L) },
                new[] { (CoreGoods.Ticket(3), 5L), (GearTables.Ore(3), 5L), (GearTables.BeastSoul(2), 10L) },
            }),
            (Lists.One(16, SectPlan.Levels), even, new[]
            {
                new[] { (Ids.SpeedHour, 2L), (Ids.SpeedDrug, 3L) },
                new[] { (CoreGoods.Ticket(2), 5L), (GearTables.BeastSoul(2), 10L) },
                new[] { (RewardTables.PetPack, 1L), (CoreGoods.Ticket(3), 2L) },
                new[] { (CoreGoods.Ticket(3), 5L), (GearTables.BeastSoul(3), 5L), (GearTables.Ore(2), 10L) },
            }),
        };
        // Ids run on across all the entries: four entries of four goals give 1 to 16, the first
        // entry taking 1 to 4. Inserting an entry or a goal anywhere but at the end renumbers the
        // rows after it.
        long dailyId = 1;
        foreach (var (levels, days, byGoal) in rewards)
        {
            for (int g = 0; g < goals.Length; g++)
            {
                daily.NewRow().Add("id", dailyId++).Add("money", goals[g]).Add("lev", levels).Add("date", days).Add("award", Lists.Pairs(byGoal[g]));
            }
        }

        // The plans' own texts promise 4000 vouchers for the daily plan (320 %) and 2500 for the sect-level plan.
        var invest1 = content.Table("data_invest1");
        // The seven days add up to the promised 4000, which is 3.2 times the price of 1250;
        // changing one day means balancing it with another.
        long[] perDay = { 300, 400, 500, 500, 600, 700, 1000 };
        for (int day = 1; day <= perDay.Length; day++)
        {
            // The money award grows with the day, from 100 on day 1 to 700 on day 7, on top of the
            // promised vouchers.
            invest1.NewRow().Add("day", day).Add("needMoeny", 1250).Add("openLev", 5)
                .Add("award", Lists.Pairs((Ids.Voucher, perDay[day - 1]), (Ids.Money, 100L * day)));
        }

        var invest2 = content.Table("data_invest2");
        // These add up to the promised 2500, five times the price of 500.
        long[] bySect = { 100, 200, 300, 350, 400, 500, 650 };
        for (int i = 0; i < bySect.Length; i++)
        {
            // Seven steps, at sect levels 5, 10 and so on up to 35.
            int level = 5 * (i + 1);
            // The grade of ore and beast soul rises every second step because i / 2 is a
            // whole-number division: 0, 0, 1, 1, 2, 2, 3. Min keeps it at 3 if steps are added.
            // The amounts grow each step, from 10 ore and 5 souls to 70 and 35.
            invest2.NewRow().Add("level", level).Add("needMoeny", 500).Add("openLev", 5)
                .Add("award", Lists.Pairs((Ids.Voucher, bySect[i]), (GearTables.Ore(Math.Min(3, i / 2)), 10L * (i + 1)), (GearTables.BeastSoul(Math.Min(3, i / 2)), 5L * (i + 1))));
        }

        // The zero-cost shop's seven rows are bought in turn and paid back in full two days apart; the
        // later rows carry a treasure.
        var zero = content.Table("data_zeroShop");
        // Index gives the buying order and day the payback day, from 3 to 15 in steps of two. The
        // number added to TreasureFirst picks which treasure a row carries.
        foreach (var (index, money, day, award) in new (long, long, long, string)[]
        {
            (1, 30, 3, Lists.Pairs((RewardTables.PetChoice, 1L))),
            (2, 68, 5, Lists.Pairs((RewardTables.EquipmentChoice, 1L))),
            (3, 128, 7, Lists.Pairs((RewardTables.LegendChoice, 1L))),
            (4, 198, 9, Lists.Pairs((Ids.TreasureFirst, 1L), (RewardTables.EquipmentChoice, 1L))),
            (5, 328, 11, Lists.Pairs((Ids.TreasureFirst + 6, 1L), (RewardTables.PetChoice, 1L))),
            (6, 488, 13, Lists.Pairs((Ids.TreasureFirst + 11, 1L), (RewardTables.LegendChoice, 1L))),
            (7, 648, 15, Lists.Pairs((Ids.TreasureFirst + 14, 1L), (RewardTables.LegendChoice, 2L))),
        })
        {
            // The payback is the price itself in vouchers, so row 4 costs 198 and returns 198; a
            // changed price carries over to the payback without another edit.
            zero.NewRow().Add("index", index).Add("money", money).Add("day", day).Add("openLev", 5)
                .Add("award", award).Add("backaward", Lists.Pairs((Ids.Voucher, money)));
        }
    }
}
