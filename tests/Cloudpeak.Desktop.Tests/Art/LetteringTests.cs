/*
 * Checks the lettering of title plates: the names read from a table, the ink they leave on the
 * plate, and how cached plates react to a change of names. Tests that need real glyphs build an
 * ArtLettering through the Lettering helper and hand it to an ArtProvider, then compare the pixels
 * with a plate drawn another way.
 */
using Cloudpeak.Art;
using Cloudpeak.Desktop.Fonts;

namespace Cloudpeak.Desktop.Tests.Art;

public class LetteringTests
{
    /// <summary>
    /// Finds a font on the machine running the tests and fails with the locator's own explanation
    /// when there is none, so a missing font does not look like a drawing fault.
    /// </summary>
    private static ArtLettering Lettering(IReadOnlyDictionary<int, string> names)
    {
        var choice = new FontLocator(Environment.GetEnvironmentVariable).Locate(out var problem);
        Assert.True(choice != null, "these tests letter with the game's CJK font (./test installs one): " + problem);
        return new ArtLettering(choice.Cjk.Path, choice.Cjk.FaceIndex, names);
    }

    [Fact]
    public void Title_plates_carry_the_title_name_in_gold()
    {
        using var fixture = new ArtFixture(withCache: false);
        var plain = fixture.Art.GetSprite("Title/1");
        var lettered = new ArtProvider(null, fixture.Log.Add, lettering: Lettering(new Dictionary<int, string> { [1] = "初入仙途" })).GetSprite("Title/1");

        // The name sits in the plate's middle band; the plain plate has none of that ink there.
        Assert.True(ArtAssert.Difference(plain, lettered) > 0.03, "the lettered plate looks like the plain one");
        // The window is 140 by 22 pixels, 3080 in all, so more than 150 gold ones means about 5%
        // of it. Red and green high with blue held below 170 keeps white from counting.
        var gold = 0;
        for (var y = 30; y < 52; y++)
        {
            for (var x = 50; x < 190; x++)
            {
                var i = ((y * lettered.Width) + x) * 4;
                if (lettered.Rgba[i] > 200 && lettered.Rgba[i + 1] > 160 && lettered.Rgba[i + 2] < 170)
                {
                    gold++;
                }
            }
        }

        Assert.True(gold > 150, $"only {gold} gold pixels of lettering");
        Assert.Empty(fixture.Log);
    }

    [Fact]
    public void Other_names_or_fonts_never_read_plates_cached_for_the_old_ones()
    {
        using var fixture = new ArtFixture();
        // Leaves a plate with the first name in the shared folder, which the renamed provider then
        // has within reach.
        new ArtProvider(fixture.Folder, fixture.Log.Add, lettering: Lettering(new Dictionary<int, string> { [2] = "广纳贤才" })).GetSprite("Title/2");
        var renamed = new ArtProvider(fixture.Folder, fixture.Log.Add, lettering: Lettering(new Dictionary<int, string> { [2] = "群英荟萃" }));
        // Drawn with no folder at all, so it cannot come from the cache and serves as the
        // reference for the second name.
        var fresh = new ArtProvider(null, lettering: Lettering(new Dictionary<int, string> { [2] = "群英荟萃" })).GetSprite("Title/2");
        Assert.Equal(fresh.Rgba, renamed.GetSprite("Title/2").Rgba);
    }

    [Theory]
    [InlineData("[{\"id\":3,\"name\":\"闭关修士\"},{\"id\":3,\"name\":\"重复\"},{\"id\":4}]", 1)]
    [InlineData("not json", 0)]
    [InlineData(null, 0)]
    public void Title_names_come_from_the_first_row_of_each_id(string? json, int count)
    {
        // The first case counts 1: id 3 keeps its first name, and id 4 has no name and is dropped.
        var names = ArtLettering.TitleNamesFromTable(json);
        Assert.Equal(count, names.Count);
        if (count > 0)
        {
            Assert.Equal("闭关修士", names[3]);
        }
    }

    [Fact]
    public void A_missing_font_file_draws_plain_plates()
    {
        using var fixture = new ArtFixture(withCache: false);
        // A font path that cannot be opened must not throw; the plate has to match the unlettered
        // one byte for byte.
        var art = new ArtProvider(null, fixture.Log.Add, lettering: new ArtLettering("/nonexistent/font.ttf", 0, new Dictionary<int, string> { [1] = "初入仙途" }));
        Assert.Equal(fixture.Art.GetSprite("Title/1").Rgba, art.GetSprite("Title/1").Rgba);
    }
}
