/*
 * Holds one prize row; data_box groups rows by type, then keeps for each sit the highest lev
 * already reached.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_box"/>.</summary>
public sealed class BoxCfg
{
    public long index { get; init; }

    public long type { get; init; }

    public long sit { get; init; }

    public long rate { get; init; }

    [Refers(RefKind.BoxCell)]
    public IReadOnlyList<long> item { get; init; } = [];

    public long lev { get; init; }

    public long floorTimes { get; init; }
}
