using System.Globalization;
using System.Text.Json;
using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Config;

/// <summary>
/// Reading shared by every config table: the JSON rows of a text resource "Config/" + name, the
/// seven field kinds a row property may have, and the text syntax of list fields
/// (<c>[3,5,8]</c>, <c>[{2,100},{3,50}]</c>).
/// </summary>
/// <remarks>
/// Integer fields take a JSON number with a whole value that fits the field. Anything else (a
/// fraction, a number out of range, a string of digits, an array) is logged with the table, the
/// field and the row, and the field keeps its default: the shipped tables hold plain integers, so
/// such a value is a mistake in the data rather than something to guess at. Text and list fields
/// take a JSON string, or a number read as its text. A JSON null counts as a missing member.
/// </remarks>
public abstract class data_base
{
    /// <summary>The field kind of every supported property type.</summary>
    public static readonly IReadOnlyDictionary<Type, int> typeDic = new Dictionary<Type, int>
    {
        [typeof(int)] = 0,
        [typeof(long)] = 1,
        [typeof(string)] = 2,
        [typeof(IReadOnlyList<long>)] = 3,
        [typeof(IReadOnlyList<IReadOnlyList<long>>)] = 4,
        [typeof(IReadOnlyList<string>)] = 5,
        [typeof(IReadOnlyList<IReadOnlyList<string>>)] = 6,
    };

    /// <summary>The table's name as it appears in error messages.</summary>
    public string TableName => GetType().Name;

    /// <summary>Loads the resource "Config/" + name and hands every row object to <see cref="process"/>.</summary>
    public void intConfig(string name)
    {
        var text = LoadText(name);
        if (text == null)
        {
            return;
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            // One broken row should not cost the whole table: keep every object that parses.
            LogError($"配置表{name}不是有效的JSON（{e.Message}），只读取其中完整的行");
            ProcessSalvaged(text);
            return;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Array)
            {
                LogError($"配置表{name}的内容应为数组，实际为{root.ValueKind}");
                return;
            }

            foreach (var row in root.EnumerateArray())
            {
                ProcessRow(row);
            }
        }
    }

    /// <summary>
    /// The raw text of every row object of "Config/" + name, by its "id" member. The texts are
    /// slices of the table's text, so indexing a large table copies nothing.
    /// </summary>
    public Dictionary<long, ReadOnlyMemory<char>> intConfigString(string name)
    {
        var text = LoadText(name);
        if (text == null)
        {
            return new Dictionary<long, ReadOnlyMemory<char>>();
        }

        var objects = TopLevelObjects.Find(text);
        var broken = TopLevelObjects.FirstBreak(text, objects);
        if (broken >= 0)
        {
            // Most often a file cut short: the rows before the cut still serve, but not silently.
            LogError($"配置表{name}不是完整的JSON数组（第{broken}个字符之后中断或有多余内容），只读取其中完整的{objects.Count}行：{Shorten(text.AsSpan(broken).TrimStart())}");
        }

        return IndexObjects(text, objects);
    }

    /// <summary>Files one row of an eagerly loaded table.</summary>
    protected virtual void process(JsonElement row)
    {
    }

    /// <summary>Fills the record's public properties from the members of the same names.</summary>
    public void parseJson(JsonElement row, object record) => RowPlan.For(record.GetType()).Fill(this, row, record);

    /// <summary>A new row record filled from the row object.</summary>
    protected internal TRow ParseRow<TRow>(JsonElement row)
        where TRow : new()
    {
        var record = new TRow();
        parseJson(row, record!);
        return record;
    }

    public static List<long> parseList1(string text) => ListSyntax.ParseList1(text);

    public static List<List<long>> parseList2(string text) => ListSyntax.ParseList2(text);

    public static List<string> parseStrList1(string text) => ListSyntax.ParseStrList1(text);

    public static List<List<string>> parseStrList2(string text) => ListSyntax.ParseStrList2(text);

    /// <summary>
    /// Every complete top-level object of the text by the integer after its first <c>"id":</c>,
    /// a later object replacing an earlier one with the same id.
    /// </summary>
    public Dictionary<long, string> ExtractCompleteJsonObjects(string text) =>
        IndexObjects(text, TopLevelObjects.Find(text)).ToDictionary(entry => entry.Key, entry => entry.Value.ToString());

    private Dictionary<long, ReadOnlyMemory<char>> IndexObjects(string text, List<Range> ranges)
    {
        var objects = new Dictionary<long, ReadOnlyMemory<char>>();
        foreach (var range in ranges)
        {
            var slice = text.AsMemory(range);
            if (!TopLevelObjects.TryReadId(slice.Span, out var id))
            {
                LogError($"配置表{TableName}有一行没有可读的\"id\"，无法索引：{Shorten(slice.Span)}");
                continue;
            }

            if (!objects.TryAdd(id, slice))
            {
                LogError($"配置表{TableName}的id {id}重复，使用后一行");
                objects[id] = slice;
            }
        }

        return objects;
    }

    /// <summary>Adds a row under its key; a second row with the same key is logged and dropped.</summary>
    protected bool AddUnique<TKey, TRow>(Dictionary<TKey, TRow> rows, TKey key, TRow row)
        where TKey : notnull
    {
        if (rows.TryAdd(key, row))
        {
            return true;
        }

        LogError($"配置表{TableName}的键{key}重复，后一行被忽略");
        return false;
    }

    protected static void AddToGroup<TKey, TRow>(Dictionary<TKey, List<TRow>> groups, TKey key, TRow row)
        where TKey : notnull
    {
        if (!groups.TryGetValue(key, out var group))
        {
            group = new List<TRow>();
            groups.Add(key, group);
        }

        group.Add(row);
    }

    /// <summary>
    /// The row under a key the shipped data always holds. Its absence is a fault in the tables,
    /// not a game rule, so it fails loudly with the table and key named.
    /// </summary>
    protected TValue MustExist<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> rows, TKey key)
        where TKey : notnull =>
        rows.TryGetValue(key, out var value)
            ? value
            : throw new KeyNotFoundException($"配置表{TableName}中没有{key}");

    /// <summary>Row lev of a group whose n-th row stands for level n; none outside 1..size.</summary>
    protected static TRow? RowOfLevel<TRow>(IReadOnlyList<TRow>? group, long lev)
        where TRow : class =>
        group != null && lev >= 1 && lev <= group.Count ? group[(int)(lev - 1)] : null;

    /// <summary>The decimal digits of <paramref name="first"/> followed by those of <paramref name="second"/>.</summary>
    public static long CompositeKey(long first, long second) =>
        long.TryParse(
            first.ToString(CultureInfo.InvariantCulture) + second.ToString(CultureInfo.InvariantCulture),
            NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture,
            out var key)
            ? key
            : -1;

    protected static void LogError(string message) => Platform.Log.LogError(message);

    internal static string Shorten(ReadOnlySpan<char> text) =>
        text.Length <= 200 ? text.ToString() : string.Concat(text[..200], "…");

    private string? LoadText(string name)
    {
        var text = Platform.TextResources.Load("Config/" + name);
        if (text == null)
        {
            LogError($"找不到配置表资源Config/{name}");
        }

        return text;
    }

    private void ProcessRow(JsonElement row)
    {
        if (row.ValueKind != JsonValueKind.Object)
        {
            LogError($"配置表{TableName}的一行不是对象：{Shorten(row.GetRawText())}");
            return;
        }

        process(row);
    }

    private void ProcessSalvaged(string text)
    {
        foreach (var range in TopLevelObjects.Find(text))
        {
            var objectText = text[range];
            try
            {
                using var document = JsonDocument.Parse(objectText);
                ProcessRow(document.RootElement);
            }
            catch (JsonException)
            {
                LogError($"配置表{TableName}的一行无法解析，已跳过：{Shorten(objectText)}");
            }
        }
    }
}
