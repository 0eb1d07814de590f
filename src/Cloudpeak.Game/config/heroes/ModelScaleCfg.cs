namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_modelScale"/>.</summary>
public sealed class ModelScaleCfg
{
    public int id { get; set; }

    public int scale { get; set; }
}
