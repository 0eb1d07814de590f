/*
 * Checks how command-line arguments become launch options, and that the usage text and the README
 * name the same options as the code. Parse fills in defaults for absent flags and throws an
 * ArgumentException that states the reason for what it cannot read. The option lists are sorted
 * before they are compared, so their order is free, but a missing, extra or misspelt entry fails.
 */
using Cloudpeak.Desktop.Hosting;

namespace Cloudpeak.Desktop.Tests.Hosting;

public class LaunchOptionsTests
{
    /// <summary>
    /// A value may follow its flag as the next argument or after an equals sign, and flags come in
    /// any order. The frame count is 30 when not given, even if no screenshot is asked for.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, 30)]
    [InlineData(new[] { "--screenshot", "a.png" }, "a.png", 30)]
    [InlineData(new[] { "--screenshot", "shots/b.png", "--after-frames", "5" }, "shots/b.png", 5)]
    [InlineData(new[] { "--after-frames=7", "--screenshot=c.png" }, "c.png", 7)]
    public void ReadsTheScreenshotFlags(string[] args, string? path, int frames)
    {
        var options = LaunchOptions.Parse(args);
        Assert.Equal(path, options.ScreenshotPath);
        Assert.Equal(frames, options.ScreenshotAfterFrames);
    }

    [Fact]
    public void ReadsTheWindowSizeAndTheGallerySwitch()
    {
        var options = LaunchOptions.Parse(["--gallery", "--window", "900x700"]);
        Assert.True(options.ShowGallery);
        Assert.Equal((900, 700), options.WindowSize);
        Assert.Equal((450, 800), LaunchOptions.Parse([]).WindowSize);
    }

    /// <summary>
    /// A null frame count means no measurement was asked for. The baseline switch appears only
    /// together with a count, since Parse refuses it alone.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, false)]
    [InlineData(new[] { "--bench-frames", "600" }, 600, false)]
    [InlineData(new[] { "--bench-baseline", "--bench-frames=90" }, 90, true)]
    public void ReadsTheFrameMeterFlags(string[] args, int? frames, bool baseline)
    {
        var options = LaunchOptions.Parse(args);
        Assert.Equal(frames, options.BenchFrames);
        Assert.Equal(baseline, options.BenchBaseline);
    }

    [Theory]
    [InlineData(new[] { "--art-sheets", "sheets" }, "sheets", null)]
    [InlineData(new[] { "--preview-view", "BagView" }, null, "BagView")]
    [InlineData(new[] { "--preview-view=AlertView", "--art-sheets=out/a" }, "out/a", "AlertView")]
    public void ReadsTheArtSheetsFolderAndTheViewPreview(string[] args, string? sheets, string? view)
    {
        var options = LaunchOptions.Parse(args);
        Assert.Equal(sheets, options.ArtSheetsFolder);
        Assert.Equal(view, options.PreviewView);
    }

    [Fact]
    public void TheUsageListsEveryOptionInAlignedColumns()
    {
        // The first line is not an option and is dropped. Each remaining line must hold one,
        // because the slice below throws on a line without a double space.
        var lines = LaunchOptions.Usage.Split('\n')[1..];

        // The option's name ends at the first double space, so "--art-sheets DIR" keeps its single
        // space and its value name.
        Assert.Equal(LaunchOptions.Options.Order(), lines.Select(l => l.Trim()[..l.Trim().IndexOf("  ", StringComparison.Ordinal)]).Order());
        Assert.Contains("--art-sheets DIR", LaunchOptions.Options);
        Assert.Contains("--help", LaunchOptions.Options);

        // Every description starts in the same column, after at least two spaces.
        var columns = lines.Select(l => l.IndexOf("  ", 2, StringComparison.Ordinal) + l[l.IndexOf("  ", 2, StringComparison.Ordinal)..].TakeWhile(c => c == ' ').Count()).Distinct();
        // The search starts at index 2 to step over the indent, then adds the run of spaces it
        // finds: a name ending at column 20 with four spaces after it gives 24. One distinct
        // result means that all lines agree.
        Assert.Single(columns);
    }

    [Fact]
    public void TheReadmeTableOfTheCommandLineListsExactlyTheOptions()
    {
        var readme = File.ReadAllLines(Path.Combine(Support.GameProcess.RepositoryRoot, "README.md"));
        // Takes the first unbroken run of lines starting with a bar after the heading, so the
        // heading's text must stay exactly as it is here.
        var table = readme.SkipWhile(l => l != "### Command line").Skip(1).SkipWhile(l => !l.StartsWith('|')).TakeWhile(l => l.StartsWith('|'));
        // Skips the header and separator rows. A row begins with a bar, so cell 0 of the split is
        // empty and the option is in cell 1, inside backticks.
        var listed = table.Skip(2).Select(row => row.Split('|')[1].Trim().Trim('`'));

        Assert.Equal(LaunchOptions.Options.Order(), listed.Order());
    }

    /// <summary>
    /// A flag followed by another flag counts as lacking its value, instead of swallowing the next
    /// flag. Well-formed values are refused too when out of range, such as 0 frames or a 20x20
    /// window.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fly" }, "--fly")]
    [InlineData(new[] { "--art-sheets" }, "needs a value (DIR)")]
    [InlineData(new[] { "--art-sheets", "--window", "400x700" }, "needs a value (DIR)")]
    [InlineData(new[] { "--preview-view", "NoSuchView" }, "AlertFightTips, AlertTips, AlertView")]
    [InlineData(new[] { "--bench-baseline" }, "needs --bench-frames")]
    [InlineData(new[] { "--bench-frames", "0" }, "frame count")]
    [InlineData(new[] { "--screenshot" }, "needs a value")]
    [InlineData(new[] { "--after-frames", "0" }, "frame count")]
    [InlineData(new[] { "--after-frames", "-3" }, "frame count")]
    [InlineData(new[] { "--after-frames", "many" }, "frame count")]
    [InlineData(new[] { "--window", "450" }, "window size")]
    [InlineData(new[] { "--window", "20x20" }, "window size")]
    public void RefusesWhatItCannotRead(string[] args, string reason)
    {
        // Assert.Throws wants exactly this type, so a derived exception such as
        // ArgumentNullException would fail the test.
        var error = Assert.Throws<ArgumentException>(() => LaunchOptions.Parse(args));
        Assert.Contains(reason, error.Message);
    }
}
