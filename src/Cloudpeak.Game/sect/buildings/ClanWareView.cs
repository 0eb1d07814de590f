using System.Globalization;
using Cloudpeak.Engine.SceneGraph;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// The demon realm: its production (heroes, finds, speed-ups and the battle that raises it), the
/// bosses and the arena. The two battle tabs open with the sect level; only production shows a dot.
/// </summary>
public sealed class ClanWareView : ClanBuildingView
{
    public const string ViewName = "ClanWareView";
    public static readonly string[] WareTabNames = ["生产", "妖王", "竞技"];

    public override ClanType Kind => ClanType.Ware;

    public required ClanWarePanel2 bossPanel { get; init; }

    public required ClanWarePanel3 arenaPanel { get; init; }

    [Template("Panel/" + ViewName)]
    internal static Node Build()
    {
        var (root, screen) = BuildScreen(ViewName, ClanType.Ware, withUpgrade: false, WareTabNames);
        var boss = ClanWarePanel2.Build(screen.Body);
        var arena = ClanWarePanel3.Build(screen.Body);
        boss.SetIsPop(false);
        arena.SetIsPop(false);
        root.AddBehaviour(new ClanWareView { Screen = screen, bossPanel = boss, arenaPanel = arena });
        return root;
    }

    /// <summary>The sect level that opens tab <paramref name="tab"/>; production is open with the realm.</summary>
    public static long OpenLev(int tab)
    {
        var open = data_system.Instance.clanWareOpen;
        return tab > 0 && tab < open.Count ? open[tab] : 0;
    }

    public static bool IsTabOpen(int tab) => GameModel.Instance.clanLev >= OpenLev(tab);

    public override void UpdateData()
    {
        Screen.TitleTxt.Content = ClanBuilding.Title(Kind);
        CurrentPanel().UpdateData();
        tab.SetRedPoint(0, ClanBuilding.ProduceRedPoint(Kind));
        for (var i = 1; i < WareTabNames.Length; i++)
        {
            tab.SetCaptionColor(i, IsTabOpen(i) ? null : ViewKit.Mist.WithAlpha(0.45f));
            tab.SetRedPoint(i, false);
        }
    }

    protected override void ShowTab(int index)
    {
        if (!IsTabOpen(index))
        {
            var name = data_clanLev.Instance.GetCfg(OpenLev(index))?.name ?? OpenLev(index).ToString(CultureInfo.InvariantCulture);
            AlertTips.Show("宗门达到<color=#00FF00>" + name + "</color>开启");
            tab.SetIndex(0);
            return;
        }

        producePanel.SetIsPop(index == 0);
        bossPanel.SetIsPop(index == 1);
        arenaPanel.SetIsPop(index == 2);
        UpdateData();
    }

    private BaseItem CurrentPanel() => tab.index switch
    {
        1 => bossPanel,
        2 => arenaPanel,
        _ => producePanel,
    };
}
