/*
 * Checks how colour-tagged text is split into spans and how hex colours are recognised. The table
 * in Cases feeds the parsing theory, which flattens each span to one string so that text, order
 * and colour are compared together. The other tests cover the same markup with tags stripped and
 * the digit rule for hex strings.
 */
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Engine.Typography;

namespace Cloudpeak.Engine.Tests.Typography;

public class RichTextTests
{
    /// <summary>
    /// Nesting restores the outer colour: in the white and black row, "c" is white again after the
    /// inner close. An alpha given in a tag survives the palette change, so #00FF0080 ends in 80. A
    /// tag that can't be read stays as text together with its closing tag.
    /// </summary>
    public static TheoryData<string, string[]> Cases => new()
    {
        // Each expected span is "text|colour" with "-" for the text's own colour. The saturated tag
        // colours come back as the palette colours they are drawn in (7ED69A for #00FF00, ...).
        { "宗门达到<color=#00FF00>5</color>开启", new[] { "宗门达到|-", "5|#7ED69AFF", "开启|-" } },
        { "<color=#FF0000>3</color>/10", new[] { "3|#F2806AFF", "/10|-" } },
        { "<color=#ee89eeff>紫色</color>", new[] { "紫色|#DCA6E8FF" } },
        { "<color=#FFFFFF>a<color=#000000>b</color>c</color>", new[] { "a|#FFFFFFFF", "b|#000000FF", "c|#FFFFFFFF" } },
        { "<color=red>红</color>", new[] { "红|#F2806AFF" } },
        { "<color=59CEF3>蓝色</color>", new[] { "蓝色|#84CDECFF" } },
        { "没有结束<color=#00FF00>绿", new[] { "没有结束|-", "绿|#7ED69AFF" } },
        { "<color=#00FF0080>半</color><color=#123456>原</color>", new[] { "半|#7ED69A80", "原|#123456FF" } },
        { "多余</color>的结束", new[] { "多余</color>的结束|-" } },
        { "<color=#12>坏</color>", new[] { "<color=#12>坏</color>|-" } },
        { "a < b > c", new[] { "a < b > c|-" } },
        { "<color=#00FF00></color>", Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ParsesColourTagsAndKeepsWhatItCannotRead(string text, string[] expected)
    {
        var spans = RichText.Parse(text).Select(s => $"{s.Text}|{(s.Color is { } c ? c.ToString() : "-")}");
        Assert.Equal(expected, spans);
    }

    [Fact]
    public void StripLeavesWhatThePlayerReads()
    {
        Assert.Equal("血量：12.35万", RichText.Strip("血量：<color=#00FF00>12.35万</color>"));
    }

    /// <summary>
    /// The leading # is optional and case doesn't matter, but three-digit shorthand is rejected.
    /// </summary>
    [Theory]
    [InlineData("00FF00", true)]
    [InlineData("#00ff00", true)]
    [InlineData("#00FF0080", true)]
    [InlineData("#0F0", false)]
    [InlineData("GGGGGG", false)]
    [InlineData("", false)]
    public void HexColoursAreSixOrEightDigits(string hex, bool valid)
    {
        Assert.Equal(valid, Color.TryParseHex(hex, out _));
    }
}
