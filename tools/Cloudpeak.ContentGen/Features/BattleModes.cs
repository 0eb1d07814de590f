/*
 * Fills the battle-mode tables of the content passed in, with Write as the single entry point. It
 * runs the arena and the bosses first, then builds the technique challenges here: one level row
 * per type and level, and under it one challenge row per trial. Names, guardians and hints come
 * from parallel arrays, so their lengths must stay in step with the loops.
 */
using Cloudpeak.ContentGen.Goods;
using Cloudpeak.ContentGen.Heroes;
using Cloudpeak.ContentGen.Json;

namespace Cloudpeak.ContentGen.Features;

/// <summary>
/// The battle modes' content on the monster curve: the arena and the demon-realm bosses (each in its
/// own file) and the tower's secret-technique challenges.
/// </summary>
public static class BattleModes
{
    private static readonly string[] TechniqueTypes = { "剑诀", "体魄" };
    private static readonly string[] TechniqueTrials = { "试剑", "问心", "破阵" };
    private const int TechniqueLevels = 20;

    /// <summary>
    /// Indexed by level minus one, so raising TechniqueLevels above 20 needs more names here.
    /// </summary>
    private static readonly string[] TechniqueRealms =
    {
        "青石", "赤霞", "寒潭", "落雁", "断云", "栖凤", "惊雷", "流沙", "焚天", "碧落",
        "玄冰", "紫电", "天罡", "幽冥", "星河", "太虚", "归墟", "混元", "九霄", "无极",
    };

    /// <summary>
    /// The row is the technique type and the column the trial, in the order of TechniqueTypes and
    /// TechniqueTrials.
    /// </summary>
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
        Arena.Write(content);
        Bosses.Write(content);
        WriteTechniques(content);
    }

    private static void WriteTechniques(Content content)
    {
        var levels = content.Table("data_pastTimeLev");
        var things = content.Table("data_pastTimeThing");
        // Runs on across both types, giving 1 to 120; another level or trial shifts the ids of the
        // rows after it.
        long id = 1;
        for (int type = 1; type <= TechniqueTypes.Length; type++)
        {
            for (int lev = 1; lev <= TechniqueLevels; lev++)
            {
                levels.NewRow().Add("typeId", type).Add("lev", lev).Add("coin", Curve.Nice(5000 * Math.Pow(1.35, lev))).Add("times", 0);
                // Offsets within a level reach 16 (10 for type 2, 6 for the last trial), below the
                // level step of 22, so no group repeats. Level 20 ends at 20 + 418 + 16 = 454, and
                // GroupPower must hold each group used.
                for (int trial = 0; trial < TechniqueTrials.Length; trial++)
                {
                    // Every challenge has a guardian group of its own, rising with the level.
                    long group = 20 + 22L * (lev - 1) + 10 * (type - 1) + 3 * trial;
                    string name = $"{TechniqueTypes[type - 1]}·{TechniqueTrials[trial]}{Curve.Numeral(lev)}";
                    string realm = TechniqueRealms[lev - 1];
                    string desc = $"{realm}{TechniqueTrials[trial]}之境，{realm}{TrialGuardians[type - 1][trial]}镇守于此。{TrialHints[trial]}";

                    // The reward is fixed, so the row shows exactly what a win pays.
                    var award = Lists.Pairs((CoreGoods.Scroll(type == 1 ? 2 : 1), 1L + lev / 3), (Ids.Stone, Curve.Nice(3000 * Math.Pow(1.3, lev))));
                    // The scroll count uses integer division: 1 at levels 1 and 2, 2 from level 3,
                    // 7 at level 20.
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
