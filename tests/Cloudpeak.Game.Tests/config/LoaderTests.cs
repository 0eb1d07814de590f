/*
 * Checks how config tables get from JSON text to records, for tables that fill a list up front and
 * for those that parse a row when its id is asked for. Each test hands ConfigFixture.With the JSON
 * by table name, reaches the table through its static Instance, and then compares the records, the
 * load count or the logged errors. The fixture has to come first, because the table reads the text
 * it was given.
 */
using Cloudpeak.Game.Config;

namespace Cloudpeak.Game.Tests.Config;

public class LoaderTests
{
    /// <summary>
    /// The row with only an id shows the defaults: zero for numbers, an empty string for text and
    /// empty lists, not null. The member named "unknown" is ignored without an error.
    /// </summary>
    [Fact]
    public void Eager_table_fills_every_kind_and_leaves_missing_members_at_their_defaults()
    {
        var fixture = ConfigFixture.With(("data_title", """
            [
              {"id": 7, "sort": 3, "name": "初入仙途", "pre_id": 6, "atts": "[{1,100},{2,50}]", "cond": "[4,10]", "unknown": 1},
              {"id": 8}
            ]
            """));

        var rows = data_title.Instance.list;

        Assert.Equal(2, rows.Count);
        var first = rows[0];
        Assert.Equal((7L, 3, "初入仙途", 6L), (first.id, first.sort, first.name, first.pre_id));
        Assert.Equal([[1L, 100L], [2L, 50L]], first.atts);
        Assert.Equal([4L, 10L], first.cond);
        var second = rows[1];
        Assert.Equal((8L, 0, string.Empty, 0L), (second.id, second.sort, second.name, second.pre_id));
        Assert.Empty(second.atts);
        Assert.Empty(second.cond);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void A_table_is_read_once_per_run()
    {
        var fixture = ConfigFixture.With(("data_title", """[{"id": 1}]"""));

        Assert.Same(data_title.Instance, data_title.Instance);
        _ = data_title.Instance.list;

        // Two reads of Instance and one of list add up to a single load, so the table is cached
        // after first use.
        Assert.Equal(1, fixture.LoadCount);
    }

    [Fact]
    public void Lazy_table_parses_a_row_once_and_serves_the_same_record()
    {
        var fixture = ConfigFixture.With(("data_goods", """
            [{"id": 2, "name": "灵石", "atts": "[{1,5}]"}, {"id": 1001, "name": "聚气丹", "sit": 3}]
            """));

        var goods = data_goods.Instance;
        var first = goods.getCfg(1001);

        Assert.NotNull(first);
        Assert.Equal(("聚气丹", 3L), (first.name, first.sit));
        // Asking again must return the same object, so callers can compare or hold records by
        // reference.
        Assert.Same(first, goods.getCfg(1001));
        Assert.Equal(2, goods.rows.Count);
        Assert.Empty(fixture.Errors);
    }

    /// <summary>
    /// Id 0 counts as "no goods" and returns null quietly; another absent id, such as 999, also
    /// returns null but logs the id.
    /// </summary>
    [Theory]
    [InlineData(0L, false)]
    [InlineData(999L, true)]
    public void Lazy_goods_lookup_of_an_absent_id_gives_none_and_logs_unless_it_is_zero(long id, bool logs)
    {
        var fixture = ConfigFixture.With(("data_goods", """[{"id": 1, "name": "仙玉"}]"""));

        Assert.Null(data_goods.Instance.getCfg(id));
        Assert.Equal(logs ? ["找不到物品id," + id] : [], fixture.Errors);
    }

    [Fact]
    public void Lazy_table_keeps_the_later_of_two_objects_with_the_same_id()
    {
        var fixture = ConfigFixture.With(("data_mon", """
            [{"id": 5, "color": 1}, {"id": 6, "color": 2}, {"id": 5, "color": 3}]
            """));

        // Three objects hold two distinct ids, so two rows remain. Id 5 takes color 3 from its
        // last object, and the one error must mention the repeated id.
        Assert.Equal(3L, data_mon.Instance.GetCfg(5)!.color);
        Assert.Equal(2, data_mon.Instance.rows.Count);
        Assert.Contains("5", Assert.Single(fixture.Errors));
    }

    [Fact]
    public void Brace_scan_keys_each_top_level_object_by_the_number_after_its_id_member()
    {
        var fixture = ConfigFixture.With();
        var table = new data_base_probe();

        // The input mixes spacing, a member ahead of the id, braces inside a string value and a
        // stray closing brace before the last object. Objects 12 and 14 must come back as their
        // exact source text, and the stray brace must not hide object 15 or log anything.
        var objects = table.ExtractCompleteJsonObjects("""
            [ {"id":12,"atts":"[{1,2},{3,4}]"},
              {"name":"x","id": 13 },
              {"id":14}
            ] }
            {"id":15, "desc":"a"}
            """);

        Assert.Equal([12L, 13L, 14L, 15L], objects.Keys.Order());
        Assert.Equal("""{"id":12,"atts":"[{1,2},{3,4}]"}""", objects[12]);
        Assert.Equal("""{"id":14}""", objects[14]);
        Assert.Empty(fixture.Errors);
    }

    /// <summary>
    /// The file supplies its own awardList of {9,9}, which must lose to the list built from award,
    /// {1,100}.
    /// </summary>
    [Fact]
    public void Derived_fields_are_made_from_their_source_and_never_read_from_the_file()
    {
        ConfigFixture.With(("data_vip", """[{"lev": 1, "exp": 10, "award": "[{1,100}]", "awardList": "[{9,9}]"}]"""));

        Assert.Equal([[1L, 100L]], data_vip.Instance.getAwards(1));
    }

    /// <summary>
    /// An empty subclass gives the test an instance on which to call the inherited brace scan.
    /// </summary>
    private sealed class data_base_probe : data_base
    {
    }
}
