using Cloudpeak.ContentGen.Goods;
using Cloudpeak.ContentGen.Heroes;
using Cloudpeak.ContentGen.Json;

namespace Cloudpeak.ContentGen.Features;

/// <summary>
/// Starter content of the arena, the demon-realm bosses and the tower's secret-technique challenges,
/// placed on the monster curve; their features fill them out.
/// </summary>
public static class BattleModes
{
    public const int ArenaRanks = 50;
    private static readonly string[] Leagues = { "潜龙榜", "青云榜", "天骄榜" };
    private static readonly long[] LeagueBase = { 60, 160, 280 };

    private static readonly (long Id, string Name, (long Lev, long Fight)[] Versions)[] Bosses =
    {
        (1, "黑风老妖", new[] { (10L, 120L), (20L, 230L) }),
        (2, "平天大圣", new[] { (14L, 160L), (26L, 290L) }),
        (3, "九头虫王", new[] { (18L, 200L), (30L, 340L) }),
        (4, "混沌魔尊", new[] { (24L, 270L), (34L, 390L) }),
    };

    private static readonly string[] TechniqueTypes = { "剑诀", "体魄" };
    private static readonly string[] TechniqueTrials = { "试剑", "问心", "破阵" };
    private const int TechniqueLevels = 20;

    private static readonly string[] TechniqueRealms =
    {
        "青石", "赤霞", "寒潭", "落雁", "断云", "栖凤", "惊雷", "流沙", "焚天", "碧落",
        "玄冰", "紫电", "天罡", "幽冥", "星河", "太虚", "归墟", "混元", "九霄", "无极",
    };

    private static readonly string[][] TrialGuardians =
    {
        new[] { "剑傀", "剑心魔", "剑阵灵" },
        new[] { "铜人", "心魔", "石阵灵" },
    };

    private static readonly string[] TrialHints =
    {
        "其攻势凌厉，需以强攻破之。",
        "其能惑人心神，需稳住阵脚。",
        "其借阵法生生不息，需速战速决。",
    };

    public static void Write(Content content)
    {
        WriteArena(content);
        WriteBosses(content);
        WriteTechniques(content);
    }

    private static void WriteArena(Content content)
    {
        var arena = content.Table("data_arena");
        for (int league = 1; league <= Leagues.Length; league++)
        {
            // A league's rows are read to the front of its list, so the file runs from the last rank to the first.
            for (int rank = ArenaRanks; rank >= 1; rank--)
            {
                arena.NewRow().Add("type", league).Add("rank", rank)
                    .Add("lev", 10L * league + (ArenaRanks - rank) / 5)
                    .Add("fightId", LeagueBase[league - 1] + 2L * (ArenaRanks - rank));
            }
        }

        var ranks = content.Table("data_arenaRank");
        var bands = new (long First, long Last, long Money)[] { (1, 1, 500), (2, 3, 300), (4, 10, 200), (11, 20, 120), (21, ArenaRanks, 60) };
        long index = 1;
        for (int league = 1; league <= Leagues.Length; league++)
        {
            foreach (var (first, last, money) in bands)
            {
                ranks.NewRow().Add("index", index++).Add("type", league).Add("rank", Lists.One(first, last))
                    .Add("award", Lists.Pairs((Ids.Money, money * league), (CoreGoods.Ticket(Math.Min(3, league)), 5)));
            }
        }

        var awards = content.Table("data_arenaAward");
        for (int band = 0; band < 3; band++)
        {
            int ore = Math.Min(3, band + 1);
            awards.NewRow()
                .Add("lev", Lists.One(1 + 12 * band, 12 + 12 * band))
                .Add("award1", Lists.Two(new[] { new[] { 10000L, DropGroups.Ore(ore) }, new[] { 5000L, DropGroups.SpeedCharm } }))
                .Add("award2", Lists.Two(new[] { new[] { 10000L, DropGroups.Ore(ore - 1) } }));
        }

        content.Table("data_arenaSystem").NewRow()
            .Add("openLev", 14)
            .Add("times", 5)
            .Add("addTimes", 3)
            .Add("type", Lists.Texts(Leagues))
            .Add("refresh", Lists.Two(new[] { new long[] { 1000, 0 }, new long[] { 1000, 0 }, new long[] { -1000, 0 }, new long[] { -1000, 0 } }));
    }

    private static void WriteBosses(Content content)
    {
        var table = content.Table("data_boss");
        foreach (var (id, name, versions) in Bosses)
        {
            foreach (var (lev, fight) in versions)
            {
                int tier = (int)Math.Min(3, lev / 10);
                table.NewRow()
                    .Add("id", id)
                    .Add("lev", lev)
                    .Add("time", 4 * 3600)
                    .Add("type", id)
                    .Add("fightId", fight)
                    .Add("name", name)
                    .Add("award", Lists.Pairs((Ids.Ware, Curve.Nice(5000 * Math.Pow(1.1, lev))), (Ids.Money, 50 + 5 * lev)))
                    .Add("random", Lists.Two(new[] { new[] { 300L, DropGroups.Treasure }, new[] { 5000L, DropGroups.Equipment((int)Math.Min(7, lev / 5)) }, new[] { 3000L, DropGroups.BeastSoul(tier) }, new[] { 500L, DropGroups.Pet } }));
            }
        }
    }

    private static void WriteTechniques(Content content)
    {
        var levels = content.Table("data_pastTimeLev");
        var things = content.Table("data_pastTimeThing");
        long id = 1;
        for (int type = 1; type <= TechniqueTypes.Length; type++)
        {
            for (int lev = 1; lev <= TechniqueLevels; lev++)
            {
                levels.NewRow().Add("typeId", type).Add("lev", lev).Add("coin", Curve.Nice(5000 * Math.Pow(1.35, lev))).Add("times", 0);
                for (int trial = 0; trial < TechniqueTrials.Length; trial++)
                {
                    // Every challenge has a guardian group of its own, rising with the level.
                    long group = 20 + 22L * (lev - 1) + 10 * (type - 1) + 3 * trial;
                    string name = $"{TechniqueTypes[type - 1]}·{TechniqueTrials[trial]}{Curve.Numeral(lev)}";
                    string realm = TechniqueRealms[lev - 1];
                    string desc = $"{realm}{TechniqueTrials[trial]}之境，{realm}{TrialGuardians[type - 1][trial]}镇守于此。{TrialHints[trial]}";

                    // The reward is fixed, so the row shows exactly what a win pays.
                    var award = Lists.Pairs((CoreGoods.Scroll(type == 1 ? 2 : 1), 1L + lev / 3), (Ids.Stone, Curve.Nice(3000 * Math.Pow(1.3, lev))));
                    things.NewRow()
                        .Add("id", id++)
                        .Add("typeId", type)
                        .Add("lev", lev)
                        .Add("name", name)
                        .Add("icon", $"pastTime_{type}")
                        .Add("desc", desc)
                        .Add("fightId", group)
                        .Add("fight", Battle.MonsterTables.GroupPower[(int)group])
                        .Add("show_award", award)
                        .Add("award", award)
                        .Add("random", "[]");
                }
            }
        }
    }
}
