/*
 * Holds one level of a book; the pet book and the artifact book both load these rows from one
 * resource, so an edit changes both.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_partnerPetBook"/>.</summary>
public sealed class PetCarBookCfg
{
    public int lev { get; init; }

    public long score { get; init; }

    [Refers(RefKind.Rewards)]
    public IReadOnlyList<IReadOnlyList<long>> award { get; init; } = [];
}
