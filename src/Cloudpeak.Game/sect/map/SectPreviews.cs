using Cloudpeak.Game.Config;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Sect;

/// <summary>
/// Sample sects for the window's previews and the frame benchmarks: heroes of the shipped roster at
/// work and finds waiting, set up in memory only, so that a preview never changes the save.
/// </summary>
internal static class SectPreviews
{
    /// <summary>
    /// A player with shipped heroes owned. With <paramref name="everyBuilding"/> the sect stands at a
    /// level where every place is open, every building is raised and every place is filled; without,
    /// a young sect works its mine and herb field.
    /// </summary>
    internal static void Fill(bool everyBuilding)
    {
        var model = GameModel.Instance;
        model.InitData();
        var roster = PartnerModel.Instance.partnerList;
        var heroes = data_partnerGood.Instance.list.Keys.Order().Take(24).ToList();
        roster.Clear();
        roster.AddRange(heroes);

        var clan = ClanModel.Instance;
        if (everyBuilding)
        {
            model.clanLev = 16;
            clan.stoneLev = clan.drugLev = clan.wareLev = 16;
            clan.danLev = clan.qiLev = 8;
        }
        else
        {
            model.clanLev = 2;
            clan.stoneLev = 4;
            clan.drugLev = 2;
        }

        clan.stoneCfg = data_clanStone.Instance.GetCfg(clan.stoneLev);
        clan.drugCfg = data_clanDrug.Instance.GetCfg(clan.drugLev);
        clan.wareCfg = data_clanWare.Instance.GetCfg(clan.wareLev);
        clan.danCfg = data_clanDan.Instance.GetCfg(clan.danLev);
        clan.qiCfg = data_clanQi.Instance.GetCfg(clan.qiLev);

        var next = 0;
        foreach (var kind in ClanModel.typeList1)
        {
            var list = clan.partnerList[kind];
            list.Clear();
            var places = everyBuilding ? clan.GetPartnerNumber(kind) : kind == ClanType.Stone ? 2 : kind == ClanType.Drug ? 1 : 0;
            for (var i = 0; i < places && next < heroes.Count; i++)
            {
                list.Add(heroes[next++]);
            }
        }

        var box = data_goods.Instance.rows.Ids.Order().FirstOrDefault(id => id is >= 40001 and < 40100);
        if (box > 0)
        {
            clan.tempBag[ClanType.Stone][box] = 2;
        }

        model.money = 2680;
        model.stone = 15820;
        model.drug = 3260;
        model.ware = everyBuilding ? 980 : 0;
    }

    /// <summary>The main screen over the map of a grown sect: every place open, every building staffed.</summary>
    [Preview(MainUIView.ViewName)]
    internal static void MainScreen()
    {
        Fill(everyBuilding: true);
        GUIManager.Instance.OpenView(MainUIView.ViewName);
    }

    [Preview(ClanStoneView.ViewName)]
    internal static void Mine(bool heavy)
    {
        Fill(everyBuilding: heavy);
        GUIManager.Instance.OpenView(MainUIView.ViewName);
        GUIManager.Instance.OpenView(ClanStoneView.ViewName);
    }

    /// <summary>The herb field on its upgrade tab, short of herbs that its heroes are still growing.</summary>
    [Preview(ClanDrugView.ViewName)]
    internal static void HerbUpgrade()
    {
        Fill(everyBuilding: false);
        GameModel.Instance.drug = 100;
        GUIManager.Instance.OpenView(MainUIView.ViewName);
        GUIManager.Instance.OpenView<ClanDrugView>(ClanDrugView.ViewName)?.tab.SetIndex(1);
    }

    [Preview(ClanWareView.ViewName)]
    internal static void DemonRealm()
    {
        Fill(everyBuilding: true);
        ClanModel.Instance.wareLev = 5;
        ClanModel.Instance.wareCfg = data_clanWare.Instance.GetCfg(5);
        GUIManager.Instance.OpenView(MainUIView.ViewName);
        GUIManager.Instance.OpenView(ClanWareView.ViewName);
    }

    [Preview(SelectPartnerView.ViewName)]
    internal static void Picker()
    {
        Fill(everyBuilding: false);
        ClanModel.Instance.currViewType = ClanType.Stone;
        GUIManager.Instance.OpenView(SelectPartnerView.ViewName);
    }

    [Preview(ClanAddSpeedView.ViewName)]
    internal static void SpeedUp()
    {
        Fill(everyBuilding: false);
        ClanModel.Instance.currViewType = ClanType.Stone;
        GameModel.Instance.bagList[12] = 3;
        GameModel.Instance.bagList[13] = 5;
        GUIManager.Instance.OpenView(ClanAddSpeedView.ViewName);
    }
}
