/*
 * Runs the contact sheet command inside the test process on a temporary folder, then checks the
 * exit code, the exact set of PNG files and that each one decodes to a picture of reasonable size.
 */
using Cloudpeak.Art;
using SkiaSharp;

namespace Cloudpeak.Desktop.Tests.Art;

public class ContactSheetsTests
{
    [Fact]
    public void The_sheets_command_writes_a_png_of_every_family_and_exits()
    {
        using var fixture = new ArtFixture(withCache: false);
        var folder = Path.Combine(fixture.Folder, "sheets");
        Assert.Equal(0, ArtSheetsCommand.Run(folder));

        var files = Directory.GetFiles(folder, "*.png").Select(Path.GetFileNameWithoutExtension).Order().ToList();
        // Compared in sorted order, so a new sheet has to be entered at its alphabetical place.
        Assert.Equal(["figures", "frames", "hero-ui", "icons", "portraits", "scenes", "sect-map", "ui-kit"], files);
        foreach (var file in Directory.GetFiles(folder, "*.png"))
        {
            using var image = SKBitmap.Decode(file);
            Assert.NotNull(image);
            Assert.True(image.Width > 300 && image.Height > 100, $"{file} is {image.Width}x{image.Height}");
        }
    }
}
