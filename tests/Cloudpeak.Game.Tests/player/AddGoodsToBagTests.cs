/*
 * Checks what GameModel does when goods, currencies, heroes, pets and artifacts are added or
 * taken: which bag changes, what is saved, and which flags, events and observers fire. Tests of
 * plain goods start from Loaded(), while those that unlock something start from
 * PlayerViews.Open(), which also gives a roster and real popups. AddGoodsToBag is the main entry,
 * and AddReward handles lists of id and count pairs. Loading and setup can themselves write or
 * raise flags, so several tests take a baseline or clear the records just before the call they
 * measure.
 */
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Player.PlayerFixture;

namespace Cloudpeak.Game.Tests.Player;

public class AddGoodsToBagTests
{
    /// <summary>
    /// Looked up on each use instead of being kept in a field, so a test works on the instance that
    /// is current after its setup.
    /// </summary>
    private static GameModel Model => GameModel.Instance;

    [Theory]
    [InlineData(Herb, "bagList")]
    [InlineData(Pill, "bagList_dan")]
    [InlineData(PillArmour, "bagList_dan")] // alchemy goods win over an equipment slot
    [InlineData(Helmet, "bagList_equip")]
    [InlineData(HeroChip, "bagList")]
    public void Goods_are_routed_to_their_bag(long goodId, string bagName)
    {
        Loaded();
        Model.AddGoodsToBag(goodId, 4);

        var bags = new Dictionary<string, OrderedDictionary<long, long>>
        {
            ["bagList"] = Model.bagList,
            ["bagList_dan"] = Model.bagList_dan,
            ["bagList_equip"] = Model.bagList_equip,
        };
        // Checks the other two bags as well: a missing key reads as 0, so goods that landed in two
        // bags would fail here.
        foreach (var (name, bag) in bags)
        {
            Assert.Equal(name == bagName ? 4 : 0, bag.GetValueOrDefault(goodId));
        }

        Assert.Equal(4, Model.GetGoodsNumber(goodId));
        // A bag is saved as "id-count", so part 1 of the split is "4". This works only with a
        // single entry; with more, that part would also hold the comma and the next id.
        Assert.Equal("4", GamePrefs.GetString(bagName, string.Empty).Split('-')[1]);
    }

    [Fact]
    public void A_big_reward_writes_each_bag_it_touches_once()
    {
        var (platform, _) = Loaded();
        // Loading may already have written this bag, so the expectation is one write more than the
        // baseline, not an absolute count.
        var before = platform.Prefs.WritesOf("bagList");
        // Even positions give a herb and odd ones a helmet, 250 of each. Granting them one at a
        // time would write each bag 250 times.
        var reward = Enumerable.Range(0, 500).Select(i => (IReadOnlyList<long>)new[] { i % 2 == 0 ? Herb : Helmet, 1L }).ToList();

        var rows = Model.AddReward(reward);

        Assert.Equal(before + 1, platform.Prefs.WritesOf("bagList"));
        Assert.Equal(1, platform.Prefs.WritesOf("bagList_equip"));
        Assert.Equal(0, platform.Prefs.WritesOf("bagList_dan"));
        Assert.Equal($"{Herb}-250", platform.Prefs.GetString("bagList", string.Empty));
        Assert.Equal($"{Helmet}-250", platform.Prefs.GetString("bagList_equip", string.Empty));
        // The returned rows are not merged: 500 pairs give 500 rows in reward order, so row 1 is
        // the first helmet.
        Assert.Equal(500, rows.Count);
        Assert.Equal(Helmet, rows[1].Cfg.id);
    }

    [Fact]
    public void A_reward_read_without_granting_changes_nothing()
    {
        var (platform, _) = Loaded();
        var writes = platform.Prefs.WritesOf("bagList");

        // Mixes ordinary goods, a currency and an id the table lacks. The unknown id must yield no
        // row, and the currency row is filtered out of the check below.
        var rows = Model.AddReward([new[] { Herb, 3L }, new[] { 1L, 50L }, new[] { 999999L, 1L }], grant: false);

        Assert.Equal(0, Model.GetGoodsNumber(Herb));
        Assert.Equal(0, Model.money);
        Assert.Equal(writes, platform.Prefs.WritesOf("bagList"));
        Assert.Equal([Herb], rows.Where(r => r.Cfg.id != 1).Select(r => r.Cfg.id));
    }

    [Fact]
    public void Every_change_raises_the_refresh_flags()
    {
        Loaded();
        Model.Update = false;
        RedPointModel.Instance.UpdateBag = false;
        GamePrefs.needSave = false;

        // No herb is held, so the count cannot change, yet the flags must still go up.
        Model.AddGoodsToBag(Herb, -1);

        Assert.True(Model.Update);
        Assert.True(RedPointModel.Instance.UpdateBag);
        Assert.True(GamePrefs.needSave);
    }

    [Fact]
    public void Taking_more_money_than_held_leaves_zero_and_counts_the_whole_amount()
    {
        Loaded();
        var observer = new RecordingObserver();
        Model.AddObserver(observer);
        Model.AddGoodsToBag(1, 300);
        observer.Calls.Clear();

        // 300 - 500 stops at 0 in memory and in the save, while the observer is told the requested
        // -500 and not the 300 really taken.
        Model.AddGoodsToBag(1, -500);

        Assert.Equal(0, Model.money);
        Assert.Equal(0, GamePrefs.GetLong("money", -1));
        Assert.Equal(["title money -500"], observer.Calls);
    }

    [Theory]
    [InlineData(2L, "stone")]
    [InlineData(3L, "drug")]
    [InlineData(4L, "ware")]
    public void Produced_currencies_fire_their_event_without_raising_the_refresh_flag(long goodId, string key)
    {
        Loaded();
        var fired = new List<EventName>();
        // Listens to all three events, so a currency that fired the wrong one would be caught too.
        foreach (var name in new[] { EventName.ChangeStone, EventName.ChangeDrug, EventName.ChangeWare })
        {
            EventManger.AddEvent(name, () => fired.Add(name));
        }

        // Whatever these zero adds raise is thrown away by the clear and the flag reset, leaving
        // only the two calls below to be measured.
        Model.Add_stone(0);
        Model.Add_drug(0);
        Model.Add_ware(0);
        fired.Clear();
        Model.Update = false;

        // The method is found by name at run time, "stone" giving Add_stone, so renaming one of
        // these methods breaks the test without a compile error.
        var method = typeof(GameModel).GetMethod("Add_" + key)!;
        method.Invoke(Model, [50L]);
        method.Invoke(Model, [-80L]);

        Assert.Equal(0, Model.GetGoodsNumber(goodId));
        Assert.Equal(0, GamePrefs.GetLong(key, -1));
        Assert.Equal(2, fired.Count);
        // Ties goods ids to enum values: 2 - 2 = 0 is ChangeStone, 3 gives 1 for ChangeDrug and 4
        // gives 2 for ChangeWare. Reordering EventName breaks this.
        Assert.All(fired, f => Assert.Equal((EventName)(goodId - 2), f));
        Assert.False(Model.Update);
    }

    [Fact]
    public void First_copies_of_a_hero_unlock_it_and_the_rest_land_in_the_bag()
    {
        var (_, roster) = PlayerViews.Open();
        var observer = new RecordingObserver();
        Model.AddObserver(observer);

        Model.AddGoodsToBag(HeroGoods, 3);

        // The roster entry receives the full 3, but the unlock uses up one copy, so 3 - 1 = 2
        // reach the bag.
        Assert.Equal(3, roster.Partners[HeroId]);
        Assert.Equal(2, Model.bagList[HeroGoods]);
        var shown = GUIManager.Instance.GetView<GoodGetView>(GoodGetView.ViewName)!;
        Assert.Equal((GameModel.GetKindPartner, HeroId), (shown.kind, shown.id));
        Assert.Empty(GoodGetView.goodsList);
        Assert.Equal(["joined 7"], observer.Calls);

        // The hero is already owned, so the whole amount goes to the bag: 2 + 1 = 3.
        Model.AddGoodsToBag(HeroGoods, 1);
        Assert.Equal(3, Model.bagList[HeroGoods]);
        Assert.Single(roster.Partners);
    }

    [Theory]
    [InlineData(Pet)]
    [InlineData(Car)]
    public void First_copy_of_a_pet_or_artifact_unlocks_it_and_further_copies_are_goods(long goodId)
    {
        var (_, roster) = PlayerViews.Open();
        var owned = goodId == Pet ? roster.Pets : roster.Cars;

        Model.AddGoodsToBag(goodId, 1);
        Assert.Equal(1, owned[goodId]);
        Assert.False(Model.bagList_equip.ContainsKey(goodId));
        Assert.Equal(goodId, GUIManager.Instance.GetView<GoodGetView>(GoodGetView.ViewName)!.id);

        // Once owned, both new copies become goods in the equipment bag and the roster value stays
        // at 1.
        Model.AddGoodsToBag(goodId, 2);
        Assert.Equal(1, owned[goodId]);
        Assert.Equal(2, Model.bagList_equip[goodId]);
    }

    [Fact]
    public void A_pet_already_in_the_ordinary_bag_stays_locked()
    {
        // A pet goods without a slot lives in the ordinary bag; a copy held there (here one the save
        // already had) keeps the next copy from unlocking it.
        var tables = Tables();
        var (_, roster) = Loaded(tables.With("data_goods", FixtureTables.Goods(Pet, "灵狐", sit: 0)));
        // Written straight into the bag, because AddGoodsToBag would have unlocked the pet with
        // this copy.
        Model.bagList[Pet] = 1;

        Model.AddGoodsToBag(Pet, 1);

        Assert.Empty(roster.Pets);
        Assert.Equal(2, Model.bagList[Pet]);
    }

    /// <summary>
    /// Covers taking exactly what is held, more than is held, from nothing, and only a part. The
    /// last case adds zero twice and must not leave an entry with a count of 0.
    /// </summary>
    [Theory]
    [InlineData(3, -3, 0)]
    [InlineData(2, -3, 0)]
    [InlineData(0, -3, 0)]
    [InlineData(5, -3, 2)]
    [InlineData(0, 0, 0)]
    public void Taking_goods_removes_spent_entries_and_never_adds_debt(long held, long change, long expected)
    {
        Loaded();
        Model.AddGoodsToBag(Herb, held);

        Model.AddGoodsToBag(Herb, change);

        Assert.Equal(expected, Model.GetGoodsNumber(Herb));
        Assert.Equal(expected > 0, Model.bagList.ContainsKey(Herb));
    }

    [Fact]
    public void Goods_missing_from_the_table_change_nothing()
    {
        Loaded();

        Model.AddGoodsToBag(999999, 5);

        Assert.Empty(Model.bagList);
        Assert.Equal(0, Model.GetGoodsNumber(999999));
        Assert.Equal(string.Empty, GamePrefs.GetString("bagList", string.Empty));
    }

    [Fact]
    public void A_bag_keeps_first_arrival_order_across_removal_and_restart()
    {
        var (platform, _) = Loaded();
        Model.AddGoodsToBag(Herb, 1);
        Model.AddGoodsToBag(Treasure, 1);
        Model.AddGoodsToBag(GiftBox, 1);
        // Reaching zero removes the entry, so the next herb is appended behind the gift box
        // instead of returning to the front.
        Model.AddGoodsToBag(Herb, -1);
        Model.AddGoodsToBag(Herb, 2);
        Assert.Equal([Treasure, GiftBox, Herb], Model.bagList.Keys);

        // Saved before the restart so that the reloaded model can only take the order from the
        // stored text. The restarted platform needs its tables again before InitData runs.
        GamePrefs.Save();
        platform.Restart().UseTextResources(Tables());
        GameModel.Instance.InitData();

        Assert.Equal([Treasure, GiftBox, Herb], GameModel.Instance.bagList.Keys);
        Assert.Equal(2, GameModel.Instance.bagList[Herb]);
    }

    [Fact]
    public void Loading_drops_bag_entries_the_goods_table_no_longer_has()
    {
        var platform = Cloudpeak.Game.Tests.Fakes.TestPlatform.Fresh().UseTextResources(Tables());
        // Seeded before InitData, since the check against the goods table happens while loading.
        // The unknown id is dropped and logged, and its neighbours keep their order.
        GamePrefs.SetString("bagList", $"{Herb}-3,999999-4,{Treasure}-1");

        GameModel.Instance.InitData();

        Assert.Equal([Herb, Treasure], GameModel.Instance.bagList.Keys);
        Assert.Contains(platform.Log.Errors, e => e.Contains("999999"));
    }

    [Fact]
    public void Treasure_goods_tell_the_treasures_to_refresh()
    {
        Loaded();
        var observer = new RecordingObserver();
        Model.AddObserver(observer);

        Model.AddGoodsToBag(Herb, 1);
        Model.AddGoodsToBag(Treasure, 1);
        Model.AddGoodsToBag(Treasure, -1);

        // Two calls for three changes: the herb is silent, while gaining and losing a treasure
        // both notify.
        Assert.Equal(["treasure", "treasure"], observer.Calls);
    }
}
