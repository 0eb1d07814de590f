namespace Cloudpeak.Game.Shell;

/// <summary>How a rate of goods a second becomes whole goods.</summary>
public static class IdleYield
{
    /// <summary>
    /// The nearest whole number, halves to the even one (0.5 gives 0, 1.5 and 2.5 give 2). Amounts
    /// beyond the 32-bit range are held at its edge rather than wrapped into a loss, and nothing
    /// that is not a number pays anything.
    /// </summary>
    public static int ToWhole(double amount)
    {
        if (double.IsNaN(amount))
        {
            return 0;
        }

        var whole = Math.Round(amount, MidpointRounding.ToEven);
        return whole >= int.MaxValue ? int.MaxValue : whole <= int.MinValue ? int.MinValue : (int)whole;
    }
}
