/*
 * Holds the Chinese wording that HeroTables copies into the entry, talk and bond tables. The
 * arrays are read by position: a talent kind, grade or element numbered from 1 picks index number
 * − 1. SchoolTalk and ElementTalk are flattened in that order and numbered from 1, so moving or
 * adding a line changes the talk ids given to heroes.
 */
namespace Cloudpeak.ContentGen.Heroes;

/// <summary>Words of the hero tables: entries, bonds and speech lines.</summary>
public static class HeroProse
{
    /// <summary>Entry names per talent kind (挖矿, 种田, 历练, 炼丹, 炼器), weakest first.</summary>
    public static readonly string[][] EntryNames =
    {
        new[] { "矿工之子", "寻脉", "点石成金", "开山裂石", "地脉亲和" },
        new[] { "农家子弟", "草木知心", "妙手回春", "百草通晓", "神农血脉" },
        new[] { "行走江湖", "斩妖除魔", "降妖伏魔", "屠魔勇士", "万妖辟易" },
        new[] { "丹童", "识药", "控火入微", "丹道宗师", "丹圣之资" },
        new[] { "铁匠学徒", "百炼成钢", "千锤百炼", "器道宗师", "天工开物" },
    };

    public static readonly string[] TalentNames = { "挖矿天赋", "种田天赋", "历练天赋", "炼丹天赋", "炼器天赋" };

    /// <summary>
    /// Indexed by element − 1; WriteBonds appends the head count to the name.
    /// </summary>
    public static readonly string[] BondNames = { "金石之盟", "青木同心", "上善若水", "薪火相传", "厚德载物" };

    /// <summary>Five lines per school, then two per element.</summary>
    public static readonly string[][] SchoolTalk =
    {
        new[] { "拳脚功夫，一日不练便生疏了。", "宗主，今日要去哪座山头历练？", "武道无涯，唯勤而已。", "有我在，宗门无人敢欺！", "这一拳下去，妖魔也要退三步。" },
        new[] { "皮糙肉厚，挨几下不碍事。", "宗主尽管往前走，我来断后。", "淬体之苦，我早已习惯。", "矿洞里的石头，可没我的骨头硬。", "再来十块灵石，我还能搬！" },
        new[] { "剑在人在。", "一剑光寒十九州，说的便是我。", "宗主，剑已磨好。", "剑意未成，不敢懈怠。", "天下妖魔，一剑斩之。" },
        new[] { "灵药田里的草木，今日长势甚好。", "宗主若有伤，尽管来寻我。", "心静则灵台清明。", "丹炉的火候，要细细看着。", "万物有灵，不可轻慢。" },
        new[] { "符箓之道，妙在一笔。", "我新推演了一门术法，宗主可要瞧瞧？", "五行相生相克，自有其理。", "天机不可泄露，嘿嘿。", "阵法已布好，宗主放心。" },
    };

    /// <summary>
    /// Keep two lines per element: TalkIds steps by two and picks by odd or even roster position.
    /// </summary>
    public static readonly string[][] ElementTalk =
    {
        new[] { "金性坚刚，百折不弯。", "金气肃杀，正好克那木妖。" },
        new[] { "春风一来，草木皆生。", "木能生火，也能化土。" },
        new[] { "上善若水，水善利万物而不争。", "水能载舟，亦能覆舟。" },
        new[] { "心中有火，便不畏寒。", "烈火炼真金。" },
        new[] { "厚土载物，稳如泰山。", "土能生金，宗门根基在此。" },
    };
}
