using System.Globalization;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;

namespace Cloudpeak.Game.Shell;

// What the main screen reads from the sect, the heroes and battle.
public sealed partial class MainUIView
{
    public void UpdateDrug()
    {
        SetTier(drugAddTxt, "灵药 ", ClanModel.Instance.drugLev);
        drugTxt.SetValue(GameModel.Instance.drug, false);
    }

    public void UpdateWare()
    {
        SetTier(wareAddTxt, "妖丹 ", ClanModel.Instance.wareLev);
        wareTxt.SetValue(GameModel.Instance.ware, false);
    }

    // "灵药 3阶", written over the same text once a second without a new string unless the tier changed.
    private static void SetTier(Engine.Controls.Text text, string name, long tier)
    {
        Span<char> line = stackalloc char[48];
        line.TryWrite(CultureInfo.InvariantCulture, $"{name}{tier}阶", out var length);
        text.SetContent(line[..length]);
    }

    /// <summary>The hover tip of a currency in the top bar: its amount and, for the three the sect yields, the rate a second.</summary>
    public static string ResourceTip(long goodId)
    {
        var model = GameModel.Instance;
        var name = data_goods.Instance.getCfg(goodId)?.name ?? string.Empty;
        var (amount, kind) = goodId switch
        {
            GameModel.stoneGoodId => (model.stone, (ClanType?)ClanType.Stone),
            GameModel.drugGoodId => (model.drug, ClanType.Drug),
            GameModel.wareGoodId => (model.ware, ClanType.Ware),
            _ => (model.money, null),
        };
        var text = name + " " + amount.ToString(CultureInfo.InvariantCulture);
        return kind is { } k ? text + "\n每秒 +" + UITool.ShowValue(ClanBuilding.Rate(k), true) : text;
    }

    private static bool HasAnyHero() => Heroes.PartnerModel.Instance.partnerList.Count > 0;

    // Combat power arrives with the battle attributes; until then the line stays hidden rather than show a made-up figure.
    private void UpdateFight() => fightTxt.SetActive(false);

    private void UpdateTower() => levTxt.Content = data_clanTower.Instance.GetLevName(ClanModel.Instance.Get_towerLev());
}

public sealed partial class MainUIHeadItem
{
    private void ShowSpeed()
    {
        Span<char> line = stackalloc char[UITool.ValueChars + 2];
        var length = UITool.WriteValue(line, ClanModel.Instance.GetSecondStone(ClanBuilding.IsBuffActive), true);
        "/秒".CopyTo(line[length..]);
        speedTxt.SetContent(line[..(length + 2)]);
    }
}
