namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_comp"/>.</summary>
public sealed class CompCfg
{
    public long id { get; init; }

    public long number { get; init; }

    public long targetId { get; init; }
}
