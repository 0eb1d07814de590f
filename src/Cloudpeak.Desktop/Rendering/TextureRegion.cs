using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Cloudpeak.Desktop.Rendering;

/// <summary>Where a sprite's pixels are on the GPU: a slot of a shared atlas page, or the whole of a texture of its own.</summary>
internal readonly record struct TextureRegion(Texture2D Texture, Rectangle Bounds)
{
    /// <summary><paramref name="source"/>, given in the sprite's own pixels, as pixels of the texture (the whole sprite when null).</summary>
    public Rectangle Source(Rectangle? source) =>
        source is { } part ? new Rectangle(Bounds.X + part.X, Bounds.Y + part.Y, part.Width, part.Height) : Bounds;
}
