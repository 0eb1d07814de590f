using System.Globalization;
using Cloudpeak.Engine.Controls;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// The game's shared display rules: large numbers, times, quality colours and a few small lookups.
/// Everything here is class-wide and stateless apart from the debug stopwatch.
/// </summary>
public static partial class UITool
{
    /// <summary>Floating heal numbers in battle (red, green, blue, alpha).</summary>
    public static readonly float[] GreenColor = { 0f, 1f, 0f, 1f };

    /// <summary>Floating damage numbers in battle.</summary>
    public static readonly float[] RedColor = { 1f, 0f, 0f, 1f };

    /// <summary>Quality names by the <c>color</c> of a goods row or hero, 0 to 9.</summary>
    public static readonly IReadOnlyList<string> colorName = new[]
    {
        "白色", "绿色", "蓝色", "紫色", "橙色", "红色", "彩色", "幻彩", "幻神", "臻神",
    };

    /// <summary>Rich-text colours of the qualities, same indexing as <see cref="colorName"/>.</summary>
    public static readonly IReadOnlyList<string> colorStr = new[]
    {
        "FFFFFF", "00FF00", "59CEF3", "EE89EE", "FFFF00", "FF0000", "FF0000", "FF0000", "FF0000", "FF0000",
    };

    private const double Zhao = 999999995904d; // 10^12 as the single-precision number the old builds divided by

    /// <summary>
    /// The number format used everywhere: 万, 亿 and 兆 above 10^5, 10^8 and 10^12, with at most two
    /// decimals and no trailing zeros. Below 10^5 a whole number, or up to two decimals with <paramref name="isPro"/>.
    /// </summary>
    public static string ShowValue(double value, bool isPro)
    {
        Span<char> buffer = stackalloc char[ValueChars];
        return new string(buffer[..WriteValue(buffer, value, isPro)]);
    }

    /// <summary>The longest <see cref="ShowValue(double, bool)"/> can be: every digit of the largest double, and a unit.</summary>
    public const int ValueChars = 330;

    /// <summary>Shows <paramref name="value"/> as <see cref="ShowValue(double, bool)"/> does, making a string only when the figure changed.</summary>
    public static void SetValue(this Text text, double value, bool isPro)
    {
        Span<char> buffer = stackalloc char[ValueChars];
        text.SetContent(buffer[..WriteValue(buffer, value, isPro)]);
    }

    /// <summary>Writes <see cref="ShowValue(double, bool)"/>'s text into <paramref name="into"/> (at least <see cref="ValueChars"/> long); returns its length.</summary>
    public static int WriteValue(Span<char> into, double value, bool isPro)
    {
        if (value >= 1e12)
        {
            return Suffixed(into, Scaled(into, value / Zhao, value % 1e11 != 0 ? 2 : value % 1e12 != 0 ? 1 : 0), '兆');
        }

        if (value >= 1e8)
        {
            return Suffixed(into, Scaled(into, value / 1e8, value % 1e7 != 0 ? 2 : value % 1e8 != 0 ? 1 : 0), '亿');
        }

        if (value >= 1e5)
        {
            return Suffixed(into, Scaled(into, value / 1e4, value % 1000 != 0 ? 2 : value % 1e4 != 0 ? 1 : 0), '万');
        }

        return Scaled(into, value, isPro ? 2 : 0);
    }

    private static int Suffixed(Span<char> into, int length, char suffix)
    {
        into[length] = suffix;
        return length + 1;
    }

    // Rounds halves away from zero at the given number of decimals and drops trailing zeros, the way
    // "#0.00" then trimming reads. Going through decimal keeps 2.675 at 2.68 and never prints "-0".
    private static int Scaled(Span<char> into, double number, int decimals)
    {
        int written;
        if (double.IsNaN(number) || double.IsInfinity(number) || Math.Abs(number) >= 7.9e27)
        {
            number.TryFormat(into, out written, decimals == 0 ? "#0" : "#0.##", CultureInfo.InvariantCulture);
            return written;
        }

        var rounded = Math.Round((decimal)number, decimals, MidpointRounding.AwayFromZero);
        rounded.TryFormat(into, out written, decimals == 0 ? "0" : "0.##", CultureInfo.InvariantCulture);
        return written;
    }

    /// <summary>"05秒", "01分01秒", "01时01分01秒": every field at least two digits.</summary>
    public static string GetTimeStr1(long t)
    {
        if (t < 60)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0:00}秒", t);
        }

        if (t < 3600)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0:00}分{1:00}秒", t / 60, t % 60);
        }

        return string.Format(CultureInfo.InvariantCulture, "{0:00}时{1:00}分{2:00}秒", t / 3600, t % 3600 / 60, t % 60);
    }

    /// <summary>Whole days, else hours rounded up once past the first hour, else "mm:ss".</summary>
    public static string GetTimeStr2(long t)
    {
        if (t >= 86400)
        {
            return (t / 86400).ToString(CultureInfo.InvariantCulture) + "天";
        }

        var hours = t / 3600f;
        if (hours > 1)
        {
            return ((long)MathF.Ceiling(hours)).ToString(CultureInfo.InvariantCulture) + "小时";
        }

        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", t / 60, t % 60);
    }

    public static string GreenStr(string s) => "<color=#00FF00>" + s + "</color>";

    public static string RedStr(string s) => "<color=#FF0000>" + s + "</color>";

    /// <summary>The text in the colour of quality <paramref name="c"/>; a quality outside the table stays uncoloured.</summary>
    public static string ColorStr(string s, long c)
    {
        if (c < 0 || c >= colorStr.Count)
        {
            return s;
        }

        return "<color=#" + colorStr[(int)c] + ">" + s + "</color>";
    }

    /// <summary>The quality's name in its own colour, such as "<color=#00FF00>绿色</color>".</summary>
    public static string GetColorName(long c)
    {
        if (c < 0 || c >= colorName.Count)
        {
            return c.ToString(CultureInfo.InvariantCulture);
        }

        return ColorStr(colorName[(int)c], c);
    }

    /// <summary>"have/need" with the held amount red when short and green otherwise.</summary>
    public static string ShowNeedNumber(double have, double need)
    {
        var held = ShowValue(have, false);
        var needed = ShowValue(need, false);
        return (have < need ? RedStr(held) : GreenStr(held)) + "/" + needed;
    }

    /// <summary>"have/need" with the held amount red only when short.</summary>
    public static string ShowNeedNumber2(double have, double need)
    {
        var held = ShowValue(have, false);
        var needed = ShowValue(need, false);
        return (have < need ? RedStr(held) : held) + "/" + needed;
    }

    /// <summary>The needed amount alone, red when short and green otherwise.</summary>
    public static string ShowColorNumber(double have, double need)
    {
        var needed = ShowValue(need, false);
        return have < need ? RedStr(needed) : GreenStr(needed);
    }

    /// <summary>The number of the hero card background "Textures/PartnerUI/fight_bg" + n.</summary>
    public static long GetPartnerBg(long c) => c > 4 ? 1 : c == 4 ? 3 : 2;

    public static string GetEquipSitName(long s) => s switch
    {
        11 => "头盔",
        12 => "衣服",
        13 => "武器",
        14 => "裤子",
        _ => s.ToString(CultureInfo.InvariantCulture),
    };
}
