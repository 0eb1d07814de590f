using System.Text.Json;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Tests.Player;

/// <summary>
/// Small hand-written tables for the player tests. Tables not given here are empty, so that a
/// test reads only rows it can see.
/// </summary>
public sealed class FixtureTables : ITextResources
{
    private readonly Dictionary<string, string> tables = new();

    /// <summary>Sets a table from anonymous row objects; list fields are written in the table syntax.</summary>
    public FixtureTables With(string table, params object[] rows)
    {
        tables["Config/" + table] = JsonSerializer.Serialize(rows);
        return this;
    }

    public FixtureTables WithSettings(params (string Key, string Value)[] settings) =>
        With("data_system", settings.Select(s => (object)new { key = s.Key, value = s.Value }).ToArray());

    public string? Load(string path) => tables.TryGetValue(path, out var text) ? text : "[]";

    /// <summary>A goods row with the fields the bag looks at.</summary>
    public static object Goods(long id, string name, long sit = 0, long color = 0, string resolve = "[]", string icon = "misc_1", long lev = 0) =>
        new { id, name, icon, sit, color, lev, star = 0, fitList = "[]", atts = "[]", resolve, desc = name };
}
