/*
 * Maps a hero type to its display name.
 */
namespace Cloudpeak.Game.Config;

/// <summary>The names of the hero types.</summary>
public sealed class data_partnerType : data_keyed<data_partnerType, PartnerTypeCfg>
{
    public data_partnerType()
        : base(nameof(data_partnerType), cfg => cfg.type)
    {
    }

    /// <summary>
    /// An unknown type gives a placeholder text instead of null, so the result can be shown
    /// directly.
    /// </summary>
    public string GetName(long type) => cfgs.TryGetValue(type, out var cfg) ? cfg.name : "未知类型";
}
