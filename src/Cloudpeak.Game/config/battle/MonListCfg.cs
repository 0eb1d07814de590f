/*
 * Describes one monster group with its members in monList, parsed by data_monList when first met.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_monList"/>.</summary>
public sealed class MonListCfg
{
    public long id { get; init; }

    public long fight { get; init; }

    [Refers(RefKind.Members)]
    public IReadOnlyList<IReadOnlyList<long>> monList { get; init; } = [];
}
