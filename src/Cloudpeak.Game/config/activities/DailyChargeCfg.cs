namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_dailyCharge"/>.</summary>
public sealed class DailyChargeCfg
{
    public long id { get; init; }

    public long money { get; init; }

    public string lev { get; init; } = string.Empty;

    public string date { get; init; } = string.Empty;

    [Refers(RefKind.Rewards)]
    public string award { get; init; } = string.Empty;

    /// <summary><see cref="lev"/> read as a [lowest, highest] sect level range when the table loads.</summary>
    public List<long> levList { get; internal set; } = new();

    /// <summary><see cref="date"/> read as the weekdays, 1 = Monday to 7 = Sunday when the table loads.</summary>
    public List<long> dateList { get; internal set; } = new();

    /// <summary><see cref="award"/> read as a reward list when the table loads.</summary>
    public List<List<long>> awardList { get; internal set; } = new();
}
