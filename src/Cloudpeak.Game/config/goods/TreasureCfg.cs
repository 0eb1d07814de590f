namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_treasure"/>.</summary>
public sealed class TreasureCfg
{
    public long id { get; set; }

    public long goodId { get; set; }

    public List<List<long>> atts { get; set; } = new();

    public List<long> talent { get; set; } = new();
}
