namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_box"/>.</summary>
public sealed class BoxCfg
{
    public long index { get; set; }

    public long type { get; set; }

    public long sit { get; set; }

    public long rate { get; set; }

    public List<long> item { get; set; } = new();

    public long lev { get; set; }

    public long floorTimes { get; set; }
}
