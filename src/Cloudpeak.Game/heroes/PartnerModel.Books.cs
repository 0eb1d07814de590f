using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Config;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Heroes;

/// <summary>The three collection books and the pets and artifacts the player owns.</summary>
public sealed partial class PartnerModel
{
    private const long PetSlot = 1;
    private const long CarSlot = 2;

    public long partnerBookScore { get; private set; }

    public int partnerBookLev { get; private set; }

    /// <summary>Per hero, the star steps whose book score was claimed.</summary>
    public Dictionary<long, long> partnerBookStarList { get; private set; } = new();

    public long petBookScore { get; private set; }

    public int petBookLev { get; private set; }

    public long carBookScore { get; private set; }

    public int carBookLev { get; private set; }

    /// <summary>Owned pets and their levels (1 and up).</summary>
    public Dictionary<long, long> petList { get; private set; } = new();

    /// <summary>Pet strengthening levels; a pet without an entry is at 0.</summary>
    public Dictionary<long, long> petStrengthList { get; private set; } = new();

    /// <summary>Owned artifacts and their levels (1 and up).</summary>
    public Dictionary<long, long> carList { get; private set; } = new();

    /// <summary>
    /// The heroes the book shows under an element, in table order, owned or not. Only heroes that a
    /// goods item stands for can be collected, so monster kinds sharing the table never appear.
    /// </summary>
    public List<PartnerCfg> GetBookList(long fetterId)
    {
        var goods = data_partnerGood.Instance.list;
        return data_partnerList.Instance.list.Where(cfg => cfg.fetterId == fetterId && goods.ContainsKey(cfg.id)).ToList();
    }

    /// <summary>An owned hero has star steps not yet claimed in the book.</summary>
    public bool GetBookRedPoint(long partnerId) =>
        IsPartnerActive(partnerId) && partnerBookStarList.GetValueOrDefault(partnerId) < PartnerVo.GetVo(partnerId).star;

    public void AddPartnerBookStar(long partnerId)
    {
        var steps = partnerBookStarList.GetValueOrDefault(partnerId) + 1;
        partnerBookStarList[partnerId] = steps;
        GamePrefs.SetDictionary("partnerBookStarList", partnerBookStarList);
        AddPartnerBookScore(data_partnerStar.Instance.getCfg(partnerId, steps)?.bookScore ?? 0);
        GameModel.Instance.Update = true;
    }

    public void AddPartnerBookScore(long value)
    {
        partnerBookScore += value;
        GamePrefs.SetLong("partnerBookScore", partnerBookScore);
    }

    public void AddPartnerBookLev()
    {
        partnerBookLev++;
        GamePrefs.SetInt("partnerBookLev", partnerBookLev);
        GameModel.Instance.Update = true;
        FightModel.Instance.Update = true;
    }

    public void AddPetBookScore(long value)
    {
        petBookScore += value;
        GamePrefs.SetLong("petBookScore", petBookScore);
    }

    public void AddPetBookLev()
    {
        petBookLev++;
        GamePrefs.SetInt("petBookLev", petBookLev);
        GameModel.Instance.Update = true;
    }

    public void AddCarBookScore(long value)
    {
        carBookScore += value;
        GamePrefs.SetLong("carBookScore", carBookScore);
    }

    public void AddCarBookLev()
    {
        carBookLev++;
        GamePrefs.SetInt("carBookLev", carBookLev);
        GameModel.Instance.Update = true;
    }

    public int GetPetLev(long goodId) => (int)petList.GetValueOrDefault(goodId);

    public int GetCarLev(long goodId) => (int)carList.GetValueOrDefault(goodId);

    public int GetPetStrength(long goodId) => (int)petStrengthList.GetValueOrDefault(goodId);

    /// <summary>A new pet arrives at level 1; an owned one rises a level while its table has a next row.</summary>
    public void AddPetLev(long goodId)
    {
        var table = data_partnerPet.Instance;
        if (petList.TryGetValue(goodId, out var level))
        {
            if (table.GetCfg(goodId, level + 1) != null)
            {
                petList[goodId] = level + 1;
            }
        }
        else
        {
            petList[goodId] = 1;
        }

        GamePrefs.SetDictionary("petList", petList);
        AddPetBookScore(table.GetScore(goodId, petList[goodId]));
        RefreshWearers(PetSlot, goodId);
        GameModel.Instance.Update = true;
        FightModel.Instance.Update = true;
    }

    /// <summary>
    /// As <see cref="AddPetLev"/> for artifacts. The artifact table answers any level beyond its
    /// last with its last row, so the top is found by <c>IsFull</c>: the level never passes the table.
    /// </summary>
    public void AddCarLev(long goodId)
    {
        var table = data_partnerCar.Instance;
        if (!table.groupDic.ContainsKey(goodId))
        {
            return;
        }

        if (carList.TryGetValue(goodId, out var level))
        {
            if (!table.IsFull(goodId, level))
            {
                carList[goodId] = level + 1;
            }
        }
        else
        {
            carList[goodId] = 1;
        }

        GamePrefs.SetDictionary("carList", carList);
        AddCarBookScore(table.GetScore(goodId, carList[goodId]));
        RefreshWearers(CarSlot, goodId);
        GameModel.Instance.Update = true;
        FightModel.Instance.Update = true;
    }

    public void AddPetStrengthLev(long goodId)
    {
        petStrengthList[goodId] = petStrengthList.GetValueOrDefault(goodId) + 1;
        GamePrefs.SetDictionary("petStrengthList", petStrengthList);
        RefreshWearers(PetSlot, goodId);
        GameModel.Instance.Update = true;
    }

    public void ResetPetStrengthLev(long goodId)
    {
        petStrengthList.Remove(goodId);
        GamePrefs.SetDictionary("petStrengthList", petStrengthList);
        RefreshWearers(PetSlot, goodId);
        GameModel.Instance.Update = true;
    }

    // A pet's or artifact's level and a pet's strengthening feed the talents and attributes of the
    // heroes wearing it, which are worked out only when a hero recomputes.
    private void RefreshWearers(long slot, long goodId)
    {
        foreach (var partnerId in partnerList)
        {
            var vo = PartnerVo.GetVo(partnerId);
            if (vo.sitGood.GetValueOrDefault(slot) == goodId)
            {
                vo.UpdateData();
            }
        }
    }

    private void LoadBooks()
    {
        partnerBookScore = SafePrefs.ReadLong("partnerBookScore", 0);
        partnerBookLev = Math.Max(0, SafePrefs.ReadInt("partnerBookLev", 0));
        var heroes = data_partnerList.Instance.cfgs;
        partnerBookStarList = Filter(GamePrefs.GetDictionary("partnerBookStarList", false), (id, steps) => heroes.ContainsKey(id) && steps > 0);
        petBookScore = SafePrefs.ReadLong("petBookScore", 0);
        petBookLev = Math.Max(0, SafePrefs.ReadInt("petBookLev", 0));
        carBookScore = SafePrefs.ReadLong("carBookScore", 0);
        carBookLev = Math.Max(0, SafePrefs.ReadInt("carBookLev", 0));

        // Levels no pet or artifact can have (an unknown goods id, a level below 1) are dropped.
        var pets = data_partnerPet.Instance.groupDic;
        var cars = data_partnerCar.Instance.groupDic;
        petList = Filter(GamePrefs.GetDictionary("petList", true), (id, level) => pets.ContainsKey(id) && level >= 1);
        petStrengthList = Filter(GamePrefs.GetDictionary("petStrengthList", true), (id, level) => pets.ContainsKey(id) && level >= 0);
        carList = Filter(GamePrefs.GetDictionary("carList", true), (id, level) => cars.ContainsKey(id) && level >= 1);
    }

    private static Dictionary<long, long> Filter(Dictionary<long, long> map, Func<long, long, bool> keep) =>
        map.Where(pair => keep(pair.Key, pair.Value)).ToDictionary(pair => pair.Key, pair => pair.Value);
}
