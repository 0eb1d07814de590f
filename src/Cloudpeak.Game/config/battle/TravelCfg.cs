namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_travel"/>.</summary>
public sealed class TravelCfg
{
    public long id { get; init; }

    public long need_lev { get; init; }

    public long step { get; init; }

    public long index { get; init; }

    [Refers(RefKind.StageContent)]
    public List<long> content { get; init; } = new();

    public string name { get; init; } = string.Empty;

    [Refers(RefKind.Rewards)]
    public List<List<long>> show_award { get; init; } = new();

    [Refers(RefKind.Rewards)]
    public List<List<long>> award { get; init; } = new();

    [Refers(RefKind.Chances)]
    public List<List<long>> random { get; init; } = new();

    public long fight { get; init; }
}
