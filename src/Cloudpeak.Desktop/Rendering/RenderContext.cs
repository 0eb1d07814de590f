using Cloudpeak.Desktop.Fonts;
using Cloudpeak.Engine.Resources;
using Cloudpeak.Engine.SceneGraph;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using DesignRect = Cloudpeak.Engine.SceneGraph.Rect;
using EngineColor = Cloudpeak.Engine.SceneGraph.Color;
using Matrix3x2 = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Cloudpeak.Desktop.Rendering;

/// <summary>
/// Everything a frame draws with: the sprite batch, the scissor stack, the fonts and the sprite
/// textures, and the mapping from the y-up design space into the letterboxed window.
/// </summary>
internal sealed class RenderContext : IDisposable
{
    private readonly SpriteBatch batch;
    private Texture2D? lastTexture;
    private readonly Stack<Rectangle> clips = new();
    private readonly RasterizerState scissored = new() { ScissorTestEnable = true, CullMode = CullMode.None };

    public RenderContext(GraphicsDevice device, GameFonts fonts)
    {
        Device = device;
        Fonts = fonts;
        batch = new SpriteBatch(device);
        Pages = new AtlasPages(fonts.Glyphs, new GpuAtlasPixels(device));
        Textures = new SpriteTextures(Pages, (width, height, rgba) =>
        {
            var texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
            texture.SetData(rgba);
            return texture;
        });
    }

    public GraphicsDevice Device { get; }

    public GameFonts Fonts { get; }

    public SpriteTextures Textures { get; }

    /// <summary>The atlas pages sprites and glyphs share.</summary>
    public AtlasPages Pages { get; }

    public SpriteBatch Batch => batch;

    /// <summary>Window pixels per design unit.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The window rectangle the design space fills.</summary>
    public Rectangle DesignArea { get; private set; }

    private NVector2 Offset { get; set; }

    public void Begin(int windowWidth, int windowHeight)
    {
        var box = Scene.Letterbox(windowWidth, windowHeight);
        Scale = box.Scale;
        Offset = new NVector2(box.X, box.Y);
        DesignArea = new Rectangle(
            (int)MathF.Round(box.X),
            (int)MathF.Round(box.Y),
            (int)MathF.Round(Scene.DesignWidth * box.Scale),
            (int)MathF.Round(Scene.DesignHeight * box.Scale));
        clips.Clear();
        clips.Push(Rectangle.Intersect(DesignArea, new Rectangle(0, 0, windowWidth, windowHeight)));
        StartBatch();
    }

    public void End() => batch.End();

    /// <summary>Limits drawing to the design-space rectangle <paramref name="bounds"/> until <see cref="PopClip"/>.</summary>
    public void PushClip(DesignRect bounds)
    {
        var topLeft = ToPixel(new NVector2(bounds.X, bounds.YMax));
        var bottomRight = ToPixel(new NVector2(bounds.XMax, bounds.Y));
        var rect = new Rectangle(
            (int)MathF.Floor(topLeft.X),
            (int)MathF.Floor(topLeft.Y),
            (int)MathF.Ceiling(bottomRight.X - topLeft.X),
            (int)MathF.Ceiling(bottomRight.Y - topLeft.Y));
        var current = clips.Peek();
        var clip = Rectangle.Intersect(current, rect);
        clips.Push(clip);
        if (clip != current)
        {
            // A new scissor ends the batch; a clip that narrows nothing keeps it going.
            batch.End();
            StartBatch();
        }
    }

    public void PopClip()
    {
        var leaving = clips.Pop();
        if (leaving != clips.Peek())
        {
            batch.End();
            StartBatch();
        }
    }

    /// <summary>A design-space point in window pixels (y down).</summary>
    public Vector2 ToPixel(NVector2 world)
    {
        var pixel = QuadPlacement.ToPixel(world, Scale, Offset);
        return new Vector2(pixel.X, pixel.Y);
    }

    /// <summary>
    /// A solid rectangle of the node's own space, drawn from the white patch of the page drawn from
    /// last, so that a fill between sprites does not break the batch.
    /// </summary>
    public void FillRect(DesignRect local, Matrix3x2 toWorld, EngineColor color, float alpha)
    {
        var page = Pages.PageOf(lastTexture);
        DrawQuad(new TextureRegion(page.Texture, Pages.WhiteOn(page)), null, local, toWorld, color, alpha);
    }

    /// <summary>
    /// Draws <paramref name="source"/> of a texture over a rectangle of a node's own (y-up) space,
    /// carried into the window through the node's world matrix: position, rotation, scale, mirroring.
    /// </summary>
    public void DrawQuad(TextureRegion region, Rectangle? source, DesignRect local, Matrix3x2 toWorld, EngineColor color, float alpha)
    {
        if (local.Width <= 0f || local.Height <= 0f)
        {
            return;
        }

        var src = region.Source(source);
        if (src.Width <= 0 || src.Height <= 0)
        {
            return;
        }

        var quad = QuadPlacement.Of(local, toWorld, Scale, Offset);
        lastTexture = region.Texture;
        batch.Draw(
            region.Texture,
            new Vector2(quad.Position.X, quad.Position.Y),
            src,
            Premultiply(color, alpha),
            quad.Rotation,
            Vector2.Zero,
            new Vector2(quad.Size.X / src.Width, quad.Size.Y / src.Height),
            quad.Mirrored ? SpriteEffects.FlipHorizontally : SpriteEffects.None,
            0f);
    }

    public TextureRegion TextureOf(Sprite sprite, bool grey) => Textures.Get(sprite, grey);

    public static XnaColor Premultiply(EngineColor color, float alpha)
    {
        var a = Math.Clamp(color.A * alpha, 0f, 1f);
        return new XnaColor(color.R * a, color.G * a, color.B * a, a);
    }

    public void Dispose()
    {
        batch.Dispose();
        scissored.Dispose();
    }

    private void StartBatch()
    {
        Device.ScissorRectangle = clips.Peek();
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, scissored);
    }
}
