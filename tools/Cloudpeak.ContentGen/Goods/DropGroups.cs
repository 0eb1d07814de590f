/*
 * Numbers the drop groups so that the code filling them and the code pointing at them agree.
 */
namespace Cloudpeak.ContentGen.Goods;

/// <summary>Ids of the shared drop groups of data_drop (crafting groups are 1000 and up).</summary>
public static class DropGroups
{
    public const long CommonHero = 1;
    public const long RareHero = 2;
    public const long LegendHero = 3;
    public const long Pet = 4;
    public const long Artifact = 5;
    public const long SpeedCharm = 30;
    public const long Ticket = 31;
    public const long Scroll = 32;
    public const long LikeGift = 33;
    public const long Treasure = 50;

    /// <summary>
    /// Ten qualities fill 10 to 19; an eleventh would run into Ore(0).
    /// </summary>
    public static long Equipment(int quality) => 10 + quality;

    public static long Ore(int tier) => 20 + tier;

    public static long BeastSoul(int tier) => 24 + tier;

    /// <summary>
    /// Realms 1 to 9 give 41 to 49; realm 10 would collide with Treasure.
    /// </summary>
    public static long Pill(int realm) => 40 + realm;

    /// <summary>
    /// Quality must stay below 10, or it spills into the next band.
    /// </summary>
    public static long Dan(int band, int quality) => 1000 + band * 10 + quality;

    public static long Qi(int band, int quality) => 2000 + band * 10 + quality;
}
