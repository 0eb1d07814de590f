using Cloudpeak.Desktop.Platform;
using Cloudpeak.Desktop.Tests.Support;

namespace Cloudpeak.Desktop.Tests.Platform;

public class DesktopDeviceTests
{
    /// <summary>
    /// The store and the exit action add to the same list, so its order shows which ran first.
    /// </summary>
    private static DesktopDevice DeviceIn(string folder, List<string> events) =>
        new(folder, new EngineLog(TextWriter.Null), () => new FlushRecordingStore(events), () => events.Add("exit"), () => 450);

    [Fact]
    public void QuitMakesTheSaveDurableBeforeTheWindowCloses()
    {
        var events = new List<string>();
        DeviceIn(Path.GetTempPath(), events).Quit();
        Assert.Equal(new[] { "flush and wait", "exit" }, events);
    }

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("sub/inner.txt")]
    [InlineData("..")]
    [InlineData("")]
    [InlineData("/etc/passwd")]
    public void WriteFileAcceptsOnlyAPlainNameInTheDataFolder(string name)
    {
        using var folder = new TempFolder();
        // The data folder is one level down, so a "../outside.txt" that got through would land
        // where the test looks for it.
        var device = DeviceIn(folder.Combine("data"), new List<string>());

        Assert.Throws<ArgumentException>(() => device.WriteFile(name, [1, 2, 3]));
        Assert.False(File.Exists(folder.Combine("outside.txt")));
    }

    [Fact]
    public void WriteFileReplacesTheWholeFile()
    {
        using var folder = new TempFolder();
        var device = DeviceIn(folder.Combine("data"), new List<string>());

        device.WriteFile("archive.txt", [1, 2, 3, 4]);
        // Shorter than the first write, so any bytes left over from it would show.
        device.WriteFile("archive.txt", [9]);

        Assert.Equal(new byte[] { 9 }, File.ReadAllBytes(folder.Combine("data", "archive.txt")));
        Assert.Equal(0, device.CutoutHeight);
    }
}
