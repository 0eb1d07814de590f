namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_buff"/>.</summary>
public sealed class BuffCfg
{
    public long id { get; set; }

    public string icon { get; set; } = string.Empty;

    public int roud { get; set; }

    public List<List<long>> atts { get; set; } = new();

    public List<long> effect { get; set; } = new();
}
