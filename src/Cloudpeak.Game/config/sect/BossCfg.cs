namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_boss"/>.</summary>
public sealed class BossCfg
{
    public int id { get; set; }

    public int lev { get; set; }

    public long time { get; set; }

    public int type { get; set; }

    public long fightId { get; set; }

    public string name { get; set; } = string.Empty;

    public List<List<long>> award { get; set; } = new();

    public List<List<long>> random { get; set; } = new();
}
