namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_clanQi"/>.</summary>
public sealed class ClanQiCfg
{
    public long lev { get; init; }

    public long need_lev { get; init; }

    public long talent { get; init; }

    public long cost { get; init; }

    public long stoneCost { get; init; }

    public long partnerNumber { get; init; }

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> cond { get; init; } = [];

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> show_award { get; init; } = [];

    [Refers(RefKind.DropGroups)]
    public IReadOnlyList<long> drop { get; init; } = [];
}
