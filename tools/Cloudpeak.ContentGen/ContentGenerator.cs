using Cloudpeak.ContentGen.Battle;
using Cloudpeak.ContentGen.Goods;
using Cloudpeak.ContentGen.Heroes;
using Cloudpeak.ContentGen.Json;
using Cloudpeak.ContentGen.Sect;

namespace Cloudpeak.ContentGen;

/// <summary>
/// Builds every generated table. The tables not listed here are written by hand in
/// src/Cloudpeak.Game/Resources/Config and are left alone.
/// </summary>
public static class ContentGenerator
{
    /// <summary>Resource name ("data_goods") → the JSON text of the table file.</summary>
    public static IReadOnlyDictionary<string, string> Generate()
    {
        var content = new Content();
        CoreGoods.Write(content);
        HeroTables.Write(content);
        GearTables.Write(content);
        RewardTables.Write(content);
        SkillTables.Write(content);
        MonsterTables.Write(content);
        TravelTables.Write(content);
        BuildingTables.Write(content);
        SectTables.Write(content);
        SystemTable.Write(content);
        Features.BattleModes.Write(content);
        Features.Activities.Write(content);

        var result = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var table in content.Tables.Append(content.Goods.Table))
        {
            result.Add(table.Name, TableWriter.Write(table));
        }

        return result;
    }
}
