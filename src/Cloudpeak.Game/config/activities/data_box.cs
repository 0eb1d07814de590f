using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>The prizes of the treasure-box draws, by box type; later rows replace earlier ones as the sect grows.</summary>
public sealed class data_box : data_base<data_box>
{
    private readonly Dictionary<long, List<BoxCfg>> groups = new();

    public data_box()
    {
        intConfig(nameof(data_box));
    }

    public IReadOnlyDictionary<long, List<BoxCfg>> groupDic => groups;

    /// <summary>
    /// For each prize position of the box, the row of the highest <c>lev</c> not above lev (a later
    /// row winning a tie).
    /// </summary>
    public Dictionary<long, BoxCfg> getList(long type, long lev)
    {
        var bySit = new Dictionary<long, BoxCfg>();
        foreach (var row in MustExist(groups, type))
        {
            if (row.lev <= lev && (!bySit.TryGetValue(row.sit, out var held) || row.lev >= held.lev))
            {
                bySit[row.sit] = row;
            }
        }

        return bySit;
    }

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<BoxCfg>(row);
        AddToGroup(groups, cfg.type, cfg);
    }
}
