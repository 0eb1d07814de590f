namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_likeStart"/>.</summary>
public sealed class likeStart
{
    public long id { get; set; }

    public long weight { get; set; }

    public List<long> start { get; set; } = new();

    public List<long> result1 { get; set; } = new();

    public List<long> result2 { get; set; } = new();

    public List<long> result3 { get; set; } = new();

    public List<long> end1 { get; set; } = new();

    public List<long> end2 { get; set; } = new();

    public List<long> end3 { get; set; } = new();
}
