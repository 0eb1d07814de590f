using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Battle;

public sealed partial class FightModel
{
    /// <summary>
    /// The reward roll: the fixed goods followed by what the chance entries pay. Auto-opening gift
    /// boxes are opened in place. Only computes; nothing is granted.
    /// </summary>
    /// <param name="fixedAward">[goods id, count] pairs.</param>
    /// <param name="chances">[chance in 1/10000, drop group, drop group, ...] entries.</param>
    public List<List<long>> Drop(IReadOnlyList<IReadOnlyList<long>>? fixedAward, IReadOnlyList<IReadOnlyList<long>>? chances)
    {
        var result = new List<List<long>>();
        foreach (var pair in fixedAward ?? [])
        {
            if (pair.Count < 2)
            {
                Platform.Log.LogError("配置不正确" + (pair.Count > 0 ? pair[0].ToString() : string.Empty));
                continue;
            }

            // Goods ids are 32-bit in the tables.
            AppendGoods(result, (int)pair[0], pair[1]);
        }

        foreach (var entry in chances ?? [])
        {
            if (entry.Count == 0)
            {
                continue;
            }

            var roll = Platform.Random.Range(0, 10001);
            if (roll > entry[0])
            {
                continue;
            }

            for (var i = 1; i < entry.Count; i++)
            {
                var award = data_drop.Instance.GetRandomAward(entry[i]);
                if (award != null && award.Count >= 2)
                {
                    AppendGoods(result, award[0], award[1]);
                }
            }
        }

        return result;
    }

    private static void AppendGoods(List<List<long>> result, long id, long count)
    {
        if (data_goods.Instance.getCfg(id) == null)
        {
            return;
        }

        if (!data_gift.Instance.IsAutoUse(id, count, result))
        {
            result.Add([id, count]);
        }
    }
}
