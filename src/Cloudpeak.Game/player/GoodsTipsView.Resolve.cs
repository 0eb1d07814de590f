using Cloudpeak.Game.Config;

namespace Cloudpeak.Game.Player;

public sealed partial class GoodsTipsView
{
    /// <summary>
    /// Dismantles number of a goods (0 means all held) and adds what it breaks into to result.
    /// A number out of range leaves the bag and result untouched.
    /// </summary>
    public static Dictionary<long, long> ResolveGood(long id, Dictionary<long, long> result, long number)
    {
        var model = GameModel.Instance;
        if (number == 0)
        {
            number = model.GetGoodsNumber(id);
        }

        if (number <= 0 || model.GetGoodsNumber(id) < number)
        {
            return result;
        }

        model.AddGoodsToBag(id, -number);
        var cfg = data_goods.Instance.getCfg(id);
        foreach (var pair in cfg?.resolve ?? [])
        {
            if (pair.Count < 2)
            {
                continue;
            }

            result[pair[0]] = result.GetValueOrDefault(pair[0]) + (number * pair[1]);
        }

        return result;
    }
}
