/*
 * Lists heroes for a span of stages.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_travel_partner"/>.</summary>
public sealed class TravelCfgPartner
{
    /// <summary>
    /// Last stage of the span: with rows 10 and 20, stage 11 reads row 20.
    /// </summary>
    [Refers(RefKind.Stage)]
    public long id { get; init; }

    [Refers(RefKind.Heroes)]
    public IReadOnlyList<long> list { get; init; } = [];
}
