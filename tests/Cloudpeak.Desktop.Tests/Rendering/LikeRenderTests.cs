/*
 * Opens sample screens through Capture and counts pixels of expected colours inside fixed boxes of
 * the screenshot. Boxes are given in design units through Px and Py; design y grows upwards, so
 * the larger y is a box's top edge. Text needs only a small pixel count, while buttons must be
 * jade over half their box. Each test ends by requiring that no pixel in the whole shot matches
 * IsMissingArt.
 */
using Cloudpeak.Desktop.Tests.Support;
using Xunit.Abstractions;
using static Cloudpeak.Desktop.Tests.Support.ViewPreview;

namespace Cloudpeak.Desktop.Tests.Rendering;

/// <summary>The affection screen, a meeting and the heroes waiting on the map in the real window under Xvfb, judged by their screenshots (kept in artifacts/screenshots).</summary>
public class LikeRenderTests
{
    private readonly ITestOutputHelper output;

    public LikeRenderTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    private static bool IsLight((byte R, byte G, byte B) p) => p.R + p.G + p.B > 480;

    /// <summary>
    /// The gap between red and blue keeps pale text out: (210, 180, 160) passes the first three
    /// limits but differs by only 50.
    /// </summary>
    private static bool IsGold((byte R, byte G, byte B) p) => p.R > 200 && p.G > 170 && p.B < 170 && p.R - p.B > 60;

    [Fact]
    public void The_affection_screen_shows_the_levels_story_its_claim_button_and_the_gift_button()
    {
        var shot = Capture("LikeView", frames: 30, output);

        var story = shot.Ink(Px(60), Py(640), Px(690), Py(590), IsLight);
        Assert.True(story.Count > 150, $"only {story.Count} pixels of the level's story");
        var claim = shot.Ink(Px(280), Py(540), Px(470), Py(495), IsJade);
        // Py flips the axis, so Py(495) - Py(540) is a positive height; swapping the two would
        // make the threshold negative and the check empty.
        Assert.True(claim.Count > 0.5 * (Px(470) - Px(280)) * (Py(495) - Py(540)), $"only {claim.Count} jade pixels of the claim button");
        var give = shot.Ink(Px(510), Py(245), Px(660), Py(190), IsJade);
        Assert.True(give.Count > 0.5 * (Px(660) - Px(510)) * (Py(190) - Py(245)), $"only {give.Count} jade pixels of the gift button");
        Assert.Equal(0, shot.Ink(0, 0, shot.Width, shot.Height, IsMissingArt).Count);
    }

    [Fact]
    public void A_meeting_at_its_choice_shows_the_hero_the_question_and_three_answers()
    {
        var shot = Capture("LikeTaskView", frames: 30, output);

        var question = shot.Ink(Px(150), Py(490), Px(600), Py(455), IsGold);
        Assert.True(question.Count > 60, $"only {question.Count} pixels of the question");
        // Tops lie 105 units apart and each box is 50 high (395 to 345, then 290 to 240), so one
        // answer's jade cannot count for another.
        foreach (var top in new[] { 395, 290, 185 })
        {
            var answer = shot.Ink(Px(120), Py(top), Px(630), Py(top - 50), IsJade);
            Assert.True(answer.Count > 0.5 * (Px(630) - Px(120)) * (Py(top - 50) - Py(top)), $"the answer at {top} has only {answer.Count} jade pixels");
        }

        var figure = shot.Ink(Px(200), Py(1000), Px(550), Py(600), p => p.R + p.G + p.B < 200);
        Assert.True(figure.Count > 500, $"only {figure.Count} dark pixels of the hero");
        Assert.Equal(0, shot.Ink(0, 0, shot.Width, shot.Height, IsMissingArt).Count);
    }

    [Fact]
    public void Heroes_waiting_for_a_meeting_stand_in_bubbles_on_the_open_ground_of_the_map()
    {
        var shot = Capture("MainUI.like", frames: 40, output);

        foreach (var y in new[] { 790, 630 })
        {
            var bubble = shot.Ink(Px(335), Py(y + 40), Px(415), Py(y - 40), p => p.R > 200 && p.G > 190 && p.B > 150);
            Assert.True(bubble.Count > 300, $"the bubble at {y} has only {bubble.Count} light pixels");
            // For the bubble at 790 this spans 760 to 690, ending above the next bubble's box,
            // which starts at 670.
            var caption = shot.Ink(Px(320), Py(y - 30), Px(430), Py(y - 100), IsGold);
            Assert.True(caption.Count > 15, $"the caption under the bubble at {y} has only {caption.Count} gold pixels");
        }

        Assert.Equal(0, shot.Ink(0, 0, shot.Width, shot.Height, IsMissingArt).Count);
    }
}
