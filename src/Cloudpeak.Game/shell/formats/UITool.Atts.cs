using System.Text;

namespace Cloudpeak.Game.Shell;

public static partial class UITool
{
    /// <summary>One attribute row as shown on every panel; a kind with no name gives the empty text.</summary>
    public static string ShowAtts(long type, double value)
    {
        var (label, percent) = AttributeLabel(type);
        if (label.Length == 0)
        {
            return string.Empty;
        }

        // Percentages are held in hundredths of a percent (1500 reads 15%).
        var number = percent ? ShowValue(value / 100, true) + "%" : ShowValue(value, true);
        return label + "：" + GreenStr(number);
    }

    /// <summary>An attribute's change: a gain in green with "+", a loss in red with "-"; empty for a kind with no name.</summary>
    public static string ShowAttsChange(long type, double delta)
    {
        var (label, percent) = AttributeLabel(type);
        if (label.Length == 0)
        {
            return string.Empty;
        }

        var size = Math.Abs(delta);
        var number = (delta < 0 ? "-" : "+") + (percent ? ShowValue(size / 100, true) + "%" : ShowValue(size, true));
        return label + "：" + (delta < 0 ? RedStr(number) : GreenStr(number));
    }

    /// <summary>
    /// Sorts the rows in place (flat stats, then rates, then the rest) and joins their texts with
    /// <paramref name="interval"/>. Rows that compare equal keep their order.
    /// </summary>
    public static string ShowAttsList<TRow>(List<TRow> list, string interval)
        where TRow : IReadOnlyList<long>
    {
        var sorted = SortedAtts(list);
        list.Clear();
        list.AddRange(sorted);
        return JoinAtts(sorted, interval);
    }

    /// <summary>The same text for a table's rows, which stay as they are.</summary>
    public static string ShowAttsList<TRow>(IReadOnlyList<TRow> list, string interval)
        where TRow : IReadOnlyList<long> =>
        JoinAtts(SortedAtts(list), interval);

    private static List<TRow> SortedAtts<TRow>(IReadOnlyList<TRow> list)
        where TRow : IReadOnlyList<long> =>
        list.Select((row, i) => (row, i))
            .OrderBy(p => p.row.Count > 0 ? AttsOrderKey(p.row[0]) : long.MinValue)
            .ThenBy(p => p.i)
            .Select(p => p.row)
            .ToList();

    private static string JoinAtts<TRow>(List<TRow> sorted, string interval)
        where TRow : IReadOnlyList<long>
    {
        var text = new StringBuilder();
        for (var i = 0; i < sorted.Count; i++)
        {
            if (i > 0)
            {
                text.Append(interval);
            }

            var row = sorted[i];
            if (row.Count >= 2)
            {
                text.Append(ShowAtts(row[0], row[1]));
            }
        }

        return text.ToString();
    }

    private static long AttsOrderKey(long type) =>
        type is (>= 4 and <= 6) or >= 11 ? type + 10 : type;

    private static (string Label, bool Percent) AttributeLabel(long type) => type switch
    {
        1 => ("血量", false),
        2 => ("攻击", false),
        3 => ("防御", false),
        4 or 101 => ("血量加成", true),
        5 or 102 => ("攻击加成", true),
        6 or 103 => ("防御加成", true),
        7 or 107 => ("抗暴", true),
        8 or 108 => ("暴击", true),
        9 or 109 => ("闪避", true),
        10 or 110 => ("命中", true),
        11 or 111 => ("暴击伤害", true),
        12 => ("伤害减免", true),
        13 => ("伤害加成", true),
        14 => ("伤害固定减免", false),
        15 => ("伤害固定加成", false),
        16 => ("坚固", true),
        17 => ("破防", true),
        18 => ("速度", false),
        19 => ("回血", true),
        20 => ("怒气加成", true),
        _ => (string.Empty, false),
    };
}
