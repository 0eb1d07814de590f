/*
 * Checks line breaking, run positions, preferred sizes and alignment of laid-out text. Some tests
 * call TextLayout.Build directly with a headless measurer, while others go through a Text control
 * and read its Layout. Expected numbers rest on fixed advances: a wide character is as wide as the
 * font size, other characters are half that, and a line is 1.25 times the font size high.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Engine.Typography;

namespace Cloudpeak.Engine.Tests.Typography;

public class TextLayoutTests
{
    private static readonly HeadlessTextMeasurer Measurer = new();

    /// <summary>
    /// Joins the runs of each line, so these cases compare only where lines break and not how
    /// colours divide them. A null width means no wrapping.
    /// </summary>
    private static string[] Lines(string text, float? width, float fontSize = 10f) =>
        TextLayout.Build(RichText.Parse(text), fontSize, width, 1f, Measurer)
            .Lines.Select(line => string.Concat(line.Runs.Select(r => r.Text))).ToArray();

    [Theory]
    // Wide characters are 10 units at size 10, others 5.
    [InlineData("一二三四五六", 40f, new[] { "一二三四", "五六" })]
    [InlineData("一二三，四五", 30f, new[] { "一二", "三，四", "五" })] // the comma may not start a line
    [InlineData("hello world again", 40f, new[] { "hello", "world", "again" })]
    [InlineData("abcdefghijkl", 30f, new[] { "abcdef", "ghijkl" })] // a word wider than the line is split
    [InlineData("第一行\n第二行", 100f, new[] { "第一行", "第二行" })]
    [InlineData("末尾\n", 100f, new[] { "末尾", "" })]
    [InlineData("一二三四五六", null, new[] { "一二三四五六" })]
    [InlineData("", 100f, new string[0])]
    [InlineData("a\U0001F600b \U0002000B", null, new[] { "a\U0001F600b \U0002000B" })] // characters beyond the BMP stay whole
    public void BreaksLinesTheWayChineseAndLatinTextBreak(string text, float? width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Fact]
    public void ColourRunsKeepTheirPlacesAcrossAWrap()
    {
        // The limit of 40 is filled by two plain and two red characters, so the red span is cut in
        // half. Both halves keep the colour, and x starts again from 0 on the second line.
        var layout = TextLayout.Build(RichText.Parse("消耗<color=#FF0000>灵石不足</color>了"), 10f, 40f, 1f, Measurer);

        var first = layout.Lines[0].Runs;
        Assert.Equal(new TextRun("消耗", null, 0f, 20f), first[0]);
        Assert.Equal(new TextRun("灵石", TagPalette.Display(Color.FromHex("FF0000")), 20f, 20f), first[1]);
        var second = layout.Lines[1].Runs;
        Assert.Equal(new TextRun("不足", TagPalette.Display(Color.FromHex("FF0000")), 0f, 20f), second[0]);
        Assert.Equal(new TextRun("了", null, 20f, 10f), second[1]);
    }

    [Fact]
    public void PreferredWidthIgnoresWrappingAndTags()
    {
        var text = new Text { Content = "获得<color=#00FF00>100</color>灵石", FontSize = 20f, SizeDelta = new(40f, 40f) };

        // Four wide characters at 20 plus three digits at 10 give 110, although the label is only
        // 40 wide.
        Assert.Equal((4 * 20f) + (3 * 10f), text.PreferredWidth);
        Assert.True(text.Layout.Lines.Count > 1);
        // Unlike the width, the preferred height follows the wrapped lines, each 20 * 1.25 = 25
        // high.
        Assert.Equal(text.Layout.Lines.Count * 25f, text.PreferredHeight);
    }

    [Fact]
    public void ALabelRelaysOutWhenItsRectangleOrTextChanges()
    {
        // Layout is read after each change on the same label, so a stale cached layout would fail
        // here. Four characters of 10 need two lines at width 20 and one at width 40.
        var text = new Text { Content = "一二三四", FontSize = 10f, SizeDelta = new(20f, 40f) };
        Assert.Equal(2, text.Layout.Lines.Count);

        text.SizeDelta = new(40f, 40f);
        Assert.Single(text.Layout.Lines);

        text.Content = "一二三四五";
        Assert.Equal(2, text.Layout.Lines.Count);
        Assert.Equal(50f, text.PreferredWidth);

        // Five characters now take 100 units, and a 40-unit line holds two of them, hence three
        // lines.
        text.FontSize = 20f;
        Assert.Equal(100f, text.PreferredWidth);
        Assert.Equal(3, text.Layout.Lines.Count);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -50f, 20f)]
    [InlineData(TextAnchor.MiddleCenter, -20f, 6.25f)]
    [InlineData(TextAnchor.LowerRight, 10f, -7.5f)]
    public void AlignmentPlacesTheBlockInsideTheRectangle(TextAnchor anchor, float x, float top)
    {
        // A 100 x 40 label centred on its pivot; one 40-unit line, 12.5 units high.
        var text = new Text { Content = "一二三四", FontSize = 10f, SizeDelta = new(100f, 40f), Alignment = anchor };

        // The rectangle spans -50 to 50 across and 20 down to -20, with y pointing up. Lower right
        // therefore gives x = 50 - 40 = 10 and top = -20 + 12.5 = -7.5.
        var origin = text.LineOrigin(0);
        Assert.Equal(x, origin.X, 3);
        Assert.Equal(top, origin.Y, 3);
    }
}
