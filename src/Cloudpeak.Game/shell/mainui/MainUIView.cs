using System.Globalization;
using Cloudpeak.Engine.Controls;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;

namespace Cloudpeak.Game.Shell;

/// <summary>
/// The main screen, the game's hub: resources, combat power and the sect's and tower's levels at the
/// top, a bar of five tabs at the foot, and the panel of the chosen tab between them. It is opened
/// once on entering the game and never closed. A tab opens once its panel exists in the game (its
/// template is registered) and its rule holds; its panel is built the first time the tab is chosen.
/// </summary>
public sealed partial class MainUIView : BaseView
{
    public const string ViewName = "MainUI";
    public const string NeedHeroTip = "获得英雄后开启";
    public const string ComingSoonTip = "该功能即将开放，敬请期待";
    public const float ClosedTabAlpha = 0.5f;

    /// <summary>The main screen once shown; others ask it whether the game has been entered.</summary>
    public static MainUIView? instance { get; private set; }

    /// <summary>Which tabs are open, as last shown on their buttons.</summary>
    public readonly bool[] btnOpenList = [true, true, true, true, true, true];

    /// <summary>Tab index to its panel, filled on first use.</summary>
    public readonly Dictionary<int, BaseItem> panelList = new();

    public BaseItem? currPanel;

    public int lastIndex;

    public required CustomTab tab { get; init; }

    /// <summary>The tab buttons by tab index.</summary>
    public required IReadOnlyList<Button> btnList { get; init; }

    /// <summary>Where tab panels are created.</summary>
    public required Node Panel { get; init; }

    /// <summary>The new player's guide line over the tab bar.</summary>
    public required Activities.NextStepBar nextStep { get; init; }

    /// <summary>Where the tab panels' content ends at the foot: above the tab bar, and above the guide line while it shows.</summary>
    public float ContentFoot => nextStep.Showing
        ? MainUIBuilder.BottomHeight + MainUIBuilder.GuideGap + Activities.NextStepBar.Height + MainUIBuilder.GuideGap
        : MainUIBuilder.BottomHeight;

    public required Text moneyTxt { get; init; }

    public required Text stoneTxt { get; init; }

    public required Text drugTxt { get; init; }

    public required Text wareTxt { get; init; }

    public required Text drugAddTxt { get; init; }

    public required Text wareAddTxt { get; init; }

    /// <summary>The combat line; it lives on the head card, so the figure shows once.</summary>
    public required Text fightTxt { get; init; }

    public required Text clanTxt { get; init; }

    public required Text levTxt { get; init; }

    public required MainUIHeadItem headItem { get; init; }

    public required Button debugBtn { get; init; }

    private bool subscribed;

    /// <summary>Whether the game has the panel of tab <paramref name="index"/>.</summary>
    public static bool HasTab(int index) =>
        index >= 0 && index < MainUITab.All.Count && Templates.Has(MainUITab.All[index].Template);

    /// <summary>Whether a tab is open; with <paramref name="isAlert"/> a refusal says why in a toast.</summary>
    public static bool GetBtnOpen(int index, bool isAlert)
    {
        if (!HasTab(index))
        {
            if (isAlert)
            {
                AlertTips.Show(ComingSoonTip);
            }

            return false;
        }

        switch (index)
        {
            case 1:
            case 2:
                if (HasAnyHero())
                {
                    return true;
                }

                if (isAlert)
                {
                    AlertTips.Show(NeedHeroTip);
                }

                return false;
            case 3:
                var box = data_system.Instance.boxOpen;
                return box.Count == 0 || data_system.Instance.GetIsOpen(box[0], isAlert);
            case 4:
                return data_system.Instance.GetIsOpen(data_system.Instance.chargeOpen, isAlert);
            default:
                return true;
        }
    }

    [Template("Panel/" + ViewName)]
    internal static Node Build() => MainUIBuilder.Build();

    protected override void Awake()
    {
        tab.callback = SetIndex;
        debugBtn.OnClick.AddListener(() => GUIManager.Instance.OpenView("CheatView"));
    }

    public override void ShowSelf()
    {
        instance = this;
        if (!subscribed)
        {
            // Once per screen, however often it is brought to the front; dropped with the screen.
            subscribed = true;
            EventManger.AddEvent(EventName.ChangeStone, UpdateStone);
            EventManger.AddEvent(EventName.ChangeDrug, UpdateDrug);
            EventManger.AddEvent(EventName.ChangeWare, UpdateWare);
        }

        AdaptScreen();
        if (currPanel == null)
        {
            tab.SetIndex(0);
        }
    }

    /// <summary>Switches tabs; the bar's callback. A closed tab says why and the bar goes back to the last tab.</summary>
    public void SetIndex(int index)
    {
        if (!GetBtnOpen(index, true))
        {
            tab.SetIndex(lastIndex);
            return;
        }

        lastIndex = index;
        if (!panelList.TryGetValue(index, out var panel))
        {
            panel = CreatePanel(index);
            if (panel == null)
            {
                return;
            }
        }

        if (currPanel != panel)
        {
            currPanel?.SetIsPop(false);
            currPanel = panel;
        }

        panel.SetIsPop(true);
        UpdateData();
    }

    /// <summary>Chooses tab <paramref name="index"/> as a tap on its button would (number keys use it); a closed tab says why. False when there is no such tab.</summary>
    public bool SelectTab(int index)
    {
        if (index < 0 || index >= btnList.Count)
        {
            return false;
        }

        tab.SetIndex(index);
        return true;
    }

    /// <summary>
    /// Number keys 1 to 5 choose tabs 0 to 4 while the main screen is in front: a dialog or a
    /// building screen over it keeps the keys. False when the key chose nothing.
    /// </summary>
    public bool HandleNumberKey(int number)
    {
        var covered = GUIManager.Instance.viewDic.Values.Any(v =>
            v != this && v.Node.SortingOrder > Node.SortingOrder && v.Node.ActiveInHierarchy && v.EscapeButton != null);
        return !covered && SelectTab(number - 1);
    }

    public override void UpdateData()
    {
        currPanel?.UpdateData();
        moneyTxt.SetValue(GameModel.Instance.money, true);
        UpdateStone();
        UpdateDrug();
        UpdateWare();
        for (var i = 0; i < btnList.Count; i++)
        {
            SetBtnOpen(i, GetBtnOpen(i, false));
        }

        var current = tab.index;
        tab.SetRedPoint(1, current != 1 && btnOpenList[1] && TabDot(1));
        tab.SetRedPoint(2, current != 2 && TabDot(2));
        tab.SetRedPoint(4, current != 4 && btnOpenList[4] && TabDot(4));
        UpdateFight();
        var clanLev = GameModel.Instance.clanLev;
        if (data_clanLev.Instance.GetCfg(clanLev)?.name is { } clanName)
        {
            clanTxt.Content = clanName;
        }
        else
        {
            Span<char> line = stackalloc char[32];
            line.TryWrite(CultureInfo.InvariantCulture, $"宗门{clanLev}级", out var length);
            clanTxt.SetContent(line[..length]);
        }
        UpdateTower();
        headItem.UpdateData();
        debugBtn.SetActive(GameModel.Instance.IsDebug && Templates.Has("Panel/CheatView"));
    }

    /// <summary>Greys or ungreys a tab button when its state changes.</summary>
    public void SetBtnOpen(int index, bool open)
    {
        if (btnOpenList[index] == open)
        {
            return;
        }

        btnOpenList[index] = open;
        UITool.SetGary(btnList[index], !open);

        // Grey alone barely shows on the dark bar, so a closed tab is also dimmed.
        btnList[index].Alpha = open ? 1f : ClosedTabAlpha;
    }

    public void UpdateStone() => stoneTxt.SetValue(GameModel.Instance.stone, false);

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }

        if (subscribed)
        {
            EventManger.RemoveEvent(EventName.ChangeStone, UpdateStone);
            EventManger.RemoveEvent(EventName.ChangeDrug, UpdateDrug);
            EventManger.RemoveEvent(EventName.ChangeWare, UpdateWare);
        }
    }

    private static bool TabDot(int index) => HasTab(index) && RedPointAttribute.IsOn(MainUITab.All[index].ViewName);

    private BaseItem? CreatePanel(int index)
    {
        var node = Templates.Create(MainUITab.All[index].Template);
        var panel = node?.GetBehaviour<BaseItem>();
        if (node == null || panel == null)
        {
            node?.Destroy();
            return null;
        }

        node.SetParent(Panel);
        node.SetActive(false);
        panelList[index] = panel;
        return panel;
    }
}
