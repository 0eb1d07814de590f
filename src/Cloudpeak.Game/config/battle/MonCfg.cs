namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_mon"/>.</summary>
public sealed class MonCfg
{
    public long id { get; init; }

    public long color { get; init; }

    public long typeId { get; init; }

    public long skill1 { get; init; }

    public long skill2 { get; init; }

    public List<List<long>> atts { get; init; } = new();
}
