using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>
/// Levelling a pet or artifact with copies of itself: the price shown under the level-up button,
/// and paying it from the bag.
/// </summary>
internal static class CopyLevelUp
{
    public const string Done = "升级成功";

    /// <summary>Shows <paramref name="price"/> copies of <paramref name="goodId"/> on the cost tile (hidden at 0) and lights the dot when the bag holds them.</summary>
    public static void ShowPrice(GoodsItem cost, Image dot, long goodId, long price)
    {
        var held = GameModel.Instance.GetGoodsNumber(goodId);
        cost.SetIsPop(price > 0);
        if (price > 0)
        {
            cost.SetData(goodId, 0, 0);
            cost.SetNumTxt(UITool.ShowNeedNumber(held, price));
        }

        dot.SetActive(price > 0 && held >= price);
    }

    /// <summary>
    /// Takes <paramref name="price"/> copies of <paramref name="goodId"/> from the bag and raises its
    /// level with <paramref name="raise"/>; false, with a tip, when the bag holds too few.
    /// </summary>
    public static bool TryPay(long goodId, long price, Action<long> raise)
    {
        if (GameModel.Instance.GetGoodsNumber(goodId) < price)
        {
            AlertTips.Show(PartnerEquip.NotEnough);
            return false;
        }

        GameModel.Instance.AddGoodsToBag(goodId, -price);
        raise(goodId);
        SoundManager.Instance?.PlaySuccess();
        return true;
    }
}
