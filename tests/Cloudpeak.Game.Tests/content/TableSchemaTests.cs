/*
 * Compares the raw JSON of the shipped tables with the row classes that receive it. RowClasses
 * pairs a resource name with its class, and the theory runs once per pair, checking members in
 * both directions: those the class lacks and those the row lacks. The expected JSON kind comes
 * from data_base.typeDic, the game's own mapping of property types. A separate test keeps
 * RowClasses complete, so a newly shipped table cannot skip the check.
 */
using System.Reflection;
using System.Text.Json;
using Cloudpeak.Game.Config;

namespace Cloudpeak.Game.Tests.Content;

/// <summary>
/// Every row of every shipped table has exactly the members its row class reads, each of the right
/// JSON kind. The loader ignores unknown members and leaves missing ones at their defaults, so a
/// misspelt member name would otherwise go unnoticed.
/// </summary>
public class TableSchemaTests
{
    /// <summary>
    /// Keys are resource names, not table class names, hence data_clanPractice and not
    /// data_parctice. A new shipped table needs an entry here, or
    /// Every_shipped_table_is_described_here fails.
    /// </summary>
    public static readonly TheoryData<string, Type> RowClasses = new()
    {
        { "data_box", typeof(BoxCfg) },
        { "data_boxShow", typeof(BoxShowCfg) },
        { "data_boxTimes", typeof(BoxTimesCfg) },
        { "data_boxWeek", typeof(BoxWeekCfg) },
        { "data_business", typeof(BusinessCfg) },
        { "data_businessName", typeof(BusinessNameCfg) },
        { "data_businessRefresh", typeof(BusinessRefreshCfg) },
        { "data_charge", typeof(ChargeCfg) },
        { "data_dailyCharge", typeof(DailyChargeCfg) },
        { "data_dailyTask", typeof(DailyTaskCfg) },
        { "data_giftcode", typeof(GiftCodeCfg) },
        { "data_invest1", typeof(InvestCfg1) },
        { "data_invest2", typeof(InvestCfg2) },
        { "data_shop", typeof(ShopCfg) },
        { "data_sign", typeof(SignCfg) },
        { "data_stockMarket", typeof(StockMarketCfg) },
        { "data_stockName", typeof(StockNameCfg) },
        { "data_stockOpen", typeof(StockOpenCfg) },
        { "data_task", typeof(TaskCfg) },
        { "data_zeroShop", typeof(ZeroShopCfg) },
        { "data_arena", typeof(ArenaCfg) },
        { "data_arenaAward", typeof(ArenaAwardCfg) },
        { "data_arenaRank", typeof(ArenaRankCfg) },
        { "data_arenaSystem", typeof(ArenaSystemCfg) },
        { "data_buff", typeof(BuffCfg) },
        { "data_mon", typeof(MonCfg) },
        { "data_monList", typeof(MonListCfg) },
        { "data_skill", typeof(SkillCfg) },
        { "data_travel", typeof(TravelCfg) },
        { "data_travelDesc", typeof(TravelDescCfg) },
        { "data_travelPartner", typeof(TravelCfgPartner) },
        { "data_travel_sao", typeof(TravelCfgSao) },
        { "data_comp", typeof(CompCfg) },
        { "data_danGoods", typeof(DanGoodCfg) },
        { "data_drop", typeof(DropCfg) },
        { "data_gift", typeof(GiftCfg) },
        { "data_goods", typeof(GoodsCfg) },
        { "data_selectGift", typeof(SelectGiftCfg) },
        { "data_title", typeof(TitleCfg) },
        { "data_treasure", typeof(TreasureCfg) },
        { "data_vip", typeof(VipCfg) },
        { "data_clanJob", typeof(ClanJobCfg) },
        { "data_likeAward", typeof(likeAward) },
        { "data_likeGood", typeof(likeGood) },
        { "data_likeLev", typeof(LikeLevCfg) },
        { "data_likeStart", typeof(likeStart) },
        { "data_likeTask", typeof(LikeTaskCfg) },
        { "data_modelScale", typeof(ModelScaleCfg) },
        { "data_partnerBook", typeof(PartnerBookCfg) },
        { "data_partnerCar", typeof(CarCfg) },
        { "data_partnerEntry", typeof(PartnerEntryCfg) },
        { "data_partnerFetter", typeof(PartnerFetterCfg) },
        { "data_partnerGood", typeof(PartnerGood) },
        { "data_partnerList", typeof(PartnerCfg) },
        { "data_partnerPet", typeof(PetCfg) },
        { "data_partnerPetBook", typeof(PetCarBookCfg) },
        { "data_partnerPetLev", typeof(PetLevCfg) },
        { "data_partnerStar", typeof(PartnerStarCfg) },
        { "data_partnerTalk", typeof(PartnerTalkCfg) },
        { "data_partnerType", typeof(PartnerTypeCfg) },
        { "data_partnerUpLev", typeof(PartnerUpLevCfg) },
        { "data_adsSpeed", typeof(AdsSpeedCfg) },
        { "data_boss", typeof(BossCfg) },
        { "data_clanDan", typeof(ClanDanCfg) },
        { "data_clanDrug", typeof(ClanDrugCfg) },
        { "data_clanLev", typeof(ClanLevCfg) },
        { "data_clanLevTask", typeof(ClanLevTaskCfg) },
        { "data_clanQi", typeof(ClanQiCfg) },
        { "data_clanStone", typeof(ClanStoneCfg) },
        { "data_clanTower", typeof(ClanTowerCfg) },
        { "data_clanWare", typeof(ClanWareCfg) },
        { "data_goodSpeed", typeof(GoodSpeedCfg) },
        { "data_clanPractice", typeof(ParcticeCfg) },
        { "data_pastTimeLev", typeof(PastTimeLevCfg) },
        { "data_pastTimeThing", typeof(pastTimeThingCfg) },
        { "data_system", typeof(SystemCfg) },
    };

    /// <summary>Tables keyed by a composite number carry it as an extra "id" member.</summary>
    private static readonly HashSet<string> CompositeKeyed = new() { "data_partnerStar", "data_likeLev" };

    [Theory]
    [MemberData(nameof(RowClasses))]
    public void Rows_have_exactly_the_members_of_their_row_class(string table, Type rowClass)
    {
        // Only properties with a public setter count as fields, so computed ones may be added to a
        // row class without touching the JSON. A field of a new type needs an entry in typeDic,
        // because its kind is looked up here.
        var fields = rowClass.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.SetMethod is { IsPublic: true })
            .ToDictionary(p => p.Name, p => data_base.typeDic[p.PropertyType]);
        var problems = new List<string>();
        foreach (var row in ShippedTables.Instance.Rows(table))
        {
            // Rows are named by their first member, so a message points to a row by its key, not
            // by its position in the table.
            string at = $"{table} row {ShippedTables.Describe(row)}";
            foreach (var member in row.EnumerateObject())
            {
                // The extra id is skipped because the row class need not declare it. In any table
                // outside CompositeKeyed, an id without a matching property is reported as
                // unknown.
                if (member.Name == "id" && CompositeKeyed.Contains(table))
                {
                    continue;
                }

                // Names are compared with their case. For a field named goodId, a row that writes
                // goodid gets two problems: an unknown member here and a missing field below.
                if (!fields.TryGetValue(member.Name, out int kind))
                {
                    problems.Add($"{at}: member {member.Name} is not a field of {rowClass.Name}");
                }
                else if (member.Value.ValueKind != (kind <= 1 ? JsonValueKind.Number : JsonValueKind.String))
                {
                    // Kinds 0 and 1 must be JSON numbers and higher kinds JSON strings. Lists are
                    // therefore expected as text, which the loader's parsers split, and a real
                    // JSON array is reported. So are true, false and null, whatever the kind of
                    // the field.
                    problems.Add($"{at}: field {member.Name} holds a {member.Value.ValueKind}");
                }
            }

            // The opposite direction: a field absent from the row would silently keep its default
            // value in the game. Presence is tested per row, so a member left out of a single row
            // is found too.
            problems.AddRange(fields.Keys.Where(f => !row.TryGetProperty(f, out _)).Select(f => $"{at}: field {f} is missing"));
        }

        // The whole list decides the result; only the message is cut to twenty lines, since one
        // misspelt column repeats in every row.
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
    }

    [Fact]
    public void Every_shipped_table_is_described_here()
    {
        // One direction is enough. A described table that is not shipped already fails in the
        // theory, where Rows throws KeyNotFoundException for it.
        var described = RowClasses.Select(r => (string)r[0]).ToHashSet();
        Assert.Empty(ShippedTables.Instance.Names.Except(described));
    }
}
