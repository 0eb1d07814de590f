using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Pets by goods id; row n of a pet's group is its level n.</summary>
public sealed class data_partnerPet : data_base<data_partnerPet>
{
    private readonly Dictionary<long, List<PetCfg>> groups = new();
    private readonly List<PetCfg> firstRows = new();

    public data_partnerPet()
    {
        intConfig(nameof(data_partnerPet));
    }

    public IReadOnlyDictionary<long, List<PetCfg>> groupDic => groups;

    /// <summary>The first row (level 1) of every pet, in file order.</summary>
    public IReadOnlyList<PetCfg> list => firstRows;

    public PetCfg? GetCfg(long id, long lev) => RowOfLevel(groups.GetValueOrDefault(id), lev);

    public long GetUpNumber(long id, long lev) => GetCfg(id, lev)?.need_num ?? 0;

    public long GetScore(long id, long lev) => GetCfg(id, lev)?.score ?? 0;

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<PetCfg>(row);
        if (!groups.ContainsKey(cfg.goodId))
        {
            firstRows.Add(cfg);
        }

        AddToGroup(groups, cfg.goodId, cfg);
    }
}
