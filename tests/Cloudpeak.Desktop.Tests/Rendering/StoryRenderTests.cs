using Cloudpeak.Desktop.Tests.Support;
using Xunit.Abstractions;
using static Cloudpeak.Desktop.Tests.Support.ViewPreview;

namespace Cloudpeak.Desktop.Tests.Rendering;

/// <summary>The story player, the daily tasks and the travel tab in the real window under Xvfb, judged by their screenshots.</summary>
public class StoryRenderTests
{
    private readonly ITestOutputHelper output;

    public StoryRenderTests(ITestOutputHelper output)
    {
        this.output = output;
    }

    private static bool IsPaper((byte R, byte G, byte B) p) => p.R > 180 && p.G > 170 && p.B > 150;

    private static bool IsGold((byte R, byte G, byte B) p) => p.R > 200 && p.G > 170 && p.B < 170 && p.R - p.B > 60;

    [Fact]
    public void A_story_line_shows_the_speaker_over_the_scene_with_the_line_in_its_box()
    {
        var shot = Capture("TaskView", frames: 30, output);

        // The speech box spans 70-330 units from the foot; the line is paper white inside it.
        var line = shot.Ink(Px(40), Py(300), Px(710), Py(90), IsPaper);
        Assert.True(line.Count > 150, $"only {line.Count} pixels of the line");
        var name = shot.Ink(Px(40), Py(360), Px(400), Py(290), IsGold);
        Assert.True(name.Count > 30, $"only {name.Count} pixels of the speaker's name");

        // The figure stands above the box, in front of the background: the middle of the stage is not one flat colour.
        var stage = shot.Ink(Px(200), Py(1000), Px(550), Py(400), p => p.R + p.G + p.B < 200);
        Assert.True(stage.Count > 500, $"only {stage.Count} dark pixels of the figure");
        Assert.Equal(0, shot.Ink(0, 0, shot.Width, shot.Height, IsMissingArt).Count);
    }

    [Fact]
    public void The_daily_tasks_list_their_goals_with_rewards_and_buttons()
    {
        var shot = Capture("DailyTaskView", frames: 30, output);

        // The first row's text under the title and tip, left of its button.
        var text = shot.Ink(Px(60), Py(1070), Px(500), Py(1000), IsPaper);
        Assert.True(text.Count > 100, $"only {text.Count} pixels of the first task's text");
        Assert.True(text.Left < Px(200), "the task's text starts at the row's left");
        Assert.Equal(0, shot.Ink(0, 0, shot.Width, shot.Height, IsMissingArt).Count);
    }

    [Fact]
    public void The_travel_tab_shows_the_chapter_the_stage_and_a_jade_fight_button()
    {
        var shot = Capture("MainUITravelPanel", frames: 30, output);

        var chapter = shot.Ink(Px(150), Py(1120), Px(600), Py(1040), IsGold);
        Assert.True(chapter.Count > 100, $"only {chapter.Count} pixels of the chapter's title");
        var fight = shot.Ink(Px(400), Py(420), Px(700), Py(150), IsJade);
        Assert.True(fight.Count > 0.5 * Px(240) * (Py(150) - Py(240)), $"only {fight.Count} jade pixels of the fight button");
        Assert.True(fight.Left > Px(375), "with a stage cleared the fight button stands right of the middle");
        Assert.Equal(0, shot.Ink(0, 0, shot.Width, shot.Height, IsMissingArt).Count);
    }
}
