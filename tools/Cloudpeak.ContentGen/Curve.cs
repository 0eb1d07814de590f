namespace Cloudpeak.ContentGen;

/// <summary>Rounding used by every curve: numbers a player can read at a glance.</summary>
public static class Curve
{
    /// <summary>Rounds to a few significant digits (two: 12345 → 12000), keeping small numbers exact.</summary>
    public static long Nice(double value, int digits = 2)
    {
        if (value < Math.Pow(10, digits))
        {
            return (long)Math.Round(value, MidpointRounding.AwayFromZero);
        }

        double scale = Math.Pow(10, Math.Floor(Math.Log10(value)) - (digits - 1));
        return (long)(Math.Round(value / scale, MidpointRounding.AwayFromZero) * scale);
    }

    public static long Round(double value) => (long)Math.Round(value, MidpointRounding.AwayFromZero);

    public static readonly string[] Numerals = { "一", "二", "三", "四", "五", "六", "七", "八", "九", "十" };

    /// <summary>Chinese numeral for 1 to 99.</summary>
    public static string Numeral(int n)
    {
        if (n <= 10)
        {
            return Numerals[n - 1];
        }

        int tens = n / 10;
        int ones = n % 10;
        string head = tens == 1 ? "十" : Numerals[tens - 1] + "十";
        return ones == 0 ? head : head + Numerals[ones - 1];
    }
}
