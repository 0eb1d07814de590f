/*
 * Feeds broken tables to the loader and checks two things each time: which rows survive and what
 * reaches the log. Tables such as data_title expose their parsed rows as a list, while the lazy
 * ones, data_mon and data_goods, index their rows first and parse a row when it is asked for, so
 * there the order of lookups and assertions matters. ProbeTable skips loading and calls the row
 * parser directly. Errors are read from the platform log that ConfigFixture.With sets up, so With
 * has to run first.
 */
using Cloudpeak.Game.Config;

namespace Cloudpeak.Game.Tests.Config;

/// <summary>A malformed table is logged and the game keeps what it can.</summary>
public class BadInputTests
{
    [Fact]
    public void Invalid_json_is_logged_and_the_complete_rows_are_kept()
    {
        // Two separate faults: row 2 lacks a comma between its members, and the array is never
        // closed. Row 3 comes after the first fault and before the second, and must still be kept.
        var fixture = ConfigFixture.With(("data_title", """
            [{"id": 1, "name": "甲"}, {"id": 2, "name": "乙" "sort": 1}, {"id": 3, "name": "丙"},
            """));

        var ids = data_title.Instance.list.Select(row => row.id);

        Assert.Equal([1L, 3L], ids);
        Assert.Equal(2, fixture.Errors.Count());
        Assert.Contains(fixture.Errors, e => e.Contains("data_title") && e.Contains("JSON"));
        Assert.Contains(fixture.Errors, e => e.Contains("\"乙\""));
    }

    [Fact]
    public void A_broken_row_of_a_lazy_table_is_logged_when_first_asked_for_and_the_others_still_serve()
    {
        var fixture = ConfigFixture.With(("data_mon", """[{"id": 5, "color": 2}, {"id": 6, "color": }, {"id": 7, "color": 4}]"""));
        var monsters = data_mon.Instance;

        // Row 6 has been indexed but not parsed, so its missing value is not noticed yet.
        Assert.Empty(fixture.Errors);
        Assert.Equal(4L, monsters.GetCfg(7)!.color);
        // Asks rows.Get directly, because GetCfg logs an error of its own when it finds no monster
        // and would break the single-error check below.
        Assert.Null(monsters.rows.Get(6));
        Assert.Contains("data_mon", Assert.Single(fixture.Errors));
        // Reading row 5 after the failure shows that a broken row leaves the table usable.
        Assert.Equal(2L, monsters.GetCfg(5)!.color);
    }

    /// <summary>
    /// The faults in order: cut inside a row, cut after a comma, no closing bracket, a number
    /// between the rows, no opening bracket, and text after the end. The last case has nothing but
    /// unusual whitespace and must stay silent.
    /// </summary>
    [Theory]
    [InlineData("""[{"id": 5, "color": 2}, {"id": 6, "col""", true)]
    [InlineData("""[{"id": 5, "color": 2},""", true)]
    [InlineData("""[{"id": 5, "color": 2}""", true)]
    [InlineData("""[{"id": 5, "color": 2}, 17, {"id": 6}]""", true)]
    [InlineData("""{"id": 5, "color": 2}]""", true)]
    [InlineData("""[{"id": 5, "color": 2}] {"id": 6}""", true)]
    [InlineData("\n[\n  {\"id\": 5, \"color\": 2} ,\n  {\"id\": 6}\n]\n", false)]
    public void A_lazy_table_that_is_not_one_whole_array_is_logged_by_name_and_keeps_its_complete_rows(string text, bool logged)
    {
        var fixture = ConfigFixture.With(("data_mon", text));

        var monsters = data_mon.Instance;

        Assert.Equal(2L, monsters.GetCfg(5)!.color);
        Assert.Equal(logged, fixture.Errors.Any());
        // Assert.All passes on an empty log, so the line above is what decides whether an error
        // was due.
        Assert.All(fixture.Errors, e => Assert.Contains("data_mon", e));
    }

    [Fact]
    public void An_empty_lazy_table_is_whole()
    {
        var fixture = ConfigFixture.With(("data_mon", " [ ] "));

        Assert.Empty(data_mon.Instance.rows.Ids);
        Assert.Empty(fixture.Errors);
    }

    /// <summary>
    /// Text is not converted to a number, even when it reads "12", and 3000000000 does not fit an
    /// int, whose maximum is 2147483647. The last two cases hold half of a surrogate pair, which is
    /// valid as a JSON escape but cannot become text.
    /// </summary>
    [Theory]
    [InlineData("\"sort\": 1.5", "sort")]
    [InlineData("\"sort\": \"12\"", "sort")]
    [InlineData("\"sort\": 3000000000", "sort")]
    [InlineData("\"pre_id\": true", "pre_id")]
    [InlineData("\"name\": [1, 2]", "name")]
    [InlineData("\"cond\": {\"a\": 1}", "cond")]
    [InlineData("\"name\": \"\\uD800\"", "name")]
    [InlineData("\"cond\": \"[1,\\uDC00]\"", "cond")]
    public void A_member_of_the_wrong_kind_is_logged_and_the_field_keeps_its_default(string member, string field)
    {
        // With the doubled dollar sign single braces are plain JSON and {{member}} is the inserted
        // part. Row 5 is sound, to show that the damage stays within one field.
        var fixture = ConfigFixture.With(("data_title", $$"""[{"id": 4, {{member}}}, {"id": 5, "sort": 2}]"""));

        var rows = data_title.Instance.list;

        Assert.Equal([4L, 5L], rows.Select(r => r.id));
        Assert.Equal((0, 0L, string.Empty), (rows[0].sort, rows[0].pre_id, rows[0].name));
        Assert.Empty(rows[0].cond);
        Assert.Equal(2, rows[1].sort);
        var error = Assert.Single(fixture.Errors);
        Assert.Contains("data_title", error);
        Assert.Contains(field, error);
        // The message has to quote the row as well as name the table and field, so that the faulty
        // entry can be found in the file.
        Assert.Contains("\"id\": 4", error);
    }

    [Fact]
    public void Numbers_are_read_as_text_by_text_and_list_fields_and_null_counts_as_missing()
    {
        // Conversion works from number to text: 12 becomes "12", and a lone 7 becomes a list of
        // one. A null leaves the default in place and, unlike a wrong kind, logs nothing.
        var fixture = ConfigFixture.With(("data_title", """[{"id": 4, "name": 12, "cond": 7, "desc": null, "sort": null}]"""));

        var row = data_title.Instance.list[0];

        Assert.Equal(("12", string.Empty, 0), (row.name, row.desc, row.sort));
        Assert.Equal([7L], row.cond);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void A_duplicate_key_is_logged_and_the_first_row_is_kept()
    {
        var fixture = ConfigFixture.With(("data_partnerList", """
            [{"id": 11, "name": "先来"}, {"id": 12, "name": "别人"}, {"id": 11, "name": "后到"}]
            """));

        var heroes = data_partnerList.Instance;

        Assert.Equal("先来", heroes.getCfg(11)!.name);
        // The later row 11 is left out of the list as well as the lookup, and the kept rows stay
        // in file order.
        Assert.Equal([11L, 12L], heroes.list.Select(h => h.id));
        var error = Assert.Single(fixture.Errors);
        Assert.Contains("data_partnerList", error);
        Assert.Contains("11", error);
    }

    [Fact]
    public void A_two_level_group_with_one_element_is_kept_and_logged()
    {
        var fixture = ConfigFixture.With(("data_title", """[{"id": 1, "atts": "[{1,100},{7}]"}]"""));

        var atts = data_title.Instance.list[0].atts;

        // The short group stays as a one-element list, so code that takes the second element of a
        // pair cannot rely on its being there.
        Assert.Equal([[1L, 100L], [7L]], atts);
        Assert.Contains("[{1,100},{7}]", Assert.Single(fixture.Errors));
    }

    [Fact]
    public void An_object_without_an_id_in_a_lazy_table_is_logged_and_the_rest_is_indexed()
    {
        // One row has no id and one has an id that is not a number. Neither can be indexed, and
        // both are logged without being asked for by id.
        var fixture = ConfigFixture.With(("data_goods", """
            [{"id": 1, "name": "仙玉"}, {"name": "无名"}, {"id": "x3", "name": "坏号"}, {"id": 4, "name": "妖丹"}]
            """));

        var goods = data_goods.Instance;

        Assert.Equal([1L, 4L], goods.rows.Ids.Order());
        Assert.Equal(2, fixture.Errors.Count());
        Assert.Contains(fixture.Errors, e => e.Contains("无名"));
        Assert.Equal("妖丹", goods.getCfg(4)!.name);
    }

    [Fact]
    public void A_property_of_an_unsupported_type_is_logged_with_the_row_when_the_row_names_it()
    {
        // No table is needed here; the call provides the fresh log that the parser writes to.
        var fixture = ConfigFixture.With();
        var table = new ProbeTable();

        table.Fill("""{"id": 3, "ratio": 0.5}""");
        table.Fill("""{"id": 4}""");

        Assert.Equal([3L, 4L], table.Rows.Select(r => r.id));
        // Single is the runtime name of float. Row 4 does not name ratio and so logs nothing,
        // which leaves one error for two rows.
        Assert.Equal("找不倒类型Single\n{\"id\": 3, \"ratio\": 0.5}", Assert.Single(fixture.Errors));
    }

    /// <summary>
    /// A null stands for a resource that does not exist. In the last case the object before the
    /// stray 5 may be kept, hence the bound of one row below.
    /// </summary>
    [Theory]
    [InlineData(null, "找不到配置表资源Config/data_title")]
    [InlineData("""{"id": 1}""", "数组")]
    [InlineData("""[{"id": 1}, 5]""", "不是对象")]
    public void A_missing_resource_or_a_table_that_is_not_an_array_of_objects_is_logged(string? json, string expected)
    {
        var fixture = json == null ? ConfigFixture.With() : ConfigFixture.With(("data_title", json));

        var rows = data_title.Instance.list;

        Assert.True(rows.Count <= 1);
        Assert.Contains(expected, Assert.Single(fixture.Errors));
    }

    /// <summary>
    /// Property names match the JSON members; float is the type the row parser does not support.
    /// </summary>
    public sealed class ProbeRow
    {
        public long id { get; set; }

        public float ratio { get; set; }
    }

    private sealed class ProbeTable : data_base
    {
        public List<ProbeRow> Rows { get; } = new();

        public void Fill(string json)
        {
            // The document is disposed on return and its elements become unusable, so the row has
            // to be read completely before that.
            using var document = System.Text.Json.JsonDocument.Parse(json);
            Rows.Add(ParseRow<ProbeRow>(document.RootElement));
        }
    }
}
