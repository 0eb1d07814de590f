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

        SortSmall(ranks[..count]);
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

    // A uniform pick among the ranks of [low, high] that are neither r nor drawn already; 0 when none
    // is left. The nth free rank is found by stepping over the few taken ones in order, so the
    // pick costs one random number however large the range.
    private static int Pick(int low, int high, int r, ReadOnlySpan<int> drawn, IRandomSource random)
    {
        Span<int> taken = stackalloc int[Slots + 1];
        var count = 0;
        if (r >= low && r <= high)
        {
            taken[count++] = r;
        }

        foreach (var rank in drawn)
        {
            if (rank >= low && rank <= high && rank != r)
            {
                taken[count++] = rank;
            }
        }

        var free = high - low + 1 - count;
        if (free <= 0)
        {
            return 0;
        }

        SortSmall(taken[..count]);
        var pick = low + random.Range(0, free);
        foreach (var rank in taken[..count])
        {
            if (rank <= pick)
            {
                pick++;
            }
        }

        return pick;
    }

    // Insertion sort: the spans here hold at most five numbers, where it beats the general sort.
    private static void SortSmall(Span<int> values)
    {
        for (var i = 1; i < values.Length; i++)
        {
            var value = values[i];
            var j = i - 1;
            while (j >= 0 && values[j] > value)
            {
                values[j + 1] = values[j];
                j--;
            }

            values[j + 1] = value;
        }
    }
}
