/*
 * Creates each table of the catalogue with no resources available, so that each load logs the path
 * it failed to find, and then checks that the expected resource names are among those messages.
 */
using Cloudpeak.Game.Config;

namespace Cloudpeak.Game.Tests.Config;

public class CatalogueTests
{
    [Fact]
    public void Every_table_reads_its_own_resource_or_the_one_it_shares()
    {
        var fixture = ConfigFixture.With();
        var read = new List<string>();
        fixture.Platform.Log.MessageReceived += m => read.Add(m.Condition);

        foreach (var table in ConfigCatalogue.Tables)
        {
            ConfigCatalogue.Instance(table);
        }

        var resources = read.Select(m => m.Replace("找不到配置表资源Config/", string.Empty)).ToHashSet();
        foreach (var table in ConfigCatalogue.Tables)
        {
            // These tables read a resource whose name differs from their own.
            var expected = table.Name switch
            {
                "data_parctice" => "data_clanPractice",
                "data_travel_partner" => "data_travelPartner",
                "data_partnerCarBook" => "data_partnerPetBook",
                _ => table.Name,
            };
            Assert.Contains(expected, resources);
        }

        // Adding or removing a table means changing this count too.
        Assert.Equal(77, ConfigCatalogue.Tables.Count);
    }
}
