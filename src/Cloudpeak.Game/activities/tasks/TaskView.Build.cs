using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The story player's stage: background, dimmer, figure or picture, the three speech boxes, the choices and the tip.</summary>
public sealed partial class TaskView
{
    private static readonly Vector2 SpeechSize = new(700f, 260f);
    private const float SpeechFoot = 70f;

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        var backdrop = root.AddChild(new Image("backdrop") { Color = ViewKit.Ink, RaycastTarget = false });
        backdrop.Stretch();
        var bg = root.AddChild(new Image("bg") { RaycastTarget = false, PreserveAspect = false });
        bg.Stretch();
        var mask = root.AddChild(new Image("mask") { Color = ViewKit.Ink.WithAlpha(0.35f), RaycastTarget = false });
        mask.Stretch();

        var pic = root.AddChild(new Image("pic") { RaycastTarget = false, PreserveAspect = true });
        pic.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 170f), new Vector2(560f, 700f));
        pic.Pivot = new Vector2(0.5f, 0.5f);
        var figureParent = root.AddChild(new Node("figureParent"));
        figureParent.Place(new Vector2(0.5f, 0f), new Vector2(0f, SpeechFoot + SpeechSize.Y + 40f), Vector2.Zero);

        // Taps anywhere advance a line; the choices lie above it and take their own taps.
        var click = root.AddChild(new Button("clickBtn") { Color = Color.Clear, PressedTint = Color.White });
        click.Stretch();

        var panelDefault = TaskSpeechPanel.Build(root, "panelDefault", new Vector2(0f, SpeechFoot), SpeechSize, TextAnchor.UpperLeft);
        panelDefault.LineTxt.Color = ViewKit.Mist;
        panelDefault.LineTxt.Alignment = TextAnchor.MiddleCenter;
        var panelA = TaskSpeechPanel.Build(root, "panelA", new Vector2(0f, SpeechFoot), SpeechSize, TextAnchor.UpperLeft);
        var panelC = TaskSpeechPanel.Build(root, "panelC", new Vector2(0f, SpeechFoot), SpeechSize, TextAnchor.UpperRight);
        panelC.NameTxt.Color = ViewKit.Jade;

        var choice = root.AddChild(new Image("choicePanel") { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced });
        choice.Place(new Vector2(0.5f, 0f), new Vector2(0f, SpeechFoot), new Vector2(700f, 300f));
        choice.Pivot = new Vector2(0.5f, 0f);
        choice.ChildLayout = new VerticalLayout
        {
            Padding = new Padding(40f, 40f, 40f, 40f),
            Spacing = 22f,
            Alignment = TextAnchor.UpperCenter,
            Fit = Fit.Height,
        };
        var title = ViewKit.Label(choice, "titleTxt", string.Empty, ViewKit.BodySize + 2f, Vector2.Zero, new Vector2(620f, 90f), color: ViewKit.Gold);
        title.MinFontSize = 22f;
        var buttons = new List<Button>();
        for (var i = 0; i < ChoiceCount; i++)
        {
            var button = ViewKit.JadeButton(choice, "choice" + i, string.Empty, Vector2.Zero, new Vector2(580f, 84f));
            ViewKit.Caption(button).MinFontSize = 22f;
            buttons.Add(button);
        }

        var tip = ViewKit.Label(root, "tipTxt", string.Empty, 24f, Vector2.Zero, new Vector2(700f, 44f), color: ViewKit.Mist);
        tip.Place(new Vector2(0.5f, 0f), new Vector2(0f, 22f), tip.SizeDelta);
        tip.RaycastTarget = false;

        root.AddBehaviour(new TaskView
        {
            BgImage = bg,
            Mask = mask,
            Pic = pic,
            FigureParent = figureParent,
            ClickBtn = click,
            PanelA = panelA,
            PanelC = panelC,
            PanelDefault = panelDefault,
            ChoicePanel = choice,
            ChoiceTitle = title,
            ChoiceBtns = buttons,
            TipTxt = tip,
        });
        return root;
    }
}
