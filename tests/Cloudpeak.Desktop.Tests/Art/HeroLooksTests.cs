/*
 * Checks how HeroLooks.FromTable turns partner table JSON into looks keyed by model number, first
 * on small hand-written tables, then on the table the game embeds, read through ShippedTables.
 */
using Cloudpeak.Art;

namespace Cloudpeak.Desktop.Tests.Art;

public class HeroLooksTests
{
    [Fact]
    public void The_first_row_of_each_model_gives_its_element_and_school()
    {
        var looks = HeroLooks.FromTable("""
            [{"id":1001,"model":14,"fetterId":4,"type":3},
             {"id":1002,"model":14,"fetterId":1,"type":1},
             {"id":9001,"model":"1205","fetterId":"2","type":5},
             {"id":1003,"model":15}]
            """);
        // Model 14 keeps its first row, so the later (1, 1) is ignored. Model "1205" is keyed by
        // 1205 % 1000 = 205, and its numbers may be strings. Model 15 has neither field and gets
        // no entry.
        Assert.Equal(new HeroLook(4, 3), looks[14]);
        Assert.Equal(new HeroLook(2, 5), looks[205]);
        Assert.False(looks.ContainsKey(15));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{not json")]
    [InlineData("{\"model\":1}")]
    public void An_unreadable_table_leaves_every_model_to_its_derived_look(string? json)
    {
        var log = new List<string>();
        Assert.Empty(HeroLooks.FromTable(json, log.Add));
        // Bad input may be reported once at most, and it must not throw.
        Assert.True(log.Count <= 1);
    }

    [Fact]
    public void The_shipped_table_gives_every_hero_model_a_look()
    {
        var looks = HeroLooks.FromTable(new Cloudpeak.Game.PlatformApi.EmbeddedTextResources().Load("Config/data_partnerList"));
        var models = ShippedTables.Rows("data_partnerList").Select(r => (int)(ShippedTables.Long(r, "model") % 1000)).Distinct();
        Assert.All(models, m => Assert.True(looks.ContainsKey(m), $"model {m}"));
        Assert.All(looks.Values, l => Assert.InRange(l.Element, 1, 5));
    }
}
