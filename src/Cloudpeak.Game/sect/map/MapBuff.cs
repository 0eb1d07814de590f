using System.Globalization;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// The double-production buff sold from the sect map for one rewarded advert: the offer says what
/// it gives, and the advert's reward adds the time.
/// </summary>
public static class MapBuff
{
    public const string AddedTip = "双倍时间已增加";
    public const string FullTip = "双倍时间已满，稍后再来吧";

    /// <summary>The offer, or a toast when the buff already holds as much time as can be bought.</summary>
    public static void Offer()
    {
        var system = data_system.Instance;
        if (GameModel.Instance.GetBuffRemainTime() >= system.doubleBuffMaxTime)
        {
            AlertTips.Show(FullTip);
            return;
        }

        AlertView.Show(OfferText(), () => StartManager.Instance?.PlayAwardAds(Grant));
    }

    public static string OfferText()
    {
        var system = data_system.Instance;
        return string.Format(
            CultureInfo.InvariantCulture,
            "观看一段广告，双倍时间增加{0}小时。\n开启双倍效果，双倍时间内所有灵石、灵药、妖丹收益（包括<color=#00FF00>离线收益</color>，离线上限{1}小时）可以双倍获得，建议开启。",
            system.doubleBuffAddTime / 3600,
            system.doubleBuffMaxTime / 3600);
    }

    private static void Grant()
    {
        GameModel.Instance.AddBuffTime();
        AlertTips.Show(AddedTip);
    }
}
