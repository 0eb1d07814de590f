using Cloudpeak.Art;
using Cloudpeak.Engine.Resources;
using SkiaSharp;

namespace Cloudpeak.Desktop.Tests.Art;

/// <summary>Portraits give every hero a face of their own, dress story characters by role and keep props in the frame.</summary>
public class PortraitsTests
{
    [Fact]
    public void Faces_differ_in_their_features_not_only_in_colour()
    {
        // Every face drawn in one skin, one hair colour and one element, so only the features
        // (shape, eyes, brows, nose, mouth, age, beard, scar, hair style) can tell them apart.
        var faces = Enumerable.Range(1, 24).Select(model => (Model: model, Face: FaceOnly(model))).ToList();
        foreach (var (model, face) in faces)
        {
            foreach (var (other, otherFace) in faces.Where(f => f.Model > model))
            {
                // Two faces differ over at least 2% of the head's box: a different brow or nose alone
                // covers about that, a moved eye or a beard far more; one template recoloured, nothing.
                var difference = ArtAssert.Difference(face, otherFace, stopAt: 0.02);
                Assert.True(difference >= 0.02, $"heroes {model} and {other} share a face ({difference:P1} of the head differs)");
            }
        }
    }

    [Fact]
    public void Story_characters_are_dressed_by_their_role()
    {
        // Eight roles in turn: sect master, elder, disciple, villager, merchant, wanderer, official, fairy.
        var robes = Enumerable.Range(2000, 8).Select(m => Portraits.StoryStyle(m).Robe).ToList();
        Assert.Equal(8, robes.Distinct().Count());
        Assert.Equal(Portraits.StoryStyle(2000).Robe, Portraits.StoryStyle(2008).Robe);
        Assert.Equal(2, Portraits.StoryStyle(2001).Age);
        Assert.Equal(Headwear.BambooHat, Portraits.StoryStyle(2005).Hat);
        Assert.Equal(Headwear.OfficialCap, Portraits.StoryStyle(2006).Hat);
        Assert.True(Portraits.StoryStyle(2007).Feminine);
        Assert.Equal(0, Portraits.StoryStyle(2007).Beard);

        // Two characters of the same role still have faces of their own.
        using var fixture = new ArtFixture(withCache: false);
        Assert.True(ArtAssert.Difference(fixture.Art.GetSprite("Pic/2001"), fixture.Art.GetSprite("Pic/2009"), stopAt: 0.01) >= 0.01);
    }

    [Theory]
    [InlineData(1)] // 武修: a fist wreathed in force
    [InlineData(2)] // 体修: a staff across the back
    [InlineData(3)] // 剑修: a jian behind the shoulder
    [InlineData(4)] // 灵修: a jade flute
    [InlineData(5)] // 术修: a talisman
    public void Every_school_keeps_its_prop_inside_the_halo_ring(int school)
    {
        var model = ((school - 1) * 5) + 1;
        using var fixture = new ArtFixture(withCache: false);
        var portrait = fixture.Art.GetSprite($"Pic/{model}");
        Assert.Equal(school, HeroLook.Derived(model).School);

        // Above the shoulders nothing solid lies outside the ring (radius 92 about (128, 112));
        // only the soft aura and the ring's own thin strokes may, at well under full strength.
        for (var y = 0; y < 168; y++)
        {
            for (var x = 0; x < Portraits.Size; x++)
            {
                var dx = x - 128f;
                var dy = y - 112f;
                if ((dx * dx) + (dy * dy) > 104f * 104f)
                {
                    var alpha = portrait.Rgba[(((y * portrait.Width) + x) * 4) + 3];
                    Assert.True(alpha < 150, $"school {school}: a solid pixel at ({x}, {y}) outside the ring (alpha {alpha})");
                }
            }
        }
    }

    private static Sprite FaceOnly(int model)
    {
        var style = new HeroStyle(model, new HeroLook(3, 3)) with
        {
            SkinColor = Palette.Skin,
            HairColor = Palette.Hair,
            EyeColor = Palette.Ink,
            Robe = Palette.JadeDark,
            Trim = Palette.Gold,
            Accent = Palette.Cinnabar,
        };
        return Render.Sprite($"face/{model}", 128, 150, c =>
        {
            c.Translate(64, 80);
            Faces.HairBack(c, style);
            Faces.Head(c, style);
        });
    }
}
