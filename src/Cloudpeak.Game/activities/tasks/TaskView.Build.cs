/*
 * Builds the story player's node tree: StoryStage lays out the controls under a new root, then a
 * TaskView behaviour holding them is attached.
 */
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The story player's template: the shared story stage.</summary>
public sealed partial class TaskView
{
    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        var stage = StoryStage.Build(root, ChoiceCount);
        // These properties repeat the stage's own controls, so calls through Stage and direct
        // uses, as in ShowScene, act on the same objects.
        root.AddBehaviour(new TaskView
        {
            Stage = stage,
            BgImage = stage.Bg,
            Mask = stage.Mask,
            Pic = stage.Pic,
            FigureParent = stage.FigureParent,
            ClickBtn = stage.ClickBtn,
            PanelA = stage.PanelA,
            PanelC = stage.PanelC,
            PanelDefault = stage.PanelDefault,
            ChoicePanel = stage.ChoicePanel,
            ChoiceTitle = stage.ChoiceTitle,
            ChoiceBtns = stage.ChoiceBtns,
            TipTxt = stage.TipTxt,
        });
        return root;
    }
}
