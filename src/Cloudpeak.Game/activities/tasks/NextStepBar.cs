using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>The guide line over the main screen's tab bar: the next step in words; a tap takes the player there.</summary>
public sealed class NextStepBar : Behaviour
{
    public const string NodeName = "nextStep";
    public const float Height = 46f;

    private long shownChange = -1;

    public NextStep? step { get; private set; }

    public required Button Btn { get; init; }

    public required Text StepTxt { get; init; }

    /// <summary>True while the line is on screen.</summary>
    public bool Showing => Btn.ActiveSelf;

    /// <summary>Builds the line <paramref name="foot"/> units above the foot of <paramref name="root"/>.</summary>
    public static NextStepBar Build(Node root, float foot)
    {
        // The holder stays active to keep reading the step while the line itself hides.
        var holder = root.AddChild(new Node(NodeName));
        holder.Place(new Vector2(0.5f, 0f), new Vector2(0f, foot), new Vector2(600f, Height));
        holder.Pivot = new Vector2(0.5f, 0f);
        var btn = holder.AddChild(new Button("btn") { SpriteName = ViewKit.ToastSprite, Type = ImageType.Sliced, PressedTint = new Color(0.85f, 0.85f, 0.85f) });
        btn.Stretch();
        var text = btn.AddChild(new Text("stepTxt") { FontSize = 24f, MinFontSize = 18f, Alignment = TextAnchor.MiddleCenter, Color = ViewKit.Paper, Wrap = false, RaycastTarget = false });
        text.Stretch(16f, 0f, 16f, 0f);
        return holder.AddBehaviour(new NextStepBar { Btn = btn, StepTxt = text });
    }

    protected override void Awake() => Btn.OnClick.AddListener(() => step?.Go());

    // The step is re-read only when the player's state has changed, as views refresh.
    protected override void Update(float deltaTime)
    {
        var model = GameModel.Instance;
        if (model.ChangeVersion == shownChange)
        {
            return;
        }

        shownChange = model.ChangeVersion;
        step = NextStep.Current();
        Btn.SetActive(step != null);
        if (step != null)
        {
            StepTxt.Content = "<color=#F6DE96>下一步：</color>" + step.Text;
        }
    }
}
