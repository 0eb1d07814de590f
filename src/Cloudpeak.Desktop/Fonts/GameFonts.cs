using System.Collections.Concurrent;
using System.Text;
using Cloudpeak.Engine.Typography;
using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Cloudpeak.Desktop.Fonts;

/// <summary>
/// The game's fonts: one FontStashSharp font system holding the CJK face and the Latin fallback,
/// measured for layout in design units and drawn at pixel sizes. A character neither face has
/// is logged once instead of silently drawn as a box.
/// </summary>
internal sealed class GameFonts : ITextMeasurer, IDisposable
{
    private readonly FontSystem system;
    private readonly List<IFontSource> sources;
    private const int MaxKeptWidths = 20_000;
    private readonly HashSet<int> checkedCodepoints = new();
    private readonly ConcurrentDictionary<(int Rune, float Size), float> runeWidths = new();
    private readonly Action<string> warn;

    private GameFonts(FontSystem system, List<IFontSource> sources, Action<string> warn)
    {
        this.system = system;
        this.sources = sources;
        this.warn = warn;
    }

    /// <summary>The font system itself: its glyph atlases are the pages sprites share (<c>AtlasPages</c>).</summary>
    internal FontSystem Glyphs => system;

    /// <summary>Characters reported missing so far (for tests and the log).</summary>
    public List<int> MissingCodepoints { get; } = new();

    public static GameFonts Load(FontChoice choice, Action<string> warn)
    {
        var loader = new RecordingLoader();
        var system = new FontSystem(new FontSystemSettings
        {
            FontLoader = loader,
            TextureWidth = 1024,
            TextureHeight = 1024,
            FontResolutionFactor = 1f,
        });
        foreach (var face in new[] { choice.Cjk, choice.Latin })
        {
            if (face != null)
            {
                var data = File.ReadAllBytes(face.Path);
                system.AddFont(TrueTypeCollection.ExtractFace(data, face.FaceIndex));
            }
        }

        return new GameFonts(system, loader.Sources, warn);
    }

    /// <summary>The font at a pixel size, rounded to whole pixels so that window sizes share glyph caches.</summary>
    public SpriteFontBase AtPixelSize(float pixels) => system.GetFont(MathF.Max(1f, MathF.Round(pixels)));

    public float MeasureWidth(string text, float fontSize)
    {
        ReportMissingGlyphs(text);
        return system.GetFont(fontSize).MeasureString(text).X;
    }

    /// <summary>One character's advance, kept: line breaking asks for the same few hundred again and again.</summary>
    public float MeasureRune(Rune rune, float fontSize)
    {
        var key = (rune.Value, fontSize);
        if (!runeWidths.TryGetValue(key, out var width))
        {
            if (runeWidths.Count >= MaxKeptWidths)
            {
                // Text shrunk to fit tries many sizes; the cache must not grow with them for ever.
                runeWidths.Clear();
            }

            width = MeasureWidth(rune.ToString(), fontSize);
            runeWidths[key] = width;
        }

        return width;
    }

    public float LineHeight(float fontSize) => system.GetFont(fontSize).LineHeight;

    public bool HasGlyph(int codepoint) => sources.Any(s => s.GetGlyphId(codepoint) != null);

    public void Dispose() => system.Dispose();

    private void ReportMissingGlyphs(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            var value = rune.Value;
            if (value < 0x20 || !checkedCodepoints.Add(value) || HasGlyph(value))
            {
                continue;
            }

            MissingCodepoints.Add(value);
            warn($"No installed font has '{rune}' (U+{value:X4}); it cannot be drawn. Install a fuller CJK font or set CLOUDPEAK_FONT.");
        }
    }

    /// <summary>The rasterizer's loader, keeping each loaded face so glyph coverage can be asked.</summary>
    private sealed class RecordingLoader : IFontLoader
    {
        private readonly StbTrueTypeSharpLoader inner = new(new StbTrueTypeSharpSettings());

        public List<IFontSource> Sources { get; } = new();

        public IFontSource Load(byte[] data)
        {
            var source = inner.Load(data);
            Sources.Add(source);
            return source;
        }
    }
}
