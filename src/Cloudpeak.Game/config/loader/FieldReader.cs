using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Turns a JSON member into the value of one field kind; false when the member is of the wrong kind.</summary>
internal static class FieldReader
{
    public delegate bool Read<TValue>(JsonElement member, out TValue value);

    public static Delegate ForKind(int kind) => kind switch
    {
        0 => new Read<int>(ReadInt),
        1 => new Read<long>(ReadLong),
        2 => new Read<string>(ReadText),
        3 => new Read<IReadOnlyList<long>>(ReadList1),
        4 => new Read<IReadOnlyList<IReadOnlyList<long>>>(ReadList2),
        5 => new Read<IReadOnlyList<string>>(ReadStrList1),
        6 => new Read<IReadOnlyList<IReadOnlyList<string>>>(ReadStrList2),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    public static string KindName(Type type) => data_base.typeDic[type] switch
    {
        0 => "32位整数",
        1 => "64位整数",
        2 => "文本",
        _ => "列表文本",
    };

    private static bool ReadInt(JsonElement member, out int value)
    {
        value = 0;
        return member.ValueKind == JsonValueKind.Number && member.TryGetInt32(out value);
    }

    private static bool ReadLong(JsonElement member, out long value)
    {
        value = 0;
        return member.ValueKind == JsonValueKind.Number && member.TryGetInt64(out value);
    }

    /// <summary>A string as it is; a number as its text, so <c>"talent": 5</c> reads like <c>"talent": "5"</c>.</summary>
    private static bool ReadText(JsonElement member, out string value)
    {
        switch (member.ValueKind)
        {
            case JsonValueKind.String:
                return TryGetText(member, out value);
            case JsonValueKind.Number:
                value = member.GetRawText();
                return true;
            default:
                value = string.Empty;
                return false;
        }
    }

    /// <summary>
    /// The string's text; false for an escape that is no text, such as a lone surrogate ("\uD800"),
    /// which the parser lets through but reading would throw on.
    /// </summary>
    private static bool TryGetText(JsonElement member, out string value)
    {
        try
        {
            value = member.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            value = string.Empty;
            return false;
        }
    }

    private static bool ReadList1(JsonElement member, out IReadOnlyList<long> value) => ReadAs(member, ListSyntax.ParseList1, out value);

    private static bool ReadList2(JsonElement member, out IReadOnlyList<IReadOnlyList<long>> value) => ReadAs(member, ListSyntax.ParseList2, out value);

    private static bool ReadStrList1(JsonElement member, out IReadOnlyList<string> value) => ReadAs(member, ListSyntax.ParseStrList1, out value);

    private static bool ReadStrList2(JsonElement member, out IReadOnlyList<IReadOnlyList<string>> value) => ReadAs(member, ListSyntax.ParseStrList2, out value);

    private static bool ReadAs<TList>(JsonElement member, Func<string, TList> parse, out TList value)
        where TList : class
    {
        if (ReadText(member, out var text))
        {
            value = parse(text);
            return true;
        }

        value = null!;
        return false;
    }
}
