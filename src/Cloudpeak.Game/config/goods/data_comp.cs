using Cloudpeak.Game.Player;

namespace Cloudpeak.Game.Config;

/// <summary>Goods that combine: <c>number</c> of a goods make one of <c>targetId</c>.</summary>
public sealed class data_comp : data_keyed<data_comp, CompCfg>
{
    public data_comp()
        : base(nameof(data_comp), cfg => cfg.id)
    {
    }

    public CompCfg? GetCfg(long id) => cfgs.GetValueOrDefault(id);

    /// <summary>The goods combines and the player holds enough of it.</summary>
    public bool IsCanComp(long id) => cfgs.TryGetValue(id, out var cfg) && GameModel.Instance.GetGoodsNumber(id) >= cfg.number;

    /// <summary>Combines as many whole sets of the goods as are held; the reward popup grants the result.</summary>
    public void CompTarget(long id)
    {
        if (!cfgs.TryGetValue(id, out var cfg))
        {
            return;
        }

        var count = GameModel.Instance.GetGoodsNumber(id);
        var k = cfg.number == 0 ? 0 : count / cfg.number;
        GameModel.Instance.AddGoodsToBag(id, -k * cfg.number);
        AwardView.Show([[cfg.targetId, k]], AwardView.DefaultTitle);
    }
}
