using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Tests.Layout;

public class ShrinkingTextTests
{
    private static Text Label(string content, Vector2 box, float? min, bool wrap = false)
    {
        var scene = new Scene();
        var text = scene.Root.AddChild(new Text("label") { Content = content, FontSize = 22f, MinFontSize = min, Wrap = wrap });
        text.SizeDelta = box;
        return text;
    }

    [Theory]
    // Headless metrics: a CJK character is one font size wide, lines 1.25 sizes apart.
    [InlineData("灵石灵石", 100f, 40f, 16f, false, 22f)] // fits as it is
    [InlineData("灵石灵石", 80f, 40f, 16f, false, 20f)] // 4 × 20 = 80 fits exactly
    [InlineData("灵石灵石", 81f, 40f, 16f, false, 20f)]
    [InlineData("灵石灵石", 60f, 40f, 16f, false, 16f)] // never below the least size
    [InlineData("灵石灵石", 60f, 40f, null, false, 22f)] // no least size: no shrinking
    [InlineData("灵石灵石", 60f, 40f, 30f, false, 22f)] // a least size above the size does nothing
    [InlineData("", 10f, 10f, 16f, false, 22f)]
    [InlineData("灵石灵石", 40f, 100f, 10f, true, 20f)] // wrapped 2 a line: two lines of 25 fit 100 high
    [InlineData("灵石灵石", 40f, 40f, 10f, true, 16f)] // two lines of two, 20 units apart
    public void Text_shrinks_a_unit_at_a_time_until_it_fits_its_box(string content, float width, float height, float? min, bool wrap, float drawn)
    {
        var text = Label(content, new Vector2(width, height), min, wrap);

        Assert.Equal(drawn, text.DrawnFontSize);
        Assert.Equal(22f, text.FontSize);
        Assert.Equal(drawn * 1.25f, text.Layout.LineHeight);
    }

    [Fact]
    public void A_text_that_only_moves_keeps_its_lines_and_one_resized_lays_them_out_again()
    {
        var text = Label("灵石灵石", new Vector2(60f, 40f), 10f);
        var lines = text.Layout;

        text.AnchoredPosition = new Vector2(0f, 30f);
        text.Parent!.AnchoredPosition = new Vector2(12f, 0f);
        Assert.Same(lines, text.Layout);
        Assert.Equal(15f, text.DrawnFontSize);

        text.SizeDelta = new Vector2(200f, 40f);
        Assert.NotSame(lines, text.Layout);
        Assert.Equal(22f, text.DrawnFontSize);
    }

    [Fact]
    public void A_shrunk_text_grows_back_when_its_box_or_words_allow()
    {
        var text = Label("灵石灵石", new Vector2(60f, 40f), 10f);
        Assert.Equal(15f, text.DrawnFontSize);

        text.SizeDelta = new Vector2(200f, 40f);
        Assert.Equal(22f, text.DrawnFontSize);

        text.Content = "灵石灵石灵石灵石灵石灵石灵石灵石灵石灵石";
        Assert.Equal(10f, text.DrawnFontSize);

        text.Content = "灵";
        Assert.Equal(22f, text.DrawnFontSize);
        Assert.Equal(22f, text.PreferredWidth);
    }
}
