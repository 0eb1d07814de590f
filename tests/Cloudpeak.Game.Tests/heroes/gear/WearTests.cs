/*
 * Checks wearing, changing and taking off equipment, from the tip and picker screens down to the
 * hero's slots, the bag and the computed power. Most tests start with WithHero, stock the bag,
 * then either click through a GoodsTipsView opened by Tip or call PartnerEquip.Wear directly. The
 * location given to Tip decides what its button does: 2 wears, 3 takes off, 1 offers nothing for
 * equipment. Worn pieces are read from hero.sitGood, where slot 13 holds the weapon and slot 1 the
 * pet. Models and the hero on screen are shared static state, so each test sets up its own before
 * acting.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Heroes.Gear.GearFixture;
using static Cloudpeak.Game.Tests.Heroes.HeroFixture;

namespace Cloudpeak.Game.Tests.Heroes.Gear;

public sealed class WearTests
{
    [Fact]
    public void Wearing_a_weapon_over_a_weapon_returns_the_old_one_and_takes_one_new_copy()
    {
        var (views, hero) = WithHero();
        GameModel.Instance.AddGoodsToBag(OldSword, 1);
        GameModel.Instance.AddGoodsToBag(NewSword, 2);
        // Asks for the power once before any change, so the later readings start from a total that
        // already exists.
        FightModel.Instance.GetFight();

        Tip(OldSword, 2);
        views.Click("GoodsTipsView/bg/buttons/useBtn");
        var powerWithOld = FightModel.Instance.GetFight();
        Tip(NewSword, 2);
        views.Click("GoodsTipsView/bg/buttons/useBtn");

        Assert.Equal(NewSword, hero.sitGood[13]);
        // The old sword goes 1 - 1 + 1 = 1 as it is worn and then handed back; the new one goes 2
        // - 1 = 1.
        Assert.Equal((1L, 1L), (Held(OldSword), Held(NewSword)));
        Assert.True(FightModel.Instance.GetFight() > powerWithOld);
        Assert.Equal(PartnerEquip.WearDone, Toast(views));
        Assert.False(GUIManager.Instance.IsOpen(GoodsTipsView.ViewName));
    }

    [Fact]
    public void The_power_summed_again_after_a_wear_or_strengthening_equals_a_full_recomputation()
    {
        var (_, hero) = WithHero();
        var other = Recruit(HerbalistGoods);
        GameModel.Instance.AddGoodsToBag(NewSword, 1);
        GameModel.Instance.AddGoodsToBag(Pet, 1);
        // This first reading builds the total that later changes adjust. It also serves as the
        // lower bound for the new power.
        var before = FightModel.Instance.GetFight();

        // Two heroes and a slot level change before the power is read again, so an update that
        // picked up only the last change would differ from the full sum.
        PartnerEquip.Wear(hero, NewSword);
        PartnerEquip.Wear(other, Pet);
        hero.SetSitLev(13, 1);
        var incremental = FightModel.Instance.GetFight();
        // Setting Update makes the next GetFight sum everything afresh. The adjusted total must
        // therefore be read before this line, or both sides would come from the same full sum.
        FightModel.Instance.Update = true;

        Assert.True(incremental > before);
        // Compared to six decimals, since adding floating-point parts in another order can differ
        // in the last digits.
        Assert.Equal(FightModel.Instance.GetFight(), incremental, 6);
    }

    [Fact]
    public void Wearing_a_piece_none_of_which_is_held_is_refused_and_changes_nothing()
    {
        var (views, hero) = WithHero();
        GameModel.Instance.AddGoodsToBag(OldSword, 1);
        Tip(OldSword, 2);
        views.Click("GoodsTipsView/bg/buttons/useBtn");
        // The bag holds no new sword, yet its tip still opens with a usable button; the refusal
        // comes from the press itself.
        var staleTip = Tip(NewSword, 2);

        views.Click("GoodsTipsView/bg/buttons/useBtn");

        Assert.Equal(OldSword, hero.sitGood[13]);
        // The old sword counts 0 because it is still on the hero. A count of 1 would mean it had
        // been taken off before the refusal.
        Assert.Equal((0L, 0L), (Held(OldSword), Held(NewSword)));
        Assert.Equal(PartnerEquip.NotEnough, Toast(views));
        Assert.NotNull(staleTip);
    }

    [Fact]
    public void Taking_off_by_a_stale_tip_returns_the_piece_actually_worn()
    {
        var (views, hero) = WithHero();
        GameModel.Instance.AddGoodsToBag(OldSword, 1);
        GameModel.Instance.AddGoodsToBag(NewSword, 1);
        PartnerEquip.Wear(hero, OldSword);
        Tip(OldSword, 3);

        // Behind the tip the weapon is changed; the tip still names the old one.
        PartnerEquip.Wear(hero, NewSword);
        // Taking off goes by what the slot holds, not by the id in the tip. The old sword came
        // back at the change and the new one comes back now, so each counts 1.
        views.Click("GoodsTipsView/bg/buttons/useBtn");

        Assert.Equal(0, hero.sitGood[13]);
        Assert.Equal((1L, 1L), (Held(OldSword), Held(NewSword)));
        Assert.Equal(PartnerEquip.TakeOffDone, Toast(views));
    }

    [Fact]
    public void A_pet_moves_between_heroes_and_the_picker_names_a_lineup_wearer()
    {
        var (views, hero) = WithHero();
        var other = Recruit(HerbalistGoods);
        GameModel.Instance.AddGoodsToBag(Pet, 1);
        GameModel.Instance.AddGoodsToBag(Pet2, 1);
        // Puts the other hero in the lineup, which is what adds the 上阵中 mark after the wearer's
        // name in the picker.
        PartnerModel.Instance.AddPartnerEquipList(other.id, 1);
        PartnerEquip.Wear(other, Pet);
        PartnerEquip.Wear(hero, Pet2);

        var picker = PartnerEquipView.Open(hero, PartnerEquip.PetSlot)!;
        // Read before the click, because choosing a pet closes the picker.
        var row = views.ReadText("PartnerEquipView/bg/listBg/list/Content/item0/nameText");
        views.Click("PartnerEquipView/bg/listBg/list/Content/item0/useBtn");

        // Pet2 is left out because this hero already wears it, while a pet on another hero is
        // still offered.
        Assert.Equal([Pet], picker.goodsIds);
        Assert.Contains("穿戴英雄：英雄1002(上阵中)", row, StringComparison.Ordinal);
        Assert.Contains("挖矿天赋：+50%", row, StringComparison.Ordinal);
        // A pet has one wearer at a time, so wearing it here empties the other hero's slot.
        Assert.Equal((Pet, 0L), (hero.sitGood[1], other.sitGood[1]));
        Assert.False(GUIManager.Instance.IsOpen(PartnerEquipView.ViewName));
    }

    [Theory]
    [InlineData(2, true, "穿戴")] // the picker
    [InlineData(3, true, "卸下")] // a worn slot
    [InlineData(1, false, "")] // the bag offers nothing for equipment
    public void The_tip_on_a_hero_offers_wear_or_take_off(int location, bool shown, string caption)
    {
        var (views, _) = WithHero();
        GameModel.Instance.AddGoodsToBag(OldSword, 1);

        Tip(OldSword, location);

        Assert.Equal(shown, views.Find<Button>("GoodsTipsView/bg/buttons/useBtn").ActiveSelf);
        // The caption matters only on a visible button, so the hidden case carries an empty one
        // that is not compared.
        if (shown)
        {
            Assert.Equal(caption, views.ReadText("GoodsTipsView/bg/buttons/useBtn/Text"));
        }
    }

    [Fact]
    public void The_wear_tip_compares_each_attribute_with_the_worn_piece()
    {
        var (_, hero) = WithHero();
        GameModel.Instance.AddGoodsToBag(OldSword, 1);
        PartnerEquip.Wear(hero, OldSword);

        var text = GoodsTipsView.CompareWithWorn(hero, Cloudpeak.Game.Config.data_goods.Instance.getCfg(NewSword)!);

        Assert.Contains("攻击：<color=#00FF00>+150</color>", text, StringComparison.Ordinal);
        Assert.Contains("防御：<color=#00FF00>+10</color>", text, StringComparison.Ordinal);
        // The worn piece compared with itself yields no text at all, neither attribute lines nor a
        // power line.
        Assert.Equal(string.Empty, GoodsTipsView.CompareWithWorn(hero, Cloudpeak.Game.Config.data_goods.Instance.getCfg(OldSword)!));
    }

    [Fact]
    public void The_wear_tip_foretells_the_power_the_hero_has_once_the_piece_is_worn()
    {
        var (_, hero) = WithHero();
        GameModel.Instance.AddGoodsToBag(OldSword, 1);
        GameModel.Instance.AddGoodsToBag(NewSword, 1);
        var newSword = Cloudpeak.Game.Config.data_goods.Instance.getCfg(NewSword)!;
        double Power() => FightModel.GetProFight(FightModel.Instance.GetPartnerAttsVo(hero));
        // Rounds both powers before subtracting, so the gain matches the whole numbers on screen.
        // From 10.4 to 20.6 this gives 21 - 10 = 11, while rounding the difference of 10.2 would
        // give 10.
        string Gain(double from, double to) => "战力：<color=#00FF00>+" + UITool.ShowValue(Math.Round(to) - Math.Round(from), false) + "</color>";

        // An empty slot: only the power line, and asking changes nothing on the hero.
        FightModel.Instance.GetFight();
        var bare = Power();
        var foretold = GoodsTipsView.CompareWithWorn(hero, Cloudpeak.Game.Config.data_goods.Instance.getCfg(OldSword)!);
        // The slot may have no entry before anything was worn, hence the default instead of an
        // index that would throw.
        Assert.Equal(0, hero.sitGood.GetValueOrDefault(13));
        // Exact equality shows that working out the forecast left no trial attributes behind on
        // the hero.
        Assert.Equal(bare, Power());
        PartnerEquip.Wear(hero, OldSword);
        // The power is summed again after each wear and before Power is read, so the reading
        // reflects the new piece. Keep this order when adding steps.
        FightModel.Instance.GetFight();
        var withOld = Power();
        Assert.True(withOld > bare);
        Assert.Equal(Gain(bare, withOld), foretold);

        // Over the worn piece: the attribute lines, then the power line, true to the power after wearing.
        foretold = GoodsTipsView.CompareWithWorn(hero, newSword);
        Assert.Equal(OldSword, hero.sitGood[13]);
        PartnerEquip.Wear(hero, NewSword);
        FightModel.Instance.GetFight();
        Assert.EndsWith("\n" + Gain(withOld, Power()), foretold, StringComparison.Ordinal);
    }

    [Fact]
    public void An_owned_pet_in_the_picker_tip_shows_its_level_talent_and_strengthening()
    {
        var (views, _) = WithHero();
        GameModel.Instance.AddGoodsToBag(Pet, 1);
        // Raises the strengthening directly in the model, so neither ore nor a tower is needed.
        PartnerModel.Instance.AddPetStrengthLev(Pet);

        Tip(Pet, 2);

        Assert.EndsWith("Lv.1", views.ReadText("GoodsTipsView/bg/nameTxt"), StringComparison.Ordinal);
        var desc = views.ReadText("GoodsTipsView/bg/descTxt");
        Assert.Equal("全局属性\n血量：50\n挖矿天赋：+50%\n装备属性\n血量：500", desc);
        // Location 2 offers wearing for a sword, but this pet's tip there is for reading only.
        Assert.False(views.Find<Button>("GoodsTipsView/bg/buttons/useBtn").ActiveSelf);
    }

    [Fact]
    public void A_tip_with_no_hero_on_the_screen_offers_nothing_and_logs()
    {
        var views = WithViews(GearFixture.Tables());
        // The hero on screen is a static field that outlives a test, so it is cleared here to keep
        // one left by an earlier test from being used.
        PartnerView.vo = null;
        GameModel.Instance.AddGoodsToBag(OldSword, 1);

        Tip(OldSword, 3);

        Assert.False(views.Find<Button>("GoodsTipsView/bg/buttons/useBtn").ActiveSelf);
        Assert.Contains(views.Platform.Log.Errors, e => e.Contains("物品提示没有英雄", StringComparison.Ordinal));
        Assert.Equal(1, Held(OldSword));
    }

    [Fact]
    public void A_save_with_one_pet_on_two_heroes_keeps_it_on_the_first_only()
    {
        var (views, hero) = WithHero();
        var other = Recruit(HerbalistGoods);
        GameModel.Instance.AddGoodsToBag(Pet, 1);
        PartnerEquip.Wear(hero, Pet);
        // Writes the pet into slot 1 of hero 1002 straight in the save, because Wear would move it
        // off the first hero and could never produce the duplicate.
        views.Platform.Prefs.SetString("partnerSitGood_1002_1", Pet.ToString(System.Globalization.CultureInfo.InvariantCulture));

        var platform = Reopen(views.Platform, GearFixture.Tables());

        // Both heroes are looked up again, since the objects from before the reopening do not
        // carry the repaired state.
        Assert.Equal((Pet, 0L), (PartnerVo.GetVo(Swordsman).sitGood[1], PartnerVo.GetVo(Herbalist).sitGood[1]));
        Assert.Contains(platform.Log.Errors, e => e.Contains("修复重复", StringComparison.Ordinal));
        Assert.NotNull(other);
    }
}
