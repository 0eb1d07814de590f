namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerTalk"/>.</summary>
public sealed class PartnerTalkCfg
{
    public long id { get; init; }

    public string talk { get; init; } = string.Empty;
}
