using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Activities;

/// <summary>One speaker's box of the story player: a lacquer panel, an optional name plate and the line.</summary>
public sealed class TaskSpeechPanel : Behaviour
{
    public required Image Plate { get; init; }

    public required Text NameTxt { get; init; }

    public required Text LineTxt { get; init; }

    /// <summary>A speech box of <paramref name="size"/> at <paramref name="position"/> from the foot of <paramref name="parent"/>.</summary>
    public static TaskSpeechPanel Build(Node parent, string name, Vector2 position, Vector2 size, TextAnchor nameSide)
    {
        var panel = parent.AddChild(new Image(name) { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced, RaycastTarget = false });
        panel.Place(new Vector2(0.5f, 0f), position, size);
        panel.Pivot = new Vector2(0.5f, 0f);

        var plate = panel.AddChild(new Image("namePlate") { SpriteName = ViewKit.TitleSprite, Type = ImageType.Sliced, RaycastTarget = false });
        var left = nameSide == TextAnchor.UpperLeft;
        plate.Place(new Vector2(left ? 0f : 1f, 1f), new Vector2(left ? 150f : -150f, 0f), new Vector2(240f, 60f));
        plate.Pivot = new Vector2(0.5f, 0.5f);
        var nameTxt = plate.AddChild(new Text("nameTxt") { FontSize = 30f, Alignment = TextAnchor.MiddleCenter, Color = ViewKit.Gold, Wrap = false, MinFontSize = 20f, RaycastTarget = false });
        nameTxt.Stretch();

        var line = panel.AddChild(new Text("lineTxt") { FontSize = ViewKit.BodySize, Color = ViewKit.Paper, Alignment = TextAnchor.UpperLeft, MinFontSize = 22f, RaycastTarget = false });
        line.Stretch(36f, 30f, 36f, 44f);
        return panel.AddBehaviour(new TaskSpeechPanel { Plate = plate, NameTxt = nameTxt, LineTxt = line });
    }

    /// <summary>Shows the line; an empty name hides the plate (narration).</summary>
    public void Show(string speaker, string line)
    {
        Node.SetActive(true);
        Plate.SetActive(speaker.Length > 0);
        NameTxt.Content = speaker;
        LineTxt.Content = line;
    }
}
