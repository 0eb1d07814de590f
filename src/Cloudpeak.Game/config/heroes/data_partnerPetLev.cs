using System.Text.Json;

namespace Cloudpeak.Game.Config;

/// <summary>
/// Levels of the pet (rows of type 5, row n is level n) and of each equipment slot (rows of type t
/// under slot t + 10; the slots 11 to 14 always have a group, empty or not).
/// </summary>
public sealed class data_partnerPetLev : data_base<data_partnerPetLev>
{
    private readonly List<PetLevCfg> petRows = new();
    private readonly Dictionary<long, List<PetLevCfg>> slots = new()
    {
        [11] = new List<PetLevCfg>(),
        [12] = new List<PetLevCfg>(),
        [13] = new List<PetLevCfg>(),
        [14] = new List<PetLevCfg>(),
    };

    public data_partnerPetLev()
    {
        intConfig(nameof(data_partnerPetLev));
    }

    public IReadOnlyList<PetLevCfg> list => petRows;

    public IReadOnlyDictionary<long, List<PetLevCfg>> sitDic => slots;

    public PetLevCfg? GetCfg(long lev) => RowOfLevel(petRows, lev);

    public PetLevCfg? GetSitLevCfg(long sit, long lev) => RowOfLevel(slots.GetValueOrDefault(sit), lev);

    protected override void process(JsonElement row)
    {
        var cfg = ParseRow<PetLevCfg>(row);
        if (cfg.type == 5)
        {
            petRows.Add(cfg);
        }
        else
        {
            AddToGroup(slots, cfg.type + 10L, cfg);
        }
    }
}
