namespace Cloudpeak.ContentGen.Sect;

/// <summary>The sect levels that open each feature (also the buildings' starting levels).</summary>
public static class Openings
{
    public const int Stone = 1;
    public const int Drug = 2;
    public const int Dan = 4;
    public const int Qi = 8;
    public static readonly long[] Ware = { 6, 10, 14 };
    public static readonly long[] Tower = { 3, 7, 12 };
    public static readonly long[] Box = { 3, 8, 15 };
    public static readonly long[] FightSeats = { 1, 2, 3, 5, 7 };
    public const int Clan = 1;
    // Daily tasks guide a new sect from its first day.
    public const int Task = 1;
    public const int Shop = 3;
    public const int Charge = 4;
    public const int Activity = 5;
    public const int Business = 6;
    public const int Treasure = 9;
    public const int Stock = 11;

    /// <summary>Building kinds 1-5 (mine, herb field, demon realm, alchemy, refining) and their opening levels.</summary>
    public static int Building(int kind) => kind switch
    {
        1 => Stone,
        2 => Drug,
        3 => (int)Ware[0],
        4 => Dan,
        _ => Qi,
    };
}
