using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Practice skills: row n of a skill's group is its level n.</summary>
public sealed class data_parctice : data_base<data_parctice>
{
    private readonly Dictionary<long, List<ParcticeCfg>> groups = new();
    private readonly List<long> ids = new();

    public data_parctice()
    {
        intConfig("data_clanPractice");
    }

    public IReadOnlyDictionary<long, List<ParcticeCfg>> groupDic => groups;

    /// <summary>The skill ids in order of first appearance.</summary>
    public IReadOnlyList<long> idList => ids;

    public ParcticeCfg? getCfg(long id, long lev) => RowOfLevel(groups.GetValueOrDefault(id), lev);

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<ParcticeCfg>(row);
        if (!groups.ContainsKey(cfg.id))
        {
            ids.Add(cfg.id);
        }

        AddToGroup(groups, cfg.id, cfg);
    }
}
