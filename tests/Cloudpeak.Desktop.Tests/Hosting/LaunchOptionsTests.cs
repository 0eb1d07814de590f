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

    [Theory]
    [InlineData(new[] { "--fly" }, "--fly")]
    [InlineData(new[] { "--screenshot" }, "needs a value")]
    [InlineData(new[] { "--after-frames", "0" }, "frame count")]
    [InlineData(new[] { "--after-frames", "-3" }, "frame count")]
    [InlineData(new[] { "--after-frames", "many" }, "frame count")]
    public void RefusesWhatItCannotRead(string[] args, string reason)
    {
        var error = Assert.Throws<ArgumentException>(() => LaunchOptions.Parse(args));
        Assert.Contains(reason, error.Message);
    }
}
