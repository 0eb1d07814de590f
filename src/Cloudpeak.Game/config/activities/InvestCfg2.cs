namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_invest2"/>.</summary>
public sealed class InvestCfg2
{
    public int level { get; init; }

    public int needMoeny { get; init; }

    public int openLev { get; init; }

    [Refers(RefKind.Rewards)]
    public string award { get; init; } = string.Empty;

    /// <summary><see cref="award"/> read as a reward list when the table loads.</summary>
    public List<List<long>> awardList { get; internal set; } = new();
}
