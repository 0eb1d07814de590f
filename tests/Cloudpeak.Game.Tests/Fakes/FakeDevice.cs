using Cloudpeak.Game.PlatformApi;

namespace Cloudpeak.Game.Tests.Fakes;

public sealed class FakeClipboard : IClipboard
{
    public string Text { get; set; } = string.Empty;
}

public sealed class FakeDevice : IDevice
{
    public bool KeepScreenOn { get; private set; }

    public int QuitCount { get; private set; }

    public bool IsNetworkReachable { get; set; } = true;

    public string DataFolder { get; set; } = Path.Combine(Path.GetTempPath(), "cloudpeak-tests");

    public Dictionary<string, byte[]> WrittenFiles { get; } = new();

    public int CutoutHeight { get; set; }

    public int ScreenWidth { get; set; } = 450;

    public void SetKeepScreenOn(bool keepOn) => KeepScreenOn = keepOn;

    public List<Uri> OpenedUrls { get; } = new();

    public void Quit() => QuitCount++;

    public void OpenUrl(Uri address) => OpenedUrls.Add(address);

    public void WriteFile(string fileName, byte[] contents) => WrittenFiles[fileName] = contents;
}
