using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Artifacts by goods id; row n of an artifact's group is its level n.</summary>
public sealed class data_partnerCar : data_base<data_partnerCar>
{
    private readonly Dictionary<long, List<CarCfg>> groups = new();
    private readonly List<CarCfg> firstRows = new();

    public data_partnerCar()
    {
        intConfig(nameof(data_partnerCar));
    }

    public IReadOnlyDictionary<long, List<CarCfg>> groupDic => groups;

    /// <summary>The first row (level 1) of every artifact, in file order.</summary>
    public IReadOnlyList<CarCfg> list => firstRows;

    /// <summary>Row lev of the artifact; its last row for a level beyond the top; none for lev ≤ 0.</summary>
    public CarCfg? GetCfg(long id, long lev)
    {
        if (lev <= 0)
        {
            return null;
        }

        var group = MustExist(groups, id);
        return group[(int)Math.Min(lev, group.Count) - 1];
    }

    public bool IsFull(long id, long lev) => lev > 0 && groups.TryGetValue(id, out var group) && lev >= group.Count;

    public long GetUpNumber(long id, long lev) => groups.ContainsKey(id) ? GetCfg(id, lev)?.need_num ?? 0 : 0;

    public long GetScore(long id, long lev) => groups.ContainsKey(id) ? GetCfg(id, lev)?.score ?? 0 : 0;

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<CarCfg>(row);
        if (!groups.ContainsKey(cfg.goodId))
        {
            firstRows.Add(cfg);
        }

        AddToGroup(groups, cfg.goodId, cfg);
    }
}
