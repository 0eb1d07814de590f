using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using Cloudpeak.Game.Tests.Player;
using static Cloudpeak.Game.Tests.Heroes.HeroFixture;

namespace Cloudpeak.Game.Tests.Heroes.Like;

/// <summary>
/// The fixture heroes with affection: the swordsman has three levels, two gifts and one meeting
/// (an opening of two lines, a three-way choice, a reaction and a closing line per outcome); the
/// herbalist has a meeting too. Events 20 to 22 are broken on purpose. The sect-level-1 reward
/// pays 30 仙玉 and 40 affection for the best outcome, 100 灵石 and 20-30 for the middle, 5 for the worst.
/// </summary>
public static class LikeFixture
{
    public const long Tea = 41;
    public const long Wine = 42;
    public const string A = "LikeTaskView/panelA/lineTxt";
    public const string C = "LikeTaskView/panelC/lineTxt";
    public const string Tap = "LikeTaskView/clickBtn";

    public static FixtureTables LikeTables() => HeroFixture.Tables()
        .With(
            "data_goods",
            FixtureTables.Goods(1, "仙玉"),
            FixtureTables.Goods(2, "灵石"),
            FixtureTables.Goods(3, "灵药"),
            FixtureTables.Goods(4, "妖丹"),
            FixtureTables.Goods(Tea, "清心茶"),
            FixtureTables.Goods(Wine, "桃花酿"),
            FixtureTables.Goods(SwordsmanGoods, "林小凡"),
            FixtureTables.Goods(HerbalistGoods, "苏青禾"),
            FixtureTables.Goods(111003, "三"),
            FixtureTables.Goods(111004, "四"))
        .With("data_likeGood", new { id = Tea, exp = 10 }, new { id = Wine, exp = 25 })
        .With(
            "data_likeLev",
            Level(Swordsman, 1, 50, "[{1,50}]", "[{1,1000}]", "初见"),
            Level(Swordsman, 2, 120, "[{1,80}]", "[{1,2000}]", "相知"),
            Level(Swordsman, 3, 200, "[{1,100}]", "[{1,3000}]", "同心"),
            Level(Herbalist, 1, 50, "[]", "[]", "一"),
            Level(1003, 1, 50, "[]", "[]", "一"))
        .With(
            "data_likeStart",
            Start(Swordsman, "[1]"),
            Start(Herbalist, "[1]"))
        .With(
            "data_likeTask",
            Lines(1, "[{A,宗主好},{C,你好}]", "[2]"),
            new { taskId = 2L, bgId = 1L, modelId = 1L, content1_title = "去哪里？", content1 = "[{练剑,4},{采药,5},{回去,6}]", content2 = "[]", content2_next = "[]", result = 0 },
            Lines(4, "[{A,痛快}]", "[]", result: 4),
            Lines(5, "[{A,还好}]", "[]", result: 5),
            Lines(6, "[{A,好吧}]", "[]", result: 6),
            Lines(7, "[{A,再会一}]", "[]"),
            Lines(8, "[{A,再会二}]", "[]"),
            Lines(9, "[{A,再会三}]", "[]"),
            Lines(20, "[{A,无后续}]", "[]"),
            Lines(21, "[{A,去向不明}]", "[99]"),
            Lines(22, "[{A,无开场}]", "[]", result: 22))
        .With(
            "data_likeAward",
            new { lev = 1L, award1 = "[{1,30}]", award2 = "[{2,100}]", award3 = "[]", value1 = "[40,40]", value2 = "[20,30]", value3 = "[5,5]" });

    /// <summary>The swordsman owned and on the sect map waiting for a meeting, under a headless screen.</summary>
    public static ViewHost Waiting(FixtureTables? tables = null)
    {
        var views = WithViews(tables ?? LikeTables());
        Recruit(SwordsmanGoods);
        PartnerModel.Instance.likeList[0] = Swordsman;
        PartnerModel.Instance.SetLikeList();
        return views;
    }

    public static string Toast(ViewHost views) => views.Find<Text>("AlertTips/panel/txt").Content;

    public static string Line(ViewHost views, string panel) => views.ReadText(panel);

    private static object Level(long hero, long lev, long exp, string award, string atts, string story) =>
        new { id = Cloudpeak.Game.Config.data_base.CompositeKey(hero, lev), typeId = hero, lev, exp, award, talent = "[]", atts, story };

    private static object Start(long hero, string start) =>
        new { id = hero, weight = 10L, start, result1 = "[4]", result2 = "[5]", result3 = "[6]", end1 = "[7]", end2 = "[8]", end3 = "[9]" };

    private static object Lines(long id, string lines, string next, int result = 0) =>
        new { taskId = id, bgId = 1L, modelId = 1L, content1_title = string.Empty, content1 = "[]", content2 = lines, content2_next = next, result };
}
