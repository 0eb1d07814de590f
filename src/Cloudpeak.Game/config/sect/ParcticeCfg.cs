namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_parctice"/>.</summary>
public sealed class ParcticeCfg
{
    public long id { get; set; }

    public string name { get; set; } = string.Empty;

    public long lev { get; set; }

    public long need_lev { get; set; }

    public List<List<long>> items { get; set; } = new();

    public List<List<long>> atts { get; set; } = new();
}
