namespace Cloudpeak.Game.Shell;

/// <summary>One of the five tabs of the main screen: its caption and the template of its panel.</summary>
public sealed record MainUITab(int Index, string Caption, string Template)
{
    public static readonly IReadOnlyList<MainUITab> All =
    [
        new(0, "宗门", "Panel/MainUIMapPanel"),
        new(1, "英雄", "Panel/MainUIPartnerPanel"),
        new(2, "历练", "Panel/MainUITravelPanel"),
        new(3, "寻宝", "Panel/MainUIBoxPanel"),
        new(4, "礼包", "Panel/MainUIChargePanel"),
    ];

    /// <summary>The panel's name: its template without the "Panel/" folder.</summary>
    public string ViewName => Template["Panel/".Length..];
}
