/*
 * Stores one row of stock data as eighteen separately named lists, because each JSON column binds
 * to a property of its own name. GetStock turns a stock number into the matching list, so callers
 * can loop over numbers: 1 gives stock1, 18 gives stock18, and 0 or 19 throws
 * ArgumentOutOfRangeException.
 */
namespace Cloudpeak.Game.Config;

/// <summary>A row of <see cref="data_stockMarket"/>.</summary>
public sealed class StockMarketCfg
{
    public long index { get; init; }

    /// <summary>
    /// Starts empty like its siblings, so a row without this column yields a list of length 0;
    /// check the count before indexing.
    /// </summary>
    public IReadOnlyList<long> stock1 { get; init; } = [];

    public IReadOnlyList<long> stock2 { get; init; } = [];

    public IReadOnlyList<long> stock3 { get; init; } = [];

    public IReadOnlyList<long> stock4 { get; init; } = [];

    public IReadOnlyList<long> stock5 { get; init; } = [];

    public IReadOnlyList<long> stock6 { get; init; } = [];

    public IReadOnlyList<long> stock7 { get; init; } = [];

    public IReadOnlyList<long> stock8 { get; init; } = [];

    public IReadOnlyList<long> stock9 { get; init; } = [];

    public IReadOnlyList<long> stock10 { get; init; } = [];

    public IReadOnlyList<long> stock11 { get; init; } = [];

    public IReadOnlyList<long> stock12 { get; init; } = [];

    public IReadOnlyList<long> stock13 { get; init; } = [];

    public IReadOnlyList<long> stock14 { get; init; } = [];

    public IReadOnlyList<long> stock15 { get; init; } = [];

    public IReadOnlyList<long> stock16 { get; init; } = [];

    public IReadOnlyList<long> stock17 { get; init; } = [];

    /// <summary>
    /// Last of the numbered lists; a further one needs its own arm in GetStock as well.
    /// </summary>
    public IReadOnlyList<long> stock18 { get; init; } = [];

    /// <summary>The list of stock <paramref name="number"/> (1 to 18).</summary>
    public IReadOnlyList<long> GetStock(int number) => number switch
    {
        1 => stock1,
        2 => stock2,
        3 => stock3,
        4 => stock4,
        5 => stock5,
        6 => stock6,
        7 => stock7,
        8 => stock8,
        9 => stock9,
        10 => stock10,
        11 => stock11,
        12 => stock12,
        13 => stock13,
        14 => stock14,
        15 => stock15,
        16 => stock16,
        17 => stock17,
        18 => stock18,
        _ => throw new ArgumentOutOfRangeException(nameof(number)),
    };
}
