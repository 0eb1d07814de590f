namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_giftcode"/>.</summary>
public sealed class GiftCodeCfg
{
    public string code { get; init; } = string.Empty;

    [Refers(RefKind.Rewards)]
    public string award { get; init; } = string.Empty;

    /// <summary><see cref="award"/> read as a reward list when the table loads.</summary>
    public List<List<long>> awardList { get; internal set; } = new();
}
