/*
 * Pins down how data_base turns the list text held in config tables into numbers and strings. The
 * number parsers drop pieces that are not integers, while the text parsers keep pieces as they
 * stand. Tests that look at logging create a ConfigFixture before they parse, then read what its
 * Errors collected.
 */
using Cloudpeak.Game.Config;

namespace Cloudpeak.Game.Tests.Config;

public class ListSyntaxTests
{
    /// <summary>
    /// Spaces around a number are accepted and outer brackets are optional, so "[ 4 , x, 9 ]" gives
    /// 4 and 9. The last case is one above the largest long: it is dropped like any non-number, not
    /// wrapped or clamped.
    /// </summary>
    [Theory]
    [InlineData("[3,5,8]", "3,5,8")]
    [InlineData("3,5,8", "3,5,8")]
    [InlineData("[ 4 , x, 9 ]", "4,9")]
    [InlineData("[1,,2]", "1,2")]
    [InlineData("[]", "")]
    [InlineData("", "")]
    [InlineData("  [[-7]]  ", "-7")]
    [InlineData("{2,100}", "2,100")]
    [InlineData("[9223372036854775807,9223372036854775808]", "9223372036854775807")]
    public void One_level_list_keeps_the_pieces_that_are_integers(string text, string expected) =>
        Assert.Equal(expected, string.Join(",", data_base.parseList1(text)));

    /// <summary>
    /// Only innermost braces form a group: "[{1,{2,3},4}]" yields 2,3 and loses 1 and 4. A group
    /// with fewer than two numbers is still returned but logs an error, while an unclosed group
    /// such as "{3,4]" vanishes silently.
    /// </summary>
    [Theory]
    [InlineData("[{2,100},{3,50}]", "2,100|3,50", false)]
    [InlineData("[{2,100},{7}]", "2,100|7", true)]
    [InlineData("[{2,100},{}]", "2,100|", true)]
    [InlineData("[]", "", false)]
    [InlineData("", "", false)]
    [InlineData("[{1,2} junk {3,4,5}]", "1,2|3,4,5", false)]
    [InlineData("[{1,{2,3},4}]", "2,3", false)]
    [InlineData("[{1,2},{3,4]", "1,2", false)]
    public void Two_level_list_reads_every_innermost_brace_group(string text, string expected, bool logsError)
    {
        var fixture = ConfigFixture.With();

        var groups = data_base.parseList2(text);

        Assert.Equal(expected, string.Join("|", groups.Select(g => string.Join(",", g))));
        // The message carries the offending text after a full-width colon, so everything up to the
        // first one is cut off before comparing.
        Assert.Equal(logsError ? [text] : [], fixture.Errors.Select(e => e[(e.IndexOf('：') + 1)..]));
    }

    [Fact]
    public void Two_level_list_logs_a_short_group_once_per_text()
    {
        var fixture = ConfigFixture.With();

        var groups = data_base.parseList2("[{1},{2},{3,4}]");

        Assert.Equal(3, groups.Count);
        // Two of the three groups are short, yet the whole text gives a single error.
        Assert.Single(fixture.Errors);
    }

    /// <summary>
    /// "[]" gives one empty string here, not an empty list as in the number parser, and the space
    /// before b survives.
    /// </summary>
    [Theory]
    [InlineData("[a, b]", new[] { "a", " b" })]
    [InlineData("a,,b", new[] { "a", "", "b" })]
    [InlineData("[]", new[] { "" })]
    [InlineData("[{你好,世界}]", new[] { "你好", "世界" })]
    public void Text_list_keeps_every_piece_unchanged(string text, string[] expected) =>
        Assert.Equal(expected, data_base.parseStrList1(text));

    [Fact]
    public void Two_level_text_list_reads_groups_and_logs_a_short_one()
    {
        var fixture = ConfigFixture.With();

        var groups = data_base.parseStrList2("[{1,师父, 你来了},{只有一句}]");

        Assert.Equal([["1", "师父", " 你来了"], ["只有一句"]], groups);
        Assert.Single(fixture.Errors);
    }
}
