using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>Notification dots computed from the player's state.</summary>
public sealed class RedPointModel : MySingleton<RedPointModel>
{
    /// <summary>Raised by every bag change; the bag dot is recomputed only after one.</summary>
    public bool UpdateBag = true;

    public bool normalBagRedPoint;

    /// <summary>On when some goods of the ordinary bag can be combined or opened.</summary>
    public bool Get_normalBagRedPoint()
    {
        if (!UpdateBag)
        {
            return normalBagRedPoint;
        }

        UpdateBag = false;
        normalBagRedPoint = false;
        foreach (var id in GameModel.Instance.bagList.Keys)
        {
            if (IsActionable(id))
            {
                normalBagRedPoint = true;
                break;
            }
        }

        return normalBagRedPoint;
    }

    /// <summary>Goods that the bag invites the player to act on: combinable, gift and choice boxes.</summary>
    public static bool IsActionable(long id) =>
        data_comp.Instance.IsCanComp(id) || data_gift.Instance.IsGift(id) || data_selectGift.Instance.IsGift(id);
}
