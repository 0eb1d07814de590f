using System.Text.Json;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Player;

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

    /// <summary>
    /// What one arena battle pays at the player's sect level: the win or loss chances of its row
    /// rolled, summed by goods id in order of first appearance; nothing when no row covers the level.
    /// </summary>
    public List<List<long>> GetAward(bool isWin)
    {
        var cfg = GetCfg(GameModel.Instance.clanLev);
        if (cfg == null)
        {
            return new List<List<long>>();
        }

        var sums = new List<List<long>>();
        foreach (var pair in FightModel.Instance.Drop(null, isWin ? cfg.award1 : cfg.award2))
        {
            var held = sums.Find(s => s[0] == pair[0]);
            if (held == null)
            {
                sums.Add([pair[0], pair[1]]);
            }
            else
            {
                held[1] += pair[1];
            }
        }

        return sums;
    }

    /// <summary>The first row whose level range holds the sect level, or none.</summary>
    public ArenaAwardCfg? GetCfg(long clanLev) => rows.FirstOrDefault(row => LevRange.Contains(row.lev, clanLev));

    protected override void process(JsonElement row) => rows.Add(ParseRow<ArenaAwardCfg>(row));
}
