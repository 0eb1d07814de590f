namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_boxShow"/>.</summary>
public sealed class BoxShowCfg
{
    public long type { get; set; }

    public List<long> item { get; set; } = new();

    public long lev { get; set; }
}
