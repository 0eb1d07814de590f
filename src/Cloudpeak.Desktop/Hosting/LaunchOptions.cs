using System.Globalization;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Desktop.Hosting;

/// <summary>
/// The command line. Each flag is one entry of <see cref="Flags"/>; a new flag is one more entry
/// and one more property.
/// </summary>
internal sealed class LaunchOptions
{
    private static readonly Dictionary<string, (string Value, string Help, Action<LaunchOptions, string> Apply)> Flags = new()
    {
        ["--screenshot"] = ("FILE", "save the window as PNG to FILE after --after-frames frames, then exit", (o, v) => o.ScreenshotPath = v),
        ["--after-frames"] = ("N", "frames to draw before the screenshot (default 30)", (o, v) => o.ScreenshotAfterFrames = ParseCount(v)),
        ["--window"] = ("WxH", "open the window at W x H pixels instead of 450x800", (o, v) => o.WindowSize = ParseSize(v)),
        ["--preview-view"] = ("NAME", "open one view with sample content (for screenshots)", (o, v) => o.PreviewView = v),
        ["--bench-frames"] = ("N", "time N frames of the screen opened, print one line of figures, exit", (o, v) => o.BenchFrames = ParseCount(v)),
        ["--art-sheets"] = ("DIR", "write contact sheets of every art family into DIR, then exit", (o, v) => o.ArtSheetsFolder = v),
    };

    // Flags without a value.
    private static readonly Dictionary<string, (string Help, Action<LaunchOptions> Apply)> Switches = new()
    {
        ["--gallery"] = ("show every way the renderer draws instead of the game", o => o.ShowGallery = true),
        ["--preview-advert"] = ("play one rewarded advert as soon as it has loaded (for screenshots)", o => o.PreviewAdvert = true),
        ["--bench-baseline"] = ("with --bench-frames: time the same window with an empty scene", o => o.BenchBaseline = true),
        ["--help"] = ("list the options", o => o.ShowHelp = true),
    };

    /// <summary>Where to save the screenshot; null runs the game normally.</summary>
    public string? ScreenshotPath { get; private set; }

    public int ScreenshotAfterFrames { get; private set; } = 30;

    /// <summary>The window's starting size in pixels.</summary>
    public (int Width, int Height) WindowSize { get; private set; } = (450, 800);

    /// <summary>Show the renderer's control gallery instead of the game.</summary>
    public bool ShowGallery { get; private set; }

    /// <summary>A view to open at start with sample content; null opens none.</summary>
    public string? PreviewView { get; private set; }

    /// <summary>Plays a rewarded advert instead of opening the login view.</summary>
    public bool PreviewAdvert { get; private set; }

    /// <summary>Frames the frame meter records before it prints its line and exits; null runs normally.</summary>
    public int? BenchFrames { get; private set; }

    /// <summary>Meter an empty scene in the same window: the baseline the game's figures are divided by.</summary>
    public bool BenchBaseline { get; private set; }

    /// <summary>Write the art contact sheets into this folder and exit; null runs the game.</summary>
    public string? ArtSheetsFolder { get; private set; }

    public bool ShowHelp { get; private set; }

    /// <summary>Every option as it is typed, with its value's placeholder ("--window WxH").</summary>
    public static IEnumerable<string> Options =>
        Flags.Select(f => $"{f.Key} {f.Value.Value}").Concat(Switches.Keys);

    /// <summary>The options and what they do, in two aligned columns.</summary>
    public static string Usage
    {
        get
        {
            var rows = Flags.Select(f => (Option: $"{f.Key} {f.Value.Value}", f.Value.Help))
                .Concat(Switches.Select(s => (Option: s.Key, s.Value.Help)))
                .ToList();
            var width = rows.Max(r => r.Option.Length) + 2;
            return "Usage: Cloudpeak [options]\n" + string.Join('\n', rows.Select(r => "  " + r.Option.PadRight(width) + r.Help));
        }
    }

    /// <summary>Reads the arguments; throws <see cref="ArgumentException"/> naming the first bad one.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg == "-h")
            {
                options.ShowHelp = true;
                continue;
            }

            if (Switches.TryGetValue(arg, out var toggle))
            {
                toggle.Apply(options);
                continue;
            }

            var name = arg;
            string? value = null;
            var equals = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 0)
            {
                name = arg[..equals];
                value = arg[(equals + 1)..];
            }

            if (!Flags.TryGetValue(name, out var flag))
            {
                throw new ArgumentException($"Unknown option '{arg}'.");
            }

            if (value == null)
            {
                // "--screenshot --window 400x700" forgot the file; it must not become a file named "--window".
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new ArgumentException($"Option '{name}' needs a value ({flag.Value}).");
                }

                value = args[++i];
            }

            flag.Apply(options, value);
        }

        if (options.BenchBaseline && options.BenchFrames == null)
        {
            throw new ArgumentException("Option '--bench-baseline' needs --bench-frames N.");
        }

        if (options.PreviewView != null && !ViewPreviews.Names.Contains(options.PreviewView))
        {
            throw new ArgumentException($"No preview of the view '{options.PreviewView}'; known: {string.Join(", ", ViewPreviews.Names.Order(StringComparer.Ordinal))}.");
        }

        return options;
    }

    private static (int, int) ParseSize(string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length == 2 &&
            int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) &&
            w is >= 100 and <= 8192 && h is >= 100 and <= 8192)
        {
            return (w, h);
        }

        throw new ArgumentException($"'{value}' is not a window size such as 450x800 (100 to 8192 pixels a side).");
    }

    private static int ParseCount(string value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1
            ? n
            : throw new ArgumentException($"'{value}' is not a frame count (a whole number from 1).");
}
