/*
 * Asks ArtProvider for names that are malformed, out of range or unknown, and checks the three
 * kinds of answer: a placeholder sprite, a placeholder rig and a null sound. Those tests ask for
 * the same name twice, since a failure must be logged on the first request and stay quiet on the
 * second. The last test takes a drawable name with odd characters and checks where its cache file
 * lands.
 */
namespace Cloudpeak.Desktop.Tests.Art;

/// <summary>Names no generator answers to give the placeholder and one log line, never a crash.</summary>
public class BadInputTests
{
    /// <summary>
    /// The cases sit close to names that do work: Pic/14 is drawn in CacheTests, while Pic/014 with
    /// its leading zero is refused. Pic/99999999999999 is too large for an int, and the name with
    /// "../" would climb out of the folder if it were used as a path.
    /// </summary>
    [Theory]
    [InlineData("Nothing/1")]
    [InlineData("Pic/0")]
    [InlineData("Pic/200")]
    [InlineData("Pic/400")]
    [InlineData("Pic/-5")]
    [InlineData("Pic/014")]
    [InlineData("Pic/99999999999999")]
    [InlineData("GoodIcon/weapon_0")]
    [InlineData("GoodIcon/weapon_")]
    [InlineData("GoodIcon/Weapon_3")]
    [InlineData("GoodIcon/../../etc/passwd")]
    [InlineData("GoodIcon/")]
    [InlineData("Textures/color10")]
    [InlineData("Textures/PartnerUI/fight_bg4")]
    [InlineData("Textures/PartnerUI/partnerType0")]
    [InlineData("Textures/colorEffect1_6")]
    [InlineData("")]
    [InlineData("/")]
    public void Unknown_names_give_the_placeholder_and_log_once(string name)
    {
        using var fixture = new ArtFixture();
        Assert.True(fixture.Art.GetSprite(name).IsPlaceholder);
        Assert.True(fixture.Art.GetSprite(name).IsPlaceholder);
        Assert.Single(fixture.Log);
        Assert.Contains(name, fixture.Log[0]);

        // Nothing is written for a placeholder, so nothing can land outside the cache folder.
        Assert.False(Directory.Exists(fixture.Folder) && Directory.EnumerateFiles(fixture.Folder, "*", SearchOption.AllDirectories).Any());
    }

    /// <summary>
    /// Model numbers need their zeros, unlike those of Pic: Model/014/act_SkeletonData is a figure
    /// that FigureClipsTests draws, while 14 and 1014 are refused. Model/014/act fails by its
    /// ending alone.
    /// </summary>
    [Theory]
    [InlineData("Model/000/act_SkeletonData")]
    [InlineData("Model/200/act_SkeletonData")]
    [InlineData("Model/400/act_SkeletonData")]
    [InlineData("Model/14/act_SkeletonData")]
    [InlineData("Model/1014/act_SkeletonData")]
    [InlineData("Model/01a/act_SkeletonData")]
    [InlineData("Model/014/act")]
    [InlineData("Pet/")]
    [InlineData("Pet/dragon")]
    [InlineData("Unknown")]
    public void Unknown_figures_give_the_placeholder_rig_and_log_once(string name)
    {
        using var fixture = new ArtFixture(withCache: false);
        var rig = fixture.Art.GetFigure(name);
        Assert.True(rig.IsPlaceholder);
        Assert.True(fixture.Art.GetFigure(name).IsPlaceholder);

        // Its one part shows the placeholder sprite without a second complaint.
        Assert.True(fixture.Art.GetSprite(Assert.Single(rig.Parts).Sprite).IsPlaceholder);
        Assert.Single(fixture.Log);
    }

    [Fact]
    public void Unknown_sounds_are_null_and_logged_once()
    {
        using var fixture = new ArtFixture(withCache: false);
        // Sounds have no placeholder, so a caller has to be ready for null.
        Assert.Null(fixture.Art.GetSound("Sound/kazoo"));
        Assert.Null(fixture.Art.GetSound("Sound/kazoo"));
        Assert.Single(fixture.Log);
    }

    [Fact]
    public void A_name_with_odd_characters_is_cached_inside_the_cache_folder()
    {
        using var fixture = new ArtFixture();
        var name = "BuffIcon/a-b_c";
        fixture.Art.GetSprite(name);
        var files = Directory.EnumerateFiles(fixture.Folder, "*", SearchOption.AllDirectories).ToList();
        Assert.Single(files);
        // GetFullPath resolves any ".." first, so a path that only begins with the folder's text
        // and then climbs out would not pass.
        Assert.StartsWith(Path.GetFullPath(fixture.Folder), Path.GetFullPath(files[0]));
    }
}
