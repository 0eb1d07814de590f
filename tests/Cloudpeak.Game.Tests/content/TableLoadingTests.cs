/*
 * Forces the tables in ConfigCatalogue to load and compares them with the embedded resources.
 * Reflection fetches each table's static Instance, then looks for LazyRows properties and requests
 * their rows by id, because a lazy row shows a parse failure only when it is asked for. A second
 * test matches resource names against table classes, using RenamedResources where the two differ.
 */
using System.Reflection;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Tests.Fakes;

namespace Cloudpeak.Game.Tests.Content;

/// <summary>Every shipped table loads through the game's own tables with nothing in the error log.</summary>
public class TableLoadingTests
{
    /// <summary>Tables that read a resource named unlike their class.</summary>
    private static readonly Dictionary<string, string> RenamedResources = new()
    {
        ["data_parctice"] = "data_clanPractice",
        ["data_partnerCarBook"] = "data_partnerPetBook",
        ["data_travel_partner"] = "data_travelPartner",
    };

    private static IEnumerable<Type> TableTypes() => ConfigCatalogue.Tables;

    /// <summary>
    /// FlattenHierarchy is needed to find a static Instance that a table inherits from a base
    /// class.
    /// </summary>
    private static object Instance(Type table) =>
        table.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!.GetValue(null)!;

    [Fact]
    public void Every_table_and_every_lazy_row_loads_without_an_error()
    {
        // Comes before the first table access, so that the log checked at the end belongs to this
        // run.
        var platform = TestPlatform.Fresh();
        int lazyRows = 0;
        foreach (var type in TableTypes())
        {
            var table = Instance(type);
            // The open generic definition is compared because the row type differs from table to
            // table; the same reason forces Get and Ids through reflection.
            foreach (var property in type.GetProperties().Where(p => p.PropertyType.IsGenericType && p.PropertyType.GetGenericTypeDefinition() == typeof(LazyRows<>)))
            {
                var rows = property.GetValue(table)!;
                var get = property.PropertyType.GetMethod("Get")!;
                foreach (long id in (IEnumerable<long>)property.PropertyType.GetProperty("Ids")!.GetValue(rows)!)
                {
                    Assert.True(get.Invoke(rows, new object[] { id }) != null, $"{type.Name}: row {id} did not parse");
                    lazyRows++;
                }
            }
        }

        foreach (var (typeId, lev) in data_pastTimeThing.Instance.Keys)
        {
            Assert.NotEmpty(data_pastTimeThing.Instance.GetList(typeId, lev));
        }

        // Without this count the test would pass with no lazy row parsed if the property filter
        // stopped matching.
        Assert.True(lazyRows > 0, "no lazy table was found to parse");
        Assert.Empty(platform.Log.Errors);
    }

    [Fact]
    public void Every_shipped_resource_is_read_by_a_table_and_every_table_has_one()
    {
        // Class names become resource names here: data_parctice turns into data_clanPractice,
        // while an unlisted class keeps its own name.
        var read = TableTypes().Select(t => RenamedResources.GetValueOrDefault(t.Name, t.Name)).ToHashSet();
        var shipped = ShippedTables.Instance.Names.ToHashSet();
        Assert.Empty(shipped.Except(read));
        Assert.Empty(read.Except(shipped));
    }
}
