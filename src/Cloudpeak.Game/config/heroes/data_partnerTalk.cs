using System.Text.Json;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Config;

/// <summary>The lines heroes say when tapped, by id.</summary>
public sealed class data_partnerTalk : data_base<data_partnerTalk>
{
    /// <summary>A hero keeps quiet this long after speaking, so tapping fast does not stack lines.</summary>
    public const long TalkInterval = 10;

    private readonly Dictionary<long, PartnerTalkCfg> dic = new();
    private readonly Dictionary<long, long> lastTalkTime = new();

    public data_partnerTalk()
    {
        intConfig(nameof(data_partnerTalk));
    }

    public IReadOnlyDictionary<long, PartnerTalkCfg> cfgs => dic;

    public PartnerTalkCfg? GetCfg(long id) => dic.GetValueOrDefault(id);

    /// <summary>One of the hero's lines at random, or none while the hero has spoken in the last 10 s.</summary>
    public string? GetRandomTalk(long partnerId, IReadOnlyList<long> talkIds)
    {
        var now = ServerTimerManager.Instance.Now();
        if (lastTalkTime.TryGetValue(partnerId, out var last) && now - last < TalkInterval)
        {
            return null;
        }

        lastTalkTime[partnerId] = now;
        if (talkIds.Count == 0)
        {
            return null;
        }

        var id = talkIds[Platform.Random.Range(0, talkIds.Count)];
        return GetCfg(id)?.talk;
    }

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<PartnerTalkCfg>(row);
        AddUnique(dic, cfg.id, cfg);
    }
}
