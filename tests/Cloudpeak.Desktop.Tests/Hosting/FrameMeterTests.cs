/*
 * Checks the percentile rule and when the frame meter begins to count. A frame is UpdateStarting
 * followed by Presented, and the meter asks a callback whether the screen has settled.
 */
using Cloudpeak.Desktop.Hosting;

namespace Cloudpeak.Desktop.Tests.Hosting;

public class FrameMeterTests
{
    /// <summary>
    /// Nearest rank takes the sorted sample at fraction times count, rounded up, without
    /// interpolating. Ten samples at 0.9 give rank 9, a 1; at 0.99 they give rank 10, the 9. No
    /// samples give 0.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 5 }, 0.5, 5)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 0.5, 2)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 0.99, 4)]
    [InlineData(new double[] { 9, 1, 1, 1, 1, 1, 1, 1, 1, 1 }, 0.9, 1)]
    [InlineData(new double[] { 9, 1, 1, 1, 1, 1, 1, 1, 1, 1 }, 0.99, 9)]
    [InlineData(new double[0], 0.5, 0)]
    public void PercentilesAreNearestRank(double[] samples, double fraction, double expected) =>
        Assert.Equal(expected, FrameMeter.Percentile(samples, fraction));

    [Fact]
    public void RecordsOnlyAfterTheScreenSettledAndTheWarmUpPassed()
    {
        var settled = false;
        var meter = new FrameMeter(3, () => settled);
        // Frames before settling must not even count towards the warm-up, or the meter would be
        // done too early below.
        for (var i = 0; i < 10; i++)
        {
            meter.UpdateStarting();
            meter.Presented();
        }

        settled = true;
        // After the warm-up this records two of the three wanted frames; the next one completes
        // the set.
        for (var i = 0; i < FrameMeter.WarmupFrames + 2; i++)
        {
            meter.UpdateStarting();
            meter.Presented();
        }

        Assert.False(meter.Done);
        meter.UpdateStarting();
        meter.Presented();
        Assert.True(meter.Done);
        Assert.StartsWith("frames=3 fps=", meter.Report());
        Assert.Matches(@"period_p50_ms=\S+ period_p99_ms=\S+ work_p50_ms=\S+ work_p99_ms=\S+ alloc_bytes_per_frame=\d+ gen0=\d+ rss_mb=\d+", meter.Report());
    }
}
