/*
 * Covers the two sources of mouse input: edges, reported as they happen between frames, and the
 * state polled once per frame. Each test builds a scene with one button and a click counter, feeds
 * edges, and calls RouteFrame for every frame to pass them to the scene's input. Edges keep clicks
 * that are too quick for polling, while polling alone must still work when no edge arrives.
 */
using System.Numerics;
using Cloudpeak.Desktop.Hosting;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Desktop.Tests.Hosting;

/// <summary>How the host turns the mouse into clicks, frame by frame, in a window the design's own size.</summary>
public class PointerFeedTests
{
    /// <summary>
    /// OnButton is the centre of this size, 750 / 2 and 1334 / 2, so the two must change together.
    /// </summary>
    private const int Width = 750;
    private const int Height = 1334;

    // The button is 200 x 100 design units in the middle of the screen; at this window size a design
    // unit is a pixel, with y pointing down in the window.
    private static readonly Vector2 OnButton = new(375f, 667f);
    /// <summary>
    /// The button covers x 275 to 475 and y 617 to 717, so this point is well outside it.
    /// </summary>
    private static readonly Vector2 OffButton = new(50f, 50f);

    /// <summary>
    /// Hands back the counter as a function, because the listener goes on raising the captured
    /// variable; a plain int would stay at its value on return.
    /// </summary>
    private static (Scene Scene, Func<int> Clicks) SceneWithButton()
    {
        var scene = new Scene();
        var button = scene.Root.AddChild(new Button("okBtn"));
        button.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 100f));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // One frame runs before any input, so that the button is laid out by the time a press is
        // tested against it.
        scene.RunFrame(0.016f);
        return (scene, () => clicks);
    }

    private static PointerFeed.Poll Polled(Vector2 at, bool down = false, bool active = true) => new(at, down, 0, Width, Height, active);

    [Fact]
    public void A_press_and_release_within_one_frame_click_once()
    {
        var (scene, clicks) = SceneWithButton();
        var feed = new PointerFeed();

        // Both edges arrive before the frame polls; by then the button is up again.
        feed.Edge(pressed: true, OnButton);
        feed.Edge(pressed: false, OnButton);
        feed.RouteFrame(scene.Input, Polled(OnButton));
        // A second frame with nothing new shows that the edges were used up and the click is not
        // repeated.
        feed.RouteFrame(scene.Input, Polled(OnButton));

        Assert.Equal(1, clicks());
    }

    [Fact]
    public void Two_quick_clicks_in_one_frame_click_twice_and_a_slow_click_once()
    {
        var (scene, clicks) = SceneWithButton();
        var feed = new PointerFeed();

        feed.Edge(true, OnButton);
        feed.Edge(false, OnButton);
        feed.Edge(true, OnButton);
        feed.Edge(false, OnButton);
        feed.RouteFrame(scene.Input, Polled(OnButton));
        // In the slow click the edge and the poll both report the same press, which must count
        // once: two quick clicks plus this one make three.
        feed.Edge(true, OnButton);
        feed.RouteFrame(scene.Input, Polled(OnButton, down: true));
        feed.Edge(false, OnButton);
        feed.RouteFrame(scene.Input, Polled(OnButton));

        Assert.Equal(3, clicks());
    }

    /// <summary>
    /// In turn: released off the button, window not active, pressed left of the window at x = -5,
    /// and the one valid click.
    /// </summary>
    [Theory]
    [InlineData(375f, 667f, 50f, 50f, true, 0)]
    [InlineData(375f, 667f, 375f, 667f, false, 0)]
    [InlineData(-5f, 667f, 375f, 667f, true, 0)]
    [InlineData(375f, 667f, 375f, 667f, true, 1)]
    public void Only_a_press_and_release_on_the_button_of_the_active_window_click(float pressX, float pressY, float releaseX, float releaseY, bool active, int expected)
    {
        var (scene, clicks) = SceneWithButton();
        var feed = new PointerFeed();

        feed.Edge(true, new Vector2(pressX, pressY));
        feed.Edge(false, new Vector2(releaseX, releaseY));
        feed.RouteFrame(scene.Input, Polled(new Vector2(releaseX, releaseY), active: active));

        Assert.Equal(expected, clicks());
    }

    [Fact]
    public void Without_edges_the_polled_button_still_clicks_across_frames()
    {
        var (scene, clicks) = SceneWithButton();
        var feed = new PointerFeed();

        // Gives the feed a frame with the button up, so that the next poll is seen as a change to
        // pressed.
        feed.RouteFrame(scene.Input, Polled(OffButton));
        feed.RouteFrame(scene.Input, Polled(OnButton, down: true));
        feed.RouteFrame(scene.Input, Polled(OnButton));

        Assert.Equal(1, clicks());
    }
}
