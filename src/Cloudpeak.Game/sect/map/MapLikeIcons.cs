using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// The heroes waiting on the sect map for an affection meeting: a speech bubble with the hero's
/// head in each of the places of <see cref="LikeEvents"/>, down the open ground between the
/// buildings. Tapping one plays the meeting.
/// </summary>
public sealed class MapLikeIcons : Behaviour
{
    public const string LayerName = "likeIcons";
    public const float Size = 96f;

    /// <summary>Where each place's bubble stands on the map, top to bottom.</summary>
    public static readonly IReadOnlyList<Vector2> Positions = [new(375f, 790f), new(375f, 630f), new(375f, 480f)];

    public required IReadOnlyList<Button> icons { get; init; }

    public required IReadOnlyList<Image> heads { get; init; }

    private readonly long[] shown = new long[LikeEvents.Slots];

    public static MapLikeIcons Build(Node parent)
    {
        var layer = parent.AddChild(new Node(LayerName));
        layer.Stretch();
        var icons = new List<Button>();
        var heads = new List<Image>();
        for (var slot = 0; slot < LikeEvents.Slots; slot++)
        {
            var icon = layer.AddChild(new Button("like" + slot + "Btn") { SpriteName = "UI/speech", Type = ImageType.Sliced });
            icon.Place(Vector2.Zero, Positions[slot], new Vector2(Size, Size));
            icon.Pivot = new Vector2(0.5f, 0.5f);
            var head = icon.AddChild(new Image("head") { PreserveAspect = true, RaycastTarget = false });
            head.Stretch(14f, 18f, 14f, 10f);
            var caption = icon.AddChild(new Text("Text") { Content = "好感", FontSize = 24f, Color = ViewKit.Gold, OutlineColor = ViewKit.Ink, Alignment = TextAnchor.MiddleCenter, Wrap = false, RaycastTarget = false });
            caption.Place(new Vector2(0.5f, 0f), new Vector2(0f, -14f), new Vector2(Size, 28f));
            icon.AddBehaviour<upIcon>();
            icon.SetActive(false);
            icons.Add(icon);
            heads.Add(head);
        }

        return layer.AddBehaviour(new MapLikeIcons { icons = icons, heads = heads });
    }

    protected override void Awake()
    {
        for (var slot = 0; slot < icons.Count; slot++)
        {
            var index = slot;
            icons[slot].OnClick.AddListener(() => LikeEvents.Open(index));
        }
    }

    /// <summary>Shows who waits where; the idle tick brings them.</summary>
    public void UpdateData()
    {
        for (var slot = 0; slot < icons.Count; slot++)
        {
            var hero = LikeEvents.Waiting(slot);
            icons[slot].SetActive(hero > 0);
            if (hero > 0 && hero != shown[slot])
            {
                heads[slot].SpriteName = IconListMove.HeadSprite(hero);
            }

            shown[slot] = hero;
        }
    }
}
