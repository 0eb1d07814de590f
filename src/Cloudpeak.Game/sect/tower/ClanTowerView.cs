using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// The cultivation tower: tab 0 holds the five tower heroes, the other tabs the secret-technique
/// challenges of one type each, opened by sect level.
/// </summary>
public sealed class ClanTowerView : BaseView
{
    public const string ViewName = "ClanTowerView";
    public static readonly string[] TabNames = ["修炼塔", "功法秘籍", "身法秘籍"];

    public required SectScreen Screen { get; init; }

    public required ClanTowerPanel towerPanel { get; init; }

    public required IReadOnlyList<PassTimePanel> passPanels { get; init; }

    /// <summary>The open tower view, for the hero screen and the picker to refresh or unmark it.</summary>
    public static ClanTowerView? instance => GUIManager.Instance.GetView(ViewName) as ClanTowerView;

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var root = ViewKit.ViewRoot(ViewName);
        var screen = SectScreen.Build(root, "修炼塔", TabNames, 180f);
        var tower = ClanTowerPanel.Build(screen.Body);
        var passes = new List<PassTimePanel>();
        for (var type = 1; type < TabNames.Length; type++)
        {
            passes.Add(PassTimePanel.Build(screen.Body, type));
        }

        root.AddBehaviour(new ClanTowerView { Screen = screen, towerPanel = tower, passPanels = passes });
        return root;
    }

    /// <summary>The sect level tab <paramref name="tab"/> opens at; tab 0 is always open.</summary>
    public static long OpenLev(int tab)
    {
        var open = data_system.Instance.clanTowerOpen;
        return tab > 0 && tab < open.Count ? open[tab] : 0;
    }

    protected override void Awake()
    {
        Screen.CloseBtn.OnClick.AddListener(CloseHandler);
        Screen.Tab.callback = ShowTab;
    }

    public override void ShowSelf()
    {
        AdaptScreen();
        Screen.Tab.SetIndex(0);
    }

    public override void UpdateData()
    {
        CurrentPanel().UpdateData();
        for (var i = 1; i < TabNames.Length; i++)
        {
            var open = GameModel.Instance.clanLev >= OpenLev(i);
            Screen.Tab.SetCaptionColor(i, open ? null : ViewKit.Mist.WithAlpha(0.45f));
            Screen.Tab.SetRedPoint(i, open && TowerChallenges.TypeDot(i));
        }
    }

    /// <summary>Hides the selection frame and the side panel of the tower tab.</summary>
    public void HideSelect() => towerPanel.HideSelect();

    private BaseItem CurrentPanel() => Screen.Tab.index > 0 ? passPanels[Screen.Tab.index - 1] : towerPanel;

    private void ShowTab(int index)
    {
        if (index > 0 && GameModel.Instance.clanLev < OpenLev(index))
        {
            var name = data_clanLev.Instance.GetCfg(OpenLev(index))?.name ?? OpenLev(index).ToString(System.Globalization.CultureInfo.InvariantCulture);
            AlertTips.Show("宗门达到<color=#00FF00>" + name + "</color>开启");
            Screen.Tab.SetIndex(0);
            return;
        }

        towerPanel.SetIsPop(index == 0);
        for (var i = 0; i < passPanels.Count; i++)
        {
            passPanels[i].SetIsPop(index == i + 1);
        }

        UpdateData();
    }
}
