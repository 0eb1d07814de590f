/*
 * Describes one business deal, which data_business serves by id or in file order; its lists and
 * strings start empty, so a column left out is not null.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_business"/>.</summary>
public sealed class BusinessCfg
{
    public long id { get; init; }

    public string name { get; init; } = string.Empty;

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> award { get; init; } = [];

    public string icon { get; init; } = string.Empty;

    [Refers(RefKind.Elements)]
    public IReadOnlyList<long> partnerList { get; init; } = [];

    public long partnerStar { get; init; }

    public long time { get; init; }
}
