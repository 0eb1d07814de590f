/*
 * Checks that sprite and rig names the screens rely on come back from the art provider as real
 * drawings of the right size, colour and frame design. FixedSpriteNames gathers the names, partly
 * written out and partly taken from the lists the art and view-kit code expose, and feeds them one
 * by one to Fixed_sprite_names_are_drawn. The other tests pick a few names and inspect pixels,
 * sizes, borders or rig parts. Each test opens its own cacheless ArtFixture, so an empty
 * fixture.Log speaks only for the names that test asked for.
 */
using Cloudpeak.Engine.Resources;

namespace Cloudpeak.Desktop.Tests.Art;

/// <summary>Every fixed name the game's screens use is drawn, never the placeholder.</summary>
public class FixedNamesTests
{
    /// <summary>
    /// xUnit reads this through MemberData, so it has to stay public and static. Each string added
    /// becomes a separate test case, and a failure names the one sprite concerned.
    /// </summary>
    public static TheoryData<string> FixedSpriteNames()
    {
        var names = new TheoryData<string>();
        for (var c = 0; c <= 9; c++)
        {
            names.Add($"Textures/color{c}");
            names.Add($"Textures/PartnerUI/tjBg{c}");
        }

        // Frames count from zero, so each of the two sets ends at _5;
        // The_sheen_frames_differ_from_one_another reads the same six.
        for (var k = 0; k < 6; k++)
        {
            names.Add($"Textures/colorEffect1_{k}");
            names.Add($"Textures/colorEffect2_{k}");
        }

        // These three numbers are the results ShippedTables.SpriteNames can compute from a colour:
        // 1 above 4, 3 at exactly 4, 2 below.
        foreach (var frame in new[] { 1, 2, 3 })
        {
            names.Add($"Textures/PartnerUI/fight_bg{frame}");
            names.Add($"Textures/PartnerUI/fight_partnerBg{frame}");
            names.Add($"Textures/PartnerUI/partnerBg{frame}");
            names.Add($"Textures/PartnerUI/colorName{frame}");
            names.Add($"Textures/StoneUI/partnerBg{frame}");
        }

        for (var i = 1; i <= 5; i++)
        {
            names.Add($"Textures/PartnerUI/partnerType{i}");
            names.Add($"Textures/PartnerUI/fetterIcon{i}");
            names.Add($"Textures/parctice{i}");
        }

        // Samples, not a full range: the low numbers stand for heroes, while 2000 and 2001 are
        // story characters, which Portraits.StoryStyle dresses by role.
        foreach (var model in new[] { 1, 2, 99, 199, 201, 300, 399, 2000, 2001 })
        {
            names.Add($"Pic/{model}");
        }

        foreach (var model in new[] { 1, 150, 201, 399 })
        {
            names.Add($"GoodIcon/{model}");
        }

        // Reading the layer list from the art code means a layer added there is tested here
        // without an edit.
        foreach (var layer in Cloudpeak.Art.ArtNames.AdvertLayers)
        {
            names.Add($"Advert/{layer}");
        }

        names.Add("BuffIcon/buff_1");
        // Covers effect names both with and without a trailing _n.
        foreach (var effect in new[] { "hit-outer-1", "hit-yellow-1", "hit-yellow-1_5", "hit-red-3_2" })
        {
            names.Add($"Effect/{effect}");
        }

        foreach (var place in new[] { "hall", "tower", "mine", "herb", "demon", "alchemy", "refining", "affairs", "ground" })
        {
            names.Add($"Map/{place}");
        }

        foreach (var scene in new[] { "Bg/battle", "Bg/login", "Bg/main", "TaskBg/1", "TaskBg/7", "Title/1", "Title/12", "Pet/pet_3", "Magic/artifact_2", "Model/014/head", "Model/205/torso", "Pet/pet_3/head" })
        {
            names.Add(scene);
        }

        foreach (var piece in Cloudpeak.Art.UiKit.Names)
        {
            names.Add($"UI/{piece}");
        }

        // The names the game's shared view kit asks for.
        foreach (var kit in Cloudpeak.Game.Shell.ViewKit.SpriteNames)
        {
            names.Add(kit);
        }

        return names;
    }

    [Theory]
    [MemberData(nameof(FixedSpriteNames))]
    public void Fixed_sprite_names_are_drawn(string name)
    {
        using var fixture = new ArtFixture(withCache: false);
        ArtAssert.Drawn(fixture.Art.GetSprite(name));
        // A sprite that is drawn but leaves a message in the log still fails.
        Assert.Empty(fixture.Log);
    }

    [Theory]
    [InlineData("Model/001/act_SkeletonData")]
    [InlineData("Model/199/act_SkeletonData")]
    [InlineData("Model/201/act_SkeletonData")]
    [InlineData("Model/399/act_SkeletonData")]
    [InlineData("Pet/pet_1")]
    public void Fixed_figure_names_are_rigged(string name)
    {
        using var fixture = new ArtFixture(withCache: false);
        var rig = fixture.Art.GetFigure(name);
        Assert.False(rig.IsPlaceholder);
        // A rig only names its part sprites, so each part is fetched as well; a rig that is no
        // placeholder could otherwise still point at undrawn parts.
        Assert.All(rig.Parts, p => ArtAssert.Drawn(fixture.Art.GetSprite(p.Sprite)));
        Assert.Empty(fixture.Log);
    }

    [Fact]
    public void The_screens_sizes_are_kept()
    {
        using var fixture = new ArtFixture(withCache: false);
        foreach (var (name, w, h) in new[] { ("GoodIcon/pill_1", 96, 96), ("Pic/3", 256, 256), ("TaskBg/2", 750, 1334), ("Bg/battle", 750, 1334), ("Map/ground", 750, 1334) })
        {
            var sprite = fixture.Art.GetSprite(name);
            // The name sits in both tuples so that a failure message tells which sprite has the
            // wrong size.
            Assert.Equal((name, w, h), (name, sprite.Width, sprite.Height));
        }
    }

    [Fact]
    public void Every_goods_kind_is_drawn_for_any_number()
    {
        using var fixture = new ArtFixture(withCache: false);
        foreach (var kind in Cloudpeak.Art.GoodIcons.Kinds.Append("lantern"))
        {
            // 123456789 lies far past the ten tiers GoodsTiersTests compares; a number that large
            // must still give a drawn 96 by 96 icon.
            foreach (var n in new[] { 1, 2, 7, 123456789 })
            {
                var sprite = fixture.Art.GetSprite($"GoodIcon/{kind}_{n}");
                ArtAssert.Drawn(sprite);
                Assert.Equal((96, 96), (sprite.Width, sprite.Height));
            }
        }

        Assert.Empty(fixture.Log);
    }

    [Fact]
    public void Quality_frames_carry_the_quality_colour_and_a_nine_slice_border()
    {
        using var fixture = new ArtFixture(withCache: false);

        // The rim's middle on the left edge: green for 绿, blue for 蓝.
        static (int R, int G, int B) Rim(Sprite s)
        {
            // Four bytes per pixel, rows from the top: in a 96 by 96 sprite this is row 48, column
            // 3, so (48 * 96 + 3) * 4 = 18444.
            var i = (((s.Height / 2) * s.Width) + 3) * 4;
            return (s.Rgba[i], s.Rgba[i + 1], s.Rgba[i + 2]);
        }

        var green = Rim(fixture.Art.GetSprite("Textures/color1"));
        var blue = Rim(fixture.Art.GetSprite("Textures/color2"));
        // The lead of 60 has to hold over both other channels: (40, 120, 50) passes, since 120
        // exceeds 100 and 110, while (70, 120, 50) fails on red.
        Assert.True(green.G > green.R + 60 && green.G > green.B + 60, $"绿 rim is {green}");
        Assert.True(blue.B > blue.R + 60, $"蓝 rim is {blue}");
        Assert.NotEqual(default, fixture.Art.GetSprite("Textures/color0").Border);
    }

    [Fact]
    public void The_sheen_frames_differ_from_one_another()
    {
        using var fixture = new ArtFixture(withCache: false);
        for (var set = 1; set <= 2; set++)
        {
            var frames = Enumerable.Range(0, 6).Select(k => fixture.Art.GetSprite($"Textures/colorEffect{set}_{k}")).ToList();
            // Compares neighbours only, five pairs per set, each of which must differ by more than
            // 1%.
            for (var k = 1; k < frames.Count; k++)
            {
                Assert.True(ArtAssert.Difference(frames[k - 1], frames[k]) > 0.01, $"set {set}: frames {k - 1} and {k} look the same");
            }
        }
    }
}
