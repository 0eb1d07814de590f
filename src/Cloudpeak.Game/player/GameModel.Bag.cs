using Cloudpeak.Game.Config;
using Cloudpeak.Game.PlatformApi;
using Cloudpeak.Game.Shell;

namespace Cloudpeak.Game.Player;

/// <summary>The three bags and the routing of every goods arrival or removal.</summary>
public sealed partial class GameModel
{
    /// <summary>Announcement kinds of the acquisition popup.</summary>
    public const long GetKindPet = 2;
    public const long GetKindCar = 3;
    public const long GetKindPartner = 4;
    public const long GetKindTitle = 5;

    /// <summary>The ordinary bag, in order of first arrival; every count is above 0.</summary>
    public OrderedDictionary<long, long> bagList = new();

    /// <summary>Alchemy goods: everything the alchemy goods table holds.</summary>
    public OrderedDictionary<long, long> bagList_dan = new();

    /// <summary>Equipment: every goods with an equipment slot.</summary>
    public OrderedDictionary<long, long> bagList_equip = new();

    private Func<string>? writeBag;
    private Func<string>? writeDanBag;
    private Func<string>? writeEquipBag;

    /// <summary>The count held in whichever bag holds the goods, or the currency for ids 1 to 4.</summary>
    public long GetGoodsNumber(long id)
    {
        if (bagList.TryGetValue(id, out var count) || bagList_dan.TryGetValue(id, out count)
            || bagList_equip.TryGetValue(id, out count))
        {
            return count;
        }

        return id switch
        {
            moneyGoodId => money,
            stoneGoodId => stone,
            drugGoodId => drug,
            wareGoodId => ware,
            _ => 0,
        };
    }

    /// <summary>
    /// Gives (num above 0) or takes (num below 0) goods. The first copy of a hero, pet or artifact
    /// unlocks it; every other copy lands in its bag. Unknown goods are ignored.
    /// </summary>
    public void AddGoodsToBag(long goodId, long num)
    {
        if (AddCurrency(goodId, num))
        {
            return;
        }

        var cfg = data_goods.Instance.getCfg(goodId);
        if (cfg != null)
        {
            AddGoodsToBag(cfg, num);
        }
    }

    /// <summary>The same for a goods row already in hand, so a reward looks each row up once.</summary>
    public void AddGoodsToBag(GoodsCfg cfg, long num)
    {
        if (!AddCurrency(cfg.id, num))
        {
            RouteGoods(cfg, num);
        }
    }

    /// <summary>
    /// Grants every [goods id, count] pair of a reward (or, with <paramref name="grant"/> false, only
    /// reads it) and returns the goods rows in order, with their counts; pairs of goods the table
    /// lacks are left out and malformed pairs logged. Each goods row is looked up once, and each bag
    /// the reward touches is written to the save once, however many pairs it holds.
    /// </summary>
    public List<(GoodsCfg Cfg, long Count)> AddReward(IEnumerable<IReadOnlyList<long>> pairs, bool grant = true)
    {
        var rows = new List<(GoodsCfg Cfg, long Count)>();
        using var hold = GamePrefs.HoldWrites();
        foreach (var pair in pairs)
        {
            if (pair.Count < 2)
            {
                Platform.Log.LogError("奖励配置不正确" + string.Join(",", pair));
                continue;
            }

            var cfg = data_goods.Instance.getCfg(pair[0]);
            if (grant && cfg != null)
            {
                AddGoodsToBag(cfg, pair[1]);
            }
            else if (grant && IsCurrency(pair[0]))
            {
                AddGoodsToBag(pair[0], pair[1]);
            }

            if (cfg != null)
            {
                rows.Add((cfg, pair[1]));
            }
        }

        return rows;
    }

    /// <summary>Whether the id is one of the four currencies, which live outside the bags.</summary>
    public static bool IsCurrency(long goodId) => goodId is moneyGoodId or stoneGoodId or drugGoodId or wareGoodId;

    // Raises the refresh flags and, for a currency, adds it; false for goods that go to a bag.
    private bool AddCurrency(long goodId, long num)
    {
        Update = true;
        RedPointModel.Instance.UpdateBag = true;
        GamePrefs.needSave = true;

        switch (goodId)
        {
            case moneyGoodId:
                Add_money(num);
                return true;
            case stoneGoodId:
                Add_stone(num);
                return true;
            case drugGoodId:
                Add_drug(num);
                return true;
            case wareGoodId:
                Add_ware(num);
                return true;
            default:
                return false;
        }
    }

    private void RouteGoods(GoodsCfg cfg, long num)
    {
        var goodId = cfg.id;
        if (num > 0)
        {
            var partnerGood = data_partnerGood.Instance.GetCfgByGoodId(goodId);
            if (partnerGood != null && !Roster.IsPartnerActive(partnerGood.id))
            {
                Roster.AddPartnerList(partnerGood.id, partnerGood.star);
                GoodGetView.AddGoods(GetKindPartner, partnerGood.id);
                if (num > 1)
                {
                    RouteGoods(cfg, num - 1);
                }

                Notify(o => o.PartnerJoined(partnerGood.id));
                return;
            }

            if (IsPetGoods(goodId) && Roster.GetPetLev(goodId) <= 0 && !bagList.ContainsKey(goodId))
            {
                GoodGetView.AddGoods(GetKindPet, goodId);
                Roster.AddPetLev(goodId);
                RouteGoods(cfg, num - 1);
                return;
            }

            if (IsCarGoods(goodId) && Roster.GetCarLev(goodId) <= 0 && !bagList.ContainsKey(goodId))
            {
                GoodGetView.AddGoods(GetKindCar, goodId);
                Roster.AddCarLev(goodId);
                RouteGoods(cfg, num - 1);
                return;
            }
        }

        var (bag, key) = BagFor(cfg);
        if (bag.TryGetValue(goodId, out var held))
        {
            var count = held + num;
            if (count <= 0)
            {
                bag.Remove(goodId);
            }
            else
            {
                bag[goodId] = count;
            }
        }
        else if (num > 0)
        {
            bag.Add(goodId, num);
        }

        SaveBag(key, bag);
        if (ReferenceEquals(bag, bagList) && data_treasure.Instance.goodDic.ContainsKey(goodId))
        {
            Notify(o => o.TreasureGoodsChanged());
        }
    }

    /// <summary>Which bag a goods belongs in: alchemy goods first, then equipment, else the ordinary bag.</summary>
    private (OrderedDictionary<long, long> Bag, string Key) BagFor(GoodsCfg cfg)
    {
        if (data_danGoods.Instance.GetCfg(cfg.id) != null)
        {
            return (bagList_dan, "bagList_dan");
        }

        return cfg.sit > 0 ? (bagList_equip, "bagList_equip") : (bagList, "bagList");
    }

    private static bool IsPetGoods(long goodId) => data_partnerPet.Instance.groupDic.ContainsKey(goodId);

    private static bool IsCarGoods(long goodId) => data_partnerCar.Instance.groupDic.ContainsKey(goodId);

    private void LoadBags()
    {
        bagList = LoadBag("bagList");
        bagList_dan = LoadBag("bagList_dan");
        bagList_equip = LoadBag("bagList_equip");
    }

    private static OrderedDictionary<long, long> LoadBag(string key)
    {
        var bag = new OrderedDictionary<long, long>();
        foreach (var (id, count) in GamePrefs.GetDictionary(key, true))
        {
            // Older saves may hold spent entries; a bag never shows a count below 1.
            if (count > 0)
            {
                bag[id] = count;
            }
        }

        return bag;
    }

    // Inside a reward a bag is encoded once however many of its goods arrive.
    private void SaveBag(string key, OrderedDictionary<long, long> bag) =>
        GamePrefs.SetLater(key, ReferenceEquals(bag, bagList) ? WriteBag : ReferenceEquals(bag, bagList_dan) ? WriteDanBag : WriteEquipBag);

    private Func<string> WriteBag => writeBag ??= () => GamePrefs.EncodeDictionary(bagList);

    private Func<string> WriteDanBag => writeDanBag ??= () => GamePrefs.EncodeDictionary(bagList_dan);

    private Func<string> WriteEquipBag => writeEquipBag ??= () => GamePrefs.EncodeDictionary(bagList_equip);
}
