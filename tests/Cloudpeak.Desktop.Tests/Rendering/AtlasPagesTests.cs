/*
 * Tests how sprites and glyphs share atlas pages, without a graphics device. MemoryPixels stands
 * behind AtlasPages and keeps each page as a byte array, so a test can add sprites of a known
 * pattern and then compare slots, gutters and the white texel byte by byte. The later tests go
 * through SpriteTextures, which chooses between a page slot and a separate texture, makes the grey
 * look and hands back the slots of collected sprites. Those tests pass a delegate for separate
 * textures that either records its calls or throws, which shows which route a sprite took.
 */
using System.Runtime.CompilerServices;
using Cloudpeak.Desktop.Rendering;
using Cloudpeak.Engine.Resources;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Cloudpeak.Desktop.Tests.Rendering;

public class AtlasPagesTests
{
    /// <summary>Pages as plain arrays, so that what a slot and its gutter hold can be read.</summary>
    private sealed class MemoryPixels : IAtlasPixels
    {
        public Dictionary<FontAtlas, byte[]> Pages { get; } = new();

        /// <summary>
        /// No texture is needed, because the tests read pixels from the arrays and positions from
        /// the slots.
        /// </summary>
        public Texture2D? NewPage(int size) => null;

        public void Write(FontAtlas page, Rectangle area, byte[] rgba)
        {
            // Checked before copying, since an area past the right edge would otherwise wrap
            // silently into the next row of the flat array.
            Assert.True(area.X >= 0 && area.Y >= 0 && area.Right <= page.Width && area.Bottom <= page.Height, $"{area} runs off the page");
            var pixels = PageOf(page);
            for (var y = 0; y < area.Height; y++)
            {
                // The source is packed tightly while the page has its own stride, so each row is
                // copied separately. On a 1,024-pixel page, row 2 of an area at (10, 5) starts at
                // byte ((5 + 2) * 1024 + 10) * 4 = 28,712.
                rgba.AsSpan(y * area.Width * 4, area.Width * 4).CopyTo(pixels.AsSpan((((area.Y + y) * page.Width) + area.X) * 4));
            }
        }

        public void Read(FontAtlas page, Rectangle area, byte[] rgba)
        {
            var pixels = PageOf(page);
            for (var y = 0; y < area.Height; y++)
            {
                pixels.AsSpan((((area.Y + y) * page.Width) + area.X) * 4, area.Width * 4).CopyTo(rgba.AsSpan(y * area.Width * 4));
            }
        }

        public (byte R, byte G, byte B, byte A) At(FontAtlas page, int x, int y)
        {
            var i = ((y * page.Width) + x) * 4;
            var p = PageOf(page);
            return (p[i], p[i + 1], p[i + 2], p[i + 3]);
        }

        /// <summary>
        /// A page gets its array on first use, zeroed, so a pixel that was never written reads as
        /// (0, 0, 0, 0) and cannot pass for the opaque patterns or the white texel.
        /// </summary>
        private byte[] PageOf(FontAtlas page)
        {
            if (!Pages.TryGetValue(page, out var pixels))
            {
                pixels = new byte[page.Width * page.Height * 4];
                Pages[page] = pixels;
            }

            return pixels;
        }
    }

    /// <summary>
    /// The font system's textures take the page size because its current atlas is itself the page
    /// that sprites are placed on.
    /// </summary>
    private static FontSystem Fonts() => new(new FontSystemSettings { TextureWidth = AtlasPages.PageSize, TextureHeight = AtlasPages.PageSize });

    /// <summary>A sprite whose every pixel says where it is: (x, y, seed, 255).</summary>
    private static byte[] Pattern(int width, int height, byte seed)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // The casts wrap past 255, so column 259 of the 260-wide sprite stores 3. Expected
                // values must use the same cast.
                var i = ((y * width) + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = ((byte)x, (byte)y, seed, 255);
            }
        }

        return rgba;
    }

    /// <summary>
    /// The whole area a slot occupies on its page. Slot bounds cover only the sprite, so overlap
    /// checks on them alone would miss one sprite's gutter running into another sprite.
    /// </summary>
    private static Rectangle WithGutter(Rectangle r) =>
        new(r.X - AtlasPages.Gutter, r.Y - AtlasPages.Gutter, r.Width + (2 * AtlasPages.Gutter), r.Height + (2 * AtlasPages.Gutter));

    [Theory]
    // Padded (x, y) -> the sprite pixel it copies, for a 2 x 2 sprite with a one-pixel gutter.
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 0, 0, 0)]
    [InlineData(2, 0, 1, 0)]
    [InlineData(3, 0, 1, 0)]
    [InlineData(0, 2, 0, 1)]
    [InlineData(1, 1, 0, 0)]
    [InlineData(2, 2, 1, 1)]
    [InlineData(3, 3, 1, 1)]
    public void TheGutterRepeatsTheSpritesEdgePixels(int x, int y, int spriteX, int spriteY)
    {
        // Starting empty makes Extrude cope with a buffer shorter than the 4 x 4 x 4 = 64 bytes it
        // has to fill.
        byte[] buffer = [];
        var padded = AtlasPages.Extrude(Pattern(2, 2, 7), 2, 2, ref buffer);

        // The padded row is 2 + 2 * 1 = 4 pixels wide. Padded (3, 0) is byte 12 and expects sprite
        // pixel (1, 0): one step back for the gutter, then held inside the sprite.
        var i = ((y * 4) + x) * 4;
        Assert.Equal(((byte)spriteX, (byte)spriteY, (byte)7, (byte)255), (padded[i], padded[i + 1], padded[i + 2], padded[i + 3]));
    }

    [Fact]
    public void SpritesOfManySizesGetSeparateSlotsThatHoldTheirPixelsAndAGutterOfTheirOwnEdge()
    {
        var pixels = new MemoryPixels();
        var pages = new AtlasPages(Fonts(), pixels);
        (int W, int H)[] sizes = [(96, 96), (150, 64), (28, 28), (1, 1), (260, 260), (3, 500), (500, 3), (96, 96)];

        // The index serves as the seed, so the two 96 x 96 sprites differ in their third byte and
        // a mix-up between their slots would show.
        var slots = sizes.Select((s, n) => (Size: s, Seed: (byte)n, Slot: pages.Add(s.W, s.H, Pattern(s.W, s.H, (byte)n)))).ToList();

        var page = Assert.Single(pages.Pages);
        // The white texel takes room on the page too, so its padded area joins the eight sprites
        // in the overlap check.
        var taken = slots.Select(s => WithGutter(s.Slot.Bounds)).Append(WithGutter(pages.WhiteOn(page))).ToList();
        for (var a = 0; a < taken.Count; a++)
        {
            Assert.True(taken[a].Left >= 0 && taken[a].Top >= 0 && taken[a].Right <= page.Width && taken[a].Bottom <= page.Height);
            // Starting at a + 1 compares each pair once and no area with itself. Areas that only
            // touch do not intersect, so tight packing passes.
            for (var b = a + 1; b < taken.Count; b++)
            {
                Assert.False(taken[a].Intersects(taken[b]), $"{taken[a]} overlaps {taken[b]}");
            }
        }

        foreach (var (size, seed, slot) in slots)
        {
            Assert.Same(page, slot.Page);
            Assert.Equal((size.W, size.H), (slot.Bounds.Width, slot.Bounds.Height));
            Assert.Equal(Pattern(size.W, size.H, seed), pages.Read(slot));

            // Filtering at the rim samples one pixel outside: it must be the sprite's own edge.
            var b = slot.Bounds;
            Assert.Equal(((byte)0, (byte)0, seed, (byte)255), pixels.At(page, b.Left - 1, b.Top - 1));
            // Right and Bottom are exclusive, so this point is already in the gutter, diagonally
            // outside the sprite's last pixel.
            Assert.Equal(((byte)(size.W - 1), (byte)(size.H - 1), seed, (byte)255), pixels.At(page, b.Right, b.Bottom));
            Assert.Equal(((byte)(size.W - 1), (byte)0, seed, (byte)255), pixels.At(page, b.Right, b.Top));
            Assert.Equal(((byte)0, (byte)(size.H / 2), seed, (byte)255), pixels.At(page, b.Left - 1, b.Top + (size.H / 2)));
        }

        // Solid fills sample a white texel with white all round it.
        var white = pages.WhiteOn(page);
        Assert.Equal((1, 1), (white.Width, white.Height));
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                Assert.Equal(((byte)255, (byte)255, (byte)255, (byte)255), pixels.At(page, white.X + dx, white.Y + dy));
            }
        }
    }

    [Fact]
    public void GlyphsAreAddedToThePageSpritesAreOnAndAFullPageOpensANewOneForBoth()
    {
        var fonts = Fonts();
        var pixels = new MemoryPixels();
        var pages = new AtlasPages(fonts, pixels);
        // From the start, glyphs and sprites must share one atlas. A separate page for glyphs
        // would force texture changes between text and icons.
        Assert.Same(pages.Pages[0], fonts.CurrentAtlas);

        // 96 x 96 icons: a 1,024-pixel page holds ten rows of ten.
        var slots = Enumerable.Range(0, 120).Select(n => pages.Add(96, 96, Pattern(96, 96, (byte)n))).ToList();

        // With its gutter an icon takes 98 pixels, and 1024 / 98 leaves room for ten a row. The
        // first 100 fill page one and the other 20 open the second, which must also become the
        // font system's current atlas.
        Assert.Equal(2, pages.Pages.Count);
        Assert.Same(pages.Pages[1], fonts.CurrentAtlas);
        Assert.Equal(100, slots.Count(s => s.Page == pages.Pages[0]));
        Assert.All(slots.Skip(100), s => Assert.Same(pages.Pages[1], s.Page));

        // The first page's sprites are untouched by the second's, and each page has its own white.
        Assert.Equal(Pattern(96, 96, 3), pages.Read(slots[3]));
        Assert.Equal(Pattern(96, 96, 110), pages.Read(slots[110]));
        Assert.Equal(((byte)255, (byte)255, (byte)255, (byte)255), pixels.At(pages.Pages[1], pages.WhiteOn(pages.Pages[1]).X, pages.WhiteOn(pages.Pages[1]).Y));

        // A glyph placed by the font system lands on the current page beside the sprites, never over one.
        int gx = 0, gy = 0;
        // AddRect is called straight on the atlas, as the font system does for a glyph, so it only
        // avoids the sprites if both draw on the same record of free space.
        Assert.True(fonts.CurrentAtlas.AddRect(20, 24, ref gx, ref gy));
        var glyph = new Rectangle(gx, gy, 20, 24);
        Assert.All(slots.Skip(100), s => Assert.False(glyph.Intersects(WithGutter(s.Bounds))));
    }

    [Theory]
    [InlineData(AtlasPages.LargestSide, AtlasPages.LargestSide, true)]
    [InlineData(AtlasPages.LargestSide + 1, 10, false)]
    [InlineData(10, AtlasPages.LargestSide + 1, false)]
    [InlineData(750, 1334, false)]
    public void OnlySpritesUpToHalfAPageGoOnOne(int width, int height, bool fits)
    {
        // LargestSide itself still fits and one pixel more on either side does not.
        Assert.Equal(fits, AtlasPages.Fits(width, height));
        var pages = new AtlasPages(Fonts(), new MemoryPixels());
        if (!fits)
        {
            // The array has the right length for its size, so the exception can only come from the
            // sprite being too large.
            Assert.Throws<ArgumentException>(() => pages.Add(width, height, new byte[width * height * 4]));
        }
    }

    [Fact]
    public void ALargeSpriteGetsATextureOfItsOwnAndASmallOneASlot()
    {
        var alone = new List<(int W, int H)>();
        var textures = new SpriteTextures(new AtlasPages(Fonts(), new MemoryPixels()), (w, h, _) =>
        {
            alone.Add((w, h));
            // The null texture is enough because only the bounds are looked at afterwards.
            return null!;
        });

        var small = textures.Get(new Sprite("icon", 96, 96, Pattern(96, 96, 1)), greyed: false);
        var large = textures.Get(new Sprite("ground", 750, 600, new byte[750 * 600 * 4]), greyed: false);

        Assert.Equal((96, 96), (small.Bounds.Width, small.Bounds.Height));
        Assert.Equal(new Rectangle(0, 0, 750, 600), large.Bounds);
        // One recorded call proves that the small sprite went to a page and never reached the
        // delegate.
        Assert.Equal([(750, 600)], alone);
    }

    [Fact]
    public void TheGreyLookIsASlotOfItsOwnReadBackFromTheColourOne()
    {
        var pages = new AtlasPages(Fonts(), new MemoryPixels());
        var textures = new SpriteTextures(pages, (_, _, _) => throw new InvalidOperationException("no sprite here is too large for a page"));
        var sprite = new Sprite("icon", 2, 1, [255, 0, 0, 255, 0, 0, 200, 200]);

        var colour = textures.Get(sprite, greyed: false);
        var grey = textures.Get(sprite, greyed: true);

        // The upload released the sprite's own pixels, so the grey version can only be made by
        // reading the colour slot back from the page.
        Assert.False(sprite.HasPixels);
        Assert.NotEqual(colour.Bounds, grey.Bounds);
        // Asking again must return the same slot, or each draw of a greyed sprite would use up
        // more of the page.
        Assert.Equal(grey, textures.Get(sprite, greyed: true));
        Assert.Equal(SpriteTextures.Desaturate([255, 0, 0, 255, 0, 0, 200, 200]), pages.Read(new AtlasSlot(pages.Pages[0], grey.Bounds)));
    }

    [Fact]
    public void ADroppedSpritesSlotIsGivenBackAndTakenByTheNextSpriteOfItsSize()
    {
        var pages = new AtlasPages(Fonts(), new MemoryPixels());
        var textures = new SpriteTextures(pages, (_, _, _) => throw new InvalidOperationException("no sprite here is too large for a page"));
        var kept = new Sprite("kept", 96, 96, Pattern(96, 96, 1));
        var keptBounds = textures.Get(kept, greyed: false).Bounds;
        // Only the bounds come back, so nothing in this method keeps the dropped sprite alive.
        var droppedBounds = UploadAndDrop(textures);

        // The second collection picks up objects that were still waiting for their finalizers
        // during the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // The sweep counts the slots it gives back. A second sweep must find none, or one slot
        // could be handed to two sprites.
        Assert.Equal(1, textures.Sweep());
        Assert.Equal(1, pages.FreeSlots);
        Assert.Equal(0, textures.Sweep());

        // Another size leaves the slot waiting; the same size takes it, with its own pixels.
        var other = textures.Get(new Sprite("other", 64, 96, Pattern(64, 96, 2)), greyed: false);
        // A 64 x 96 sprite would fit inside the free 96 x 96 slot, but reuse needs the exact size.
        Assert.NotEqual(droppedBounds, other.Bounds);
        var next = textures.Get(new Sprite("next", 96, 96, Pattern(96, 96, 3)), greyed: false);
        Assert.Equal(droppedBounds, next.Bounds);
        Assert.Equal(Pattern(96, 96, 3), pages.Read(new AtlasSlot(pages.Pages[0], next.Bounds)));
        Assert.Equal(Pattern(96, 96, 1), pages.Read(new AtlasSlot(pages.Pages[0], keptBounds)));
        Assert.Equal(0, pages.FreeSlots);
        // Without this the runtime may treat the sprite as dead after its last use, collect it too
        // and make the first sweep return 2.
        GC.KeepAlive(kept);
    }

    /// <summary>
    /// Inlined, the sprite's reference could linger in the caller's frame and survive the
    /// collections.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Rectangle UploadAndDrop(SpriteTextures textures) =>
        textures.Get(new Sprite("dropped", 96, 96, Pattern(96, 96, 9)), greyed: false).Bounds;
}
