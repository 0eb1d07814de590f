using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Heroes;

/// <summary>The hero's own attribute bundle: level, star, worn items, job and affection.</summary>
public sealed partial class PartnerVo
{
    private const long PetSlot = 1;
    private const long CarSlot = 2;

    /// <summary>The hero's own bundle; every hero also receives the global bundle in battle.</summary>
    public AttsVo attsVo { get; private set; } = new();

    partial void UpdateAtts() => attsVo = BuildOwnAtts();

    /// <summary>
    /// The hero's own bundle as it would be with <paramref name="goodId"/> in the equipment slot
    /// <paramref name="slot"/> (a part slot, above 10); what the hero wears does not change.
    /// </summary>
    public AttsVo OwnAttsWearing(long slot, long goodId)
    {
        var had = sitGood.TryGetValue(slot, out var worn);
        sitGood[slot] = goodId;
        try
        {
            return BuildOwnAtts();
        }
        finally
        {
            if (had)
            {
                sitGood[slot] = worn;
            }
            else
            {
                sitGood.Remove(slot);
            }
        }
    }

    private AttsVo BuildOwnAtts()
    {
        var own = new AttsVo();
        var level = GetLev();
        var levRow = data_partnerUpLev.Instance.getCfg(level);
        if (levRow == null)
        {
            Platform.Log.LogError("找不伙伴对应等级," + level);
            return own;
        }

        AddLevelRows(own, levRow);
        AddWornItems(own);

        // Job and affection raise each row of the hero's own bundle (not the global one).
        var adjusted = new AttsVo();
        foreach (var row in own.proList)
        {
            var value = data_clanJob.Instance.GetProAdd(job, row[0], row[1]);
            value = data_likeLev.Instance.GetProAdd(id, likeLev, row[0], value);
            adjusted.AddPro(row[0], value);
        }

        return adjusted;
    }

    // The level's base stats carry the hero type's rates, then the star's bonus on top.
    private void AddLevelRows(AttsVo own, PartnerUpLevCfg levRow)
    {
        var addRate = (starCfg?.proAdd ?? 0) / 10000f;
        foreach (var row in levRow.atts)
        {
            if (row.Count < 2)
            {
                continue;
            }

            var rate = RateOf(cfg?.proRate, row[0]);
            var value = (long)Math.Round((double)(row[1] * rate / 10000f), MidpointRounding.ToEven);
            own.AddPro(row[0], value, addRate);
        }
    }

    private void AddWornItems(AttsVo own)
    {
        var roster = PartnerModel.Instance;
        foreach (var slot in sitList)
        {
            var good = sitGood.GetValueOrDefault(slot);
            if (slot == PetSlot)
            {
                var track = good > 0 ? data_partnerPetLev.Instance.GetCfg(roster.GetPetStrength(good)) : null;
                if (track != null && petCfg != null)
                {
                    foreach (var row in track.atts)
                    {
                        if (row.Count >= 2)
                        {
                            var rate = RateOf(petCfg.proRate, row[0]);
                            own.AddPro(row[0], (long)Math.Round((double)(row[1] * rate / 10000f), MidpointRounding.ToEven));
                        }
                    }
                }
            }
            else if (slot == CarSlot)
            {
                if (good > 0 && carCfg != null)
                {
                    own.AddProList(carCfg.equip_atts);
                }
            }
            else
            {
                if (good > 0)
                {
                    own.AddProList(data_goods.Instance.getCfg(good)?.atts);
                }

                own.AddProList(data_partnerPetLev.Instance.GetSitLevCfg(slot, sitLev.GetValueOrDefault(slot))?.atts);
            }
        }
    }

    // Rates are listed for hp, attack and defend (kinds 1 to 3); any other kind keeps its value.
    private static float RateOf(IReadOnlyList<long>? rates, long kind) =>
        rates != null && kind >= 1 && kind <= rates.Count ? rates[(int)kind - 1] : 10000f;
}
