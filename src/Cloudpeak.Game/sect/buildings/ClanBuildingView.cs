/*
 * Provides the shared frame of the building screens, with the concrete screen supplying Kind.
 * BuildScreen makes the tree and returns its parts, which the view keeps in Screen. ShowSelf
 * records the building as the current one and picks the first tab if none is chosen. A tab change
 * runs ShowTab, which switches the panels and then calls UpdateData to refresh the title, the
 * current panel and the dots.
 */
using System.Numerics;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// The screen of a production building: its picture and title over a production tab and, for the
/// mine and the herb field, an upgrade tab. Each tab's dot says whether it needs the player.
/// </summary>
public abstract class ClanBuildingView : BaseView
{
    public static readonly string[] TabNames = ["生产", "升级"];

    public required ClanBuildingScreen Screen { get; init; }

    public abstract ClanType Kind { get; }

    public CustomTab2 tab => Screen.Tab;

    public ClanProducePanel producePanel => Screen.ProducePanel;

    public ClanUpgradePanel? upgradePanel => Screen.UpgradePanel;

    /// <summary>
    /// Index 1 means the upgrade panel only when the screen has one; any other case falls back to
    /// the production panel, so the result is never null.
    /// </summary>
    private BaseItem CurrentPanel => tab.index == 1 && upgradePanel != null ? upgradePanel : producePanel;

    public override void ShowSelf()
    {
        // The speed-up window and its rows take their building from this shared value, so it must
        // be set before they are used.
        ClanModel.Instance.currViewType = Kind;
        AdaptScreen();
        // A negative index means no tab has been chosen yet; otherwise the earlier choice is kept
        // when the screen is shown again.
        if (tab.index < 0)
        {
            tab.SetIndex(0);
        }
    }

    public override void UpdateData()
    {
        Screen.TitleTxt.Content = ClanBuilding.Title(Kind);
        CurrentPanel.UpdateData();
        tab.SetRedPoint(0, ClanBuilding.ProduceRedPoint(Kind));
        tab.SetRedPoint(1, ClanBuilding.CanUpgrade(Kind));
    }

    /// <summary>
    /// The tree shared by the building screens; <paramref name="withUpgrade"/> adds the upgrade tab,
    /// and <paramref name="tabNames"/> names the tabs of a screen with tabs of its own.
    /// </summary>
    protected static (Node Root, ClanBuildingScreen Screen) BuildScreen(string viewName, ClanType kind, bool withUpgrade, IReadOnlyList<string>? tabNames = null)
    {
        var root = ViewKit.ViewRoot(viewName);
        root.AddChild(new Image("bg") { SpriteName = "Bg/main" }).Stretch();

        var art = root.AddChild(new Image("building") { SpriteName = MapPlace.Of(kind).Sprite, PreserveAspect = true, RaycastTarget = false });
        art.Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(300f, 300f));
        art.Pivot = new Vector2(0.5f, 1f);

        var plate = root.AddChild(new Image("titleBg") { SpriteName = ViewKit.TitleSprite, Type = ImageType.Sliced, RaycastTarget = false });
        plate.Place(new Vector2(0.5f, 1f), new Vector2(0f, -370f), new Vector2(320f, 72f));
        plate.Pivot = new Vector2(0.5f, 0.5f);
        var title = plate.AddChild(new Text("titleTxt") { FontSize = ViewKit.TitleSize, Color = ViewKit.Gold, Alignment = TextAnchor.MiddleCenter, Wrap = false });
        title.Stretch();

        var close = root.AddChild(new Button("closeBtn") { SpriteName = ViewKit.CloseButtonSprite });
        close.Place(new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(72f, 72f));

        var tabs = CustomTab2.Build(root, "tab", new Vector2(180f, 72f));
        tabs.gap = 16f;
        var names = tabNames ?? TabNames;
        // Given names decide the count by themselves. Without them it is two with the upgrade tab,
        // or one without it, and then only the first of TabNames is used.
        var count = tabNames?.Count ?? (withUpgrade ? TabNames.Length : 1);
        // Gaps lie only between tabs: two tabs take 2 × 180 + 16 = 376 units, a single one 180.
        var barWidth = (count * 180f) + ((count - 1) * tabs.gap);
        tabs.Node.Place(new Vector2(0.5f, 1f), new Vector2(0f, -420f), new Vector2(barWidth, 72f));
        tabs.Node.Pivot = new Vector2(0.5f, 1f);
        for (var i = 0; i < count; i++)
        {
            tabs.AddItem(i, names[i]);
        }

        var body = root.AddChild(new Image("body") { SpriteName = ViewKit.PanelSprite, Type = ImageType.Sliced });
        // The tab bar starts 420 below the top and is 72 high, so it ends at 492; the inset of 500
        // leaves 8 units between it and the body.
        body.Stretch(16f, 16f, 16f, 500f);
        var produce = ClanProducePanel.Build(body, kind);
        var upgrade = withUpgrade ? ClanUpgradePanel.Build(body, kind) : null;
        return (root, new ClanBuildingScreen(title, tabs, produce, upgrade, close, body));
    }

    protected override void Awake()
    {
        Screen.CloseBtn.OnClick.AddListener(CloseHandler);
        tab.callback = ShowTab;
    }

    protected virtual void ShowTab(int index)
    {
        // Visibility is switched before the refresh. UpdateData fills only the panel of the
        // current tab, so a panel is brought up to date when its tab is opened.
        producePanel.SetIsPop(index == 0);
        upgradePanel?.SetIsPop(index == 1);
        UpdateData();
    }
}
