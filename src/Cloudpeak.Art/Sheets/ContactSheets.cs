/*
 * Renders generated art into PNG contact sheets, so that many pictures can be compared side by
 * side. Write makes the folder, runs WriteSheet for each family that SheetFamilies yields, then
 * WriteFigures for the posed models, and returns the paths in that order. Both writers fetch art
 * by name from the ArtProvider, size a bitmap before drawing and hand it to Save. Pad and Label
 * enter both the size sums and the drawing steps, so a layout change has to be made in both or
 * content runs off the bitmap.
 */
using Cloudpeak.Engine.Figures;
using Cloudpeak.Engine.Resources;
using SkiaSharp;

namespace Cloudpeak.Art;

/// <summary>
/// Writes one PNG per family (icons by kind and quality, frames, portraits, figures in each clip,
/// scenes, the UI kit) so the whole look can be reviewed at a glance.
/// </summary>
public static class ContactSheets
{
    private const int Pad = 8;
    /// <summary>
    /// Height of the text strip above a row; titles put their baseline 12 pixels down, which leaves
    /// 4 for descenders.
    /// </summary>
    private const int Label = 16;

    /// <summary>Writes the sheets into the folder and returns the files written.</summary>
    public static IReadOnlyList<string> Write(ArtProvider art, string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        // All is a lazy iterator, so one family's sheet is on disk before the next family's rows
        // are built. The family name becomes the file name and must be valid as one.
        foreach (var (family, rows) in SheetFamilies.All())
        {
            var path = Path.Combine(folder, family + ".png");
            WriteSheet(art, path, rows);
            written.Add(path);
        }

        var figures = Path.Combine(folder, "figures.png");
        WriteFigures(art, figures, SheetFamilies.FigureModels());
        written.Add(figures);
        return written;
    }

    private static void WriteSheet(ArtProvider art, string path, IReadOnlyList<SheetRow> rows)
    {
        // Sprites are fetched up front because the bitmap's size depends on theirs. The list also
        // lets the measuring and drawing loops share one set of results.
        var prepared = rows.Select(r => (r.Title, Sprites: r.Cells.Select(c => (Frame: c.Frame == null ? null : art.GetSprite(c.Frame), Sprite: art.GetSprite(c.Name), c.Name)).ToList(), r.Scale)).ToList();
        var width = 0;
        var height = Pad;
        foreach (var (_, sprites, scale) in prepared)
        {
            var rowWidth = Pad + sprites.Sum(s => (int)(s.Sprite.Width * scale) + Pad);
            width = Math.Max(width, rowWidth);
            // Max throws on an empty sequence, so a row needs at least one cell. Truncating the
            // tallest scaled height gives the same number as the largest truncated height in the
            // drawing loop, so both passes agree.
            height += Label + (int)(sprites.Max(s => s.Sprite.Height) * scale) + Pad;
        }

        using var bitmap = new SKBitmap(new SKImageInfo(Math.Max(width, 200), height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x3A, 0x3E, 0x44));
        using var font = new SKFont(SKTypeface.Default, 12);
        using var text = new SKPaint { Color = new SKColor(0xE0, 0xE0, 0xE0), IsAntialias = true };
        var y = Pad;
        foreach (var (title, sprites, scale) in prepared)
        {
            canvas.DrawText(title, Pad, y + 12, font, text);
            y += Label;
            var x = Pad;
            var rowHeight = 0;
            foreach (var (frame, sprite, _) in sprites)
            {
                var w = (int)(sprite.Width * scale);
                var h = (int)(sprite.Height * scale);
                var dest = new SKRect(x, y, x + w, y + h);
                // The frame goes down first and is stretched to the sprite's rectangle, whatever
                // its own size.
                if (frame != null)
                {
                    using var frameImage = Render.ToImage(frame);
                    canvas.DrawImage(frameImage, dest, new SKSamplingOptions(SKFilterMode.Linear));
                }

                using var image = Render.ToImage(sprite);
                canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear));
                x += w + Pad;
                rowHeight = Math.Max(rowHeight, h);
            }

            y += rowHeight + Pad;
        }

        Save(bitmap, path);
    }

    private static void WriteFigures(ArtProvider art, string path, IReadOnlyList<int> models)
    {
        string[] clips = ["idle", "attack", "skill", "hit", "die"];
        const float scale = 0.8f;
        var cell = FigureRigs.Cell;
        var cellW = (int)((cell.Right - cell.Left) * scale);
        var cellH = (int)((cell.Top - cell.Bottom) * scale);
        using var bitmap = new SKBitmap(new SKImageInfo(Pad + (clips.Length * (cellW + Pad)), Pad + (models.Count * (cellH + Pad + Label)), SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x3A, 0x3E, 0x44));
        using var font = new SKFont(SKTypeface.Default, 12);
        using var text = new SKPaint { Color = new SKColor(0xE0, 0xE0, 0xE0), IsAntialias = true };
        var y = Pad;
        foreach (var model in models)
        {
            var name = $"Model/{model:D3}/act_SkeletonData";
            var rig = art.GetFigure(name);
            canvas.DrawText(name, Pad, y + 12, font, text);
            y += Label;
            for (var i = 0; i < clips.Length; i++)
            {
                // A new player for each clip keeps one clip's time and pose out of the next cell.
                var player = new FigurePlayer(rig);
                player.Play(clips[i]);
                var clip = rig.FindClip(clips[i]);
                // The pose that tells the clip apart: the strike of an attack, the figure turning to ink.
                player.Tick(clip == null ? 0f : clip.Duration * 0.45f);
                var x = Pad + (i * (cellW + Pad));
                using var ground = new SKPaint { Color = new SKColor(0x30, 0x33, 0x38) };
                canvas.DrawRect(x, y, cellW, cellH, ground);
                canvas.DrawText(clips[i], x + 4, y + 14, font, text);
                // Shifts the figure's origin so that cell.Left falls on the cell's left edge and
                // cell.Top on its upper edge. With Left at -100 and scale 0.8, the origin lands 80
                // pixels to the right of x.
                DrawFigure(canvas, art, player, x - (cell.Left * scale), y + (cell.Top * scale), scale);
            }

            y += cellH + Pad;
        }

        Save(bitmap, path);
    }

    /// <summary>Draws a posed figure with its feet at (x, y); figure space has y up.</summary>
    internal static void DrawFigure(SKCanvas canvas, ISpriteSource sprites, FigurePlayer player, float x, float y, float scale)
    {
        var rig = player.Rig;
        // Parts are painted in list order, so later ones cover earlier ones; the same index
        // selects a part and its pose.
        for (var i = 0; i < rig.Parts.Count; i++)
        {
            var part = rig.Parts[i];
            var pose = player.PartWorld(i);
            if (pose.Alpha <= 0.01f)
            {
                continue;
            }

            var sprite = sprites.GetSprite(part.Sprite);
            using var image = Render.ToImage(sprite);
            canvas.Save();
            canvas.Translate(x + (pose.X * scale), y - (pose.Y * scale));
            // The pose's angle is negated along with its Y, because flipping the axis also
            // reverses the direction of turning.
            canvas.RotateDegrees(-pose.Rotation);
            canvas.Scale(pose.Scale * scale);
            // The pivot is a fraction of the part's size and lands on the canvas origin, so
            // rotation and scale act around it. A 40 by 60 part with pivot (0.5, 1) spans -20..20
            // across and -60..0 down.
            var dest = new SKRect(-part.Width * part.PivotX, -part.Height * part.PivotY, part.Width * (1 - part.PivotX), part.Height * (1 - part.PivotY));
            using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(pose.Alpha * 255)) };
            canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear), paint);
            canvas.Restore();
        }
    }

    private static void Save(SKBitmap bitmap, string path)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        // Create replaces an existing file, so a second run overwrites the earlier sheets.
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}

/// <summary>
/// One picture on a sheet; Frame optionally names a second sprite drawn beneath it.
/// </summary>
internal sealed record SheetCell(string Name, string? Frame = null);

/// <summary>
/// Scale multiplies the drawn size of the whole row, frames included, but not the title.
/// </summary>
internal sealed record SheetRow(string Title, IReadOnlyList<SheetCell> Cells, float Scale = 1f);
