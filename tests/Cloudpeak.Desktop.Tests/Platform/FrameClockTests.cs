/*
 * Checks that FrameClock measures time and ends its waits by scene frames, at 60 to the second,
 * and not by real time. HeadlessHost runs the frames one by one, so the exact frame in which a
 * wait ends can be tested.
 */
using Cloudpeak.Desktop.Platform;
using Cloudpeak.Engine.Hosting;

namespace Cloudpeak.Desktop.Tests.Platform;

/// <summary>The clock of screenshot runs: time and waits counted in the scene's frames.</summary>
public sealed class FrameClockTests
{
    [Theory]
    [InlineData(0.5, 30)]
    [InlineData(1.5, 90)]
    [InlineData(0.0, 1)]
    public void A_wait_ends_in_the_frame_that_reaches_it_and_not_one_before(double seconds, int frames)
    {
        var host = new HeadlessHost();
        var clock = new FrameClock(host.Scene);
        // Frames run beforehand show that a wait counts from its own start.
        host.RunFrames(7);
        var started = clock.RealtimeSinceStartup;

        var wait = clock.Delay(TimeSpan.FromSeconds(seconds));
        host.RunFrames(frames - 1);
        Assert.False(wait.IsCompleted);
        host.RunFrame();

        Assert.True(wait.IsCompletedSuccessfully);
        Assert.Equal(started + (frames / 60.0), clock.RealtimeSinceStartup, 4);
    }

    [Fact]
    public void Waits_end_in_the_order_they_fall_due()
    {
        var host = new HeadlessHost();
        var clock = new FrameClock(host.Scene);
        var waits = new[] { clock.Delay(TimeSpan.FromSeconds(1.0)), clock.Delay(TimeSpan.FromSeconds(0.25)) };
        var endedAt = new int[waits.Length];

        for (var frame = 1; frame <= 90; frame++)
        {
            host.RunFrame();
            for (var i = 0; i < waits.Length; i++)
            {
                // Zero means "not ended yet", which is unambiguous because frames count from 1.
                if (endedAt[i] == 0 && waits[i].IsCompleted)
                {
                    endedAt[i] = frame;
                }
            }
        }

        Assert.Equal(new[] { 60, 15 }, endedAt);
    }
}
