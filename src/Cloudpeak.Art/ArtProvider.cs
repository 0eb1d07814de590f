using System.Collections.Concurrent;
using Cloudpeak.Engine.Figures;
using Cloudpeak.Engine.Resources;

namespace Cloudpeak.Art;

/// <summary>
/// Every sprite, figure rig and sound the game names, generated from the name. Sprites are written
/// to the cache folder once drawn, so the next start reads them instead of drawing, and kept in
/// memory while something uses them. Safe to call from several threads (the loading screen draws on workers while the frame
/// runs). A name without a generator gives the engine's placeholder and one log line.
/// </summary>
public sealed class ArtProvider : ISpriteSource, ISoundSource, IFigureSource
{
    /// <summary>Raise whenever a generator changes what it draws: old cache files are then ignored.</summary>
    public const int GeneratorVersion = 14;

    private readonly ConcurrentDictionary<string, Lazy<Sprite>> sprites = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, WeakReference<Sprite>> dropped = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, FigureRig> figures = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<SoundClip?>> sounds = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, byte> reported = new(StringComparer.Ordinal);
    private readonly SpriteCatalog catalog;
    private readonly FigureCatalog figureCatalog;
    private readonly SpriteDiskCache? cache;
    private readonly Action<string> log;

    /// <param name="cacheFolder">The user's cache folder; null keeps sprites in memory only.</param>
    /// <param name="log">Where problems are reported (unknown names, damaged cache files).</param>
    /// <param name="heroLooks">Element and school by model number, from the hero table (<see cref="HeroLooks.FromTable"/>).</param>
    /// <param name="lettering">The game's font and the title names, for the lettered title plates.</param>
    public ArtProvider(string? cacheFolder, Action<string>? log = null, IReadOnlyDictionary<int, HeroLook>? heroLooks = null, ArtLettering? lettering = null)
    {
        this.log = log ?? (_ => { });
        HeroLook Look(int model) => heroLooks != null && heroLooks.TryGetValue(model, out var look) ? look : HeroLook.Derived(model);
        // A sprite made from others (the die veil) needs their pixels, which the renderer may have
        // released after upload: those are drawn afresh.
        catalog = new SpriteCatalog(Look, lettering, name => GetSprite(name) is { HasPixels: true } part ? part : DrawFresh(name));
        figureCatalog = new FigureCatalog();
        // Portraits follow the hero table and plates the font and title names, so both are part of the cache's key.
        var signature = 17UL + (lettering?.Signature ?? 0UL);
        for (var model = 1; model <= 399; model++)
        {
            var look = Look(model);
            signature = (signature * 31) + (ulong)((look.Element * 8) + look.School);
        }

        cache = string.IsNullOrEmpty(cacheFolder) ? null : new SpriteDiskCache(cacheFolder, $"v{GeneratorVersion}-{signature % 0xFFFFFFFF:x8}", this.log);
    }

    /// <summary>The sprites of the main screen: drawn first, behind the loading bar.</summary>
    public static IReadOnlyList<string> MainScreenSprites => ArtNames.MainScreen;

    /// <summary>True when the name has a generator (no placeholder, nothing logged).</summary>
    public bool CanDraw(string name) => catalog.Find(name) != null;

    public Sprite GetSprite(string name)
    {
        if (dropped.TryGetValue(name, out var weak) && weak.TryGetTarget(out var live))
        {
            return live;
        }

        if (sprites.TryGetValue(name, out var known))
        {
            return Keep(name, known);
        }

        var generate = catalog.Find(name);
        if (generate == null && name.StartsWith("Placeholder/", StringComparison.Ordinal))
        {
            // The part sprite of a placeholder figure: its missing name was reported already.
            return PlaceholderSpriteSource.Create(name);
        }

        if (generate == null)
        {
            Report($"Art: no sprite is drawn for '{name}'; showing a placeholder.", name);
            return PlaceholderSpriteSource.Create(name);
        }

        return Keep(name, sprites.GetOrAdd(name, n => new Lazy<Sprite>(() => LoadOrDraw(n, generate))));
    }

    /// <summary>
    /// With a disk cache, a drawn sprite is held only as long as something uses it (a view on
    /// screen, the renderer's texture of it): one that nothing uses is collected and read back from
    /// the cache when it is next asked for. Without a cache every sprite stays.
    /// </summary>
    private Sprite Keep(string name, Lazy<Sprite> drawing)
    {
        var sprite = drawing.Value;
        if (cache != null && !sprite.IsPlaceholder)
        {
            dropped[name] = new WeakReference<Sprite>(sprite);
            sprites.TryRemove(new KeyValuePair<string, Lazy<Sprite>>(name, drawing));
        }

        return sprite;
    }

    public FigureRig GetFigure(string name)
    {
        if (figures.TryGetValue(name, out var rig))
        {
            return rig;
        }

        var built = figureCatalog.Find(name);
        if (built == null)
        {
            Report($"Art: no figure is built for '{name}'; showing a placeholder.", name);
            return PlaceholderFigureSource.Create(name);
        }

        return figures.GetOrAdd(name, built);
    }

    /// <summary>The clip of <paramref name="name"/>, composed once; a caller asking while it is composed elsewhere waits for it.</summary>
    public SoundClip? GetSound(string name)
    {
        var clip = sounds.GetOrAdd(name, n => new Lazy<SoundClip?>(() => SoundBank.Create(n))).Value;
        if (clip == null)
        {
            Report($"Art: no sound is made for '{name}'.", name);
        }

        return clip;
    }

    /// <summary>
    /// Composes the named sounds on a worker thread. The music takes a quarter of a second to
    /// compose: started early in the boot, it is ready by the time the game asks for it.
    /// </summary>
    public Task ComposeInBackground(IReadOnlyList<string> names) => Task.Run(() =>
    {
        foreach (var name in names)
        {
            GetSound(name);
        }
    });

    /// <summary>
    /// Draws (or reads from the cache) every named sprite, on all cores, reporting progress as
    /// (done, total) from worker threads. Names without a generator are skipped quietly here and
    /// reported when they are first shown.
    /// </summary>
    public void Prewarm(IReadOnlyCollection<string> names, Action<int, int>? progress = null, CancellationToken cancel = default)
    {
        var total = names.Count;
        var done = 0;
        progress?.Invoke(0, total);
        cache?.RemoveOtherVersions();
        Parallel.ForEach(names, new ParallelOptions { CancellationToken = cancel }, name =>
        {
            if (CanDraw(name))
            {
                GetSprite(name);
            }

            progress?.Invoke(Interlocked.Increment(ref done), total);
        });
    }

    /// <summary>Draws the sprite without touching either cache; the benchmarks and the cache tests compare against it.</summary>
    internal Sprite DrawFresh(string name) => catalog.Find(name)?.Invoke() ?? PlaceholderSpriteSource.Create(name);

    internal SpriteDiskCache? DiskCache => cache;

    private Sprite LoadOrDraw(string name, Func<Sprite> generate)
    {
        var cached = cache?.TryLoad(name);
        if (cached != null)
        {
            return cached;
        }

        Sprite sprite;
        try
        {
            sprite = generate();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IndexOutOfRangeException or OverflowException)
        {
            // A generator fault must not take the game down; the player sees the placeholder.
            log($"Art: drawing '{name}' failed ({e.Message}); showing a placeholder.");
            return PlaceholderSpriteSource.Create(name);
        }

        cache?.Store(sprite);
        return sprite;
    }

    private void Report(string message, string name)
    {
        if (reported.TryAdd(name, 0))
        {
            log(message);
        }
    }
}
