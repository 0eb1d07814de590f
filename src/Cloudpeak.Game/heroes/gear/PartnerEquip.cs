using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Player;

namespace Cloudpeak.Game.Heroes;

/// <summary>
/// What wearing and taking off does to a hero and the bag. Equipment parts are ordinary goods: one
/// copy leaves the bag while worn and comes back when taken off. Pets and artifacts are owned once
/// and worn by one hero at a time; they never pass through the bag.
/// </summary>
public static class PartnerEquip
{
    public const long PetSlot = 1;
    public const long CarSlot = 2;
    public const string NotEnough = "物品不足";
    public const string WearDone = "穿戴成功";
    public const string TakeOffDone = "卸下成功";

    /// <summary>Equipment parts go in slots 11 to 14.</summary>
    public static bool IsPartSlot(long slot) => slot is >= 11 and <= 14;

    /// <summary>
    /// Puts <paramref name="goodId"/> on <paramref name="vo"/> in the slot its row names. A part must
    /// be in the bag (one copy is taken and the piece it replaces comes back); a pet or artifact must
    /// be owned and leaves whichever hero wore it. Returns the refusal shown to the player, or null.
    /// </summary>
    public static string? Wear(PartnerVo vo, long goodId)
    {
        var cfg = data_goods.Instance.getCfg(goodId);
        if (cfg == null || !PartnerVo.sitList.Contains(cfg.sit))
        {
            Platform.Log.LogError("无法穿戴的物品," + goodId);
            return NotEnough;
        }

        var slot = cfg.sit;
        if (!IsPartSlot(slot))
        {
            if (!IsOwned(slot, goodId))
            {
                return NotEnough;
            }

            var wearer = FindWearer(slot, goodId);
            if (wearer != null && wearer != vo)
            {
                wearer.SetSitGood(slot, 0);
            }

            vo.SetSitGood(slot, goodId);
            return null;
        }

        if (GameModel.Instance.GetGoodsNumber(goodId) <= 0)
        {
            return NotEnough;
        }

        var old = vo.sitGood.GetValueOrDefault(slot);
        GameModel.Instance.AddGoodsToBag(goodId, -1);
        vo.SetSitGood(slot, goodId);
        if (old > 0)
        {
            GameModel.Instance.AddGoodsToBag(old, 1);
        }

        return null;
    }

    /// <summary>
    /// Empties <paramref name="slot"/>. A part goes back to the bag: the piece actually worn there,
    /// whatever an old tip believed. Returns the goods that left the slot, 0 when it was empty.
    /// </summary>
    public static long TakeOff(PartnerVo vo, long slot)
    {
        var worn = vo.sitGood.GetValueOrDefault(slot);
        if (worn <= 0)
        {
            return 0;
        }

        vo.SetSitGood(slot, 0);
        if (IsPartSlot(slot))
        {
            GameModel.Instance.AddGoodsToBag(worn, 1);
        }

        return worn;
    }

    /// <summary>Worn goods id to the first owned hero (roster order) wearing it.</summary>
    public static Dictionary<long, PartnerVo> GetWearerMap()
    {
        var map = new Dictionary<long, PartnerVo>();
        foreach (var partnerId in PartnerModel.Instance.partnerList)
        {
            var vo = PartnerVo.GetVo(partnerId);
            foreach (var slot in PartnerVo.sitList)
            {
                var good = vo.sitGood.GetValueOrDefault(slot);
                if (good > 0)
                {
                    map.TryAdd(good, vo);
                }
            }
        }

        return map;
    }

    /// <summary>The owned hero wearing a pet or artifact in <paramref name="slot"/>, or none.</summary>
    public static PartnerVo? FindWearer(long slot, long goodId)
    {
        foreach (var partnerId in PartnerModel.Instance.partnerList)
        {
            var vo = PartnerVo.GetVo(partnerId);
            if (vo.sitGood.GetValueOrDefault(slot) == goodId)
            {
                return vo;
            }
        }

        return null;
    }

    /// <summary>
    /// Mends a save in which one pet or artifact is worn by several heroes, or a hero wears one the
    /// player does not own: the first hero in roster order keeps it, the rest lose it. Logged.
    /// </summary>
    public static void RepairWorn()
    {
        var seen = new HashSet<long>();
        foreach (var partnerId in PartnerModel.Instance.partnerList)
        {
            var vo = PartnerVo.GetVo(partnerId);
            foreach (var slot in new[] { PetSlot, CarSlot })
            {
                var good = vo.sitGood.GetValueOrDefault(slot);
                if (good > 0 && (!IsOwned(slot, good) || !seen.Add(good)))
                {
                    Platform.Log.LogError("修复重复或未拥有的穿戴," + partnerId + "," + good);
                    vo.SetSitGood(slot, 0);
                }
            }
        }
    }

    private static bool IsOwned(long slot, long goodId) =>
        slot == PetSlot ? PartnerModel.Instance.petList.ContainsKey(goodId) : PartnerModel.Instance.carList.ContainsKey(goodId);
}
