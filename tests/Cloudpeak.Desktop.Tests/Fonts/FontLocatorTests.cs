/*
 * Checks how a Chinese font is found, unpacked from a collection, loaded and measured. The search
 * tests copy real system fonts into a temporary folder under chosen names, so that a file's name
 * and its content can disagree. Locate returns a choice of faces, or null with a problem text; the
 * choice goes on to GameFonts.Load, and the problem text into the message for the player.
 */
using Cloudpeak.Desktop.Fonts;
using Cloudpeak.Desktop.Tests.Support;

namespace Cloudpeak.Desktop.Tests.Fonts;

public class FontLocatorTests
{
    /// <summary>
    /// Stands in for the environment: the font folders are the temporary folder, and a null
    /// override means the variable is unset. The machine's own variables thus cannot change the
    /// outcome.
    /// </summary>
    private static FontLocator LocatorFor(TempFolder folder, string? fontOverride = null) =>
        new(name => name switch
        {
            FontLocator.FontDirsVariable => folder.Path,
            FontLocator.FontVariable => fontOverride,
            _ => null,
        });

    /// <summary>
    /// The target parts form a path below the folder. Its directories are made first because
    /// File.Copy does not create them, and an existing file is not overwritten, so a test must use
    /// each target once.
    /// </summary>
    private static string Copy(string source, TempFolder folder, params string[] target)
    {
        var path = folder.Combine(target);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Copy(source, path);
        return path;
    }

    [Fact]
    public void FindsAKnownCjkFontInANestedFolderWithALatinFallback()
    {
        using var folder = new TempFolder();
        var cjk = Copy(SystemFonts.Cjk, folder, "truetype", "lxgw", "LXGWWenKai-Regular.ttf");
        var latin = Copy(SystemFonts.Latin, folder, "dejavu", "DejaVuSans.ttf");

        var choice = LocatorFor(folder).Locate(out var problem);

        Assert.Null(problem);
        Assert.Equal(new FontFace(cjk, 0), choice!.Cjk);
        Assert.Equal(new FontFace(latin, 0), choice.Latin);
    }

    [Fact]
    public void AnUnlistedFontIsTakenOnlyWhenItReallyHasTheCharacters()
    {
        using var folder = new TempFolder();
        // Named like a CJK font, but a Latin face inside: must not be taken.
        Copy(SystemFonts.Latin, folder, "FakeHei-Regular.ttf");
        // The fake stays in the folder for the second half, where the real font must be chosen
        // with it still there.
        Assert.Null(LocatorFor(folder).Locate(out _));

        var real = Copy(SystemFonts.Cjk, folder, "MyKaiShu.ttf");
        Assert.Equal(real, LocatorFor(folder).Locate(out _)!.Cjk.Path);
    }

    [Fact]
    public void PicksTheChineseFaceOutOfATrueTypeCollection()
    {
        using var folder = new TempFolder();
        var path = folder.Combine("wqy-zenhei.ttc");
        // The Latin face goes first, so code that simply took face 0 would end up without Chinese
        // characters.
        File.WriteAllBytes(path, CollectionBuilder.Build(File.ReadAllBytes(SystemFonts.Latin), File.ReadAllBytes(SystemFonts.Cjk)));

        var choice = LocatorFor(folder).Locate(out _)!;
        Assert.Equal(new FontFace(path, 1), choice.Cjk);

        var warnings = new List<string>();
        using var fonts = GameFonts.Load(choice, warnings.Add);
        Assert.True(fonts.HasGlyph('岫'));
        // Chinese characters are normally as wide as the font size, so four at 40 come to about
        // 160. A width above 100 shows that real glyphs were measured.
        Assert.True(fonts.MeasureWidth("云岫仙宗", 40f) > 100f);
        Assert.Empty(warnings);
    }

    [Fact]
    public void AFaceCopiedOutOfACollectionIsTheSameFont()
    {
        var cjk = File.ReadAllBytes(SystemFonts.Cjk);
        var collection = CollectionBuilder.Build(File.ReadAllBytes(SystemFonts.Latin), cjk);

        Assert.True(TrueTypeCollection.IsCollection(collection));
        Assert.Equal(2, TrueTypeCollection.FaceCount(collection));
        var face = TrueTypeCollection.ExtractFace(collection, 1);
        // The extracted face is a font file of its own, so the name lookups below address it as
        // face 0, though it was face 1 in the collection.
        Assert.False(TrueTypeCollection.IsCollection(face));
        Assert.Equal(TrueTypeCollection.FamilyName(cjk, 0), TrueTypeCollection.FamilyName(face, 0));
        Assert.Contains("WenKai", TrueTypeCollection.FamilyName(face, 0));
        // Faces count from zero, so in a collection of two, index 2 is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => TrueTypeCollection.ExtractFace(collection, 2));
    }

    [Fact]
    public void TheEnvironmentOverrideWinsAndABadOneIsNamed()
    {
        using var folder = new TempFolder();
        Copy(SystemFonts.Cjk, folder, "LXGWWenKai-Regular.ttf");
        var chosen = Copy(SystemFonts.Cjk, folder, "elsewhere", "Custom.ttf");
        Assert.Equal(chosen, LocatorFor(folder, chosen).Locate(out _)!.Cjk.Path);

        var missing = folder.Combine("nope.ttf");
        // The folder still holds a usable font, but a bad override must not fall back to it
        // quietly: the result is null and the problem names the path.
        Assert.Null(LocatorFor(folder, missing).Locate(out var gone));
        Assert.Contains(missing, gone);

        var latin = Copy(SystemFonts.Latin, folder, "latin.ttf");
        // This file exists but holds a Latin face, so the complaint is about its characters, not
        // its path.
        Assert.Null(LocatorFor(folder, latin).Locate(out var wrong));
        Assert.Contains("cannot draw Chinese", wrong);
    }

    [Fact]
    public void WithNoFontThePlayerIsToldWhatToInstall()
    {
        using var folder = new TempFolder();
        Assert.Null(LocatorFor(folder).Locate(out var problem));

        // The message is built from the problem text and must also carry the searched folder, the
        // install command and the variable to set.
        var message = FontLocator.MissingFontMessage(problem!);
        Assert.Contains(folder.Path, message);
        Assert.Contains("sudo apt-get install fonts-lxgw-wenkai", message);
        Assert.Contains(FontLocator.FontVariable, message);
    }

    [Fact]
    public void AMissingCharacterIsLoggedOnceNotDrawnSilently()
    {
        var warnings = new List<string>();
        using var fonts = GameFonts.Load(new FontChoice(new FontFace(SystemFonts.Cjk, 0), null), warnings.Add);

        // U+E000 is a private use character that the font has no glyph for. It occurs three times
        // over two calls, and one warning must cover them all.
        fonts.MeasureWidth("宗门\uE000", 30f);
        fonts.MeasureWidth("\uE000\uE000", 30f);

        var warning = Assert.Single(warnings);
        Assert.Contains("U+E000", warning);
        Assert.Equal(new[] { 0xE000 }, fonts.MissingCodepoints);
    }

    [Fact]
    public void MeasuredWidthsAddUpSoLayoutAndDrawingAgree()
    {
        using var fonts = GameFonts.Load(new FontChoice(new FontFace(SystemFonts.Cjk, 0), new FontFace(SystemFonts.Latin, 0)), _ => { });

        var whole = fonts.MeasureWidth("灵石 100", 28f);
        // Splitting by char works because each of these characters is a single UTF-16 unit; one
        // outside that range would be torn in half.
        var pieces = "灵石 100".Select(c => fonts.MeasureWidth(c.ToString(), 28f)).Sum();

        // Checked separately because a space of zero width would shrink the whole and the sum
        // alike, and the comparison below would not notice.
        Assert.True(fonts.MeasureWidth(" ", 28f) > 0f, "a space must take room");
        Assert.InRange(pieces, whole - 2f, whole + 2f);
    }
}
