/*
 * Carries the numeric columns of one charge row; a column left out of the data reads as 0.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_charge"/>.</summary>
public sealed class ChargeCfg
{
    public long chargeId { get; init; }

    public long money { get; init; }

    public long value { get; init; }

    public long cd { get; init; }

    public long ads { get; init; }

    public long need_lev { get; init; }
}
