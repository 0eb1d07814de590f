namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_arena"/>.</summary>
public sealed class ArenaCfg
{
    public int type { get; set; }

    public int rank { get; set; }

    public long lev { get; set; }

    public long fightId { get; set; }
}
