using Cloudpeak.Engine.Resources;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Engine.Typography;

namespace Cloudpeak.Desktop.Tests.Art;

/// <summary>Every colour a rich-text tag draws in reads on the panels text is shown on.</summary>
public class TextContrastTests
{
    // The contrast ratio of the web's accessibility guidelines for body text (AA).
    private const double Readable = 4.5;

    // Where tagged text is drawn: dialogs and tips on the lacquer panels, notices on the toast,
    // full-screen lists on the lacquer backdrop, reward names on the darkest quality tile. (The
    // paper panel, UI/panel_light, is for dark ink and carries no tagged text.)
    private static readonly string[] Panels = ["UI/panel", "UI/toast", "Bg/main", "Textures/color0"];

    // The tags the game writes: the quality colours, the gain and shortfall colours, the grey of an inactive line.
    private static readonly string[] GameTags = ["FFFFFF", "00FF00", "59CEF3", "EE89EE", "FFFF00", "FF0000", "C0C0C0"];

    public static TheoryData<string> PanelNames() => new(Panels);

    [Theory]
    [MemberData(nameof(PanelNames))]
    public void Every_tag_colour_reads_on_the_panel(string panel)
    {
        using var fixture = new ArtFixture(withCache: false);
        var ground = MiddleColour(fixture.Art.GetSprite(panel));
        var tags = GameTags.Select(Color.FromHex).Concat(TagPalette.MappedTags);
        foreach (var tag in tags)
        {
            var shown = RichText.Parse($"<color=#{Hex(tag)}>字</color>")[0].Color!.Value;
            var ratio = Contrast(shown, ground);
            Assert.True(ratio >= Readable, $"#{Hex(tag)} drawn as #{Hex(shown)} on {panel} ({Hex(ground)}) has contrast {ratio:F2}");
        }
    }

    [Fact]
    public void The_raw_screen_colours_were_not_readable_and_the_texts_stay_as_written()
    {
        using var fixture = new ArtFixture(withCache: false);
        var panel = MiddleColour(fixture.Art.GetSprite("UI/panel"));
        Assert.True(Contrast(Color.FromHex("FF0000"), panel) < Readable, "pure red on lacquer is the fault the palette mends");
        Assert.Equal("获得100灵石", RichText.Strip("获得<color=#00FF00>100</color>灵石"));
    }

    private static string Hex(Color c) => $"{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}";

    /// <summary>The average colour of the sprite's middle, where text sits, over black for any transparency.</summary>
    private static Color MiddleColour(Sprite sprite)
    {
        double r = 0, g = 0, b = 0;
        var count = 0;
        for (var y = sprite.Height / 3; y < sprite.Height * 2 / 3; y++)
        {
            for (var x = sprite.Width / 4; x < sprite.Width * 3 / 4; x++)
            {
                var i = ((y * sprite.Width) + x) * 4;
                r += sprite.Rgba[i];
                g += sprite.Rgba[i + 1];
                b += sprite.Rgba[i + 2];
                count++;
            }
        }

        return new Color((float)(r / count / 255), (float)(g / count / 255), (float)(b / count / 255));
    }

    private static double Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(Color c)
    {
        static double Linear(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));
    }
}
