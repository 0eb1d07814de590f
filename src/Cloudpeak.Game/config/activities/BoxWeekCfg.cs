namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_boxWeek"/>.</summary>
public sealed class BoxWeekCfg
{
    public long index { get; init; }

    [Refers(RefKind.GoodsList)]
    public IReadOnlyList<long> goods { get; init; } = [];
}
