/*
 * Drives ArtLoadingScreen by hand through Scene.Tick, without a window, in a cold start that must
 * draw its sprites and a warm start that finds them prepared. RunUntil advances frames until a
 * condition holds, and the tests then read the bar's node, its fill, text and alpha.
 */
using Cloudpeak.Art;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Desktop.Tests.Art;

/// <summary>The first-start bar, headless: it fills as sprites are drawn, then fades and goes.</summary>
public class LoadingScreenTests
{
    /// <summary>
    /// Gives up after 7200 frames, two minutes of scene time, without failing, so callers assert
    /// the condition again afterwards. The sleep gives the workers real time to finish between
    /// frames.
    /// </summary>
    private static void RunUntil(Scene scene, Func<bool> condition)
    {
        // Frames of a sixtieth of a second; the work itself runs on worker threads.
        for (var frame = 0; frame < 60 * 120 && !condition(); frame++)
        {
            scene.Tick(1f / 60f);
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void The_bar_fills_to_the_end_and_then_leaves_the_scene()
    {
        using var fixture = new ArtFixture();
        var scene = new Scene();
        var names = new[] { "TaskBg/3", "Pic/9", "GoodIcon/gift_2", "Map/tower" };
        var screen = ArtLoadingScreen.Show(scene.Root, fixture.Art, names);
        var finished = 0;
        screen.Finished += () => finished++;
        var node = scene.Root.Find(ArtLoadingScreen.NodeName);
        Assert.NotNull(node);
        Assert.False(node.RaycastTarget, "the bar must not swallow taps meant for the game");

        RunUntil(scene, () => screen.IsReady);
        // One more frame lets the bar show the finished state before its fill and text are read.
        scene.Tick(1f / 60f);
        Assert.Equal(1f, node.Find<Image>("barBg/barFill")!.FillAmount);
        Assert.Equal("灵气凝聚中… 100%", node.Find<Text>("progressTxt")!.Content);
        // Being ready is not being finished: Finished must wait until the bar has gone.
        Assert.Equal(0, finished);

        RunUntil(scene, () => node.IsDestroyed);
        Assert.True(node.IsDestroyed);
        // A further frame after the node is gone would expose a second Finished call.
        scene.Tick(1f / 60f);
        Assert.Equal(1, finished);
        // One cache file per requested name shows that the sprites were really drawn and stored.
        Assert.Equal(names.Length, Directory.EnumerateFiles(fixture.Folder, "*.sprite", SearchOption.AllDirectories).Count());
    }

    [Fact]
    public void A_warm_start_never_shows_the_bar()
    {
        using var fixture = new ArtFixture();
        var names = new[] { "TaskBg/4", "Pic/10" };
        fixture.Art.Prewarm(names);

        var scene = new Scene();
        var screen = ArtLoadingScreen.Show(scene.Root, fixture.Create(), names);
        var node = scene.Root.Find(ArtLoadingScreen.NodeName)!;

        // Reading from the cache ends before the first frame is over; no frame passes meanwhile here.
        Assert.True(SpinWait.SpinUntil(() => screen.IsReady, TimeSpan.FromSeconds(60)));
        // Keeps the highest alpha seen on any frame, so even a brief flash of the bar fails the
        // test.
        var shown = 0f;
        RunUntil(scene, () =>
        {
            shown = Math.Max(shown, node.IsDestroyed ? 0f : node.Alpha);
            return node.IsDestroyed;
        });

        Assert.True(node.IsDestroyed);
        Assert.Equal(0f, shown);
    }
}
