/*
 * Filled by RowPlan from JSON members of the same names; a missing one leaves 0.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_adsSpeed"/>.</summary>
public sealed class AdsSpeedCfg
{
    public int type { get; init; }

    public int time { get; init; }

    public int freeTimes { get; init; }

    public int adsTimes { get; init; }
}
