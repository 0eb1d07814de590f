namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_title"/>.</summary>
public sealed class TitleCfg
{
    public long id { get; set; }

    public int sort { get; set; }

    public string name { get; set; } = string.Empty;

    public long pre_id { get; set; }

    public string desc { get; set; } = string.Empty;

    public List<List<long>> atts { get; set; } = new();

    public List<long> cond { get; set; } = new();
}
