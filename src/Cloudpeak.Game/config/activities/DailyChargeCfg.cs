namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_dailyCharge"/>.</summary>
public sealed class DailyChargeCfg
{
    public long id { get; set; }

    public long money { get; set; }

    public string lev { get; set; } = string.Empty;

    public string date { get; set; } = string.Empty;

    public string award { get; set; } = string.Empty;
}
