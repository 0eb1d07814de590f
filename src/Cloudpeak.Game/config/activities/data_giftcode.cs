/*
 * Fills a dictionary of gift codes as the constructor's load passes rows to process one at a time.
 */
using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Gift codes the player can type in, by code.</summary>
public sealed class data_giftcode : data_base<data_giftcode>
{
    /// <summary>
    /// Ordinal comparison is case-sensitive: "abc" and "ABC" are different codes.
    /// </summary>
    private readonly Dictionary<string, GiftCodeCfg> dic = new(StringComparer.Ordinal);

    public data_giftcode()
    {
        intConfig(nameof(data_giftcode));
    }

    public IReadOnlyDictionary<string, GiftCodeCfg> cfgs => dic;

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<GiftCodeCfg>(row);
        AddUnique(dic, cfg.code, cfg);
    }
}
