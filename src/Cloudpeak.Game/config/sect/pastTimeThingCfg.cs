namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_pastTimeThing"/>.</summary>
public sealed class pastTimeThingCfg
{
    public long id { get; set; }

    public long typeId { get; set; }

    public long lev { get; set; }

    public string name { get; set; } = string.Empty;

    public string icon { get; set; } = string.Empty;

    public string desc { get; set; } = string.Empty;

    public long fightId { get; set; }

    public long fight { get; set; }

    public List<List<long>> show_award { get; set; } = new();

    public List<List<long>> award { get; set; } = new();

    public List<List<long>> random { get; set; } = new();
}
