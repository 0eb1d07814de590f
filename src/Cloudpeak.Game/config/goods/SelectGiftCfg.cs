/*
 * Lists what a choice box offers, goods in award and heroes in partnerList; a list missing from
 * the row stays empty.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_selectGift"/>.</summary>
public sealed class SelectGiftCfg
{
    [Refers(RefKind.Goods)]
    public long id { get; init; }

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> award { get; init; } = [];

    [Refers(RefKind.Heroes)]
    public IReadOnlyList<long> partnerList { get; init; } = [];
}
