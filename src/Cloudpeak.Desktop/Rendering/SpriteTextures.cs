using System.Runtime.CompilerServices;
using Cloudpeak.Engine.Resources;
using Microsoft.Xna.Framework.Graphics;

namespace Cloudpeak.Desktop.Rendering;

/// <summary>
/// GPU copies of sprites, uploaded on first draw. Once uploaded, a sprite's pixel array is
/// released: the texture is its only copy (the grey look is read back from it when first needed).
/// A texture lives as long as its sprite; one whose sprite was dropped (no view uses it, and the art
/// lets it go) is disposed by <see cref="Sweep"/>.
/// </summary>
internal sealed class SpriteTextures
{
    private readonly GraphicsDevice device;
    private readonly ConditionalWeakTable<Sprite, Texture2D> colour = new();
    private readonly ConditionalWeakTable<Sprite, Texture2D> grey = new();
    private readonly List<(WeakReference<Sprite> Sprite, Texture2D Texture)> uploaded = new();

    public SpriteTextures(GraphicsDevice device)
    {
        this.device = device;
    }

    /// <summary>Textures alive now (both looks counted).</summary>
    public int Count => uploaded.Count;

    public Texture2D Get(Sprite sprite, bool greyed)
    {
        if (!colour.TryGetValue(sprite, out var texture))
        {
            texture = Upload(sprite, sprite.Rgba);
            colour.Add(sprite, texture);
            sprite.ReleasePixels();
        }

        if (!greyed)
        {
            return texture;
        }

        if (!grey.TryGetValue(sprite, out var greyTexture))
        {
            var pixels = new byte[sprite.Width * sprite.Height * 4];
            texture.GetData(pixels);
            greyTexture = Upload(sprite, Desaturate(pixels));
            grey.Add(sprite, greyTexture);
        }

        return greyTexture;
    }

    /// <summary>Disposes the textures of sprites that no longer exist; returns how many.</summary>
    public int Sweep()
    {
        var disposed = 0;
        for (var i = uploaded.Count - 1; i >= 0; i--)
        {
            if (!uploaded[i].Sprite.TryGetTarget(out _))
            {
                uploaded[i].Texture.Dispose();
                uploaded.RemoveAt(i);
                disposed++;
            }
        }

        return disposed;
    }

    private Texture2D Upload(Sprite sprite, byte[] rgba)
    {
        // The sprite is premultiplied RGBA, bytes in the order SurfaceFormat.Color stores them.
        var texture = new Texture2D(device, sprite.Width, sprite.Height, false, SurfaceFormat.Color);
        texture.SetData(rgba);
        uploaded.Add((new WeakReference<Sprite>(sprite), texture));
        return texture;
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
}
