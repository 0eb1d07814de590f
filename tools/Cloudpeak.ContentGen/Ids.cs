namespace Cloudpeak.ContentGen;

/// <summary>The id plan of the shipped content (docs/content.md explains it).</summary>
public static class Ids
{
    public const long Money = 1;
    public const long Stone = 2;
    public const long Drug = 3;
    public const long Ware = 4;
    public const long Voucher = 5;

    // Speed-up charms: 11 to 15.
    public const long SpeedQuarter = 11;
    public const long SpeedHour = 12;
    public const long SpeedStone = 13;
    public const long SpeedDrug = 14;
    public const long SpeedWare = 15;

    // Draw tickets of the three treasure boxes: the draw panel spends goods 10001 to 10003.
    public const long TicketFirst = 10001;

    // Affection gifts: 41 to 46.
    public const long LikeGiftFirst = 41;

    // Refining ores (equipment dismantling, part strengthening): 101 to 104.
    public const long OreFirst = 101;

    // Beast souls (pet strengthening): 111 to 114.
    public const long BeastSoulFirst = 111;

    // Practice scrolls: 131 to 136.
    public const long ScrollFirst = 131;

    // Breakthrough pills, one per realm: 201 to 210.
    public const long PillFirst = 201;

    // Equipment: 20000 + quality × 10 + (slot − 10), slots 11 to 14.
    public static long Equipment(int quality, int slot) => 20000 + quality * 10 + (slot - 10);

    // Pets 30001..., artifacts 31001....
    public const long PetFirst = 30001;
    public const long ArtifactFirst = 31001;

    // Luck boxes found by working heroes, one per sect stage: 40001 to 40006.
    public const long LuckBoxFirst = 40001;

    // Sect-level gift boxes (opened from the bag): 40101...; auto-opening bundles: 40201...;
    // choice boxes: 40301....
    public const long LevelGiftFirst = 40101;
    public const long BundleFirst = 40201;
    public const long ChoiceFirst = 40301;

    // Treasures: 50001 to 50015.
    public const long TreasureFirst = 50001;

    /// <summary>Heroes are 1001-1020 (common), 2001-2016 (rare), 3001-3012 (legendary).</summary>
    public static long HeroGoods(long heroId) => 110000 + heroId;

    /// <summary>Monster kinds borrow the hero table's rows from 9001 on; nobody can own them.</summary>
    public const long MonsterTypeFirst = 9001;
}
