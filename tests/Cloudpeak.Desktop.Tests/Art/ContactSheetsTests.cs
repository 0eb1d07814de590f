using Cloudpeak.Art;
using SkiaSharp;

namespace Cloudpeak.Desktop.Tests.Art;

public class ContactSheetsTests
{
    [Fact]
    public void The_sheets_switch_writes_a_png_of_every_family_and_exits()
    {
        using var fixture = new ArtFixture(withCache: false);
        var folder = Path.Combine(fixture.Folder, "sheets");
        Assert.True(ArtSheetsCommand.TryRun(["--art-sheets", folder], out var exit));
        Assert.Equal(0, exit);

        var files = Directory.GetFiles(folder, "*.png").Select(Path.GetFileNameWithoutExtension).Order().ToList();
        Assert.Equal(["figures", "frames", "hero-ui", "icons", "portraits", "scenes", "sect-map", "ui-kit"], files);
        foreach (var file in Directory.GetFiles(folder, "*.png"))
        {
            using var image = SKBitmap.Decode(file);
            Assert.NotNull(image);
            Assert.True(image.Width > 300 && image.Height > 100, $"{file} is {image.Width}x{image.Height}");
        }
    }

    [Theory]
    [InlineData("--art-sheets")]
    [InlineData("--art-sheets --window 400x700")]
    public void Without_a_folder_the_switch_fails_with_exit_code_2(string commandLine)
    {
        Assert.True(ArtSheetsCommand.TryRun(commandLine.Split(' '), out var exit));
        Assert.Equal(2, exit);
    }

    [Fact]
    public void Other_arguments_leave_the_game_to_start()
    {
        Assert.False(ArtSheetsCommand.TryRun(["--window", "400x700"], out _));
    }
}
