/*
 * Holds one sign-in row: a day, a level column and the goods with their count.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_sign"/>.</summary>
public sealed class SignCfg
{
    public long day { get; init; }

    public IReadOnlyList<long> lev { get; init; } = [];

    [Refers(RefKind.GoodsCount)]
    public IReadOnlyList<long> item { get; init; } = [];
}
