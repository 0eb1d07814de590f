namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_comp"/>.</summary>
public sealed class CompCfg
{
    public long id { get; set; }

    public long number { get; set; }

    public long targetId { get; set; }
}
