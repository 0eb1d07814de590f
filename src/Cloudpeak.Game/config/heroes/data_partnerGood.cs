using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>The goods that unlock a hero or count as its chips, by goods id and by hero id.</summary>
public sealed class data_partnerGood : data_base<data_partnerGood>
{
    private readonly Dictionary<long, PartnerGood> byGood = new();
    private readonly Dictionary<long, PartnerGood> byHero = new();

    public data_partnerGood()
    {
        intConfig(nameof(data_partnerGood));
    }

    public IReadOnlyDictionary<long, PartnerGood> goods => byGood;

    /// <summary>The first row of each hero id.</summary>
    public IReadOnlyDictionary<long, PartnerGood> list => byHero;

    public PartnerGood? GetCfgByGoodId(long goodId) => byGood.GetValueOrDefault(goodId);

    public PartnerGood? GetCfgById(long id)
    {
        if (byHero.TryGetValue(id, out var cfg))
        {
            return cfg;
        }

        LogError("找不到激活物品配置，主播id " + id);
        return null;
    }

    /// <summary>Whether the goods id lies in the range of hero chips.</summary>
    public bool IsChipGood(long id) => id >= 111001 && id <= 113060;

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<PartnerGood>(row);
        AddUnique(byGood, cfg.goodId, cfg);
        byHero.TryAdd(cfg.id, cfg);
    }
}
