using Cloudpeak.Engine.Resources;

namespace Cloudpeak.Desktop.Tests.Art;

/// <summary>A goods family's tiers differ in form, not only in colour, and quality frames are ten designs.</summary>
public class GoodsTiersTests
{
    // A pixel belongs to the silhouette when it is at least half opaque: the soft backlight and the
    // grain never reach that, the object's body and its regalia always do. A tier must change at
    // least 4% of the pixels its two masks cover together: a recolour changes none, while each
    // step of the ladder draws the object 2.5% larger and adds a piece, which changes 5% or more
    // in every family; a step that adds nothing visible falls under the line.
    private const byte Solid = 128;
    private const double SilhouetteStep = 0.04;

    // hero_n and chip_n name the nth hero's token, not a tier: their faces tell them apart.
    public static TheoryData<string> TieredKinds() => new(Cloudpeak.Art.GoodIcons.Kinds.Where(k => k is not "hero" and not "chip"));

    [Theory]
    [MemberData(nameof(TieredKinds))]
    public void Every_two_tiers_of_a_family_differ_in_silhouette(string kind)
    {
        using var fixture = new ArtFixture(withCache: false);
        var masks = Enumerable.Range(1, 10).Select(n =>
        {
            var sprite = fixture.Art.GetSprite($"GoodIcon/{kind}_{n}");
            ArtAssert.Drawn(sprite);
            return Mask(sprite);
        }).ToList();

        for (var a = 0; a < masks.Count; a++)
        {
            for (var b = a + 1; b < masks.Count; b++)
            {
                var change = SymmetricDifference(masks[a], masks[b]);
                Assert.True(change >= SilhouetteStep, $"{kind} tiers {a + 1} and {b + 1} share their outline ({change:P1} of it differs)");
            }
        }
    }

    [Fact]
    public void A_recolour_alone_does_not_pass_for_a_new_silhouette()
    {
        // The fixture that shows what the threshold rejects: the same drawing in another hue.
        using var fixture = new ArtFixture(withCache: false);
        var sprite = fixture.Art.GetSprite("GoodIcon/helmet_3");
        var recoloured = new byte[sprite.Rgba.Length];
        for (var i = 0; i < recoloured.Length; i += 4)
        {
            (recoloured[i], recoloured[i + 1], recoloured[i + 2], recoloured[i + 3]) = (sprite.Rgba[i + 2], sprite.Rgba[i], sprite.Rgba[i + 1], sprite.Rgba[i + 3]);
        }

        var other = new Sprite("recoloured", sprite.Width, sprite.Height, recoloured);
        Assert.True(ArtAssert.Difference(sprite, other) > 0.05);
        Assert.True(SymmetricDifference(Mask(sprite), Mask(other)) < SilhouetteStep);
    }

    [Fact]
    public void The_ten_quality_frames_are_ten_designs()
    {
        using var fixture = new ArtFixture(withCache: false);
        var frames = Enumerable.Range(0, 10).Select(c => fixture.Art.GetSprite($"Textures/color{c}")).ToList();
        for (var a = 0; a < frames.Count; a++)
        {
            ArtAssert.Drawn(frames[a]);
            for (var b = a + 1; b < frames.Count; b++)
            {
                // Beyond the ground's tint, each rim or ornament differs over a tenth of the tile.
                var difference = ArtAssert.Difference(frames[a], frames[b]);
                Assert.True(difference > 0.1, $"color{a} and color{b} differ in only {difference:P1} of their pixels");
            }
        }
    }

    [Fact]
    public void The_sheen_stays_on_the_rim_and_leaves_the_icon_ground_alone()
    {
        using var fixture = new ArtFixture(withCache: false);
        var tile = fixture.Art.GetSprite("Textures/color8");
        foreach (var k in Enumerable.Range(0, 6))
        {
            var sheen = fixture.Art.GetSprite($"Textures/colorEffect1_{k}");
            for (var y = 16; y < 80; y++)
            {
                for (var x = 16; x < 80; x++)
                {
                    var i = ((y * tile.Width) + x) * 4;
                    Assert.True(Math.Abs(tile.Rgba[i] - sheen.Rgba[i]) < 8, $"frame {k} brightens the ground at ({x}, {y})");
                }
            }
        }
    }

    internal static bool[] Mask(Sprite sprite)
    {
        var mask = new bool[sprite.Width * sprite.Height];
        for (var i = 0; i < mask.Length; i++)
        {
            mask[i] = sprite.Rgba[(i * 4) + 3] >= Solid;
        }

        return mask;
    }

    internal static double SymmetricDifference(bool[] a, bool[] b)
    {
        var either = 0;
        var one = 0;
        for (var i = 0; i < a.Length; i++)
        {
            either += a[i] || b[i] ? 1 : 0;
            one += a[i] != b[i] ? 1 : 0;
        }

        return either == 0 ? 0 : one / (double)either;
    }
}
