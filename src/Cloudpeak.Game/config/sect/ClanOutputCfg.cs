namespace Cloudpeak.Game.Config;

/// <summary>What a level row of both gathering buildings (spirit stones and herbs) holds.</summary>
public abstract class ClanOutputCfg
{
    public long lev { get; init; }

    public long value { get; init; }

    public long talent { get; init; }

    public long partnerNumber { get; init; }

    public long need_lev { get; init; }

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> item { get; init; } = [];
}
