/*
 * Builds a two-step index as the constructor loads the table: process files each row under its
 * typeId and then its lev, and GetCfg follows the same two steps.
 */
using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Tower challenge levels by challenge type, then by level.</summary>
public sealed class data_pastTimeLev : data_base<data_pastTimeLev>
{
    private readonly Dictionary<long, Dictionary<long, PastTimeLevCfg>> types = new();

    public data_pastTimeLev()
    {
        intConfig(nameof(data_pastTimeLev));
    }

    public IReadOnlyDictionary<long, Dictionary<long, PastTimeLevCfg>> levDic => types;

    /// <summary>
    /// An unknown type and an unknown level both give null.
    /// </summary>
    public PastTimeLevCfg? GetCfg(long typeId, long lev) =>
        types.TryGetValue(typeId, out var levels) ? levels.GetValueOrDefault(lev) : null;

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<PastTimeLevCfg>(row);
        // The first row of a type creates its inner map, so a type's rows need not be adjacent.
        if (!types.TryGetValue(cfg.typeId, out var levels))
        {
            levels = new Dictionary<long, PastTimeLevCfg>();
            types.Add(cfg.typeId, levels);
        }

        AddUnique(levels, cfg.lev, cfg);
    }
}
