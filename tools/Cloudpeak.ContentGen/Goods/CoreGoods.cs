/*
 * Adds the goods that are not equipment, pets or artifacts to the goods book, and turns small
 * indices such as a realm or a box number into goods ids. Write walks the name arrays, whose
 * positions fix both the id and the quality of each entry, so inserting a name in the middle
 * shifts the later ones. The id helpers are plain arithmetic without range checks and can be
 * called before Write has run. The order of the Add calls matters, because the book counts icon
 * numbers per kind as goods arrive.
 */
namespace Cloudpeak.ContentGen.Goods;

/// <summary>Currencies, charms, tickets, pills, scrolls, treasures and boxes: goods without a table of their own.</summary>
public static class CoreGoods
{
    /// <summary>
    /// Indexed from 0, and the first realm has no pill, so this array must stay one entry longer
    /// than PillNames; Write reads RealmNames[realm] up to the last pill.
    /// </summary>
    public static readonly string[] RealmNames = { "练气", "筑基", "结丹", "元婴", "化神", "炼虚", "合体", "大乘", "渡劫", "真仙" };

    public static readonly string[] PillNames = { "筑基丹", "凝金丹", "元婴丹", "化神丹", "炼虚丹", "合体丹", "大乘丹", "渡劫丹", "飞升丹" };

    public static readonly string[] ScrollNames = { "锻体术残卷", "炼气诀残卷", "金钟罩残卷", "灵犀步残卷", "破妄眼残卷", "回元功残卷" };

    public static readonly string[] TicketNames = { "青木宝箱券", "紫金宝箱券", "天机宝箱券" };

    public static readonly string[] LuckBoxNames = { "杂役福袋", "外门福袋", "内门福袋", "真传福袋", "长老福袋", "仙宗福袋" };

    /// <summary>The treasures from goods 50001 on: name, quality and the lore their tips tell.</summary>
    public static readonly (string Name, long Color, string Lore)[] Treasures =
    {
        ("聚灵玉璧", 4, "开山祖师自灵脉深处凿出的玉璧，置于矿洞可聚拢四散的灵气，矿脉因而生生不息。"),
        ("万药鼎", 4, "古时药王炼百草所用的铜鼎，鼎中余香能催发灵田，使灵药早熟三分。"),
        ("镇妖碑", 5, "刻满古篆的石碑，曾镇压一方妖王，立于山门则邪祟不敢近。"),
        ("乾坤炉", 5, "炉中自有一方天地，投入药材便见日月轮转，丹成之时满室生香。"),
        ("天工锤", 6, "传为天工开物者遗物，一锤定形、二锤开锋，三锤之后器自通灵。"),
        ("混沌珠", 6, "开天之初遗下的一粒浑圆，内里清浊未分，持之者身如磐石、万法难侵。"),
        ("青冥剑匣", 5, "藏剑万口的木匣，每逢雷雨便有剑鸣，弟子携之历练，剑意自生。"),
        ("赤霄丹炉", 5, "以地火为心的小炉，火候从不出差错，丹师称之为「不言之师」。"),
        ("玄黄锻台", 6, "天外陨铁铸成的锻台，锤落之处火星化符，凡铁亦可成器。"),
        ("寻龙盘", 4, "指针以龙须制成的罗盘，能辨地下灵脉走向，矿工奉为至宝。"),
        ("春风葫芦", 4, "葫芦中封着一缕春风，拔塞轻洒，枯田一夜返青。"),
        ("天机尺", 6, "量天度地之尺，器师以之校准尺寸，所成法器分毫不差。"),
        ("星河砚", 5, "以星砂研墨的砚台，写下的心得字字生光，弟子观之悟性大开。"),
        ("百草经", 5, "药王手录的百草图谱，按图耕种，灵药品相更胜一筹。"),
        ("太初灵晶", 6, "灵脉源头凝成的晶石，光华流转不息，所在之地矿藏自生。"),
    };

    public static readonly string[] LikeGiftNames = { "清心茶", "桃花酿", "玉簪", "灵蝶香囊", "月光琴", "同心结" };

    /// <summary>The pill that breaks through into realm r (1 to 9).</summary>
    public static long Pill(int realm) => Ids.PillFirst + realm - 1;

    public static long Scroll(int practice) => Ids.ScrollFirst + practice - 1;

    public static long Ticket(int box) => Ids.TicketFirst + box - 1;

    /// <summary>
    /// Stages count from 0 here, while realms, practices and boxes count from 1, hence no minus
    /// one.
    /// </summary>
    public static long LuckBox(int stage) => Ids.LuckBoxFirst + stage;

    public static void Write(Content content)
    {
        var goods = content.Goods;
        goods.Add(Ids.Money, "仙玉", "money", 5, "修真界通行的珍贵货币，可用于开启宝箱、购买商品。");
        // The doubled backslash puts a literal backslash and the letter n into the text, not a
        // line break.
        goods.Add(Ids.Stone, "灵石", "stone", 1, "蕴含灵气的晶石，宗门最基本的资源。\\n由灵石矿产出，可用于英雄升级、建筑升级。");
        goods.Add(Ids.Drug, "灵药", "drug", 2, "灵药田中种出的仙草，炼丹的主要材料。\\n灵药田每升五级，灵药便会精炼一阶。");
        goods.Add(Ids.Ware, "妖丹", "ware", 3, "妖物体内凝结的内丹，炼器的主要材料。\\n妖域每升五级，妖丹便会精炼一阶。");
        goods.Add(Ids.Voucher, "仙缘券", "card", 4, "可在充值界面兑换仙玉与礼包，消耗后增加VIP经验。");

        goods.Add(Ids.SpeedQuarter, "一刻加速符", "speed", 1, "使用后，当前建筑立即获得15分钟的产出。");
        goods.Add(Ids.SpeedHour, "一时加速符", "speed", 3, "使用后，当前建筑立即获得60分钟的产出。");
        goods.Add(Ids.SpeedStone, "灵石加速符", "speed", 2, "仅限灵石矿使用，立即获得30分钟的产出。");
        goods.Add(Ids.SpeedDrug, "灵药加速符", "speed", 2, "仅限灵药田使用，立即获得30分钟的产出。");
        goods.Add(Ids.SpeedWare, "妖丹加速符", "speed", 2, "仅限妖域使用，立即获得30分钟的产出。");

        for (int box = 1; box <= 3; box++)
        {
            // The range drops the ticket name's last character, so 青木宝箱券 is described as opening
            // 青木宝箱.
            goods.Add(Ticket(box), TicketNames[box - 1], "ticket", box + 1, $"可用于开启一次{TicketNames[box - 1][..^1]}十连抽。");
        }

        for (int i = 0; i < LikeGiftNames.Length; i++)
        {
            // Integer division gives two neighbouring gifts the same colour: 1, 1, 2, 2, 3, 3.
            goods.Add(Ids.LikeGiftFirst + i, LikeGiftNames[i], "misc", 1 + i / 2, "赠送给英雄的礼物，可提升好感度。");
        }

        for (int realm = 1; realm <= PillNames.Length; realm++)
        {
            // Colour rises every second realm: realms 1 and 2 give 2, realm 3 gives 3 and realm 9
            // gives 6, so the cap of 9 is not reached with nine pills.
            goods.Add(Pill(realm), PillNames[realm - 1], "pill", Math.Min(9, (realm + 1) / 2 + 1),
                $"炼丹所得。英雄突破至{RealmNames[realm]}境界时服用。");
        }

        for (int practice = 1; practice <= ScrollNames.Length; practice++)
        {
            // The first three characters are the practice's own name, so each scroll name must
            // begin with exactly three such characters.
            goods.Add(Scroll(practice), ScrollNames[practice - 1], "book", 3,
                $"记载宗门修炼之法的残卷，可用于提升{ScrollNames[practice - 1][..3]}的等级。");
        }

        for (int i = 0; i < Treasures.Length; i++)
        {
            goods.Add(Ids.TreasureFirst + i, Treasures[i].Name, "treasure", Treasures[i].Color, Treasures[i].Lore);
        }

        for (int stage = 0; stage < LuckBoxNames.Length; stage++)
        {
            goods.Add(LuckBox(stage), LuckBoxNames[stage], "gift", stage + 1, "英雄劳作时偶然寻得的福袋，打开可获得资源与随机奖励。");
        }
    }
}
