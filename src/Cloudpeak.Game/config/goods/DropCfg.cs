namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_drop"/>.</summary>
public sealed class DropCfg
{
    public long id { get; set; }

    public long goodId { get; set; }

    public long number { get; set; }

    public long rate { get; set; }
}
