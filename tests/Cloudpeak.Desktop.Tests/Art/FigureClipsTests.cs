using Cloudpeak.Art;
using Cloudpeak.Engine.Figures;
using SkiaSharp;

namespace Cloudpeak.Desktop.Tests.Art;

/// <summary>Figures keep to their cell in every pose, and die by turning to ink as one.</summary>
public class FigureClipsTests
{
    // Heroes of every school and monsters of every beast type (the type follows the model number).
    public static TheoryData<int> Models() => new([1, 2, 3, 4, 5, 14, 201, 202, 203, 204, 205, 206]);

    // Drawn at half size; a pixel counts as drawn from a tenth opaque, so the last breath of a
    // glow's edge may cross the line but no limb, weapon or robe.
    private const float Scale = 0.5f;
    private const byte Seen = 26;

    // Poses sampled per clip: fine enough that a swing cannot pass the edge between two samples.
    private const int Steps = 24;

    [Theory]
    [MemberData(nameof(Models))]
    public void Every_clip_stays_inside_the_cell(int model)
    {
        using var fixture = new ArtFixture(withCache: false);
        var rig = fixture.Art.GetFigure($"Model/{model:D3}/act_SkeletonData");
        var cell = FigureRigs.Cell;
        const int margin = 60;
        var width = (int)((cell.Right - cell.Left) * Scale) + (2 * margin);
        var height = (int)((cell.Top - cell.Bottom) * Scale) + (2 * margin);
        foreach (var clip in rig.Clips)
        {
            var player = new FigurePlayer(rig);
            player.Play(clip.Name);
            for (var step = 0; step <= Steps; step++)
            {
                player.Tick(step == 0 ? 0f : clip.Duration / Steps);
                using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
                using (var canvas = new SKCanvas(bitmap))
                {
                    canvas.Clear(SKColors.Transparent);
                    ContactSheets.DrawFigure(canvas, fixture.Art, player, margin - (cell.Left * Scale), margin + (cell.Top * Scale), Scale);
                }

                var outside = Outside(bitmap, margin, width - margin, margin, height - margin);
                Assert.True(outside == null, $"model {model}, {clip.Name} at {step}/{Steps} of its length draws outside its cell at {outside}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Models))]
    public void No_clip_shows_one_part_through_another_and_die_turns_the_figure_to_ink_at_once(int model)
    {
        using var fixture = new ArtFixture(withCache: false);
        var rig = fixture.Art.GetFigure($"Model/{model:D3}/act_SkeletonData");
        var body = Enumerable.Range(0, rig.Parts.Count).Where(i => rig.Parts[i].Name is not ("veil" or "shadow" or "aura")).ToList();
        var veil = Enumerable.Range(0, rig.Parts.Count).Single(i => rig.Parts[i].Name == "veil");
        foreach (var clip in rig.Clips)
        {
            var player = new FigurePlayer(rig);
            player.Play(clip.Name);
            for (var step = 0; step <= 40; step++)
            {
                var t = step * clip.Duration / 40f;
                var alphas = body.Select(i => player.PartWorld(i).Alpha).Distinct().ToList();

                // The body is whole or gone, never half transparent: a half-faded torso would show the limbs behind it.
                Assert.True(alphas.Count == 1 && alphas[0] is 0f or 1f, $"model {model}, {clip.Name} at {t:F2}s: body parts at alphas {string.Join(", ", alphas)}");
                if (clip.Name != "die")
                {
                    Assert.Equal(0f, player.PartWorld(veil).Alpha);
                }
                else if (alphas[0] == 0f && t < FigureRigs.DissolveAt + 0.1f)
                {
                    Assert.True(player.PartWorld(veil).Alpha > 0.9f, $"model {model} at {t:F2}s: the body went before the ink veil covered it");
                }

                player.Tick(clip.Duration / 40f);
            }

            if (clip.Name == "die")
            {
                Assert.Equal(0f, player.PartWorld(veil).Alpha, 2);
                Assert.Equal(0f, player.PartWorld(body[0]).Alpha);
            }
        }

        ArtAssert.Drawn(fixture.Art.GetSprite($"Model/{model:D3}/veil"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(203)]
    public void The_veil_is_a_body_of_solid_ink_over_its_soft_bleed(int model)
    {
        // The bleed alone is a faint haze; the figure's own shape must be there in full ink.
        using var fixture = new ArtFixture(withCache: false);
        var veil = fixture.Art.GetSprite($"Model/{model:D3}/veil");
        var solid = 0;
        for (var i = 3; i < veil.Rgba.Length; i += 4)
        {
            solid += veil.Rgba[i] >= 240 ? 1 : 0;
        }

        Assert.True(solid >= veil.Width * veil.Height / 20, $"model {model}: only {solid} pixels of the veil are solid ink");
    }

    [Fact]
    public void Beast_types_stand_on_bodies_of_their_own()
    {
        // Wolf (204), serpent coils (206), wraith wisps (201), raven wings and talons (202), skeleton
        // bones (203): every two differ in the silhouette of their legs, forearms or body (15% of
        // the pixels either covers), not only in the element's colour.
        using var fixture = new ArtFixture(withCache: false);
        var models = new[] { 204, 206, 201, 202, 203 };
        string[] parts = ["leg", "forearm", "torso"];
        var masks = models.ToDictionary(m => m, m => parts.Select(p => GoodsTiersTests.Mask(fixture.Art.GetSprite($"Model/{m}/{p}"))).ToArray());
        foreach (var model in models)
        {
            foreach (var other in models.Where(m => m > model))
            {
                var most = Enumerable.Range(0, parts.Length).Max(k => GoodsTiersTests.SymmetricDifference(masks[model][k], masks[other][k]));
                Assert.True(most >= 0.15, $"monsters {model} and {other} share one body (at most {most:P0} of a part's silhouette differs)");
            }
        }
    }

    [Fact]
    public void The_veil_is_painted_even_when_the_parts_pixels_went_to_the_gpu()
    {
        using var fixture = new ArtFixture(withCache: false);
        var rig = fixture.Art.GetFigure("Model/007/act_SkeletonData");
        foreach (var part in rig.Parts.Where(p => p.Name != "veil"))
        {
            fixture.Art.GetSprite(part.Sprite).ReleasePixels();
        }

        var veil = fixture.Art.GetSprite("Model/007/veil");
        ArtAssert.Drawn(veil);
        Assert.Empty(fixture.Log);
    }

    private static (int X, int Y)? Outside(SKBitmap bitmap, int left, int right, int top, int bottom)
    {
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                if ((x < left || x >= right || y < top || y >= bottom) && pixels[(((y * bitmap.Width) + x) * 4) + 3] >= Seen)
                {
                    return (x - left, y - top);
                }
            }
        }

        return null;
    }
}
