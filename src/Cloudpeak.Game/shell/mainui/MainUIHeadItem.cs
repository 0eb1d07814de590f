using System.Globalization;
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Player;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// The head card at the top-left of the main screen: the sect master's head with the VIP level,
/// the combat power and the spirit-stone yield per second. Tapping it opens the role card. The
/// combat line is the main screen's own "战力" text, so the figure shows once.
/// </summary>
public sealed partial class MainUIHeadItem : BaseItem
{
    public const string RoleView = "RoleView";

    public required Button headBtn { get; init; }

    public required Text speedTxt { get; init; }

    public required Text combatTxt { get; init; }

    public required Text vipTxt { get; init; }

    public static MainUIHeadItem Build(Node top)
    {
        var card = top.AddChild(new Node("MainUIHeadItem"));
        card.Place(new Vector2(0f, 1f), new Vector2(10f, -6f), new Vector2(520f, 96f));

        var head = card.AddChild(new Button("headBtn") { SpriteName = "GoodIcon/1", PreserveAspect = true });
        head.Place(new Vector2(0f, 0.5f), new Vector2(4f, 0f), new Vector2(88f, 88f));
        var vipBg = head.AddChild(new Image("vipBg") { Color = ViewKit.Ink.WithAlpha(0.85f), RaycastTarget = false });
        vipBg.Place(new Vector2(0.5f, 0f), new Vector2(0f, -4f), new Vector2(84f, 26f));
        vipBg.Pivot = new Vector2(0.5f, 0f);
        var vip = vipBg.AddChild(new Text("vipTxt") { FontSize = 20f, Color = ViewKit.Gold, Alignment = TextAnchor.MiddleCenter, Wrap = false });
        vip.Stretch();

        var combat = card.AddChild(new Text("combatTxt") { FontSize = 30f, Color = ViewKit.Gold, Alignment = TextAnchor.MiddleLeft, Wrap = false });
        combat.Place(new Vector2(0f, 1f), new Vector2(104f, -10f), new Vector2(300f, 40f));
        combat.OutlineColor = ViewKit.Ink;

        var stoneIcon = card.AddChild(new Image("speedIcon") { SpriteName = "GoodIcon/stone_1", PreserveAspect = true, RaycastTarget = false });
        stoneIcon.Place(new Vector2(0f, 1f), new Vector2(102f, -52f), new Vector2(36f, 36f));
        var speed = card.AddChild(new Text("speedTxt") { FontSize = 24f, Color = ViewKit.Jade, Alignment = TextAnchor.MiddleLeft, Wrap = false });
        speed.Place(new Vector2(0f, 1f), new Vector2(142f, -52f), new Vector2(260f, 36f));
        speed.OutlineColor = ViewKit.Ink;

        return card.AddBehaviour(new MainUIHeadItem { headBtn = head, speedTxt = speed, combatTxt = combat, vipTxt = vip });
    }

    protected override void Awake() => headBtn.OnClick.AddListener(OpenRole);

    public override void UpdateData()
    {
        var model = GameModel.Instance;
        ShowSpeed();
        vipTxt.Content = "VIP：" + model.vip.ToString(CultureInfo.InvariantCulture);

        // The role card belongs to the titles; until the game has it the head is only a picture.
        headBtn.RaycastTarget = Templates.Has("Panel/" + RoleView);
    }

    private static void OpenRole()
    {
        if (Templates.Has("Panel/" + RoleView))
        {
            GUIManager.Instance.OpenView(RoleView);
        }
    }
}
