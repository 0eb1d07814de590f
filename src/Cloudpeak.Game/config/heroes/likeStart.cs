namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_likeStart"/>.</summary>
public sealed class likeStart
{
    [Refers(RefKind.Hero)]
    public long id { get; init; }

    public long weight { get; init; }

    [Refers(RefKind.LikeEvents)]
    public List<long> start { get; init; } = new();

    public List<long> result1 { get; init; } = new();

    public List<long> result2 { get; init; } = new();

    public List<long> result3 { get; init; } = new();

    [Refers(RefKind.LikeEvents)]
    public List<long> end1 { get; init; } = new();

    [Refers(RefKind.LikeEvents)]
    public List<long> end2 { get; init; } = new();

    [Refers(RefKind.LikeEvents)]
    public List<long> end3 { get; init; } = new();
}
