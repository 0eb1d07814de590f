namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_boxWeek"/>.</summary>
public sealed class BoxWeekCfg
{
    public long index { get; init; }

    [Refers(RefKind.GoodsList)]
    public List<long> goods { get; init; } = new();
}
