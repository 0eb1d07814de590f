using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>The goods a treasure box shows off, by box type and sect level.</summary>
public sealed class data_boxShow : data_base<data_boxShow>
{
    private readonly Dictionary<long, List<BoxShowCfg>> groups = new();

    public data_boxShow()
    {
        intConfig(nameof(data_boxShow));
    }

    public IReadOnlyDictionary<long, List<BoxShowCfg>> groupDic => groups;

    /// <summary>The last row of the box whose <c>lev</c> is not above lev; the box's first row if none is.</summary>
    public BoxShowCfg GetCfg(long type, long lev)
    {
        var group = MustExist(groups, type);
        for (var i = group.Count - 1; i >= 0; i--)
        {
            if (group[i].lev <= lev)
            {
                return group[i];
            }
        }

        return group[0];
    }

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<BoxShowCfg>(row);
        AddToGroup(groups, cfg.type, cfg);
    }
}
