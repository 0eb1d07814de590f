using Cloudpeak.ContentGen.Goods;
using Cloudpeak.ContentGen.Heroes;
using Cloudpeak.ContentGen.Json;

namespace Cloudpeak.ContentGen.Battle;

/// <summary>
/// The travel chain: 400 stages in 40 chapters of ten. Stage s fights monster group s, except the
/// stages told as story steps: the first two are welcomes without battle that bring the second and
/// third heroes (the opening story brings the first). Every chapter's last stage brings a new hero.
/// </summary>
public static class TravelTables
{
    public const int Stages = 400;
    public const int PerChapter = 10;

    private static readonly string[] Places =
    {
        "青牛村", "落霞坡", "黑松林", "白鹭渡", "乱石岗", "清风寨", "断魂崖", "碧水潭", "枯骨荒原", "云梦泽",
        "赤焰谷", "寒冰洞", "青云山", "迷雾森林", "古剑冢", "万妖窟", "天池", "雷泽", "流沙河", "火焰山",
        "幽冥涧", "蓬莱外海", "昆仑墟", "不周山", "归墟", "血海", "九幽", "天门关", "凌霄宝殿", "紫霄宫",
        "太虚幻境", "星河", "混沌海", "轮回道", "虚空裂隙", "洪荒古战场", "万魔殿", "天魔城", "诛仙台", "鸿蒙之巅",
    };

    private static readonly string[] Troubles =
    {
        "近来妖物横行，百姓苦不堪言", "常有修士失踪，疑有邪修作祟", "灵气暴动，引来群妖争夺", "古阵松动，封印的妖魔蠢蠢欲动",
        "魔道中人聚集，欲图不轨", "传闻有异宝出世，各方势力齐聚",
    };

    /// <summary>
    /// Stages told as a story step (nodes of the hand-written data_task): the two welcomes of 青牛村,
    /// and the openings of the next two chapters, whose stories end in the stage's battle.
    /// </summary>
    private static readonly Dictionary<int, long> StorySteps = new() { [1] = 101, [2] = 111, [11] = 121, [21] = 131 };

    public static int NeedLevel(int stage) => 1 + (stage - 1) * 35 / Stages;

    public static int Chapter(int stage) => (stage - 1) / PerChapter + 1;

    public static string StageName(int stage) => $"{Places[Chapter(stage) - 1]}·{Curve.Numeral((stage - 1) % PerChapter + 1)}";

    /// <summary>The hero a stage brings, if any: stage 1 and 2, then every chapter's end.</summary>
    public static HeroInfo? HeroOf(int stage)
    {
        if (stage <= 2)
        {
            return HeroRoster.Heroes[stage];
        }

        return stage % PerChapter == 0 ? HeroRoster.Heroes[stage / PerChapter + 2] : null;
    }

    private static long StoneReward(int stage) => Curve.Nice(200 * Math.Pow(1.012, stage) * (1 + stage / 20.0));

    public static void Write(Content content)
    {
        var travel = content.Table("data_travel");
        var sweep = content.Table("data_travel_sao");
        var partners = content.Table("data_travelPartner");
        for (int stage = 1; stage <= Stages; stage++)
        {
            var hero = HeroOf(stage);
            var award = new List<(long, long)> { (Ids.Stone, StoneReward(stage)), (Ids.Money, stage % PerChapter == 0 ? 100 + 10 * Chapter(stage) : 5) };
            if (stage % PerChapter == 0)
            {
                award.Add((Ids.Voucher, 20));
            }

            if (hero != null)
            {
                award.Add((Ids.HeroGoods(hero.Id), 1));
                partners.NewRow().Add("id", stage).Add("list", Lists.One(hero.Id));
            }

            int quality = Math.Min(7, stage / 50);
            int ore = Math.Min(3, stage / 100);
            var random = new[]
            {
                new[] { 3000L, DropGroups.Equipment(quality) },
                new[] { 2000L, DropGroups.Ore(ore) },
                new[] { 500L, DropGroups.SpeedCharm },
            };
            var shown = award.Concat(new[] { (Ids.Equipment(quality, 13), 1L), (GearTables.Ore(ore), 1L) });
            long groupId = stage;
            travel.NewRow()
                .Add("id", stage)
                .Add("need_lev", NeedLevel(stage))
                .Add("step", Chapter(stage))
                .Add("index", (stage - 1) % PerChapter + 1)
                .Add("content", StorySteps.TryGetValue(stage, out var node) ? Lists.One(3, node) : Lists.One(2, groupId))
                .Add("name", StageName(stage))
                .Add("show_award", Lists.Pairs(shown))
                .Add("award", Lists.Pairs(award))
                .Add("random", Lists.Two(random))
                .Add("fight", stage <= 2 ? 0 : MonsterTables.GroupPower[stage]);
            sweep.NewRow()
                .Add("id", stage)
                .Add("award", Lists.Pairs((Ids.Stone, Curve.Nice(StoneReward(stage) / 3.0))))
                .Add("random", Lists.Two(new[] { new[] { 5000L, DropGroups.Ore(ore) }, new[] { 2000L, DropGroups.SpeedCharm } }));
        }

        var chapters = content.Table("data_travelDesc");
        for (int chapter = 1; chapter <= Places.Length; chapter++)
        {
            chapters.NewRow()
                .Add("step", chapter)
                .Add("name", $"第{Curve.Numeral(chapter)}章 {Places[chapter - 1]}")
                .Add("desc", $"{Places[chapter - 1]}一带{Troubles[(chapter - 1) % Troubles.Length]}，宗主速派弟子前往。");
        }
    }
}
