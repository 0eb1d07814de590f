/*
 * Describes one entry of a drop group; rows sharing an id compete, weighted by rate.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_drop"/>.</summary>
public sealed class DropCfg
{
    public long id { get; init; }

    [Refers(RefKind.Goods)]
    public long goodId { get; init; }

    public long number { get; init; }

    public long rate { get; init; }
}
