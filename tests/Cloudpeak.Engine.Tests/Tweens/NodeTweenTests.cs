/*
 * Runs the node tweens through a headless host, so they advance with the scene's own tick instead
 * of a runner driven by hand. xUnit builds the class anew for each case, which gives each one its
 * own host and node.
 */
using System.Numerics;
using Cloudpeak.Engine.Hosting;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Engine.Tweens;

namespace Cloudpeak.Engine.Tests.Tweens;

public class NodeTweenTests
{
    private readonly HeadlessHost host = new();
    private readonly Node node;

    public NodeTweenTests()
    {
        node = host.Root.AddChild(new Node("n"));
    }

    [Fact]
    public void Move_scale_turn_and_fade_reach_their_ends_with_the_scene_tick()
    {
        var done = 0;
        node.DoMove(new Vector2(0f, 150f), 1f).OnComplete(() => done++);
        node.DoScale(2f, 0.5f);
        node.DoRotate(90f, 0.5f);
        node.DoFade(0f, 0.5f);

        host.RunFor(0.5f);
        Assert.Equal(new Vector2(2f, 2f), node.Scale);
        Assert.Equal(90f, node.Rotation);
        Assert.Equal(0f, node.Alpha);
        Assert.Equal(0, done);

        // The move has half a second left; the extra 0.05 covers rounding in the host's steps.
        host.RunFor(0.55f);
        Assert.Equal(new Vector2(0f, 150f), node.AnchoredPosition);
        Assert.Equal(1, done);
        Assert.False(node.IsTweening());
    }

    [Fact]
    public void Killing_a_nodes_tweens_leaves_it_where_it_was()
    {
        var done = false;
        node.DoMove(new Vector2(100f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => done = true);
        host.RunFor(0.5f);
        // DoKill returns how many tweens it stopped. The position is read after it and must not
        // change in the second that follows.
        Assert.Equal(1, node.DoKill());
        var at = node.AnchoredPosition;
        host.RunFor(1f);
        Assert.Equal(at, node.AnchoredPosition);
        Assert.False(done);
    }

    [Fact]
    public void A_destroyed_node_stops_its_tweens_without_completing()
    {
        var done = false;
        node.DoMove(new Vector2(100f, 0f), 0.5f).OnComplete(() => done = true);
        host.RunFor(0.1f);
        node.Destroy();
        host.RunFor(1f);
        Assert.False(done);
        // The runner must let go of the tweens as well, or it would go on holding a destroyed
        // node.
        Assert.Equal(0, host.Scene.Tweens().Count);
    }
}
