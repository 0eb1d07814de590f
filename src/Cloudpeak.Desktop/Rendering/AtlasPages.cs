using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Cloudpeak.Desktop.Rendering;

/// <summary>
/// Texture pages that sprites and glyphs share, so that a screen of icons, frames and labels is
/// drawn from one texture and the sprite batch need not break between them. The pages are the font
/// system's own atlases: a sprite takes a slot on the page glyphs are being added to, and a full page
/// is followed by a new one for both. Each slot has a one-pixel gutter copied from the sprite's edge,
/// so filtering at a sprite's rim samples the sprite itself (as a texture of its own would), never a
/// neighbour. A slot given back is reused by the next sprite of the same size. Every page also
/// holds a small white patch that solid fills are drawn with.
/// </summary>
internal sealed class AtlasPages
{
    /// <summary>Pixels a page is wide and high.</summary>
    public const int PageSize = 1024;

    /// <summary>Pixels copied around each sprite from its edge.</summary>
    public const int Gutter = 1;

    /// <summary>The largest sprite side a page takes; larger sprites keep a texture of their own.</summary>
    public const int LargestSide = (PageSize / 2) - (2 * Gutter);

    private const int WhitePatch = 3;

    private readonly FontSystem fonts;
    private readonly IAtlasPixels pixels;
    private readonly Dictionary<(int Width, int Height), Stack<AtlasSlot>> freeSlots = new();
    private readonly Dictionary<FontAtlas, Rectangle> whites = new();
    private byte[] scratch = [];

    public AtlasPages(FontSystem fonts, IAtlasPixels pixels)
    {
        this.fonts = fonts;
        this.pixels = pixels;
        fonts.CurrentAtlasFull += (_, _) => fonts.SetFontAtlas(NewPage());
        if (fonts.CurrentAtlas == null)
        {
            fonts.SetFontAtlas(NewPage());
        }
    }

    /// <summary>The pages so far, in the order they were opened.</summary>
    public IReadOnlyList<FontAtlas> Pages => fonts.Atlases;

    /// <summary>Slots given back and waiting for a sprite of their size.</summary>
    public int FreeSlots => freeSlots.Values.Sum(s => s.Count);

    public static bool Fits(int width, int height) => width <= LargestSide && height <= LargestSide;

    /// <summary>
    /// Puts a sprite's premultiplied RGBA rows on a page and returns its slot (the sprite's own
    /// pixels, inside the gutter).
    /// </summary>
    public AtlasSlot Add(int width, int height, byte[] rgba)
    {
        if (!Fits(width, height))
        {
            throw new ArgumentException($"A {width}x{height} sprite is too large for a {PageSize}-pixel atlas page.");
        }

        var slot = Take(width, height);
        var padded = Extrude(rgba, width, height, ref scratch);
        pixels.Write(slot.Page, Padded(slot.Bounds), padded);
        return slot;
    }

    /// <summary>Gives a slot back; its pixels stay until a sprite of the same size takes it.</summary>
    public void Free(AtlasSlot slot)
    {
        var key = (slot.Bounds.Width, slot.Bounds.Height);
        if (!freeSlots.TryGetValue(key, out var stack))
        {
            stack = new Stack<AtlasSlot>();
            freeSlots[key] = stack;
        }

        stack.Push(slot);
    }

    /// <summary>Reads a slot's pixels back (the sprite's own, without the gutter).</summary>
    public byte[] Read(AtlasSlot slot)
    {
        var rgba = new byte[slot.Bounds.Width * slot.Bounds.Height * 4];
        pixels.Read(slot.Page, slot.Bounds, rgba);
        return rgba;
    }

    /// <summary>One white texel on <paramref name="page"/>, with white all round it, for solid fills.</summary>
    public Rectangle WhiteOn(FontAtlas page) => whites[page];

    /// <summary>The page that holds <paramref name="texture"/>, or the current page when it is none of them.</summary>
    public FontAtlas PageOf(Microsoft.Xna.Framework.Graphics.Texture2D? texture)
    {
        var pages = fonts.Atlases;
        for (var i = pages.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(pages[i].Texture, texture))
            {
                return pages[i];
            }
        }

        return fonts.CurrentAtlas;
    }

    /// <summary>
    /// The sprite with its edge pixels copied one gutter outwards on every side (corners from the
    /// corner pixels), written into <paramref name="buffer"/>, grown as needed.
    /// </summary>
    internal static byte[] Extrude(byte[] rgba, int width, int height, ref byte[] buffer)
    {
        var paddedWidth = width + (2 * Gutter);
        var paddedHeight = height + (2 * Gutter);
        var length = paddedWidth * paddedHeight * 4;
        if (buffer.Length < length)
        {
            buffer = new byte[length];
        }

        var row = paddedWidth * 4;
        for (var y = 0; y < paddedHeight; y++)
        {
            var sourceY = Math.Clamp(y - Gutter, 0, height - 1);
            var source = rgba.AsSpan(sourceY * width * 4, width * 4);
            var target = buffer.AsSpan(y * row, row);
            source.CopyTo(target[(Gutter * 4)..]);
            for (var g = 0; g < Gutter; g++)
            {
                source[..4].CopyTo(target[(g * 4)..]);
                source[^4..].CopyTo(target[((Gutter + width + g) * 4)..]);
            }
        }

        return buffer;
    }

    private static Rectangle Padded(Rectangle bounds) =>
        new(bounds.X - Gutter, bounds.Y - Gutter, bounds.Width + (2 * Gutter), bounds.Height + (2 * Gutter));

    private AtlasSlot Take(int width, int height)
    {
        if (freeSlots.TryGetValue((width, height), out var stack) && stack.Count > 0)
        {
            return stack.Pop();
        }

        var page = fonts.CurrentAtlas;
        if (!TryPlace(page, width + (2 * Gutter), height + (2 * Gutter), out var at))
        {
            page = NewPage();
            fonts.SetFontAtlas(page);
            if (!TryPlace(page, width + (2 * Gutter), height + (2 * Gutter), out at))
            {
                throw new InvalidOperationException($"A {width}x{height} sprite does not fit on an empty atlas page.");
            }
        }

        return new AtlasSlot(page, new Rectangle(at.X + Gutter, at.Y + Gutter, width, height));
    }

    private static bool TryPlace(FontAtlas page, int width, int height, out Point at)
    {
        int x = 0, y = 0;
        var placed = page.AddRect(width, height, ref x, ref y);
        at = new Point(x, y);
        return placed;
    }

    private FontAtlas NewPage()
    {
        var page = new FontAtlas(PageSize, PageSize, 256, pixels.NewPage(PageSize));
        if (!TryPlace(page, WhitePatch, WhitePatch, out var at))
        {
            throw new InvalidOperationException("An empty atlas page has no room for its white patch.");
        }

        var white = new byte[WhitePatch * WhitePatch * 4];
        Array.Fill(white, (byte)255);
        pixels.Write(page, new Rectangle(at.X, at.Y, WhitePatch, WhitePatch), white);
        whites[page] = new Rectangle(at.X + 1, at.Y + 1, 1, 1);
        return page;
    }
}

/// <summary>A sprite's place on an atlas page: its own pixels, inside the gutter.</summary>
internal readonly record struct AtlasSlot(FontAtlas Page, Rectangle Bounds);
