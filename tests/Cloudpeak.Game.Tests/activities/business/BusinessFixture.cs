using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Activities;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using Cloudpeak.Game.Tests.Fakes;
using Cloudpeak.Game.Tests.Heroes;
using Cloudpeak.Game.Tests.Player;

namespace Cloudpeak.Game.Tests.Activities;

/// <summary>
/// Four deals over the fixture heroes (1001 and 1003 metal, 1002 wood at three stars, 1004 water,
/// 1005 fire, 1006 earth), two commission names, and which deals each slot offers up to sect level 10
/// (slot 4 only from level 5).
/// </summary>
public static class BusinessFixture
{
    public const long Now = 1712505600;
    public const string Rows = "BusinessView/bg/rows/";
    public const string NameA = "替青崖商会押送灵米";
    public const string NameB = "替白鹿书院护送药材";

    public static FixtureTables Tables() => HeroFixture.Tables()
        .With(
            "data_business",
            Deal(1, "护送商队", "[{2,100},{1,5}]", "[1,3]", 1, 1),
            Deal(2, "押运灵石", "[{2,200},{3,20}]", "[2]", 3, 2),
            Deal(3, "深山寻宝", "[{2,900},{1,50}]", "[4,5]", 2, 8),
            Deal(4, "坊市摆摊", "[{2,50}]", "[5]", 1, 1))
        .With("data_businessName", new { id = 11, name = NameA }, new { id = 12, name = NameB })
        .With(
            "data_businessRefresh",
            new { lev = "[1,10]", sit = 1, list = "[1,2]" },
            new { lev = "[1,10]", sit = 2, list = "[1,4]" },
            new { lev = "[1,10]", sit = 3, list = "[2,4]" },
            new { lev = "[5,10]", sit = 4, list = "[3,4]" },
            new { lev = "[1,10]", sit = 5, list = "[3,4]" })
        .WithSettings(("businessOpen", "1"));

    /// <summary>A player at sect level <paramref name="lev"/> owning <paramref name="heroes"/> (goods 111001.. in that order), on a headless screen.</summary>
    public static ViewHost Open(long lev = 3, params long[] heroes)
    {
        var views = HeroFixture.WithViews(Tables());
        SetClock(views, Now);
        GameModel.Instance.Set_clanLev(lev);
        foreach (var hero in heroes.Length == 0 ? new long[] { 1001, 1002, 1003, 1004, 1005, 1006 } : heroes)
        {
            HeroFixture.Recruit(110000 + hero);
        }

        return views;
    }

    public static void SetClock(ViewHost views, long unixTime) => views.Platform.DeviceClock.UtcNow = DateTimeOffset.FromUnixTimeSeconds(unixTime);

    public static long Clock() => ServerTimerManager.Instance.Now();

    public static BusinessView ShowView(ViewHost views)
    {
        var view = GUIManager.Instance.OpenView<BusinessView>(BusinessView.ViewName)!;
        views.RunFrames(1);
        return view;
    }

    public static BusinessItem Row(long sit) => BusinessView.instance!.Items[(int)sit - 1];

    /// <summary>Gives slot <paramref name="sit"/> deal <paramref name="deal"/> with <paramref name="hero"/> sent <paramref name="ago"/> seconds ago.</summary>
    public static BusinessVo Running(long sit, long deal, long hero, long ago)
    {
        GamePrefs.SetLong("business_refreshId" + sit, deal);
        var vo = BusinessVo.GetVo(sit);
        vo.SetId(deal);
        Assert.True(BusinessDeals.Start(sit, hero));
        vo.SetStartTime(Clock() - ago);
        return vo;
    }

    public static string Toast(ViewHost views) => views.ReadText("AlertTips/panel/txt");

    public static bool Shown(ViewHost views, string path) => views.Find<Cloudpeak.Engine.SceneGraph.Node>(path).ActiveInHierarchy;

    private static object Deal(long id, string name, string award, string partnerList, long partnerStar, long time) =>
        new { id, name, award, icon = "business_" + id, partnerList, partnerStar, time };
}
