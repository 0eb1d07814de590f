/*
 * Fills the tables that say what the player receives: drop groups, gift boxes, choice boxes,
 * combining recipes, pill experience and VIP levels. WriteDrops defines the groups, and the gift
 * rows then refer to them by the ids in DropGroups, so a group id used in a gift needs rows there.
 * Boxes and packs are registered as goods here, except the luck boxes, which CoreGoods registers.
 * Both classes add goods of the kinds "gift" and "card", so the order in which their Write methods
 * run decides those icon numbers.
 */
using Cloudpeak.ContentGen.Heroes;
using Cloudpeak.ContentGen.Json;

namespace Cloudpeak.ContentGen.Goods;

/// <summary>Drop groups, gift, auto-opening and choice boxes, combining, alchemy goods and VIP.</summary>
public static class RewardTables
{
    public const long BeginnerPack = Ids.LevelGiftFirst;
    public const long HeroPack = Ids.LevelGiftFirst + 1;
    public const long PetPack = Ids.LevelGiftFirst + 2;
    public const long SmallStoneBag = Ids.BundleFirst;
    public const long BigStoneBag = Ids.BundleFirst + 1;
    public const long EquipmentCase = Ids.BundleFirst + 2;
    public const long HeroWrit = Ids.BundleFirst + 3;
    public const long LegendChoice = Ids.ChoiceFirst;
    public const long PetChoice = Ids.ChoiceFirst + 1;
    public const long EquipmentChoice = Ids.ChoiceFirst + 2;
    public const int VipLevels = 12;

    public static void Write(Content content)
    {
        WriteDrops(content);
        WriteGifts(content);
        WriteVoucherBundles(content);
        WriteChoices(content);
        WriteComp(content);
        WriteDanGoods(content);
        WriteVip(content);
    }

    /// <summary>
    /// A group is simply the rows that share an id, one per possible drop. Rates need no common
    /// total: the ore rows add up to 100, while the fifteen treasures at 10 each add up to 150.
    /// </summary>
    private static void Group(Table drops, long id, IEnumerable<(long Good, long Number, long Rate)> rows)
    {
        foreach (var (good, number, rate) in rows)
        {
            drops.NewRow().Add("id", id).Add("goodId", good).Add("number", number).Add("rate", rate);
        }
    }

    private static void WriteDrops(Content content)
    {
        var drops = content.Table("data_drop");
        for (int tier = 1; tier <= 3; tier++)
        {
            // The hero tier itself serves as the group id, which works only while CommonHero,
            // RareHero and LegendHero are 1, 2 and 3.
            Group(drops, tier, HeroRoster.Heroes.Where(h => h.Tier == tier).Select(h => (Ids.HeroGoods(h.Id), 1L, 10L)));
        }

        // Rates fall by pairs, matching the pairs of equal colour in the pet list: 60, 60, 30, 30,
        // 20, 20, 15, 15, 12, 12, 10, 10. The division is a whole-number one, and here it leaves
        // no remainder.
        Group(drops, DropGroups.Pet, Enumerable.Range(0, 12).Select(i => (Ids.PetFirst + i, 1L, 60L / (i / 2 + 1))));
        Group(drops, DropGroups.Artifact, Enumerable.Range(0, 12).Select(i => (Ids.ArtifactFirst + i, 1L, 60L / (i / 2 + 1))));
        for (int quality = 0; quality < GearTables.EquipmentQualities; quality++)
        {
            // Slots run from 11 to 14, and the four pieces of a quality are equally likely.
            Group(drops, DropGroups.Equipment(quality), Enumerable.Range(11, 4).Select(slot => (Ids.Equipment(quality, slot), 1L, 10L)));
        }

        for (int tier = 0; tier < 4; tier++)
        {
            Group(drops, DropGroups.Ore(tier), new[] { (GearTables.Ore(tier), 2L, 60L), (GearTables.Ore(tier), 5L, 30L), (GearTables.Ore(tier), 10L, 10L) });
        }

        for (int tier = 0; tier < 4; tier++)
        {
            Group(drops, DropGroups.BeastSoul(tier), new[] { (GearTables.BeastSoul(tier), 1L, 70L), (GearTables.BeastSoul(tier), 3L, 30L) });
        }

        Group(drops, DropGroups.SpeedCharm, new[]
        {
            (Ids.SpeedQuarter, 1L, 40L), (Ids.SpeedStone, 1L, 20L), (Ids.SpeedDrug, 1L, 20L), (Ids.SpeedWare, 1L, 15L), (Ids.SpeedHour, 1L, 5L),
        });
        Group(drops, DropGroups.Ticket, new[] { (CoreGoods.Ticket(1), 2L, 70L), (CoreGoods.Ticket(2), 2L, 25L), (CoreGoods.Ticket(3), 1L, 5L) });
        Group(drops, DropGroups.Scroll, Enumerable.Range(1, 6).Select(p => (CoreGoods.Scroll(p), 1L, 10L)));
        // The same halving of the index as for pets gives 30, 30, 15, 15, 10, 10.
        Group(drops, DropGroups.LikeGift, Enumerable.Range(0, 6).Select(i => (Ids.LikeGiftFirst + i, 1L, 30L / (i / 2 + 1))));
        for (int realm = 1; realm <= CoreGoods.PillNames.Length; realm++)
        {
            Group(drops, DropGroups.Pill(realm), new[] { (CoreGoods.Pill(realm), 1L, 80L), (CoreGoods.Pill(realm), 2L, 20L) });
        }

        Group(drops, DropGroups.Treasure, Enumerable.Range(0, CoreGoods.Treasures.Length).Select(i => (Ids.TreasureFirst + i, 1L, 10L)));
    }

    /// <summary>
    /// The award holds goods with fixed numbers, and random holds pairs of a rate and a drop group.
    /// The table is fetched by name on each call, so the packs and the voucher bundles end up in
    /// the same data_gift.
    /// </summary>
    private static void Gift(Content content, long id, long auto, string award, string random)
    {
        content.Table("data_gift").NewRow().Add("id", id).Add("auto", auto).Add("award", award).Add("random", random);
    }

    private static void WriteGifts(Content content)
    {
        var goods = content.Goods;
        for (int stage = 0; stage < CoreGoods.LuckBoxNames.Length; stage++)
        {
            // Ore and beast souls have four tiers, 0 to 3, so stages 3 to 5 share the top one.
            int ore = Math.Min(3, stage);
            // Six stages give qualities 1 to 6, so the cap of 7 does not take effect yet.
            int quality = Math.Min(7, stage + 1);
            // Stones grow fourfold per stage before Curve.Nice, from 2000 at stage 0 to 2048000 at
            // stage 5. The five random rates add up to 11800, so they are not shares of a single
            // 10000.
            Gift(content, CoreGoods.LuckBox(stage), 0,
                Lists.Pairs((Ids.Stone, Curve.Nice(2000 * Math.Pow(4, stage)))),
                Lists.Two(new[]
                {
                    new[] { 6000L, DropGroups.Ore(ore) },
                    new[] { 3000L, DropGroups.SpeedCharm },
                    new[] { 1500L, DropGroups.Equipment(quality) },
                    new[] { 1000L, DropGroups.BeastSoul(ore) },
                    new[] { 300L, stage < 3 ? DropGroups.CommonHero : DropGroups.RareHero },
                }));
        }

        goods.Add(BeginnerPack, "新手礼包", "gift", 3, "宗主初入仙途的见面礼，打开可获得仙玉、灵石与加速符。");
        Gift(content, BeginnerPack, 0, Lists.Pairs((Ids.Money, 300), (Ids.Stone, 5000), (Ids.SpeedQuarter, 5), (CoreGoods.Ticket(1), 10)), Lists.Empty);
        goods.Add(HeroPack, "英雄礼包", "gift", 4, "打开可随机获得一名稀有英雄。");
        Gift(content, HeroPack, 0, Lists.Empty, Lists.Two(new[] { new[] { 10000L, DropGroups.RareHero } }));
        goods.Add(PetPack, "灵宠礼包", "gift", 4, "打开可随机获得一只灵宠。");
        Gift(content, PetPack, 0, Lists.Empty, Lists.Two(new[] { new[] { 10000L, DropGroups.Pet } }));

        goods.Add(SmallStoneBag, "灵石袋", "gift", 1, "获得时自动打开，内含2000灵石。");
        // Auto is 1 for the goods whose description promises that they open on receipt, and 0 for
        // the packs above; keep flag and text in step. The number of stones is also repeated in
        // the description.
        Gift(content, SmallStoneBag, 1, Lists.Pairs((Ids.Stone, 2000)), Lists.Empty);
        goods.Add(BigStoneBag, "大灵石袋", "gift", 3, "获得时自动打开，内含20000灵石。");
        Gift(content, BigStoneBag, 1, Lists.Pairs((Ids.Stone, 20000)), Lists.Empty);
        goods.Add(EquipmentCase, "装备宝匣", "gift", 3, "获得时自动打开，内含一件随机的玄冰装备。");
        // Quality 2 is the 玄冰 set named in the description, so changing one means changing the
        // other.
        Gift(content, EquipmentCase, 1, Lists.Empty, Lists.Two(new[] { new[] { 10000L, DropGroups.Equipment(2) } }));
        goods.Add(HeroWrit, "招贤令", "gift", 2, "获得时自动打开，随机招募一名英雄。");
        Gift(content, HeroWrit, 1, Lists.Empty, Lists.Two(new[] { new[] { 10000L, DropGroups.CommonHero } }));
    }

    /// <summary>
    /// Voucher bundles named by their value; the savings pot shows them as its prize cells. Each opens
    /// into that many vouchers (by itself when a reward roll brings it).
    /// </summary>
    public static readonly long[] VoucherBundles = { 6, 30, 50, 98, 198, 298, 488, 648, 1298 };

    private static void WriteVoucherBundles(Content content)
    {
        foreach (long value in VoucherBundles)
        {
            // The bundle's value doubles as its goods id, so a repeated value, or one that matches
            // another goods id, makes Add throw. Multiplying before dividing spreads nine
            // positions over colours 1, 1, 2, 3, 3, 4, 5, 5, 6.
            content.Goods.Add(value, $"{value}仙缘券", "card", Math.Min(6, 1 + VoucherBundles.ToList().IndexOf(value) * 2 / 3),
                $"获得时自动打开，内含{value}张仙缘券。");
            Gift(content, value, 1, Lists.Pairs((Ids.Voucher, value)), Lists.Empty);
        }
    }

    private static void WriteChoices(Content content)
    {
        var goods = content.Goods;
        var table = content.Table("data_selectGift");
        goods.Add(LegendChoice, "传说英雄自选箱", "choice", 6, "从已拥有的传说英雄中任选其一，获得其英雄信物用于升星。");
        // A choice row fills just one of its two lists: hero ids go in partnerList, goods with
        // numbers go in award, and the other stays empty.
        table.NewRow().Add("id", LegendChoice).Add("award", Lists.Empty)
            .Add("partnerList", Lists.One(HeroRoster.Heroes.Where(h => h.Tier == 3).Select(h => h.Id)));
        goods.Add(PetChoice, "灵宠自选箱", "choice", 5, "从四只灵宠中任选其一。");
        // Pets 4 to 7 are the middle of the list, two of colour 4 and two of colour 5.
        table.NewRow().Add("id", PetChoice)
            .Add("award", Lists.Pairs(Enumerable.Range(4, 4).Select(i => (Ids.PetFirst + i, 1L))))
            .Add("partnerList", Lists.Empty);
        goods.Add(EquipmentChoice, "赤炎装备自选箱", "choice", 4, "从四件赤炎装备中任选其一。");
        // Quality 4 is the 赤炎 set that the box is named after.
        table.NewRow().Add("id", EquipmentChoice)
            .Add("award", Lists.Pairs(Enumerable.Range(11, 4).Select(slot => (Ids.Equipment(4, slot), 1L))))
            .Add("partnerList", Lists.Empty);
    }

    private static void WriteComp(Content content)
    {
        var table = content.Table("data_comp");
        // Only three rows per material, because the fourth tier has nothing above it. At ten to
        // one, a top ore costs 1000 of the lowest; at five to one, a top soul costs 125.
        for (int tier = 0; tier < 3; tier++)
        {
            table.NewRow().Add("id", GearTables.Ore(tier)).Add("number", 10).Add("targetId", GearTables.Ore(tier + 1));
        }

        for (int tier = 0; tier < 3; tier++)
        {
            table.NewRow().Add("id", GearTables.BeastSoul(tier)).Add("number", 5).Add("targetId", GearTables.BeastSoul(tier + 1));
        }
    }

    private static void WriteDanGoods(Content content)
    {
        var table = content.Table("data_danGoods");
        for (int realm = 1; realm <= CoreGoods.PillNames.Length; realm++)
        {
            // Experience and step both follow the realm, so the pill of realm 3 gives 300 at step
            // 3.
            table.NewRow().Add("id", CoreGoods.Pill(realm)).Add("exp", 100L * realm).Add("step", realm);
        }
    }

    /// <summary>VIP experience is vouchers spent; each level's reward is claimed once.</summary>
    private static void WriteVip(Content content)
    {
        var table = content.Table("data_vip");
        // Both ends are included, which makes thirteen rows, with level 0 as the start that has no
        // reward.
        for (int level = 0; level <= VipLevels; level++)
        {
            // Levels 4, 8 and 12 bring a hero pack and the others five tickets: box 1 for levels 1
            // to 3, box 2 for 5, 6, 7 and 9, box 3 for 10 and 11.
            string award = level == 0
                ? Lists.Empty
                : Lists.Pairs((Ids.Money, 100L * level), (Ids.SpeedHour, level), level % 4 == 0 ? (HeroPack, 1) : (CoreGoods.Ticket(Math.Min(3, 1 + level / 5)), 5));
            // The exp figure doubles per level, from 10 at level 0 to 20480 at level 11 before
            // Curve.Nice; the last row holds 0, as no level follows it.
            table.NewRow()
                .Add("lev", level)
                .Add("exp", level == VipLevels ? 0 : Curve.Nice(10 * Math.Pow(2, level)))
                .Add("award", award);
        }
    }
}
