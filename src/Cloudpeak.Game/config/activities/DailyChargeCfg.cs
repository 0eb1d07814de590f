using System.Text.Json.Serialization;

namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_dailyCharge"/>.</summary>
public sealed class DailyChargeCfg : IJsonOnDeserialized
{
    public long id { get; init; }

    public long money { get; init; }

    public string lev { get; init; } = string.Empty;

    public string date { get; init; } = string.Empty;

    [Refers(RefKind.Rewards)]
    public string award { get; init; } = string.Empty;

    /// <summary><see cref="lev"/> read as a [lowest, highest] sect level range when the row loads.</summary>
    public List<long> levList { get; private set; } = new();

    /// <summary><see cref="date"/> read as the weekdays, 1 = Monday to 7 = Sunday when the row loads.</summary>
    public List<long> dateList { get; private set; } = new();

    /// <summary><see cref="award"/> read as a reward list when the row loads.</summary>
    public List<List<long>> awardList { get; private set; } = new();

    void IJsonOnDeserialized.OnDeserialized()
    {
        levList = data_base.parseList1(lev);
        dateList = data_base.parseList1(date);
        awardList = data_base.parseList2(award);
    }
}
