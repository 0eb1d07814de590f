using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Config;

/// <summary>
/// How to fill one row class: a setter per public settable property, worked out once per class
/// so that parsing a row costs a member lookup and a direct call per field.
/// </summary>
internal sealed class RowPlan
{
    private static readonly RunState<Dictionary<Type, RowPlan>> Plans = new(() => new());

    private readonly FieldSetter[] setters;

    private RowPlan(Type rowType)
    {
        setters = rowType
            .GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0)
            .Select(FieldSetter.Create)
            .ToArray();
    }

    public static RowPlan For(Type rowType)
    {
        var plans = Plans.Value;
        if (!plans.TryGetValue(rowType, out var plan))
        {
            plan = new RowPlan(rowType);
            plans.Add(rowType, plan);
        }

        return plan;
    }

    public void Fill(data_base table, JsonElement row, object record)
    {
        foreach (var setter in setters)
        {
            if (row.TryGetProperty(setter.Utf8Name, out var member) && member.ValueKind != JsonValueKind.Null)
            {
                setter.Set(table, row, record, member);
            }
        }

        // A row that works out fields of its own from the ones just read does it now, once.
        (record as IJsonOnDeserialized)?.OnDeserialized();
    }
}
