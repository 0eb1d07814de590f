/*
 * Picks the font files to draw with, judging a CJK candidate by the glyphs it really holds and a
 * Latin one by file name alone. The constructor settles the folder list once; Locate then takes
 * either the requested file or the best match from an index of those folders, and adds a Latin
 * face if one is found. Every CJK candidate passes through Probe, which loads each face until one
 * covers the probe text. The index is rebuilt from disk on each use, and folder order decides
 * which of two files with the same name is seen.
 */
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Cloudpeak.Desktop.Fonts;

/// <summary>
/// Finds a font that can draw Chinese: the file named by CLOUDPEAK_FONT, else well-known CJK fonts
/// in the usual Linux, Windows and macOS font folders, else any font there whose name suggests CJK
/// and which really holds the title's characters. A Latin font is picked as a fallback alongside.
/// </summary>
internal sealed class FontLocator
{
    /// <summary>
    /// The missing-glyph warning in GameFonts spells this name out as a literal, so a rename has to
    /// be made there too.
    /// </summary>
    public const string FontVariable = "CLOUDPEAK_FONT";

    /// <summary>Replaces the system font folders (a path list); for portable installs and tests.</summary>
    public const string FontDirsVariable = "CLOUDPEAK_FONT_DIRS";

    /// <summary>Every font the game uses must draw these.</summary>
    public const string ProbeText = "云岫仙宗";

    // In order of preference: the font the game is styled for, then common CJK families.
    private static readonly string[] KnownCjkFiles =
    [
        "LXGWWenKai-Regular.ttf", "LXGWWenKai-Medium.ttf", "LXGWWenKai-Light.ttf",
        "NotoSansCJK-Regular.ttc", "NotoSansCJKsc-Regular.otf", "NotoSansSC-Regular.otf", "NotoSansSC-Regular.ttf",
        "NotoSerifCJK-Regular.ttc", "SourceHanSansSC-Regular.otf", "SourceHanSans-Regular.ttc",
        "wqy-microhei.ttc", "wqy-zenhei.ttc", "uming.ttc", "ukai.ttc",
        "DroidSansFallbackFull.ttf", "DroidSansFallback.ttf",
        "msyh.ttc", "msyh.ttf", "Deng.ttf", "simhei.ttf", "simsun.ttc",
        "PingFang.ttc", "Hiragino Sans GB.ttc", "STHeiti Light.ttc", "STHeiti Medium.ttc", "Songti.ttc",
        "Arial Unicode.ttf",
    ];

    private static readonly string[] KnownLatinFiles =
    [
        "DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "Ubuntu-R.ttf",
        "segoeui.ttf", "arial.ttf", "Arial.ttf", "Helvetica.ttc", "HelveticaNeue.ttc",
    ];

    /// <summary>
    /// Matched as substrings of the lower-cased file name, so entries must be lower case. Short
    /// ones catch unrelated fonts ("sc" is in "dejavusanscondensed.ttf"); a hint therefore only
    /// nominates a file, and Probe decides.
    /// </summary>
    private static readonly string[] CjkNameHints = ["cjk", "wenkai", "hei", "song", "kai", "ming", "fang", "han", "sc", "cn", "gb", "zh", "chinese", "wqy"];

    /// <summary>
    /// Compared with a lower-cased extension, so entries need lower case and the leading dot.
    /// </summary>
    private static readonly string[] FontExtensions = [".ttf", ".ttc", ".otf", ".otc"];

    /// <summary>
    /// Kept because Locate reads the requested font at each call, whereas the folder list is fixed
    /// at construction.
    /// </summary>
    private readonly Func<string, string?> environment;
    private readonly IReadOnlyList<string> directories;

    public FontLocator(Func<string, string?> environment, IReadOnlyList<string>? systemDirectories = null)
    {
        this.environment = environment;
        var overridden = environment(FontDirsVariable);
        // The override replaces the other folders entirely. Blank pieces are dropped: with ':' as
        // separator, "/a: /b:" gives "/a" and "/b", and ":" alone gives no folders at all.
        directories = !string.IsNullOrWhiteSpace(overridden)
            ? overridden.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            : systemDirectories ?? SystemFontDirectories(environment);
    }

    public IReadOnlyList<string> Directories => directories;

    /// <summary>The fonts to use, or null with the reason in <paramref name="problem"/>.</summary>
    public FontChoice? Locate(out string? problem)
    {
        problem = null;
        FontFace? cjk;
        var requested = environment(FontVariable);
        if (!string.IsNullOrWhiteSpace(requested))
        {
            cjk = File.Exists(requested) ? Probe(requested) : null;
            // A request that fails ends the search with a reason; it does not fall through to the
            // folders, so the player learns that the setting had no effect.
            if (cjk == null)
            {
                problem = File.Exists(requested)
                    ? $"{FontVariable} names {requested}, but that font cannot draw Chinese ({ProbeText})."
                    : $"{FontVariable} names {requested}, which does not exist.";
                return null;
            }
        }
        else
        {
            var files = ListFontFiles();
            // Probe is the acceptance test here, so a file with a known name but without the
            // glyphs is passed over. The hint search runs only when no known name qualifies.
            cjk = FindKnown(files, KnownCjkFiles, Probe) ?? FindByHint(files);
            if (cjk == null)
            {
                problem = "No font that can draw Chinese was found in " + string.Join(", ", directories) + ".";
                return null;
            }
        }

        var latin = FindKnown(ListFontFiles(), KnownLatinFiles, path => new FontFace(path, 0));
        // If both searches land on the same file the Latin face is dropped, since loading it again
        // would add nothing. Having no Latin font is not an error.
        return new FontChoice(cjk, latin?.Path == cjk.Path ? null : latin);
    }

    /// <summary>What a player without a usable font is told.</summary>
    public static string MissingFontMessage(string problem) =>
        $"""
        云岫仙宗 cannot start: it needs a font with Chinese characters.
        {problem}
        Install one, for example:
          Debian/Ubuntu:  sudo apt-get install fonts-lxgw-wenkai
          Fedora:         sudo dnf install google-noto-sans-cjk-fonts
          Arch:           sudo pacman -S noto-fonts-cjk
        or set {FontVariable} to the path of a .ttf, .otf or .ttc font that has Chinese glyphs.
        """;

    /// <summary>
    /// The face of <paramref name="path"/> that draws <see cref="ProbeText"/> (for a collection the
    /// Simplified Chinese face first, then the others in order), or null.
    /// </summary>
    public static FontFace? Probe(string path)
    {
        try
        {
            var data = File.ReadAllBytes(path);
            var preferred = TrueTypeCollection.PreferredFace(data);
            // OrderBy is stable, so only the preferred face moves: with four faces and 2
            // preferred, the order is 2, 0, 1, 3.
            var faces = Enumerable.Range(0, TrueTypeCollection.FaceCount(data)).OrderBy(i => i == preferred ? 0 : 1);
            foreach (var face in faces)
            {
                if (Covers(TrueTypeCollection.ExtractFace(data, face)))
                {
                    return new FontFace(path, face);
                }
            }

            // Readable, but no face covers the text; callers treat this like an unreadable file.
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or IndexOutOfRangeException or NullReferenceException or OverflowException)
        {
            // Not a font the rasterizer can read: look further.
            return null;
        }
    }

    /// <summary>
    /// Uses the same rasterizer loader and settings as GameFonts, so coverage is judged by the code
    /// that later supplies the glyphs. One missing character is enough to refuse the face.
    /// </summary>
    private static bool Covers(byte[] font)
    {
        var source = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(font);
        foreach (var rune in ProbeText.EnumerateRunes())
        {
            if (source.GetGlyphId(rune.Value) == null)
            {
                return false;
            }
        }

        return true;
    }

    private static FontFace? FindKnown(Dictionary<string, string> files, string[] names, Func<string, FontFace?> accept)
    {
        // Names form the outer loop, so preference follows the list and not the folder a file lies
        // in.
        foreach (var name in names)
        {
            if (files.TryGetValue(name, out var path) && accept(path) is { } face)
            {
                return face;
            }
        }

        return null;
    }

    private static FontFace? FindByHint(Dictionary<string, string> files)
    {
        // Sorting by name makes the choice independent of the order in which the file system lists
        // files.
        foreach (var (name, path) in files.OrderBy(f => f.Key, StringComparer.Ordinal))
        {
            var lower = name.ToLowerInvariant();
            // The cheap name test comes first because Probe reads the whole file.
            if (CjkNameHints.Any(lower.Contains) && Probe(path) is { } face)
            {
                return face;
            }
        }

        return null;
    }

    /// <summary>Font files by file name (case-insensitive); the first folder that has a name wins.</summary>
    private Dictionary<string, string> ListFontFiles()
    {
        var files = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var directory in directories)
        {
            if (!Directory.Exists(directory))
            {
                continue;
            }

            // Without IgnoreInaccessible, one unreadable subfolder would throw and end the whole
            // search.
            var options = new EnumerationOptions { RecurseSubdirectories = true, MaxRecursionDepth = 6, IgnoreInaccessible = true };
            foreach (var path in Directory.EnumerateFiles(directory, "*", options))
            {
                if (FontExtensions.Contains(Path.GetExtension(path).ToLowerInvariant()))
                {
                    // TryAdd keeps the earlier entry, which is what gives the order of the folders
                    // its meaning.
                    files.TryAdd(Path.GetFileName(path), path);
                }
            }
        }

        return files;
    }

    private static List<string> SystemFontDirectories(Func<string, string?> environment)
    {
        var home = environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            var windows = environment("WINDIR") ?? @"C:\Windows";
            var local = environment("LOCALAPPDATA") ?? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return [Path.Combine(windows, "Fonts"), Path.Combine(local, "Microsoft", "Windows", "Fonts")];
        }

        if (OperatingSystem.IsMacOS())
        {
            return [Path.Combine(home, "Library", "Fonts"), "/Library/Fonts", "/System/Library/Fonts", "/System/Library/Fonts/Supplemental"];
        }

        // When set, this folder is searched ahead of the one under the home directory, not instead
        // of it.
        var dataHome = environment("XDG_DATA_HOME");
        var list = new List<string>();
        if (!string.IsNullOrWhiteSpace(dataHome))
        {
            list.Add(Path.Combine(dataHome, "fonts"));
        }

        list.AddRange([Path.Combine(home, ".local", "share", "fonts"), Path.Combine(home, ".fonts"), "/usr/local/share/fonts", "/usr/share/fonts"]);
        return list;
    }
}
