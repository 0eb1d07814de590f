/*
 * Fills row records from JSON, one setter per property. Create looks up the property's type in
 * data_base.typeDic and builds a typed setter, or one that just logs if the type is not listed.
 * Set then reads the member and assigns it; bad data is logged and not thrown, so the record keeps
 * its default.
 */
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>Sets one property of a row record from its JSON member, by the property's field kind.</summary>
internal abstract class FieldSetter
{
    protected FieldSetter(PropertyInfo property)
    {
        Property = property;
        Utf8Name = Encoding.UTF8.GetBytes(property.Name);
    }

    public PropertyInfo Property { get; }

    public byte[] Utf8Name { get; }

    public abstract void Set(data_base table, JsonElement row, object record, JsonElement member);

    public static FieldSetter Create(PropertyInfo property)
    {
        if (!data_base.typeDic.TryGetValue(property.PropertyType, out var kind))
        {
            return new UnsupportedFieldSetter(property);
        }

        // Closes the generic setter over the row and property types, so reflection is needed once
        // here and not for each value.
        var setterType = typeof(FieldSetter<,>).MakeGenericType(property.DeclaringType!, property.PropertyType);
        return (FieldSetter)Activator.CreateInstance(setterType, property, kind)!;
    }
}

/// <summary>A property whose type is none of the seven kinds: logged whenever a row names it.</summary>
internal sealed class UnsupportedFieldSetter : FieldSetter
{
    public UnsupportedFieldSetter(PropertyInfo property)
        : base(property)
    {
    }

    public override void Set(data_base table, JsonElement row, object record, JsonElement member) =>
        Cloudpeak.Game.PlatformApi.Platform.Log.LogError("找不倒类型" + Property.PropertyType.Name + "\n" + row.GetRawText());
}

internal sealed class FieldSetter<TRow, TValue> : FieldSetter
{
    private readonly Action<TRow, TValue> set;
    private readonly FieldReader.Read<TValue> read;

    public FieldSetter(PropertyInfo property, int kind)
        : base(property)
    {
        // An init accessor is an ordinary setter at run time, so this delegate can assign it after
        // construction. A property without a setter fails here.
        set = (Action<TRow, TValue>)Delegate.CreateDelegate(typeof(Action<TRow, TValue>), property.SetMethod!);
        // The cast holds only while typeDic and ForKind number the types alike: kind 1 must be
        // long in both.
        read = (FieldReader.Read<TValue>)FieldReader.ForKind(kind);
    }

    public override void Set(data_base table, JsonElement row, object record, JsonElement member)
    {
        // A quoted "5" for a long field is refused, since ReadLong wants a JSON number; the
        // property stays 0 and the row is logged.
        if (read(member, out var value))
        {
            set((TRow)record, value);
        }
        else
        {
            Cloudpeak.Game.PlatformApi.Platform.Log.LogError(
                $"配置表{table.TableName}的字段{Property.Name}应为{FieldReader.KindName(Property.PropertyType)}，" +
                $"实际为{member.GetRawText()}，保留默认值：{data_base.Shorten(row.GetRawText())}");
        }
    }
}
