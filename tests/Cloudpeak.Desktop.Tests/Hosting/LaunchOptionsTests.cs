using Cloudpeak.Desktop.Hosting;

namespace Cloudpeak.Desktop.Tests.Hosting;

public class LaunchOptionsTests
{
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
    [InlineData(new[] { "--fly" }, "--fly")]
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
        var error = Assert.Throws<ArgumentException>(() => LaunchOptions.Parse(args));
        Assert.Contains(reason, error.Message);
    }
}
