using Cloudpeak.Game.Sect;

namespace Cloudpeak.Game.Shell;

/// <summary>Sample content for the preview of the offline report; it changes nothing in the save.</summary>
internal static class IdlePreviews
{
    internal static OffLineReport SampleReport()
    {
        // Nine hours away with the buff running out after the first two; the mine one hero short,
        // the herb field empty and the demon realm still closed.
        var earnings = new OffLineEarnings(9 * 3600, 0, 8 * 3600, 2 * 3600, 31212, 0, 0);
        return new OffLineReport(
            OffLineReport.SummaryOf(earnings),
            [
                new BuildingReport(ClanType.Stone, "灵石矿", "灵石", true, 2, 3, 31212, [new FoundGoods(40002, "紫金福袋", 5), new FoundGoods(40001, "青玉福袋", 3)], ["尚有1个空位", "1名英雄今日福袋已满"]),
                new BuildingReport(ClanType.Drug, "灵药田", "灵药", true, 0, 2, 0, [], ["无英雄驻守"]),
                new BuildingReport(ClanType.Ware, "妖域", "妖丹", false, 0, 0, 0, [], ["宗门达到凡俗小派六阶开启"]),
            ],
            ["双倍产出已于01:05结束", "离线最多计8小时，超出部分无收益"]);
    }
}
