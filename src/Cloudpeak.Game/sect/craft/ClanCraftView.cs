/*
 * Builds and drives a two-tab workshop window on top of the rules in ClanCraft. A subclass names
 * its kind and calls Build, which puts both panels on one screen body and hands them to the view.
 * Choosing a tab shows its panel and runs UpdateData, which refreshes only that panel, plus the
 * title and the upgrade dot.
 */
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>A crafting workshop: the make tab and the upgrade tab, whose dot says the upgrade is ready.</summary>
public abstract class ClanCraftView : BaseView
{
    /// <summary>
    /// The order is fixed: ShowTab and UpdateData treat index 0 as make and index 1 as upgrade.
    /// </summary>
    public static readonly string[] TabNames = ["炼制", "升级"];

    public required SectScreen Screen { get; init; }

    public required CraftMakePanel makePanel { get; init; }

    public required CraftUpgradePanel upgradePanel { get; init; }

    public abstract ClanType Kind { get; }

    protected static Node Build<TView>(string viewName, ClanType kind, Func<SectScreen, CraftMakePanel, CraftUpgradePanel, TView> create)
        where TView : ClanCraftView
    {
        var root = ViewKit.ViewRoot(viewName);
        var screen = SectScreen.Build(root, ClanCraft.Title(kind), TabNames, 180f);
        var make = CraftMakePanel.Build(screen.Body, kind);
        var upgrade = CraftUpgradePanel.Build(screen.Body, kind);
        root.AddBehaviour(create(screen, make, upgrade));
        return root;
    }

    protected override void Awake()
    {
        Screen.CloseBtn.OnClick.AddListener(CloseHandler);
        Screen.Tab.callback = ShowTab;
    }

    public override void ShowSelf()
    {
        // Marks this workshop as the current one, in the same field WorkerSlots.Tap sets before
        // opening the hero picker.
        ClanModel.Instance.currViewType = Kind;
        AdaptScreen();
        Screen.Tab.SetIndex(0);
    }

    public override void UpdateData()
    {
        Screen.TitleTxt.Content = ClanCraft.Title(Kind);
        (Screen.Tab.index == 1 ? (BaseItem)upgradePanel : makePanel).UpdateData();
        Screen.Tab.SetRedPoint(1, ClanCraft.CanUpgrade(Kind));
    }

    private void ShowTab(int index)
    {
        makePanel.SetIsPop(index == 0);
        upgradePanel.SetIsPop(index == 1);
        UpdateData();
    }
}
