namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_mon"/>.</summary>
public sealed class MonCfg
{
    public long id { get; set; }

    public long color { get; set; }

    public long typeId { get; set; }

    public long skill1 { get; set; }

    public long skill2 { get; set; }

    public List<List<long>> atts { get; set; } = new();
}
