/*
 * Writes the sect's own progression: sect levels with their tasks, the hero level (tower) table,
 * jobs, practices and speed-up entries. Write calls one method per topic, and each fills its own
 * tables from the formulas and the two fixed lists, Jobs and Practices. WriteLevels draws its rows
 * from Tasks and SectAtts, and Tasks relies on TravelTarget and Openings so that a task never asks
 * for something the sect level has not opened. JobDesc turns the same Jobs list into player text
 * for the settings table, which keeps the text and the job rows in step.
 */
using Cloudpeak.ContentGen.Battle;
using Cloudpeak.ContentGen.Goods;
using Cloudpeak.ContentGen.Heroes;
using Cloudpeak.ContentGen.Json;

namespace Cloudpeak.ContentGen.Sect;

/// <summary>Sect levels and their tasks, hero levels (the tower's names and costs), jobs, practice and speed-ups.</summary>
public static class SectTables
{
    /// <summary>
    /// Indexed by building kind minus 1, so the order must follow the kinds in Openings.Building.
    /// </summary>
    private static readonly string[] BuildingNames = { "灵石矿", "灵药田", "妖域", "炼丹房", "炼器房" };

    /// <summary>
    /// Talent and attribute values are hundredths of a percent: 3000 reads as 30%. Each seat pair
    /// is (number of seats, sect level that grants it), so (2, 12) means two seats from sect level
    /// 12. A job's position gives its id, so inserting one in the middle renumbers those after it.
    /// </summary>
    private static readonly (string Name, long Kind, long Talent, (long, long)[] Atts, (long, long)[] Seats)[] Jobs =
    {
        ("大长老", 4, 3000, new[] { (2L, 2000L), (1L, 2000L) }, new[] { (1L, 5L) }),
        ("传功长老", 5, 3000, new[] { (2L, 1500L), (3L, 1500L) }, new[] { (1L, 8L), (2L, 20L) }),
        ("护法", 3, 2500, new[] { (1L, 1500L), (3L, 1000L) }, new[] { (1L, 3L), (2L, 12L), (3L, 24L) }),
        ("执事", 1, 2000, new[] { (1L, 1000L) }, new[] { (1L, 2L), (2L, 8L), (3L, 16L), (4L, 28L) }),
        ("药师", 2, 2000, new[] { (3L, 1000L) }, new[] { (1L, 2L), (2L, 10L), (3L, 20L) }),
        ("内门弟子", 1, 1000, new[] { (2L, 500L) }, new[] { (2L, 1L), (4L, 10L), (6L, 20L), (8L, 30L) }),
    };

    /// <summary>
    /// Position gives both the practice id and its scroll, so new entries belong at the end.
    /// PerLevel is multiplied by the level: 150 reaches 3000 at level 20.
    /// </summary>
    private static readonly (string Name, long Kind, long PerLevel, int Open)[] Practices =
    {
        ("锻体术", 4, 150, 2), ("炼气诀", 5, 150, 4), ("金钟罩", 6, 150, 6),
        ("灵犀步", 9, 60, 9), ("破妄眼", 8, 60, 12), ("回元功", 19, 20, 15),
    };

    public const int PracticeLevels = 20;

    /// <summary>
    /// Builds one line per job: talent bonus, attribute bonuses, then seats by sect level name.
    /// Dividing by 100 is integer division, so a value that is not a multiple of 100 would lose its
    /// fraction in the text but not in the table.
    /// </summary>
    public static string JobDesc()
    {
        var lines = Jobs.Select(j =>
            $"{j.Name}：{HeroProse.TalentNames[j.Kind - 1]}+{j.Talent / 100}%，" +
            string.Join("、", j.Atts.Select(a => $"{AttName(a.Item1)}+{a.Item2 / 100}%")) +
            "，名额：" + string.Join("，", j.Seats.Select(s => $"{SectPlan.Name((int)s.Item2)}{s.Item1}人")));
        return "宗门职位可提升英雄的天赋与属性，宗门等级越高，职位名额越多。\n" + string.Join("\n", lines);
    }

    /// <summary>
    /// Any kind other than 1 or 2 reads as defence, so a job with a new attribute kind needs its
    /// own case here.
    /// </summary>
    private static string AttName(long kind) => kind switch { 1 => "血量", 2 => "攻击", _ => "防御" };

    public static void Write(Content content)
    {
        WriteLevels(content);
        WriteTower(content);
        WriteJobs(content);
        WritePractice(content);
        WriteSpeed(content);
    }

    /// <summary>The stage a sect level's travel task asks for; always reachable at that level.</summary>
    public static int TravelTarget(int level)
    {
        // Level 1 asks for stage 10, level 2 for stage 21. If the stage formula and TravelTables
        // drift apart, the check below stops the generation instead of writing a task nobody can
        // finish.
        int target = 11 * level - 1;
        if (TravelTables.NeedLevel(target) > level)
        {
            throw new InvalidOperationException($"sect level {level}: stage {target} is not open yet");
        }

        return target;
    }

    private static void WriteLevels(Content content)
    {
        var levels = content.Table("data_clanLev");
        var tasks = content.Table("data_clanLevTask");
        for (int level = 1; level <= SectPlan.Levels; level++)
        {
            var atts = SectAtts(level);
            // Kind 18 is added here and not in SectAtts, so other callers of SectAtts do not
            // receive it.
            atts.Add((18, 100L + 3 * level));
            var taskIds = new List<long>();
            // The last level has nothing to advance to, so its task list stays empty.
            if (level < SectPlan.Levels)
            {
                foreach (var task in Tasks(level))
                {
                    taskIds.Add(task.Id);
                    tasks.NewRow().Add("id", task.Id).Add("desc", task.Desc).Add("cond", Lists.One(task.Kind, task.Target)).Add("award", Lists.Pairs(task.Award));
                }
            }

            // step and index both count from 1: level 7 is step 2, index 1.
            levels.NewRow()
                .Add("lev", level)
                .Add("step", SectPlan.Stage(level) + 1)
                .Add("index", (level - 1) % SectPlan.StepsPerStage + 1)
                .Add("name", SectPlan.Name(level))
                .Add("atts", Lists.Pairs(atts))
                .Add("task", Lists.One(taskIds));
        }
    }

    /// <summary>
    /// Yields three tasks per level. Ids are level * 10 plus 1 to 3, so level 12 has 121 to 123 and
    /// levels cannot collide. As an iterator it runs only while enumerated, so an exception from
    /// TravelTarget surfaces in the caller's loop.
    /// </summary>
    private static IEnumerable<(long Id, string Desc, long Kind, long Target, (long, long)[] Award)> Tasks(int level)
    {
        long money = 20 + 5 * level;
        long stones = Curve.Nice(1000 * Math.Pow(1.2, level));
        int travel = TravelTarget(level);
        // The last step of each stage (levels 6, 12 and so on) adds a hero pack to the travel
        // reward.
        var travelAward = level % SectPlan.StepsPerStage == 0
            ? new[] { (Ids.Money, money), (Ids.Stone, stones), (Ids.Voucher, 10L), (RewardTables.HeroPack, 1L) }
            : new[] { (Ids.Money, money), (Ids.Stone, stones), (Ids.Voucher, 10L) };
        yield return (level * 10L + 1, $"历练通关第{travel}关", 1, travel, travelAward);
        // A hero level of 3 * level is always within reach, because the tower table's need_lev for
        // it, (3 * level + 3) / 4, does not exceed the sect level.
        yield return (level * 10L + 2, $"上阵英雄等级均达到{3 * level}级", 2, 3 * level, new[] { (Ids.Money, money), (Ids.SpeedQuarter, 2L) });

        // Rotates through the buildings already open. Kind 1 opens at level 1, so the array is
        // never empty and the modulo is valid. At level 6 kinds 1 to 4 are open, 6 % 4 = 2 picks
        // kind 3, and the target is building level 8, which needs only sect level 4.
        var open = Enumerable.Range(1, 5).Where(k => Openings.Building(k) <= level).ToArray();
        int kind = open[level % open.Length];
        int target = Math.Max(Openings.Building(kind) + 1, level + 2);
        yield return (level * 10L + 3, $"{BuildingNames[kind - 1]}升至{target}级", 10 + kind, target, new[] { (Ids.Money, money), (Ids.SpeedHour, 1L) });
    }

    /// <summary>
    /// The attributes a sect level gives every hero: flat hp, attack and defence that grow like a hero
    /// three levels on, and 1 % hp and attack rate per level after the first.
    /// </summary>
    public static List<(long Kind, long Value)> SectAtts(int level)
    {
        // The factor is that of a hero at three times the sect level, the same level the second
        // task asks for.
        double f = HeroNumbers.LevelFactor(3 * level);
        var atts = new List<(long, long)> { (1, Curve.Nice(60 * f)), (2, Curve.Nice(12 * f)), (3, Curve.Nice(5 * f)) };
        if (level > 1)
        {
            // Rates are hundredths of a percent: level 2 gives 100, or 1%, and level 36 gives
            // 3500.
            atts.Add((4, 100L * (level - 1)));
            atts.Add((5, 100L * (level - 1)));
        }

        return atts;
    }

    /// <summary>
    /// Twelve levels make a realm: level 13 is the second realm's first layer. Levels start at 1,
    /// and RealmNames must reach as far as HeroNumbers.MaxLevel needs.
    /// </summary>
    public static string LevelName(int level) =>
        CoreGoods.RealmNames[(level - 1) / 12] + Curve.Numeral((level - 1) % 12 + 1) + "层";

    private static void WriteTower(Content content)
    {
        var table = content.Table("data_clanTower");
        for (int level = 1; level <= HeroNumbers.MaxLevel; level++)
        {
            int realm = (level - 1) / 12;
            // True on the first level of each realm after the first. Level 13 costs 3 of pill 1
            // and level 25 costs 4 of pill 2, so the pill is that of the realm being left.
            bool breakthrough = level > 1 && (level - 1) % 12 == 0;
            table.NewRow()
                .Add("id", level)
                .Add("name", LevelName(level))
                .Add("stone", level == 1 ? 0 : Curve.Nice(25 * Math.Pow(level, 1.5) * Math.Pow(1.03, level)))
                .Add("need_lev", Math.Max(1, (level + 3) / 4))
                .Add("item", breakthrough ? Lists.Pairs((CoreGoods.Pill(realm), 2L + realm)) : Lists.Empty);
        }
    }

    private static void WriteJobs(Content content)
    {
        var table = content.Table("data_clanJob");
        for (int i = 0; i < Jobs.Length; i++)
        {
            var job = Jobs[i];
            table.NewRow()
                .Add("id", i + 1)
                .Add("job", job.Name)
                .Add("addLev", 0)
                .Add("addPro", Lists.One(job.Kind, job.Talent))
                .Add("addAttr", Lists.Pairs(job.Atts))
                .Add("num", Lists.Pairs(job.Seats));
        }
    }

    private static void WritePractice(Content content)
    {
        var table = content.Table("data_clanPractice");
        for (int id = 1; id <= Practices.Length; id++)
        {
            var practice = Practices[id - 1];
            for (int level = 1; level <= PracticeLevels; level++)
            {
                // Here the last level, not the first, is free, so a row's items read as the price
                // of leaving that level, unlike the tower table. The scroll count rises from 1 at
                // level 1 to 5 at level 19.
                var items = level == PracticeLevels
                    ? Lists.Empty
                    : Lists.Pairs((CoreGoods.Scroll(id), 1L + level / 4), (Ids.Stone, Curve.Nice(2000 * Math.Pow(1.3, level))));
                // need_lev rises by 1 and 2 in turn, because the product is taken before the
                // integer division: offsets 0, 1, 3, 4. An opening level of 15 would reach 43 at
                // level 20, so the result is capped at the last sect level.
                table.NewRow()
                    .Add("id", id)
                    .Add("name", practice.Name)
                    .Add("lev", level)
                    .Add("need_lev", Math.Min(SectPlan.Levels, practice.Open + (level - 1) * 3 / 2))
                    .Add("items", items)
                    .Add("atts", Lists.Pairs((practice.Kind, practice.PerLevel * level)));
            }
        }
    }

    private static void WriteSpeed(Content content)
    {
        var ads = content.Table("data_adsSpeed");
        for (int type = 1; type <= 3; type++)
        {
            ads.NewRow().Add("type", type).Add("time", 30).Add("freeTimes", 2).Add("adsTimes", 3);
        }

        // The times 15 and 60 fit the quarter and hour items as minutes. Those two share type 6,
        // while the other three use types 1 to 3, the types the ads table also covers.
        var goods = content.Table("data_goodSpeed");
        goods.NewRow().Add("goodId", Ids.SpeedQuarter).Add("type", 6).Add("time", 15);
        goods.NewRow().Add("goodId", Ids.SpeedHour).Add("type", 6).Add("time", 60);
        goods.NewRow().Add("goodId", Ids.SpeedStone).Add("type", 1).Add("time", 30);
        goods.NewRow().Add("goodId", Ids.SpeedDrug).Add("type", 2).Add("time", 30);
        goods.NewRow().Add("goodId", Ids.SpeedWare).Add("type", 3).Add("time", 30);
    }
}
