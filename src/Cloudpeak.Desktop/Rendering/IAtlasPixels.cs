using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Cloudpeak.Desktop.Rendering;

/// <summary>The pixels behind atlas pages: textures on the GPU in the game, plain arrays in tests.</summary>
internal interface IAtlasPixels
{
    /// <summary>A new, empty page texture (null where there is no GPU).</summary>
    Texture2D? NewPage(int size);

    /// <summary>Writes premultiplied RGBA rows, the first <c>area.Width * area.Height * 4</c> bytes of <paramref name="rgba"/>.</summary>
    void Write(FontAtlas page, Rectangle area, byte[] rgba);

    /// <summary>Reads an area back into the first <c>area.Width * area.Height * 4</c> bytes of <paramref name="rgba"/>.</summary>
    void Read(FontAtlas page, Rectangle area, byte[] rgba);
}
