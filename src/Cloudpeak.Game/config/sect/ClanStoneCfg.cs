namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_clanStone"/>.</summary>
public sealed class ClanStoneCfg
{
    public long lev { get; init; }

    public long value { get; init; }

    public long partnerNumber { get; init; }

    public long talent { get; init; }

    public long need_lev { get; init; }

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> item { get; init; } = [];
}
