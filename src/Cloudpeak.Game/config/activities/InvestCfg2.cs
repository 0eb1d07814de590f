namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_invest2"/>.</summary>
public sealed class InvestCfg2
{
    public int level { get; set; }

    public int needMoeny { get; set; }

    public int openLev { get; set; }

    public string award { get; set; } = string.Empty;

    /// <summary><see cref="award"/> read as a reward list when the table loads.</summary>
    public List<List<long>> awardList { get; internal set; } = new();
}
