using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Cloudpeak.Desktop.Rendering;

/// <summary>Atlas pages as GPU textures, in the format the font system makes its own pages in.</summary>
internal sealed class GpuAtlasPixels : IAtlasPixels
{
    private readonly GraphicsDevice device;

    public GpuAtlasPixels(GraphicsDevice device)
    {
        this.device = device;
    }

    public Texture2D? NewPage(int size) => new(device, size, size, false, SurfaceFormat.Color);

    public void Write(FontAtlas page, Rectangle area, byte[] rgba) =>
        page.Texture.SetData(0, area, rgba, 0, area.Width * area.Height * 4);

    public void Read(FontAtlas page, Rectangle area, byte[] rgba) =>
        page.Texture.GetData(0, area, rgba, 0, area.Width * area.Height * 4);
}
