using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// The voucher (仙缘券), the goods that pays for packs and activities. Vouchers are earned in play
/// and spent only here, on this device: no price ever reaches a store, a service or the network.
/// </summary>
public static class Vouchers
{
    public const string ToDayChargeKey = "toDayCharge";

    public static long GoodsId => data_system.Instance.chargeId;

    public static long Held() => GameModel.Instance.GetGoodsNumber(GoodsId);

    /// <summary>Vouchers spent today, under the day key of "toDayCharge".</summary>
    public static long SpentToday() => GamePrefs.GetLong(ServerTimerManager.Instance.GetDayStr(ToDayChargeKey), 0);

    public static void AddToDayCharge(long vouchers)
    {
        var key = ServerTimerManager.Instance.GetDayStr(ToDayChargeKey);
        GamePrefs.SetLong(key, GamePrefs.GetLong(key, 0) + vouchers);
    }

    /// <summary>
    /// Takes <paramref name="price"/> vouchers and counts them into today's spending; with fewer held
    /// the alert <paramref name="refusal"/> shows and nothing changes.
    /// </summary>
    public static bool TrySpend(long price, string refusal)
    {
        if (price < 0 || Held() < price)
        {
            AlertView.Show(refusal);
            return false;
        }

        GameModel.Instance.AddGoodsToBag(GoodsId, -price);
        AddToDayCharge(price);
        return true;
    }
}
