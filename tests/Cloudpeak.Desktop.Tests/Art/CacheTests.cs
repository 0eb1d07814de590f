/*
 * Checks the sprite cache by its effects on disk: which files appear, in which folder, and what a
 * later provider makes of them. Where a restart matters, a test calls fixture.Create for a second
 * provider on the same folder, which starts with nothing in memory and must read the files or draw
 * again. All providers of a fixture share one log, which stays empty after a good read and gains a
 * line when a file is rejected. Other tests cover prewarming, the release of unused sprites and a
 * folder that cannot be written.
 */
using System.Runtime.CompilerServices;
using Cloudpeak.Art;
using Cloudpeak.Engine.Resources;

namespace Cloudpeak.Desktop.Tests.Art;

public class CacheTests
{
    /// <summary>
    /// Each of these names draws a real sprite and leaves one file, so tests can compare the number
    /// of files with Sample.Length.
    /// </summary>
    private static readonly string[] Sample = ["GoodIcon/weapon_3", "Pic/14", "Textures/color8", "Textures/PartnerUI/colorName1"];

    [Fact]
    public void The_next_start_reads_the_same_pixels_from_the_cache()
    {
        using var fixture = new ArtFixture();
        var fresh = Sample.Select(fixture.Art.GetSprite).ToList();
        Assert.Equal(Sample.Length, Directory.EnumerateFiles(fixture.Folder, "*.sprite", SearchOption.AllDirectories).Count());

        // Make the files the only possible source: a provider that read them must match what was drawn.
        var second = fixture.Create();
        for (var i = 0; i < Sample.Length; i++)
        {
            var cached = second.GetSprite(Sample[i]);
            Assert.Equal(fresh[i].Rgba, cached.Rgba);
            Assert.Equal((fresh[i].Width, fresh[i].Height, fresh[i].Border), (cached.Width, cached.Height, cached.Border));
            Assert.Equal(second.DrawFresh(Sample[i]).Rgba, cached.Rgba);
        }

        // Both providers write to this log, so it vouches for the drawing as well as the reading
        // back.
        Assert.Empty(fixture.Log);
    }

    [Fact]
    public void Cache_files_live_under_the_generator_version()
    {
        using var fixture = new ArtFixture();
        fixture.Art.GetSprite("Textures/color1");
        var file = Assert.Single(Directory.EnumerateFiles(fixture.Folder, "*.sprite", SearchOption.AllDirectories));
        // The expected path is the folder "art", then one named after the version, then the file.
        // What follows the dash is left open here; the next test shows that it depends on the hero
        // table.
        Assert.StartsWith("v" + ArtProvider.GeneratorVersion + "-", Path.GetFileName(Path.GetDirectoryName(file)));
        Assert.Equal(Path.Combine(fixture.Folder, "art"), Path.GetDirectoryName(Path.GetDirectoryName(file)));
    }

    [Fact]
    public void Another_hero_table_draws_its_own_portraits_and_never_reads_the_old_ones()
    {
        using var fixture = new ArtFixture();
        var derived = fixture.Art.GetSprite("Pic/7");
        // Same folder and same sprite name, but with a table entry for hero 7. If files were found
        // by name alone, this provider would read the derived portrait back and the difference
        // would be 0.
        var fire = new ArtProvider(fixture.Folder, fixture.Log.Add, new Dictionary<int, HeroLook> { [7] = new HeroLook(4, 3) });
        var fromTable = fire.GetSprite("Pic/7");
        Assert.True(ArtAssert.Difference(derived, fromTable) > 0.05, "a hero of fire and swords should not look like the derived one");
        // One folder for each table, so neither provider overwrites the other's files.
        Assert.Equal(2, Directory.EnumerateDirectories(Path.Combine(fixture.Folder, "art")).Count());
    }

    [Fact]
    public void Prewarm_removes_the_sprites_of_other_versions()
    {
        using var fixture = new ArtFixture();
        // Stands for the leftovers of another version. The whole folder must go, with the file in
        // it, while the folder that Prewarm itself fills stays, as the last assertion checks.
        var stale = Path.Combine(fixture.Folder, "art", "v0-deadbeef");
        Directory.CreateDirectory(stale);
        File.WriteAllText(Path.Combine(stale, "GoodIcon~ore_1.sprite"), "old");
        fixture.Art.Prewarm(["GoodIcon/ore_1"]);
        Assert.False(Directory.Exists(stale));
        Assert.Single(Directory.EnumerateDirectories(Path.Combine(fixture.Folder, "art")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sprite_nothing_uses_is_let_go_only_when_the_cache_can_give_it_back(bool withCache)
    {
        using var fixture = new ArtFixture(withCache);
        const string name = "GoodIcon/pill_5";
        var (weak, pixels) = DrawAndLetGo(fixture.Art, name);
        // The second collection takes what the first had to keep until its finalizer had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // With a cache the provider holds no sprite that nothing uses; without one it must keep it.
        Assert.Equal(!withCache, weak.TryGetTarget(out _));
        var again = fixture.Art.GetSprite(name);
        Assert.Equal(pixels, again.Rgba);
        // While the variable above holds the sprite, a further request must return that very
        // object and not a second copy.
        Assert.Same(again, fixture.Art.GetSprite(name));
        Assert.Empty(fixture.Log);
    }

    /// <summary>
    /// Must not be inlined: the only strong reference here is a local, and it has to be gone with
    /// this frame before the caller collects. Inlined, it could live on in the caller and keep the
    /// sprite alive. The pixels are copied so that the later comparison does not depend on the
    /// sprite's own buffer.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference<Sprite> Sprite, byte[] Pixels) DrawAndLetGo(ArtProvider art, string name)
    {
        var sprite = art.GetSprite(name);
        return (new WeakReference<Sprite>(sprite), sprite.Rgba.ToArray());
    }

    /// <summary>
    /// Each word picks a case of the switch in the test below; "other-name" is the one that reaches
    /// its default branch.
    /// </summary>
    public static TheoryData<string> Damage() => ["truncated", "flipped", "garbage", "empty", "other-name"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_cache_file_is_logged_and_drawn_again(string damage)
    {
        using var fixture = new ArtFixture();
        const string name = "GoodIcon/pill_4";
        var original = fixture.Art.GetSprite(name);
        var file = Assert.Single(Directory.EnumerateFiles(fixture.Folder, "*.sprite", SearchOption.AllDirectories));
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "truncated":
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                break;
            case "flipped":
                // The length stays right and only two bytes near the end change, so the damage
                // shows only to a check of the content.
                bytes[^5] ^= 0x5A;
                bytes[^20] ^= 0x33;
                File.WriteAllBytes(file, bytes);
                break;
            case "garbage":
                File.WriteAllBytes(file, Enumerable.Range(0, 500).Select(i => (byte)(i * 7)).ToArray());
                break;
            case "empty":
                File.WriteAllBytes(file, []);
                break;
            default:
                // A valid file of another sprite put in this one's place.
                var other = fixture.Create();
                other.GetSprite("GoodIcon/pill_5");
                var otherFile = Directory.EnumerateFiles(fixture.Folder, "*pill_5*", SearchOption.AllDirectories).Single();
                // The copied file is sound in itself, so it can be refused only for belonging to
                // another name; otherwise pill_5 would be shown as pill_4.
                File.Copy(otherFile, file, overwrite: true);
                break;
        }

        // The fixture's own provider may still have the sprite in memory, as it is referenced
        // above, and would then never open the damaged file.
        var next = fixture.Create();
        var redrawn = next.GetSprite(name);
        Assert.False(redrawn.IsPlaceholder);
        Assert.Equal(original.Rgba, redrawn.Rgba);
        Assert.Contains(fixture.Log, line => line.Contains("Art cache", StringComparison.Ordinal));

        // The file was replaced with a good copy: a third start reads it without complaint.
        fixture.Log.Clear();
        Assert.Equal(original.Rgba, fixture.Create().GetSprite(name).Rgba);
        Assert.Empty(fixture.Log);
    }

    [Fact]
    public void Prewarm_reports_progress_up_to_the_total_and_fills_the_cache()
    {
        using var fixture = new ArtFixture();
        // The added name has no drawing. It must still count towards the total and the progress
        // but leaves no file, so five names give four files.
        var names = Sample.Append("Nothing/here").ToList();
        var seen = new List<(int Done, int Total)>();
        fixture.Art.Prewarm(names, (done, total) =>
        {
            // The lock allows for callbacks from several threads; for the same reason no order of
            // the reports is asserted.
            lock (seen)
            {
                seen.Add((done, total));
            }
        });

        Assert.Contains((0, names.Count), seen);
        Assert.Contains((names.Count, names.Count), seen);
        Assert.All(seen, p => Assert.Equal(names.Count, p.Total));
        Assert.Equal(Sample.Length, Directory.EnumerateFiles(fixture.Folder, "*.sprite", SearchOption.AllDirectories).Count());
    }

    [Fact]
    public void An_unwritable_cache_folder_still_gives_sprites()
    {
        using var fixture = new ArtFixture();
        // A file in the folder's place stops the folder from being created even for root, whom a
        // read-only permission would not hold back.
        File.WriteAllText(fixture.Folder, "a file where the folder should be");
        try
        {
            var art = fixture.Create();
            ArtAssert.Drawn(art.GetSprite("GoodIcon/ore_2"));
            Assert.Contains(fixture.Log, line => line.Contains("cannot write", StringComparison.Ordinal));
        }
        finally
        {
            // The fixture's Dispose deletes only a directory, so this file has to be removed here.
            File.Delete(fixture.Folder);
        }
    }
}
