/*
 * Turns a tree of nodes into sprite batch calls. Draw passes the root to the walk, which calls
 * back through IDrawTarget with clips, images and texts, and each callback becomes quads or glyph
 * runs on the shared RenderContext. The context's Begin must have run before Draw and its End must
 * come after, because drawing and clip changes both need an open batch. The frame counter and the
 * slice buffer carry over from frame to frame, so a renderer must not be used from two threads at
 * once.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Drawing;
using Cloudpeak.Engine.Resources;
using Cloudpeak.Engine.SceneGraph;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using DesignRect = Cloudpeak.Engine.SceneGraph.Rect;
using Matrix3x2 = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;

namespace Cloudpeak.Desktop.Rendering;

/// <summary>
/// Draws a scene back to front: images, nine-slices, bars and text, with clipping. What is drawn is
/// chosen by a <see cref="DrawWalk"/> (only what shows inside its clip and the screen); a frame
/// allocates nothing here.
/// </summary>
internal sealed class SceneRenderer : IDrawTarget
{
    private readonly RenderContext context;
    /// <summary>
    /// Counted in calls to Draw, not in time: 10 seconds at 60 frames a second, 20 at 30.
    /// </summary>
    private const int SweepFrames = 600;
    private readonly DrawWalk walk = new();
    private int frames;
    /// <summary>
    /// Scratch space that each sliced image overwrites, so its contents mean nothing once
    /// DrawSliced returns.
    /// </summary>
    private readonly (Rectangle Source, DesignRect Piece)[] slices = new (Rectangle, DesignRect)[9];

    public SceneRenderer(RenderContext context)
    {
        this.context = context;
    }

    /// <summary>The walk of the last frame, with its counts of what was drawn and left out.</summary>
    public DrawWalk Walk => walk;

    public void Draw(Node root)
    {
        walk.Draw(root, this);

        // Every ten seconds or so, the textures of sprites that were let go are given back.
        if (++frames % SweepFrames == 0)
        {
            // Sweep tests weak references, so a dropped sprite keeps its copy until the garbage
            // collector has run.
            context.Textures.Sweep();
        }
    }

    void IDrawTarget.PushClip(DesignRect bounds) => context.PushClip(bounds);

    void IDrawTarget.PopClip() => context.PopClip();

    void IDrawTarget.DrawImage(Image image, float alpha) => DrawImage(image, alpha);

    void IDrawTarget.DrawText(Text text, float alpha) => DrawText(text, alpha);

    private void DrawImage(Image image, float alpha)
    {
        var rect = image.Rect;
        var matrix = image.LocalToWorld;
        var color = image.EffectiveColor;
        var sprite = image.Sprite;
        if (sprite == null)
        {
            if (image.Type == ImageType.Filled)
            {
                // A fill of 0 leaves a rectangle with no width or height, which DrawQuad skips.
                rect = ImageGeometry.FilledRect(rect, image.FillMethod, image.FillAmount);
            }

            context.FillRect(rect, matrix, color, alpha);
            return;
        }

        var texture = context.TextureOf(sprite, image.Grey);
        switch (image.Type)
        {
            // A sliced image whose sprite has no border falls through to the default case and is
            // drawn as one quad.
            case ImageType.Sliced when sprite.Border != default:
                DrawSliced(texture, sprite.Border, sprite.Width, sprite.Height, rect, matrix, color, alpha);
                break;
            case ImageType.Filled:
                DrawFilled(texture, sprite, image, rect, matrix, color, alpha);
                break;
            default:
                if (image.PreserveAspect)
                {
                    rect = ImageGeometry.FitAspect(rect, sprite.Width, sprite.Height);
                }

                context.DrawQuad(texture, null, rect, matrix, color, alpha);
                break;
        }
    }

    private void DrawFilled(TextureRegion texture, Sprite sprite, Image image, DesignRect rect, Matrix3x2 matrix, Cloudpeak.Engine.SceneGraph.Color color, float alpha)
    {
        if (image.FillAmount <= 0f)
        {
            return;
        }

        // Texture and rectangle are cut by the same fraction, so the art is uncovered rather than
        // squeezed: at 0.25, a sprite 100 pixels wide shows its left 25 over the left quarter.
        var source = ImageGeometry.FilledSource(sprite.Width, sprite.Height, image.FillMethod, image.FillAmount);
        context.DrawQuad(texture, source, ImageGeometry.FilledRect(rect, image.FillMethod, image.FillAmount), matrix, color, alpha);
    }

    private void DrawSliced(TextureRegion texture, SpriteBorder border, int width, int height, DesignRect rect, Matrix3x2 matrix, Cloudpeak.Engine.SceneGraph.Color color, float alpha)
    {
        // A border side of 0 yields pieces without area, and DrawQuad skips those.
        ImageGeometry.NineSlice(border, rect, width, height, slices);
        foreach (var (source, piece) in slices)
        {
            context.DrawQuad(texture, source, piece, matrix, color, alpha);
        }
    }

    // The eight directions an outline is stamped in.
    private static readonly NVector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private void DrawText(Text text, float alpha)
    {
        var layout = text.Layout;
        if (layout.Lines.Count == 0)
        {
            return;
        }

        var matrix = text.LocalToWorld;
        // Glyphs are requested at their final window size, since DrawRun passes no scale: size 20
        // on a node scaled 1.5 in a window scaled 2 asks for 60 pixels. Only the vertical scale
        // counts.
        var yScale = new NVector2(matrix.M21, matrix.M22).Length();
        var xAxis = new NVector2(matrix.M11, matrix.M12);
        // Negated because world y runs up and window y runs down.
        var rotation = -MathF.Atan2(xAxis.Y, xAxis.X);
        var font = context.Fonts.AtPixelSize(text.DrawnFontSize * yScale * context.Scale);
        var glyphLineHeight = context.Fonts.LineHeight(text.DrawnFontSize);
        // Centres the glyphs in the line: a line height of 30 with glyphs 24 high moves them 3
        // units down.
        var inset = (layout.LineHeight - glyphLineHeight) / 2f;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var origin = text.LineOrigin(i);
            var runs = layout.Lines[i].Runs;
            for (var r = 0; r < runs.Count; r++)
            {
                var run = runs[r];
                // Skipping a blank run shifts nothing, as each run carries its own X.
                if (string.IsNullOrWhiteSpace(run.Text))
                {
                    continue;
                }

                var local = new NVector2(origin.X + run.X, origin.Y - inset);
                // Shadow, outline and fill are painted in that order, so that the fill ends up on
                // top. Their offsets are added before the matrix, so they turn and scale with the
                // node.
                if (text.ShadowColor is { } shadow)
                {
                    DrawRun(font, run.Text, local + text.ShadowOffset, matrix, rotation, shadow, alpha);
                }

                if (text.OutlineColor is { } outline && text.OutlineWidth > 0f)
                {
                    // The diagonals have unit length too, which puts each of the eight copies
                    // OutlineWidth away from the fill.
                    foreach (var direction in OutlineDirections)
                    {
                        DrawRun(font, run.Text, local + (direction * text.OutlineWidth), matrix, rotation, outline, alpha);
                    }
                }

                DrawRun(font, run.Text, local, matrix, rotation, run.Color ?? text.Color, alpha);
            }
        }
    }

    private void DrawRun(SpriteFontBase font, string text, NVector2 local, Matrix3x2 matrix, float rotation, Cloudpeak.Engine.SceneGraph.Color color, float alpha)
    {
        var position = context.ToPixel(NVector2.Transform(local, matrix));
        if (rotation == 0f)
        {
            // Whole pixels keep unrotated glyphs crisp.
            position = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
        }

        font.DrawText(context.Batch, text, position, RenderContext.Premultiply(color, alpha), rotation);
    }
}
