using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Arena battle rewards by sect level range, in file order.</summary>
public sealed class data_arenaAward : data_base<data_arenaAward>
{
    private readonly List<ArenaAwardCfg> rows = new();

    public data_arenaAward()
    {
        intConfig(nameof(data_arenaAward));
    }

    public IReadOnlyList<ArenaAwardCfg> list => rows;

    /// <summary>The first row whose level range holds the sect level, or none.</summary>
    public ArenaAwardCfg? GetCfg(long clanLev) => rows.FirstOrDefault(row => LevRange.Contains(row.lev, clanLev));

    protected override void process(JsonElement row) => rows.Add(ParseRow<ArenaAwardCfg>(row));
}
