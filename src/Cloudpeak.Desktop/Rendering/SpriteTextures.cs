using System.Runtime.CompilerServices;
using Cloudpeak.Engine.Resources;
using Microsoft.Xna.Framework.Graphics;

namespace Cloudpeak.Desktop.Rendering;

/// <summary>GPU copies of sprites, uploaded on first draw and kept as long as the sprite lives.</summary>
internal sealed class SpriteTextures
{
    private readonly GraphicsDevice device;
    private readonly ConditionalWeakTable<Sprite, Texture2D> colour = new();
    private readonly ConditionalWeakTable<Sprite, Texture2D> grey = new();

    public SpriteTextures(GraphicsDevice device)
    {
        this.device = device;
    }

    public Texture2D Get(Sprite sprite, bool greyed) =>
        greyed ? grey.GetValue(sprite, s => Upload(s, Desaturate(s.Rgba))) : colour.GetValue(sprite, s => Upload(s, s.Rgba));

    private Texture2D Upload(Sprite sprite, byte[] rgba)
    {
        // The sprite is premultiplied RGBA, bytes in the order SurfaceFormat.Color stores them.
        var texture = new Texture2D(device, sprite.Width, sprite.Height, false, SurfaceFormat.Color);
        texture.SetData(rgba);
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
