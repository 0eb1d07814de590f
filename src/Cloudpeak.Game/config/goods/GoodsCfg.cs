namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_goods"/>.</summary>
public sealed class GoodsCfg
{
    public long id { get; set; }

    public string name { get; set; } = string.Empty;

    public string icon { get; set; } = string.Empty;

    public long sit { get; set; }

    public long color { get; set; }

    public long lev { get; set; }

    public long star { get; set; }

    public List<long> fitList { get; set; } = new();

    public List<List<long>> atts { get; set; } = new();

    public List<List<long>> resolve { get; set; } = new();

    public string desc { get; set; } = string.Empty;
}
