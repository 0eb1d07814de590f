/*
 * Tests FigureNode, which shows a rig as one child image per part and moves those images from its
 * FigurePlayer whenever the scene ticks. The small rig from Rig has a looping idle that lifts the
 * root and a one-shot attack that turns the arm. Tests advance the scene, then compare the part
 * images with values worked out from the bones.
 */
using System.Numerics;
using Cloudpeak.Engine.Figures;
using Cloudpeak.Engine.SceneGraph;

namespace Cloudpeak.Engine.Tests.Figures;

public class FigureNodeTests
{
    private static FigureRig Rig() => new(
        "test",
        [new FigureBone("root", -1, 0f, 0f), new FigureBone("arm", 0, 0f, 100f)],
        [new FigurePart("body", 0, "Test/body", 0f, 50f, 40f, 100f), new FigurePart("arm", 1, "Test/arm", 0f, -20f, 10f, 40f, 0.5f, 0f)],
        [
            new FigureClip("idle", 1f, true, [new BoneTrack(0, [new BoneKey(0f, Y: 0f, Easing: KeyEasing.Linear), new BoneKey(1f, Y: 10f)])]),
            new FigureClip("attack", 0.5f, false, [new BoneTrack(1, [new BoneKey(0f, Rotation: 0f, Easing: KeyEasing.Linear), new BoneKey(0.5f, Rotation: 90f)])]),
        ]);

    [Fact]
    public void Each_part_is_a_child_image_that_follows_the_player_every_frame()
    {
        var scene = new Scene();
        var figure = scene.Root.AddChild(new FigureNode(Rig()));
        Assert.Equal(["body", "arm"], figure.Children.Select(c => c.Name));

        // No clip was asked for, so idle is already playing: halfway through, the root has risen
        // 5, which puts the body at 50 + 5 = 55.
        scene.Tick(0.5f);
        var body = figure.Part("body")!;
        Assert.Equal(new Vector2(0f, 55f), body.AnchoredPosition);
        Assert.Equal(new Vector2(40f, 100f), body.SizeDelta);

        // The arm part hangs from its top edge: the pivot flips from top-left to bottom-left origin.
        var arm = figure.Part("arm")!;
        Assert.Equal(new Vector2(0.5f, 1f), arm.Pivot);
        // Root lift 5, plus the arm bone at 100, minus the part's offset of 20, gives 85.
        Assert.Equal(85f, arm.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_one_shot_clip_returns_to_idle()
    {
        var scene = new Scene();
        var figure = scene.Root.AddChild(new FigureNode(Rig()));
        figure.PlayClip("attack");
        scene.Tick(0.25f);
        Assert.Equal(45f, figure.Part("arm")!.Rotation, 3);
        // The total of 0.55 seconds passes the attack's 0.5, so idle takes over, and the arm turns
        // back because idle has no track for it.
        scene.Tick(0.3f);
        Assert.Equal("idle", figure.Player.Clip?.Name);
        Assert.Equal(0f, figure.Part("arm")!.Rotation, 3);
    }

    [Fact]
    public void Parts_hang_from_the_figure_pivot_wherever_the_view_puts_it()
    {
        var scene = new Scene();
        var figure = scene.Root.AddChild(new FigureNode(Rig()));
        figure.Place(new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(200f, 300f));
        // A tick is needed before reading positions, since the part images are placed from the
        // pose each frame.
        scene.Tick(0.01f);

        // The figure's feet sit on its pivot (the bottom middle of its 200 x 300 box).
        var feet = figure.LocalToWorldPoint(Vector2.Zero);
        var body = figure.Part("body")!;
        var bodyPivot = body.LocalToWorldPoint(Vector2.Zero);
        Assert.Equal(feet.X, bodyPivot.X, 2);
        Assert.Equal(feet.Y + body.AnchoredPosition.Y, bodyPivot.Y, 2);
    }

    [Fact]
    public void An_unknown_rig_name_still_gives_a_visible_figure()
    {
        // A name without a rig does not throw; it yields a placeholder rig with a single part.
        var figure = new FigureNode("Model/999/act_SkeletonData");
        Assert.True(figure.Rig.IsPlaceholder);
        Assert.Single(figure.Children);
    }
}
