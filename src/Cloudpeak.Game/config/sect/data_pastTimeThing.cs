using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>
/// The encounters of the tower challenges, grouped by challenge type and level. A group's rows
/// stay as text until the group is first asked for, then are parsed together in file order.
/// </summary>
public sealed class data_pastTimeThing : data_base<data_pastTimeThing>
{
    private readonly Dictionary<(long TypeId, long Lev), List<string>> texts = new();
    private readonly Dictionary<(long TypeId, long Lev), List<pastTimeThingCfg>> groups = new();

    public data_pastTimeThing()
    {
        intConfig(nameof(data_pastTimeThing));
    }

    /// <summary>The (type, level) groups of the table, parsed or not.</summary>
    public IReadOnlyList<(long TypeId, long Lev)> Keys => [.. groups.Keys, .. texts.Keys];

    public List<pastTimeThingCfg> GetList(long typeId, long lev)
    {
        var key = (typeId, lev);
        if (groups.TryGetValue(key, out var group))
        {
            return group;
        }

        if (!texts.Remove(key, out var rowTexts))
        {
            LogError("data_pastTimeThing找不到类型，等级：" + typeId + "," + lev);
            return new List<pastTimeThingCfg>();
        }

        group = new List<pastTimeThingCfg>(rowTexts.Count);
        foreach (var text in rowTexts)
        {
            using var document = JsonDocument.Parse(text);
            group.Add(ParseRow<pastTimeThingCfg>(document.RootElement));
        }

        groups.Add(key, group);
        return group;
    }

    protected override void process(JsonElement row)
    {
        if (!row.TryGetProperty("typeId", out var typeMember) || !typeMember.TryGetInt64Number(out var typeId)
            || !row.TryGetProperty("lev", out var levMember) || !levMember.TryGetInt64Number(out var lev))
        {
            LogError($"配置表{TableName}有一行没有整数的\"typeId\"和\"lev\"：{Shorten(row.GetRawText())}");
            return;
        }

        if (!texts.TryGetValue((typeId, lev), out var rowTexts))
        {
            rowTexts = new List<string>();
            texts.Add((typeId, lev), rowTexts);
        }

        rowTexts.Add(row.GetRawText());
    }
}
