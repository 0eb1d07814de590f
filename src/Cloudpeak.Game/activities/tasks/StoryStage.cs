using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.Figures;
using Cloudpeak.Engine.Layout;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>
/// The stage the story and the affection meetings are told on: background, dimmer, figure or
/// picture, a full-screen tap to go on, the three speakers' boxes, the choices and the tip.
/// </summary>
public sealed record StoryStage(
    Image Bg,
    Image Mask,
    Image Pic,
    Node FigureParent,
    Button ClickBtn,
    TaskSpeechPanel PanelA,
    TaskSpeechPanel PanelC,
    TaskSpeechPanel PanelDefault,
    Image ChoicePanel,
    Text ChoiceTitle,
    IReadOnlyList<Button> ChoiceBtns,
    Text TipTxt)
{
    private static readonly Vector2 SpeechSize = new(700f, 260f);
    private const float SpeechFoot = 70f;
    private const float FigureDisplayScale = 1.8f;

    /// <summary>Builds the stage under the view's root with <paramref name="choices"/> choice buttons.</summary>
    public static StoryStage Build(Node root, int choices)
    {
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
        for (var i = 0; i < choices; i++)
        {
            var button = ViewKit.JadeButton(choice, "choice" + i, string.Empty, Vector2.Zero, new Vector2(580f, 84f));
            ViewKit.Caption(button).MinFontSize = 22f;
            buttons.Add(button);
        }

        var tip = ViewKit.Label(root, "tipTxt", string.Empty, 24f, Vector2.Zero, new Vector2(700f, 44f), color: ViewKit.Mist);
        tip.Place(new Vector2(0.5f, 0f), new Vector2(0f, 22f), tip.SizeDelta);
        tip.RaycastTarget = false;
        return new StoryStage(bg, mask, pic, figureParent, click, panelA, panelC, panelDefault, choice, title, buttons, tip);
    }

    /// <summary>The box of a speaker mark: "A" the one on the stage, "C" the sect master, anything else narration.</summary>
    public TaskSpeechPanel SpeakerPanel(string mark) => mark switch
    {
        "A" => PanelA,
        "C" => PanelC,
        _ => PanelDefault,
    };

    public void HidePanels()
    {
        PanelA.Node.SetActive(false);
        PanelC.Node.SetActive(false);
        PanelDefault.Node.SetActive(false);
        ChoicePanel.SetActive(false);
    }

    /// <summary>Shows a choice: its title and one button per label, the rest hidden.</summary>
    public void ShowChoices(string title, IReadOnlyList<IReadOnlyList<string>> choices, string tip)
    {
        ChoicePanel.SetActive(true);
        ChoiceTitle.Content = title;
        for (var i = 0; i < ChoiceBtns.Count; i++)
        {
            var shown = i < choices.Count;
            ChoiceBtns[i].SetActive(shown);
            if (shown)
            {
                ViewKit.Caption(ChoiceBtns[i]).Content = choices[i].Count > 0 ? choices[i][0] : string.Empty;
            }
        }

        TipTxt.Content = tip;
    }

    /// <summary>Puts the animated figure of <paramref name="model"/> on the stage in place of any other.</summary>
    public void ShowFigure(long model)
    {
        foreach (var old in FigureParent.Children.ToList())
        {
            old.Destroy();
        }

        var number = model % 1000;
        var figure = FigureParent.AddChild(new FigureNode(string.Format(CultureInfo.InvariantCulture, "Model/{0:D3}/act_SkeletonData", number), "figure"));
        figure.Place(new Vector2(0.5f, 0f), Vector2.Zero, Vector2.Zero);
        var scale = data_modelScale.Instance.GetScale(number) * FigureDisplayScale;
        figure.Scale = new Vector2(scale, scale);
    }
}
