/*
 * Holds one challenge level, which data_pastTimeLev finds by typeId and then by lev.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_pastTimeLev"/>.</summary>
public sealed class PastTimeLevCfg
{
    public long typeId { get; init; }

    public long lev { get; init; }

    public long coin { get; init; }

    public long times { get; init; }
}
