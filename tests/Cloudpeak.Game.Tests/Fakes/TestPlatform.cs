using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Tests.Fakes;

/// <summary>
/// A fresh, process-like game state for one test: every singleton and class-wide cache forgotten,
/// and fakes installed for every platform service (the real shipped tables for text resources).
/// </summary>
public sealed class TestPlatform
{
    private TestPlatform(FakePreferenceStore prefs)
    {
        Prefs = prefs;
        SingletonRegistry.ResetAll();
        Platform.Install(new PlatformServices
        {
            Prefs = Prefs,
            Realtime = Realtime,
            DeviceClock = DeviceClock,
            Random = Random,
            Log = Log,
            Clipboard = Clipboard,
            Device = Device,
            TextResources = TextResources,
            Http = Http,
            Crypto = Crypto,
            Store = Store,
            Advertising = Advertising,
            Settings = Settings,
        });
    }

    public FakePreferenceStore Prefs { get; }

    public FakeRealtimeClock Realtime { get; } = new();

    /// <summary>Defaults to 2024-03-05 10:00:00 at UTC+8.</summary>
    public FakeDeviceClock DeviceClock { get; } = new(new DateTimeOffset(2024, 3, 5, 2, 0, 0, TimeSpan.Zero));

    public SeededRandom Random { get; } = new();

    public RecordingLog Log { get; } = new();

    public FakeClipboard Clipboard { get; } = new();

    public FakeDevice Device { get; } = new();

    public ITextResources TextResources { get; private set; } = new EmbeddedTextResources();

    public FakeHttp Http { get; } = new();

    public FakeCrypto Crypto { get; } = new();

    public FakeStore Store { get; } = new();

    public FakeAdvertising Advertising { get; } = new();

    public FakeSettings Settings { get; } = new();

    /// <summary>Reads tables from <paramref name="resources"/> instead of the shipped ones.</summary>
    public TestPlatform UseTextResources(ITextResources resources)
    {
        TextResources = resources;
        Platform.Install(new PlatformServices { TextResources = resources });
        return this;
    }

    public static TestPlatform Fresh() => new(new FakePreferenceStore());

    /// <summary>A new "process" that finds only what this one committed.</summary>
    public TestPlatform Restart() => new(Prefs.Reopen());
}
