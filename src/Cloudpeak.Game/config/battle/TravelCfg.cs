namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_travel"/>.</summary>
public sealed class TravelCfg
{
    public long id { get; set; }

    public long need_lev { get; set; }

    public long step { get; set; }

    public long index { get; set; }

    public List<long> content { get; set; } = new();

    public string name { get; set; } = string.Empty;

    public List<List<long>> show_award { get; set; } = new();

    public List<List<long>> award { get; set; } = new();

    public List<List<long>> random { get; set; } = new();

    public long fight { get; set; }
}
