namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_likeAward"/>.</summary>
public sealed class likeAward
{
    public long lev { get; init; }

    [Refers(RefKind.Rewards)]
    public List<List<long>> award1 { get; init; } = new();

    [Refers(RefKind.Rewards)]
    public List<List<long>> award2 { get; init; } = new();

    [Refers(RefKind.Rewards)]
    public List<List<long>> award3 { get; init; } = new();

    public List<long> value1 { get; init; } = new();

    public List<long> value2 { get; init; } = new();

    public List<long> value3 { get; init; } = new();
}
