namespace Cloudpeak.Game.Config;

/// <summary>Choice boxes by id: the player picks one of the listed goods or heroes.</summary>
public sealed class data_selectGift : data_keyed<data_selectGift, SelectGiftCfg>
{
    public data_selectGift()
        : base(nameof(data_selectGift), cfg => cfg.id)
    {
    }

    public bool IsGift(long id) => cfgs.ContainsKey(id);

    public SelectGiftCfg? GetCfg(long id) => cfgs.GetValueOrDefault(id);
}
