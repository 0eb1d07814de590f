using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Bonds: each bond id has steps that open as more of its heroes are fielded together.</summary>
public sealed class data_partnerFetter : data_base<data_partnerFetter>
{
    private readonly Dictionary<long, List<PartnerFetterCfg>> groups = new();

    public data_partnerFetter()
    {
        intConfig(nameof(data_partnerFetter));
    }

    public IReadOnlyDictionary<long, List<PartnerFetterCfg>> groupDic => groups;

    /// <summary>The last step of the bond whose <c>num</c> is at most num, or none.</summary>
    public PartnerFetterCfg? GetCfg(long id, long num)
    {
        var group = MustExist(groups, id);
        for (var i = group.Count - 1; i >= 0; i--)
        {
            if (group[i].num <= num)
            {
                return group[i];
            }
        }

        return null;
    }

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<PartnerFetterCfg>(row);
        AddToGroup(groups, cfg.id, cfg);
    }
}
