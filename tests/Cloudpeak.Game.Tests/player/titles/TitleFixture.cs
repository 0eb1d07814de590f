using Cloudpeak.Game.Player;
using Cloudpeak.Game.Tests.Fakes;
using Cloudpeak.Game.Tests.Sect;
using static Cloudpeak.Game.Tests.Sect.BuildingFixture;

namespace Cloudpeak.Game.Tests.Player;

/// <summary>The building fixture's sect with titles and treasures of our choosing, entered onto the main screen.</summary>
public static class TitleFixture
{
    public const long Jade = 50001;
    public const long Cauldron = 50002;
    public const long Stele = 50003;

    public static object Title(long id, long cond, long threshold, long pre = 0, int sort = 0, string atts = "[]") =>
        new { id, sort = sort == 0 ? (int)id : sort, name = "称号" + id, pre_id = pre, desc = "条件" + id, atts, cond = $"[{cond},{threshold}]" };

    public static object Treasure(long category, long goodId, string atts, string talent = "[]") =>
        new { id = category, goodId, atts, talent };

    /// <summary>The main screen up (so titles are checked), one miner in the roster, and the given tables.</summary>
    public static ViewHost Enter(object[] titles, params object[] treasures)
    {
        var tables = Tables(Miner)
            .With("data_title", titles)
            .With(
                "data_goods",
                FixtureTables.Goods(1, "仙玉"),
                FixtureTables.Goods(2, "灵石"),
                FixtureTables.Goods(Jade, "聚灵玉璧", color: 4, icon: "treasure_1"),
                FixtureTables.Goods(Cauldron, "万药鼎", color: 4, icon: "treasure_2"),
                FixtureTables.Goods(Stele, "镇妖碑", color: 5, icon: "treasure_3"));
        if (treasures.Length > 0)
        {
            tables.With("data_treasure", treasures);
        }

        return BuildingFixture.Enter(tables, Miner);
    }

    public static bool Active(long id) => TitlePanel.IsActive(id);
}
