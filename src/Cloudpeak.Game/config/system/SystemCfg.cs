namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_system"/>.</summary>
public sealed class SystemCfg
{
    public string key { get; init; } = string.Empty;

    public string value { get; init; } = string.Empty;
}
