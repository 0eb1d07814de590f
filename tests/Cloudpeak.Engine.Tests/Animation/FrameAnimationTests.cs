/*
 * Drives a three-frame sprite animation on a headless host, where time moves only when a test runs
 * frames. The constructor attaches the animation to an image and loads the frames, and each test
 * sets its options before calling Play. Results are read from the image's sprite name and active
 * state.
 */
using Cloudpeak.Engine.Animation;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Hosting;

namespace Cloudpeak.Engine.Tests.Animation;

public class FrameAnimationTests
{
    /// <summary>
    /// At 0.05 s a host frame and 5 animation frames a second, one animation step takes 0.2 s, or
    /// four host frames.
    /// </summary>
    private readonly HeadlessHost host = new(frameSeconds: 0.05f);
    private readonly Image image;
    private readonly FrameAnimation animation;

    public FrameAnimationTests()
    {
        image = host.Root.AddChild(new Image("fx"));
        animation = image.AddBehaviour<FrameAnimation>();
        animation.Fps = 5f;
        animation.SetFrames(new[] { "f0", "f1", "f2" });
    }

    [Fact]
    public void A_loop_steps_at_its_rate_and_wraps()
    {
        animation.Play();
        var seen = new List<string?>();
        for (var i = 0; i < 16; i++)
        {
            host.RunFrames(4);
            seen.Add(image.SpriteName);
        }

        Assert.Equal(new[] { "f1", "f2", "f0", "f1", "f2", "f0" }, seen.Take(6));
        Assert.True(animation.IsPlaying);
    }

    [Fact]
    public void A_single_run_stops_on_the_last_frame_and_says_so_once()
    {
        var done = 0;
        animation.Completed += () => done++;
        animation.Loop = false;
        animation.Play();
        // Three steps take 0.6 s, so the remaining time would expose a second Completed call or a
        // wrap to f0.
        host.RunFor(2f);
        Assert.Equal("f2", image.SpriteName);
        Assert.False(animation.IsPlaying);
        Assert.Equal(1, done);
        Assert.True(image.ActiveSelf);
    }

    [Fact]
    public void A_single_run_backwards_hides_the_image_at_the_first_frame()
    {
        animation.Loop = false;
        animation.Backwards = true;
        animation.Play();
        Assert.Equal("f2", image.SpriteName);
        // 0.25 s covers one 0.2 s step but not two, so the middle frame is showing.
        host.RunFor(0.25f);
        Assert.Equal("f1", image.SpriteName);
        host.RunFor(1f);
        Assert.Equal("f0", image.SpriteName);
        Assert.False(image.ActiveSelf);
    }
}
