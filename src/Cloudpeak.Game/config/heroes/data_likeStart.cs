using System.Text.Json;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Config;

/// <summary>How an affection meeting with a hero begins and ends, by hero id.</summary>
public sealed class data_likeStart : data_base<data_likeStart>
{
    private readonly Dictionary<long, likeStart> dic = new();

    public data_likeStart()
    {
        intConfig(nameof(data_likeStart));
    }

    public IReadOnlyDictionary<long, likeStart> cfgs => dic;

    /// <summary>A random opening of the hero's meetings; 0 when the hero has none.</summary>
    public long getTalk(long typeId)
    {
        if (!dic.TryGetValue(typeId, out var cfg) || cfg.start.Count == 0)
        {
            return 0;
        }

        return cfg.start[Platform.Random.Range(0, cfg.start.Count)];
    }

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<likeStart>(row);
        AddUnique(dic, cfg.id, cfg);
    }
}
