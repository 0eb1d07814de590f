/*
 * Defines who exists: the hero list and the monster names, from which the public Heroes and
 * Monsters lists are built once, when the class is first used. Static initialisers run from top to
 * bottom, so the private arrays must stay above the properties that read them. HeroTables turns
 * both lists into rows, and the yield report picks its workers from Heroes.
 */
namespace Cloudpeak.ContentGen.Heroes;

/// <summary>The heroes and monster kinds, with their names and signature skills.</summary>
public static class HeroRoster
{
    /// <summary>
    /// The numbers after the name are element, then school, both from 1. Position matters: it sets
    /// the model number, so a hero inserted in the middle shifts the models and talk lines of those
    /// after it.
    /// </summary>
    private static readonly HeroInfo[] Listed =
    {
        new(1001, "林小凡", 1, 3, "破风剑"),
        new(1002, "苏青禾", 2, 4, "青木回春"),
        new(1003, "陈石头", 5, 2, "撼山拳"),
        new(1004, "柳飞絮", 3, 5, "寒潭冰针"),
        new(1005, "赵铁柱", 4, 1, "烈火掌"),
        new(1006, "周云舒", 1, 4, "金光护体"),
        new(1007, "吴莫言", 2, 3, "落叶剑"),
        new(1008, "郑小蛮", 5, 1, "裂地锤"),
        new(1009, "王清溪", 3, 4, "清泉咒"),
        new(1010, "何炎", 4, 5, "火球术"),
        new(1011, "孙无忌", 1, 1, "金刚伏魔"),
        new(1012, "许灵芸", 2, 5, "藤蔓缠绕"),
        new(1013, "钱多多", 5, 4, "厚土诀"),
        new(1014, "冯寒江", 3, 3, "寒江独钓"),
        new(1015, "韩烈", 4, 2, "焚身诀"),
        new(1016, "杨小楼", 1, 2, "铁布衫"),
        new(1017, "朱采薇", 2, 1, "采薇腿"),
        new(1018, "秦守拙", 5, 3, "守拙剑"),
        new(1019, "沈碧波", 3, 2, "碧波护身"),
        new(1020, "唐小火", 4, 4, "暖阳诀"),
        new(2001, "慕容雪", 3, 3, "飞雪连天"),
        new(2002, "萧破天", 4, 1, "破天一击"),
        new(2003, "白素心", 2, 4, "素心妙法"),
        new(2004, "顾长风", 1, 3, "长风破浪"),
        new(2005, "洛青鸾", 2, 5, "青鸾引"),
        new(2006, "霍刚", 5, 2, "不动明王"),
        new(2007, "叶轻眉", 3, 4, "轻眉拂柳"),
        new(2008, "燕赤霞", 1, 5, "天雷咒"),
        new(2009, "楚云飞", 4, 3, "云飞九天"),
        new(2010, "姜小白", 5, 1, "白虎拳"),
        new(2011, "谢流云", 3, 5, "流云袖"),
        new(2012, "司马烈", 4, 2, "烈阳金身"),
        new(2013, "上官婉", 1, 4, "婉清诀"),
        new(2014, "南宫羽", 2, 3, "羽化剑诀"),
        new(2015, "欧阳震", 5, 5, "震岳咒"),
        new(2016, "花满楼", 4, 4, "满楼花雨"),
        new(3001, "云岫真人", 2, 4, "云岫归一"),
        new(3002, "剑无尘", 1, 3, "无尘剑域"),
        new(3003, "玄冥子", 3, 5, "玄冥真水"),
        new(3004, "赤焰魔君", 4, 1, "焚天灭地"),
        new(3005, "厚土娘娘", 5, 2, "大地之母"),
        new(3006, "月华仙子", 3, 4, "月华如水"),
        new(3007, "雷震子", 1, 5, "九霄神雷"),
        new(3008, "青帝", 2, 1, "万木春"),
        new(3009, "火凤凰", 4, 5, "涅槃之火"),
        new(3010, "石敢当", 5, 1, "泰山压顶"),
        new(3011, "冰魄仙尊", 3, 3, "冰魄寒光"),
        new(3012, "金乌太子", 1, 2, "金乌护体"),
    };

    /// <summary>
    /// Position i gives id 9001 + i, model 201 + i, element i % 5 + 1 and school (i / 5 + i) % 5 +
    /// 1. For i = 7 that is 9008, 208, element 3 and school 4. The i / 5 term shifts the schools by
    /// one every five names, so 25 names in a row cover each pairing once.
    /// </summary>
    private static readonly string[] MonsterNames =
    {
        "山魈", "青狼妖", "树精", "石魔", "赤蝎", "蛇妖", "狐妖", "蝙蝠精", "熊罴", "鬼火",
        "骷髅兵", "僵尸", "水鬼", "蟾蜍精", "蜘蛛精", "虎妖", "狮驼", "黑风怪", "牛魔", "蛟龙",
        "火麒麟", "冰蛟", "金甲尸", "魅魔", "血蝠王", "九头虫", "黄袍怪", "白骨精", "赤发鬼", "夜叉",
        "修罗", "魔将", "天狗", "饕餮", "混沌", "梼杌", "穷奇", "相柳", "刑天", "魔尊",
    };

    /// <summary>Heroes in table order; models 1 to 48.</summary>
    public static IReadOnlyList<HeroInfo> Heroes { get; } =
        Listed.Select((h, i) => h with { Model = i + 1 }).ToArray();

    /// <summary>Monster kinds 9001-9040: models 201-240, elements and schools in turn.</summary>
    public static IReadOnlyList<HeroInfo> Monsters { get; } =
        MonsterNames.Select((name, i) => new HeroInfo(Ids.MonsterTypeFirst + i, name, i % 5 + 1, (i / 5 + i) % 5 + 1, name)
        {
            Model = 201 + i,
        }).ToArray();

    /// <summary>
    /// Indexed by element − 1, in the same order as HeroNumbers.ElementTalent.
    /// </summary>
    public static readonly string[] ElementNames = { "金", "木", "水", "火", "土" };

    public static readonly string[] SchoolNames = { "武修", "体修", "剑修", "灵修", "术修" };
}
