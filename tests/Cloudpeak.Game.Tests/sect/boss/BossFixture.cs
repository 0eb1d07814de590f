using Cloudpeak.Game.Player;
using Cloudpeak.Game.Tests.Fakes;
using Cloudpeak.Game.Tests.Player;

namespace Cloudpeak.Game.Tests.Sect;

/// <summary>
/// The small sect of <see cref="SectFixture"/> with twenty named sect levels, three bosses (boss 3
/// in two forms, lev 5 and 12, around boss 1) whose battles exist, and a goods row for their pay.
/// </summary>
public static class BossFixture
{
    public const long Pelt = 601;

    public static FixtureTables Tables() => SectFixture.Tables()
        .With("data_goods", FixtureTables.Goods(1, "仙玉"), FixtureTables.Goods(4, "妖丹"), FixtureTables.Goods(Pelt, "妖皮"))
        .With("data_clanLev", Enumerable.Range(1, 20).Select(l => (object)new { lev = l, step = l, name = "宗门" + l + "阶" }).ToArray())
        .With(
            "data_boss",
            Boss(3, 5, 3600, 1, 803),
            Boss(1, 1, 7200, 1, 801),
            Boss(3, 12, 3600, 2, 812),
            Boss(3, 20, 3600, 3, 820),
            Boss(2, 9, 3600, 1, 9999))
        .With("data_adsSpeed", new { type = 3, time = 30, freeTimes = 1, adsTimes = 1 })
        .With("data_monList", new { id = 801, fight = 100, monList = "[]" }, new { id = 803, fight = 100, monList = "[]" }, new { id = 812, fight = 100, monList = "[]" }, new { id = 820, fight = 100, monList = "[]" });

    public static ViewHost OnScreen(long clanLev)
    {
        var views = ViewHost.Fresh();
        views.Platform.UseTextResources(Tables());
        GameModel.Instance.InitData();
        GameModel.Instance.Set_clanLev(clanLev);
        return views;
    }

    // Boss 2's battle (9999) is missing from the groups.
    private static object Boss(int id, int lev, long time, int type, long fightId) =>
        new { id, lev, time, type, fightId, name = "妖王" + id, award = $"[{{4,{100 * lev}}},{{{Pelt},1}}]", random = "[]" };
}
