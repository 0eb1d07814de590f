using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Engine.Typography;

namespace Cloudpeak.Engine.Tests.Typography;

/// <summary>A label whose text changes often (a counter, a clock) is laid out again in place.</summary>
public class ChangingTextTests
{
    private static readonly HeadlessTextMeasurer Measurer = new();

    private static Text Label(string content, float width = 400f, bool wrap = true)
    {
        var scene = new Scene();
        var text = scene.Root.AddChild(new Text("label") { Content = content, FontSize = 10f, Wrap = wrap });
        text.SizeDelta = new Vector2(width, 100f);
        return text;
    }

    private static string[] Lines(TextLayout layout) =>
        layout.Lines.Select(line => string.Concat(line.Runs.Select(r => r.Text))).ToArray();

    [Theory]
    // Each change is laid out right, whatever the lines before it held: more lines, fewer, colours, none.
    [InlineData(new[] { "12.3万", "一二三四五六", "", "<color=#FF0000>红</color>字", "99", "一\n二\n三", "7" }, 40f)]
    [InlineData(new[] { "第一行\n第二行", "单行", "a b c d e f g h", "" }, 30f)]
    public void EveryChangeShowsItsOwnLines(string[] contents, float width)
    {
        var text = Label(contents[0], width);
        foreach (var content in contents)
        {
            text.Content = content;
            var expected = TextLayout.Build(RichText.Parse(content), 10f, width, 1f, Measurer);

            Assert.Equal(Lines(expected), Lines(text.Layout));
            Assert.Equal(expected.Width, text.Layout.Width);
            Assert.Equal(expected.Lines.Select(l => l.Runs.Select(r => (r.Color, r.X, r.Width)).ToArray()), text.Layout.Lines.Select(l => l.Runs.Select(r => (r.Color, r.X, r.Width)).ToArray()));
        }
    }

    [Fact]
    public void TheLinesShownLastStayWholeWhileTheNextAreLaidOut()
    {
        var text = Label("甲乙");
        var first = text.Layout;

        text.Content = "丙丁戊";
        var second = text.Layout;

        Assert.NotSame(first, second);
        Assert.Equal(["甲乙"], Lines(first));
        Assert.Equal(["丙丁戊"], Lines(second));

        // From then on the two swap: nothing new is made for a text that keeps changing.
        text.Content = "己";
        Assert.Same(first, text.Layout);
        Assert.Equal(["丙丁戊"], Lines(second));
        text.Content = "庚辛";
        Assert.Same(second, text.Layout);
        Assert.Equal(["庚辛"], Lines(text.Layout));
    }

    [Theory]
    [InlineData("12345", true)] // a whole untagged line is the content itself
    [InlineData("一二三四五六七八", false)] // wrapped: each line is a piece of it
    [InlineData("尾随 ", false)] // the space a line ends in is left out
    [InlineData("a\r", false)]
    public void ARunThatIsTheWholeTextUsesTheTextsOwnString(string content, bool same)
    {
        var text = Label(content, width: 40f);

        var run = text.Layout.Lines[0].Runs[0];

        Assert.Equal(same, ReferenceEquals(content, run.Text));
        Assert.Equal(Lines(TextLayout.Build(RichText.Parse(content), 10f, 40f, 1f, Measurer)), Lines(text.Layout));
    }

    [Fact]
    public void SettingTheSameCharactersKeepsTheTextAndItsLines()
    {
        var text = Label("1,234");
        var content = text.Content;
        var lines = text.Layout;

        text.SetContent("1,234".AsSpan());
        Assert.Same(content, text.Content);
        Assert.Same(lines, text.Layout);

        text.SetContent("1,235".AsSpan());
        Assert.Equal("1,235", text.Content);
        Assert.Equal(["1,235"], Lines(text.Layout));
    }

    [Fact]
    public void TheWidthAskedForFollowsTheText()
    {
        var text = Label("一二", wrap: false);
        Assert.Equal(20f, text.PreferredWidth);

        text.Content = "一二三四";
        Assert.Equal(40f, text.PreferredWidth);
        Assert.Equal(["一二三四"], Lines(text.Layout));
    }
}
