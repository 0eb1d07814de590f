/*
 * Gives one combining recipe, used by data_comp.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_comp"/>.</summary>
public sealed class CompCfg
{
    [Refers(RefKind.Goods)]
    public long id { get; init; }

    /// <summary>
    /// With 3 here, holding 7 makes 2 and leaves 1.
    /// </summary>
    public long number { get; init; }

    [Refers(RefKind.Goods)]
    public long targetId { get; init; }
}
