using Cloudpeak.Desktop.Tests.Support;
using static Cloudpeak.Desktop.Tests.Support.ViewPreview;
using Xunit.Abstractions;

namespace Cloudpeak.Desktop.Tests.Rendering;

/// <summary>The offline report in the real window under Xvfb, with the sample of a nine-hour absence.</summary>
public class OffLineReportRenderTests
{
    private readonly ITestOutputHelper output;

    public OffLineReportRenderTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    // The green of the colour tags, as the renderer's palette draws it.
    private static bool IsGreen((byte R, byte G, byte B) p) => p.G > 120 && p.G > p.R + 40 && p.G > p.B + 10;

    private static bool IsAmber((byte R, byte G, byte B) p) => p.R > 200 && p.G > 130 && p.G < 200 && p.B < 130 && p.R - p.B > 110;

    [Fact]
    public void The_report_shows_totals_in_green_the_reasons_in_amber_and_all_of_it_above_the_button()
    {
        var shot = ViewPreview.Capture("OffLineExpView", 30, output);

        // Inside the box's gilt frame and below its title ribbon, which are gold themselves.
        var whole = (Left: Px(100), Right: Px(650));
        var inside = (Top: 225, Bottom: shot.Height - 200);
        var amber = shot.Ink(whole.Left, inside.Top, whole.Right, inside.Bottom, IsAmber);
        Assert.True(amber.Count > 300, $"only {amber.Count} pixels of amber reasons");

        // Totals first, then the buildings and their reasons, then the button, none over another.
        var green = shot.Ink(whole.Left, inside.Top, whole.Right, amber.Top, IsGreen);
        var button = shot.Ink(Px(255), amber.Bottom + 1, Px(495), inside.Bottom, IsJade);
        Assert.True(green.Count > 150, $"only {green.Count} pixels of green totals above the reasons");
        Assert.True(button.Count > 2000, $"only {button.Count} jade pixels of the button below the reasons");
        Assert.True(amber.Right - amber.Left < whole.Right - whole.Left, "the reasons fit inside the box");
        Assert.Equal(0, shot.Ink(0, 0, shot.Width, shot.Height, IsMissingArt).Count);
    }
}
