namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_businessRefresh"/>.</summary>
public sealed class BusinessRefreshCfg
{
    public IReadOnlyList<long> lev { get; init; } = [];

    public long sit { get; init; }

    /// <summary>
    /// An empty list makes GetRefreshId fall back to DefaultBusinessId, just as an uncovered level
    /// does.
    /// </summary>
    [Refers(RefKind.Businesses)]
    public IReadOnlyList<long> list { get; init; } = [];
}
