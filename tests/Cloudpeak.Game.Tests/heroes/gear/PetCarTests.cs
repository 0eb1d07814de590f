/*
 * Drives the pet and artifact screens through a headless view host and checks what each press does
 * to the hero, the bag and the owned levels. A test calls WithHero, stocks the bag, may put a
 * piece on through PartnerEquip.Wear, opens a view and clicks nodes by path. Results are read back
 * from the GameModel and PartnerModel singletons, from the hero and from the text on the screen.
 * As the state lives in those singletons, WithHero has to run before anything else. Handlers are
 * also called directly where a press must reach code behind a hidden button.
 */
using Cloudpeak.Engine.Controls;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Sect;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Heroes.Gear.GearFixture;
using static Cloudpeak.Game.Tests.Heroes.HeroFixture;

namespace Cloudpeak.Game.Tests.Heroes.Gear;

public sealed class PetCarTests
{
    private static void Confirm(Fakes.ViewHost views) => views.Click("AlertView/bg/btnPanel/sureBtn");

    [Fact]
    public void Strengthening_three_times_then_resetting_refunds_rows_three_two_and_one_and_drops_the_wearers_bonus()
    {
        var (views, hero) = WithHero();
        // The third strengthening row is gated by the tower, so without these placed heroes the
        // loop below would stop at strength 2.
        PlaceTower(3);
        GameModel.Instance.AddGoodsToBag(Pet, 1);
        // Nine ore covers the three rows exactly, 2 + 3 + 4, so the same nine in the bag at the
        // end means the whole price came back.
        GameModel.Instance.AddGoodsToBag(Ore, 9);
        PartnerEquip.Wear(hero, Pet);
        // Read after wearing, so the later difference holds the strengthening alone and not what
        // the pet gives just by being worn.
        var bare = hero.attsVo.hp;
        PetInfoView.Open(hero, Pet);

        for (var i = 0; i < 3; i++)
        {
            views.Click("PetInfoView/bg/strengthBtn");
        }

        var strong = hero.attsVo.hp;
        views.Click("PetInfoView/bg/resetBtn");
        Confirm(views);

        // Row 3 gives 3000 hp, halved by the pet's hp rate; the reset gives back 2 + 3 + 4 ore.
        Assert.Equal(bare + 1500, strong);
        Assert.Equal(0, PartnerModel.Instance.GetPetStrength(Pet));
        Assert.Equal(bare, hero.attsVo.hp);
        Assert.Equal(9, Held(Ore));
        Assert.Equal(PartnerVo.ResetTitle, views.ReadText("AwardView/bg/titleBg/titleTxt"));
    }

    /// <summary>
    /// No tower is placed here. The first two rows cost 2 + 3 ore and leave 15 of the 20, more than
    /// the 4 the third row asks for, so the tower alone can be what stops the next press.
    /// </summary>
    [Fact]
    public void Strengthening_waits_for_the_tower_and_still_shows_its_cost()
    {
        var (views, _) = WithHero();
        GameModel.Instance.AddGoodsToBag(Pet, 1);
        GameModel.Instance.AddGoodsToBag(Ore, 20);
        var view = PetInfoView.Open(null, Pet)!;
        view.tab.SetIndex(1);
        views.Click("PetInfoView/bg/strengthBtn");
        views.Click("PetInfoView/bg/strengthBtn");

        Assert.False(view.strengthBtn.ActiveSelf);
        Assert.Contains("修炼塔达到\n【练气三层】可强化", view.proTxt2.PlainText, StringComparison.Ordinal);
        // The price stays visible while the button is hidden, so the player can see what the next
        // row will ask for.
        Assert.True(view.costList[0].Node.ActiveSelf);

        // A stale press cannot pass the gate either.
        view.strengthBtnHandler();
        Assert.Equal(2, PartnerModel.Instance.GetPetStrength(Pet));
    }

    [Fact]
    public void A_pet_levels_up_with_its_copies_and_then_shows_the_top()
    {
        var (views, hero) = WithHero();
        // The first copy counts as owning the pet at level 1 and the second stays in the bag as an
        // upgrade copy. The upgrade spends that one, which is why none is held afterwards.
        GameModel.Instance.AddGoodsToBag(Pet, 2);
        PartnerEquip.Wear(hero, Pet);
        var view = PetInfoView.Open(hero, Pet)!;
        // Taken once the pet is worn, so a rise can come only from the new level and not from
        // putting the pet on.
        var talentBefore = hero.GetTalent(ClanType.Stone);

        views.Click("PetInfoView/bg/upBtn");

        Assert.Equal(2, PartnerModel.Instance.GetPetLev(Pet));
        Assert.Equal(0, Held(Pet));
        Assert.Equal("已满级", view.proTxt2.PlainText);
        Assert.False(view.upBtn.ActiveSelf);
        Assert.False(view.costItem.Node.ActiveSelf);
        Assert.True(hero.GetTalent(ClanType.Stone) > talentBefore);
    }

    [Fact]
    public void Taking_off_from_the_pet_view_empties_the_slot_and_returns_nothing_to_the_bag()
    {
        var (views, hero) = WithHero();
        GameModel.Instance.AddGoodsToBag(Pet, 1);
        PartnerEquip.Wear(hero, Pet);
        PetInfoView.Open(hero, Pet);

        views.Click("PetInfoView/bg/unloadBtn");

        Assert.Equal(0, hero.sitGood[1]);
        // A pet's first copy is ownership, not bag stock: wearing it takes nothing out and taking
        // it off puts nothing back. Weapons differ, as they do return to the bag.
        Assert.Equal(0, Held(Pet));
        Assert.Equal(PartnerEquip.TakeOffDone, views.ReadText("AlertView/bg/msgTxt"));
        Assert.False(views.Find<Button>("PetInfoView/bg/unloadBtn").ActiveSelf);
    }

    /// <summary>
    /// One owned pet brings 3 points and the first step asks for 3, so the claim leaves 3 - 3 = 0
    /// towards the next step of 97. A second claim would show as book level 2 or as more than 7
    /// ore.
    /// </summary>
    [Fact]
    public void The_pet_book_claims_its_step_once_however_often_it_is_pressed()
    {
        var (views, _) = WithHero();
        GameModel.Instance.AddGoodsToBag(Pet, 1);
        var view = PetCarView.Open(PetCarView.PetType)!;
        Assert.True(PetCarView.GetPetRedPoint());
        Assert.Equal("积分 3/3", view.barTxt.PlainText);

        views.Click("PetCarView/bg/book/upBtn");
        GUIManager.Instance.CloseView(AwardView.ViewName);
        // Goes straight to the handler, so the repeat is tried whether or not the button can still
        // be pressed.
        view.upBtnHandler();

        Assert.Equal(1, PartnerModel.Instance.petBookLev);
        Assert.Equal(7, Held(Ore));
        Assert.Equal("积分 0/97", view.barTxt.PlainText);
        Assert.True(view.awardItem.Node.ActiveSelf);
        Assert.False(view.upBtn.ActiveSelf);
    }

    [Fact]
    public void The_collection_lists_every_pet_with_owned_levels_and_copies_needed()
    {
        var (views, _) = WithHero();
        // Two copies give the owned pet at level 1 plus one spare, shown as 1/1 against the one
        // copy its next level needs.
        GameModel.Instance.AddGoodsToBag(Pet, 2);
        PetCarView.Open(PetCarView.PetType);

        Assert.Equal("Lv.1", views.ReadText("PetCarView/bg/listBg/list/Content/item0/lvTxt"));
        Assert.Equal("1/1", views.ReadText("PetCarView/bg/listBg/list/Content/item0/lockTxt"));
        Assert.Equal("未拥有", views.ReadText("PetCarView/bg/listBg/list/Content/item1/lockTxt"));
        Assert.Contains("血量：50", views.ReadText("PetCarView/bg/book/bonusTxt"), StringComparison.Ordinal);

        views.Click("PetCarView/bg/listBg/list/Content/item0");
        Assert.True(GUIManager.Instance.IsOpen(PetInfoView.ViewName));
    }

    [Fact]
    public void An_artifact_levels_up_to_its_last_row_and_its_wearer_talent_follows()
    {
        var (views, hero) = WithHero();
        GameModel.Instance.AddGoodsToBag(Car, 2);
        PartnerEquip.Wear(hero, Car);
        var view = CarInfoView.Open(hero, Car)!;
        var before = hero.GetTalent(ClanType.Stone);

        views.Click("CarInfoView/bg/upBtn");

        Assert.Equal(2, PartnerModel.Instance.GetCarLev(Car));
        Assert.True(hero.GetTalent(ClanType.Stone) > before);
        // Only the start is compared, because an artifact's text may go on after the top-level
        // notice, while the pet's text is that notice alone.
        Assert.StartsWith("已满级", view.proTxt2.PlainText, StringComparison.Ordinal);
        Assert.False(view.upBtn.ActiveSelf);
    }

    /// <summary>
    /// Recruits five heroes, sets each to the given level and puts their ids on the tower list.
    /// With level 3 the tower meets the condition for the third strengthening row.
    /// </summary>
    private static void PlaceTower(long level)
    {
        foreach (var goods in new long[] { HerbalistGoods, 111003, 111004, 111005, 111006 })
        {
            var vo = Recruit(goods);
            vo.Set_Lev(level);
            ClanModel.Instance.towerPartnerList.Add(vo.id);
        }

        // Saved after the loop, so the stored list holds all five heroes.
        ClanModel.Instance.SaveTowerPartnerList();
    }
}
