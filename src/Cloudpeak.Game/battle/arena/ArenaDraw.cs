using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Battle;

/// <summary>
/// Draws the four arena opponents for a player at rank r of a league (r = size + 1 when unranked).
/// Each slot draws from the ranks above or below r, as its refresh entry steers, never r itself and
/// never a rank already drawn. A range too small for its slots gives the rest of the league
/// instead, and a league too small for four gives fewer: the draw always ends.
/// </summary>
public static class ArenaDraw
{
    public const int Slots = 4;
    private const int Reach = 30;

    /// <summary>
    /// Fills <paramref name="ranks"/> (at least four long) with the drawn ranks in ascending order and
    /// returns how many there are.
    /// </summary>
    public static int Draw(int r, int size, IReadOnlyList<IReadOnlyList<long>> refresh, IRandomSource random, Span<int> ranks)
    {
        var (aboveLow, aboveHigh) = Above(r);
        var (belowLow, belowHigh) = Below(r, size);
        var count = 0;
        for (var slot = 0; slot < Slots; slot++)
        {
            var steer = slot < refresh.Count && refresh[slot].Count > 0 ? refresh[slot][0] : 0;
            var x = MathF.Ceiling(steer * r / 1000f);
            var (low, high) = x >= 0 ? (aboveLow, aboveHigh) : (belowLow, belowHigh);
            low = Math.Max(low, 1);
            high = Math.Min(high, size);
            var rank = Pick(low, high, r, ranks[..count], random);
            if (rank == 0)
            {
                rank = Pick(1, size, r, ranks[..count], random);
            }

            if (rank == 0)
            {
                break;
            }

            ranks[count++] = rank;
        }

        ranks[..count].Sort();
        return count;
    }

    /// <summary>The ranks above r: the thirty before it, or 1 to 5 near the top.</summary>
    public static (int Low, int High) Above(int r)
    {
        var m = Math.Min(r, Reach);
        if (m <= 5)
        {
            m = 6;
        }

        var (low, high) = (r - m, r - 1);
        return low <= 0 ? (1, 5) : (low, high);
    }

    /// <summary>The ranks below r: the thirty after it, or the league's last thirty near the bottom.</summary>
    public static (int Low, int High) Below(int r, int size) => r + Reach > size ? (size - Reach, size) : (r, r + Reach);

    // A uniform pick among the ranks of [low, high] that are neither r nor drawn already; 0 when none is left.
    private static int Pick(int low, int high, int r, ReadOnlySpan<int> drawn, IRandomSource random)
    {
        var free = 0;
        for (var rank = low; rank <= high; rank++)
        {
            if (IsFree(rank, r, drawn))
            {
                free++;
            }
        }

        if (free == 0)
        {
            return 0;
        }

        var nth = random.Range(0, free);
        for (var rank = low; rank <= high; rank++)
        {
            if (IsFree(rank, r, drawn) && nth-- == 0)
            {
                return rank;
            }
        }

        return 0;
    }

    private static bool IsFree(int rank, int r, ReadOnlySpan<int> drawn) => rank != r && !drawn.Contains(rank);
}
