/*
 * Describes one hero trait; data_partnerEntry keys it by id, so two traits cannot share one.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerEntry"/>.</summary>
public sealed class PartnerEntryCfg
{
    public long id { get; init; }

    public long type { get; init; }

    public string name { get; init; } = string.Empty;

    public long color { get; init; }

    public IReadOnlyList<long> effect { get; init; } = [];

    public string desc { get; init; } = string.Empty;
}
