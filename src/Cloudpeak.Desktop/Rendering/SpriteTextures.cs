using System.Runtime.CompilerServices;
using Cloudpeak.Engine.Resources;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Cloudpeak.Desktop.Rendering;

/// <summary>
/// GPU copies of sprites, uploaded on first draw: onto a shared atlas page (<see cref="AtlasPages"/>)
/// when the sprite fits one, else as a texture of its own. Once uploaded, a sprite's pixel array is
/// released: the GPU copy is its only one (the grey look is read back from it when first needed).
/// A copy lives as long as its sprite; when the sprite was dropped (no view uses it, and the art
/// lets it go), <see cref="Sweep"/> gives its slot back or disposes its texture.
/// </summary>
internal sealed class SpriteTextures
{
    private readonly AtlasPages pages;
    private readonly Func<int, int, byte[], Texture2D> uploadAlone;
    private readonly ConditionalWeakTable<Sprite, Copy> colour = new();
    private readonly ConditionalWeakTable<Sprite, Copy> grey = new();
    private readonly List<(WeakReference<Sprite> Sprite, Copy Copy)> uploaded = new();

    /// <param name="uploadAlone">Makes a texture of its own for a sprite too large for a page (width, height, premultiplied RGBA).</param>
    public SpriteTextures(AtlasPages pages, Func<int, int, byte[], Texture2D> uploadAlone)
    {
        this.pages = pages;
        this.uploadAlone = uploadAlone;
    }

    /// <summary>GPU copies alive now (both looks counted).</summary>
    public int Count => uploaded.Count;

    public TextureRegion Get(Sprite sprite, bool greyed)
    {
        if (!colour.TryGetValue(sprite, out var copy))
        {
            copy = Upload(sprite, sprite.Width, sprite.Height, sprite.Rgba);
            colour.Add(sprite, copy);
            sprite.ReleasePixels();
        }

        if (!greyed)
        {
            return copy.Region;
        }

        if (!grey.TryGetValue(sprite, out var greyCopy))
        {
            greyCopy = Upload(sprite, sprite.Width, sprite.Height, Desaturate(ReadBack(copy)));
            grey.Add(sprite, greyCopy);
        }

        return greyCopy.Region;
    }

    /// <summary>Gives back the slots and textures of sprites that no longer exist; returns how many.</summary>
    public int Sweep()
    {
        var released = 0;
        for (var i = uploaded.Count - 1; i >= 0; i--)
        {
            if (uploaded[i].Sprite.TryGetTarget(out _))
            {
                continue;
            }

            var copy = uploaded[i].Copy;
            if (copy.Slot is { } slot)
            {
                pages.Free(slot);
            }
            else
            {
                copy.Region.Texture.Dispose();
            }

            uploaded.RemoveAt(i);
            released++;
        }

        return released;
    }

    private Copy Upload(Sprite sprite, int width, int height, byte[] rgba)
    {
        Copy copy;
        if (AtlasPages.Fits(width, height))
        {
            var slot = pages.Add(width, height, rgba);
            copy = new Copy(new TextureRegion(slot.Page.Texture, slot.Bounds), slot);
        }
        else
        {
            copy = new Copy(new TextureRegion(uploadAlone(width, height, rgba), new Rectangle(0, 0, width, height)), null);
        }

        uploaded.Add((new WeakReference<Sprite>(sprite), copy));
        return copy;
    }

    private byte[] ReadBack(Copy copy)
    {
        if (copy.Slot is { } slot)
        {
            return pages.Read(slot);
        }

        var texture = copy.Region.Texture;
        var rgba = new byte[texture.Width * texture.Height * 4];
        texture.GetData(rgba);
        return rgba;
    }

    /// <summary>The grey look of locked things: luminance, on premultiplied values (it is linear in them).</summary>
    internal static byte[] Desaturate(byte[] rgba)
    {
        var output = new byte[rgba.Length];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var luminance = (byte)Math.Clamp((int)((0.299f * rgba[i]) + (0.587f * rgba[i + 1]) + (0.114f * rgba[i + 2]) + 0.5f), 0, 255);
            output[i] = luminance;
            output[i + 1] = luminance;
            output[i + 2] = luminance;
            output[i + 3] = rgba[i + 3];
        }

        return output;
    }

    /// <summary>One uploaded look of a sprite: where it is drawn from, and its atlas slot if it has one.</summary>
    private sealed record Copy(TextureRegion Region, AtlasSlot? Slot);
}
