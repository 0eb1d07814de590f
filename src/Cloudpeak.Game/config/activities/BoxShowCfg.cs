/*
 * Holds one preview row, which data_boxShow selects by type and reached lev.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_boxShow"/>.</summary>
public sealed class BoxShowCfg
{
    public long type { get; init; }

    [Refers(RefKind.BoxPreview)]
    public IReadOnlyList<long> item { get; init; } = [];

    public long lev { get; init; }
}
