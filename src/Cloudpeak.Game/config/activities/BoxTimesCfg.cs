namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_boxTimes"/>.</summary>
public sealed class BoxTimesCfg
{
    public long type { get; init; }

    public long times { get; init; }
}
