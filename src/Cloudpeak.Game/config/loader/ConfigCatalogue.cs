using System.Reflection;

namespace Cloudpeak.Game.Config;

/// <summary>Every config table class of the game, for checks and measurements that go over all of them.</summary>
public static class ConfigCatalogue
{
    /// <summary>The table classes, by name.</summary>
    public static IReadOnlyList<Type> Tables { get; } = typeof(data_base).Assembly
        .GetTypes()
        .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(data_base)))
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .ToArray();

    /// <summary>The class-wide instance of a table, loaded on first access like any other use.</summary>
    public static data_base Instance(Type table)
    {
        var property = table.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
            ?? throw new ArgumentException(table.Name + " is not a config table", nameof(table));
        return (data_base)property.GetValue(null)!;
    }

    /// <summary>A new, separately loaded copy of a table, leaving its class-wide instance alone.</summary>
    public static data_base LoadFresh(Type table) => (data_base)Activator.CreateInstance(table)!;
}
