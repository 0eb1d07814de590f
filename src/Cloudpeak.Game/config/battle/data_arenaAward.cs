using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Player;

namespace Cloudpeak.Game.Config;

/// <summary>Arena battle rewards by sect level range, in file order.</summary>
public sealed class data_arenaAward : data_list<data_arenaAward, ArenaAwardCfg>
{
    public data_arenaAward()
        : base(nameof(data_arenaAward))
    {
    }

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
    public ArenaAwardCfg? GetCfg(long clanLev) => list.FirstOrDefault(row => LevRange.Contains(row.lev, clanLev));
}
