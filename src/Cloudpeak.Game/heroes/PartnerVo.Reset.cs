using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;

namespace Cloudpeak.Game.Heroes;

/// <summary>Taking a hero back to level 1 with its equipment unstrengthened, refunding what that cost.</summary>
public sealed partial class PartnerVo
{
    public const string ResetTitle = "重置返回物品";

    /// <summary>
    /// Refunds every level above 1 (the tower rows that priced them) and every equipment
    /// strengthening step, takes the worn equipment off into the bag, and shows the refund, which
    /// the popup grants. Pet and artifact stay worn.
    /// </summary>
    public void Reset()
    {
        var refund = new Dictionary<long, long>();
        for (var level = lev; level >= 2; level--)
        {
            var row = data_clanTower.Instance.GetCfg(level);
            if (row == null)
            {
                continue;
            }

            AddAll(refund, row.item);
            Add(refund, GameModel.stoneGoodId, row.stone);
        }

        Set_Lev(1);

        foreach (var slot in sitList)
        {
            if (slot <= 10)
            {
                continue;
            }

            for (var level = sitLev.GetValueOrDefault(slot); level >= 1; level--)
            {
                var row = data_partnerPetLev.Instance.GetSitLevCfg(slot, level);
                if (row != null)
                {
                    AddAll(refund, row.item);
                }
            }

            var worn = sitGood.GetValueOrDefault(slot);
            if (worn > 0)
            {
                GameModel.Instance.AddGoodsToBag(worn, 1);
            }

            SetSitLev(slot, 0);
            SetSitGood(slot, 0);
        }

        AwardView.Show(refund, ResetTitle);
    }

    private static void AddAll(Dictionary<long, long> refund, IReadOnlyList<IReadOnlyList<long>> rows)
    {
        foreach (var row in rows)
        {
            if (row.Count >= 2)
            {
                Add(refund, row[0], row[1]);
            }
        }
    }

    private static void Add(Dictionary<long, long> refund, long goodId, long count) =>
        refund[goodId] = refund.GetValueOrDefault(goodId) + count;
}
