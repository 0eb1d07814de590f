/*
 * Tests FigurePlayer on its own, without a scene: a clip is started with Play, time is moved by
 * Tick, and the resulting pose is read from BoneWorld and PartWorld by index. The three-bone chain
 * of root, arm and hand shows how a change on one bone reaches those below it. Bone results are in
 * rig units, while part results also carry the rig's scale of 2. Most expected values are exact
 * fractions of a simple 90-degree swing.
 */
using Cloudpeak.Engine.Figures;

namespace Cloudpeak.Engine.Tests.Figures;

public class FigurePlayerTests
{
    // root at the feet; arm hangs off the root at (10, 0); hand sits 5 along the arm.
    private static FigureRig Rig(params FigureClip[] clips) => new(
        "test",
        [new FigureBone("root", -1, 0f, 0f), new FigureBone("arm", 0, 10f, 0f), new FigureBone("hand", 1, 5f, 0f)],
        [new FigurePart("hand", 2, "Test/hand", 1f, 0f, 4f, 4f)],
        clips,
        scale: 2f);

    /// <summary>
    /// The easing sits on the first key because a key's easing shapes the stretch from it to the
    /// next key.
    /// </summary>
    private static FigureClip Swing(KeyEasing easing = KeyEasing.Linear, bool loops = false) => new(
        "swing",
        1f,
        loops,
        [new BoneTrack(1, [new BoneKey(0f, Rotation: 0f, Easing: easing), new BoneKey(1f, Rotation: 90f)])]);

    [Theory]
    [InlineData(0.25f, 22.5f)]
    [InlineData(0.5f, 45f)]
    [InlineData(0.75f, 67.5f)]
    public void Linear_keys_blend_in_proportion_to_time(float at, float expected)
    {
        var player = new FigurePlayer(Rig(Swing()));
        player.Play("swing");
        player.Tick(at);
        Assert.Equal(expected, player.BoneWorld(1).Rotation, 3);
    }

    [Fact]
    public void Smooth_keys_ease_in_and_out_but_meet_the_middle()
    {
        var player = new FigurePlayer(Rig(Swing(KeyEasing.Smooth)));
        player.Play("swing");
        player.Tick(0.1f);
        var early = player.BoneWorld(1).Rotation;
        player.Tick(0.4f);
        // A linear swing would have reached 9 degrees after 0.1 seconds. At the halfway time both
        // easings meet at 45.
        Assert.True(early < 9f, $"an eased start moves less than a linear one, got {early}");
        Assert.Equal(45f, player.BoneWorld(1).Rotation, 3);
    }

    [Fact]
    public void Children_follow_their_parent_bone()
    {
        var player = new FigurePlayer(Rig(Swing()));
        player.Play("swing");
        player.Tick(1f);

        // The arm turned a quarter: the hand, 5 along the arm, now sits straight above the arm.
        var hand = player.BoneWorld(2);
        Assert.Equal(10f, hand.X, 3);
        Assert.Equal(5f, hand.Y, 3);
        Assert.Equal(90f, hand.Rotation, 3);

        // The part is 1 further along the hand and scaled with the rig (x2).
        var part = player.PartWorld(0);
        // The hand is at (10, 5) and points straight up, so 1 further along is (10, 6), doubled by
        // the rig scale to (20, 12).
        Assert.Equal(20f, part.X, 3);
        Assert.Equal(12f, part.Y, 3);
        Assert.Equal(2f, part.Scale, 3);
    }

    [Fact]
    public void A_looping_clip_wraps_and_a_finished_one_holds_its_last_pose()
    {
        var looping = new FigurePlayer(Rig(Swing(loops: true)));
        looping.Play("swing");
        // 1.25 seconds in a one-second loop is the same as 0.25, hence 22.5 degrees, and a looping
        // clip does not count as finished.
        looping.Tick(1.25f);
        Assert.Equal(22.5f, looping.BoneWorld(1).Rotation, 3);
        Assert.False(looping.IsFinished);

        var once = new FigurePlayer(Rig(Swing()));
        var ended = new List<string>();
        once.Finished += ended.Add;
        once.Play("swing");
        once.Tick(3f);
        // The second tick comes after the end: the pose must hold at 90 degrees and Finished must
        // not be raised again.
        once.Tick(1f);
        Assert.Equal(90f, once.BoneWorld(1).Rotation, 3);
        Assert.True(once.IsFinished);
        Assert.Equal(["swing"], ended);
    }

    [Fact]
    public void A_queued_clip_takes_over_when_the_first_ends()
    {
        // A single key holds its value for the whole clip, so idle keeps the arm raised by 3.
        var idle = new FigureClip("idle", 2f, true, [new BoneTrack(1, [new BoneKey(0f, Y: 3f)])]);
        var player = new FigurePlayer(Rig(Swing(), idle));
        player.Play("swing", then: "idle");
        player.Tick(1.1f);
        Assert.Equal("idle", player.Clip?.Name);
        // The swing's 90 degrees must not leak into idle, whose track leaves the rotation at its
        // default.
        Assert.Equal(0f, player.BoneWorld(1).Rotation, 3);
        Assert.Equal(3f, player.BoneWorld(1).Y, 3);
    }

    [Fact]
    public void Alpha_multiplies_down_the_hierarchy_and_unknown_clips_leave_the_rest_pose()
    {
        var fade = new FigureClip("die", 1f, false, [new BoneTrack(0, [new BoneKey(0f, Alpha: 1f, Easing: KeyEasing.Linear), new BoneKey(1f, Alpha: 0f)])]);
        var player = new FigurePlayer(Rig(fade));
        player.Play("die");
        player.Tick(0.5f);
        // The track fades the root, two bones above the hand, and the hand's part still comes out
        // at half alpha.
        Assert.Equal(0.5f, player.PartWorld(0).Alpha, 3);

        // An unknown clip returns false and also drops the current one: the hand is back at 10 + 5
        // = 15 and fully opaque.
        Assert.False(player.Play("dance"));
        Assert.Equal(15f, player.BoneWorld(2).X, 3);
        Assert.Equal(1f, player.PartWorld(0).Alpha, 3);
    }

    [Fact]
    public void A_step_key_jumps_at_the_next_key()
    {
        var blink = new FigureClip("blink", 1f, false, [new BoneTrack(1, [new BoneKey(0f, Scale: 1f, Easing: KeyEasing.Step), new BoneKey(0.5f, Scale: 0.5f)])]);
        var player = new FigurePlayer(Rig(blink));
        player.Play("blink");
        player.Tick(0.49f);
        Assert.Equal(1f, player.BoneWorld(1).Scale, 3);
        player.Tick(0.02f);
        Assert.Equal(0.5f, player.BoneWorld(1).Scale, 3);
    }

    [Fact]
    public void A_rig_rejects_bones_before_their_parent_and_parts_on_missing_bones()
    {
        // Bone a names index 1 as its parent, but parents must come earlier in the list, so that a
        // single pass in order can resolve the chain.
        Assert.Throws<ArgumentException>(() => new FigureRig("bad", [new FigureBone("a", 1, 0, 0), new FigureBone("b", -1, 0, 0)], [], []));
        Assert.Throws<ArgumentException>(() => new FigureRig("bad", [new FigureBone("a", -1, 0, 0)], [new FigurePart("p", 3, "x", 0, 0, 1, 1)], []));
    }
}
