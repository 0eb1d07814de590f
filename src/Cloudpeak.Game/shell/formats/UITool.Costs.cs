using Cloudpeak.Game.Player;

namespace Cloudpeak.Game.Shell;

public static partial class UITool
{
    /// <summary>True when the player holds every [goods id, count] of <paramref name="costs"/>; an empty list is always held.</summary>
    public static bool HasGoods<TPair>(IEnumerable<TPair> costs)
        where TPair : IReadOnlyList<long>
    {
        foreach (var pair in costs)
        {
            if (pair.Count >= 2 && GameModel.Instance.GetGoodsNumber(pair[0]) < pair[1])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Takes every [goods id, count] of <paramref name="costs"/> from the player, in order.</summary>
    public static void UseGoods<TPair>(IEnumerable<TPair> costs)
        where TPair : IReadOnlyList<long>
    {
        foreach (var pair in costs)
        {
            if (pair.Count >= 2)
            {
                GameModel.Instance.AddGoodsToBag(pair[0], -pair[1]);
            }
        }
    }
}
