using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Cloudpeak.ContentGen.Json;

/// <summary>
/// Writes a table as a JSON array with one row object per line, so that a change to one row is a
/// one-line diff. Members are written as "name":value with nothing between, which the lazy tables'
/// brace scan relies on to find the "id" member.
/// </summary>
public static class TableWriter
{
    private static readonly JsonSerializerOptions StringOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write(Table table)
    {
        var text = new StringBuilder();
        text.Append("[\n");
        for (int i = 0; i < table.Rows.Count; i++)
        {
            WriteRow(text, table.Rows[i]);
            text.Append(i + 1 < table.Rows.Count ? ",\n" : "\n");
        }

        text.Append("]\n");
        return text.ToString();
    }

    private static void WriteRow(StringBuilder text, Row row)
    {
        text.Append('{');
        bool first = true;
        foreach (var member in row.Members)
        {
            if (!first)
            {
                text.Append(',');
            }

            first = false;
            text.Append(JsonSerializer.Serialize(member.Key, StringOptions)).Append(':');
            text.Append(member.Value switch
            {
                long number => number.ToString(System.Globalization.CultureInfo.InvariantCulture),
                string value => JsonSerializer.Serialize(value, StringOptions),
                _ => throw new InvalidOperationException($"unsupported member {member.Key}"),
            });
        }

        text.Append('}');
    }
}
