namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_modelScale"/>.</summary>
public sealed class ModelScaleCfg
{
    [Refers(RefKind.Model)]
    public int id { get; init; }

    public int scale { get; init; }
}
