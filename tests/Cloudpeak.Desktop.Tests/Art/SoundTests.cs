/*
 * Judges sounds by their samples, as no test can listen: length, peak, final sample, and the join
 * where the music loops. Each test opens a fixture without a cache and asks it for clips by name;
 * an unknown name gives null and one log line. Clips composed in the background and clips asked
 * for directly must be the same objects.
 */
namespace Cloudpeak.Desktop.Tests.Art;

public class SoundTests
{
    [Theory]
    [InlineData("Sound/success", 0.2, 2.0)]
    [InlineData("Sound/tap", 0.02, 0.2)]
    [InlineData("Sound/hit", 0.1, 1.0)]
    [InlineData("Sound/heal", 0.2, 2.0)]
    [InlineData("Sound/levelup", 0.5, 3.0)]
    public void Short_sounds_are_audible_one_shots_of_a_sensible_length(string name, double min, double max)
    {
        using var fixture = new ArtFixture(withCache: false);
        var clip = fixture.Art.GetSound(name);
        Assert.NotNull(clip);
        Assert.False(clip.Loops);
        Assert.InRange(clip.DurationSeconds, min, max);
        // Widened to int first, because the absolute value of -32768 does not fit in a short and
        // Math.Abs would throw.
        Assert.True(clip.Samples.Max(s => Math.Abs((int)s)) > 8000, "the clip is too quiet to hear");
        // A clip that stops far from zero drops to silence in one jump, which is heard as a click.
        Assert.True(Math.Abs((int)clip.Samples[^1]) < 2000, "the clip ends with a click");
    }

    [Fact]
    public async Task Sounds_composed_in_the_background_are_the_clips_the_game_gets()
    {
        using var fixture = new ArtFixture(withCache: false);
        var composing = fixture.Art.ComposeInBackground(["Sound/bg", "Sound/tap", "Sound/none"]);
        // Asked for while the background run may still be at work, so the run must not leave a
        // second copy of the clip behind.
        var asked = fixture.Art.GetSound("Sound/bg");
        await composing;

        Assert.Same(asked, fixture.Art.GetSound("Sound/bg"));
        Assert.Same(fixture.Art.GetSound("Sound/tap"), fixture.Art.GetSound("Sound/tap"));
        Assert.Null(fixture.Art.GetSound("Sound/none"));
        // The unknown name was asked for twice, in the background and directly, yet is logged
        // once.
        Assert.Single(fixture.Log, line => line.Contains("Sound/none", StringComparison.Ordinal));
    }

    [Fact]
    public void The_music_loops_for_20_to_40_seconds_without_a_seam()
    {
        using var fixture = new ArtFixture(withCache: false);
        var clip = fixture.Art.GetSound("Sound/bg");
        Assert.NotNull(clip);
        Assert.True(clip.Loops);
        Assert.InRange(clip.DurationSeconds, 20, 40);

        // Across the join the wave moves no more than it does between neighbouring samples inside.
        var samples = clip.Samples;
        var typicalStep = Enumerable.Range(1, samples.Length - 1).Average(i => Math.Abs(samples[i] - samples[i - 1]));
        var joinStep = Math.Abs(samples[0] - samples[^1]);
        // With a typical step of 300 the join may jump just under 2600. The fixed 200 leaves room
        // when the typical step is tiny.
        Assert.True(joinStep < typicalStep * 8 + 200, $"join jumps {joinStep}, typical step {typicalStep:F0}");

        // The loop is music, not silence or noise: loud enough, and quiet moments between notes.
        Assert.True(samples.Max(s => Math.Abs((int)s)) > 10000);
        // Noise leaps between neighbouring samples, so a small average step rules it out.
        Assert.True(typicalStep < 3000);
    }

    [Fact]
    public void Sounds_are_the_same_every_time()
    {
        using var fixture = new ArtFixture(withCache: false);
        // The second clip comes from a separately created instance, so two compositions are
        // compared, not one remembered object.
        Assert.Equal(fixture.Art.GetSound("Sound/hit")!.Samples, fixture.Create(false).GetSound("Sound/hit")!.Samples);
    }
}
