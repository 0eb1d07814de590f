namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_businessName"/>.</summary>
public sealed class BusinessNameCfg
{
    public long id { get; init; }

    public string name { get; init; } = string.Empty;
}
