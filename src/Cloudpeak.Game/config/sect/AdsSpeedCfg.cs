namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_adsSpeed"/>.</summary>
public sealed class AdsSpeedCfg
{
    public int type { get; set; }

    public int time { get; set; }

    public int freeTimes { get; set; }

    public int adsTimes { get; set; }
}
