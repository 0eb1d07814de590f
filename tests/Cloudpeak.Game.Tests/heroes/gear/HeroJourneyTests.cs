/*
 * Plays one long session through the real screens and records the fighting power after the steps
 * that should change it. The setup gives the swordsman the only seat in the lineup and puts a
 * strengthened pet on the herbalist, who does not fight. Step taps a path and runs a frame, and
 * Measure appends the current power to a list. The order matters, since each tap needs the view
 * opened by the one before, and the final check reads the list as a series of differences.
 */
using Cloudpeak.Game.Battle;
using Cloudpeak.Game.Heroes;
using Cloudpeak.Game.Player;
using Cloudpeak.Game.Shell;
using static Cloudpeak.Game.Tests.Heroes.Gear.GearFixture;
using static Cloudpeak.Game.Tests.Heroes.HeroFixture;

namespace Cloudpeak.Game.Tests.Heroes.Gear;

/// <summary>A player raises one hero from the hero tab, tap by tap, and the power moves at every step.</summary>
public sealed class HeroJourneyTests
{
    private const string Hero = "PartnerView/";

    [Fact]
    public void From_the_hero_tab_a_player_levels_breaks_through_stars_up_equips_takes_a_pet_strengthens_resets_and_claims_a_book_step()
    {
        var views = WithViews(GearFixture.Tables());
        var swordsman = Recruit(SwordsmanGoods);
        var herbalist = Recruit(HerbalistGoods);
        GameModel.Instance.AddGoodsToBag(Pet, 1);
        PartnerEquip.Wear(herbalist, Pet);
        PartnerModel.Instance.AddPetStrengthLev(Pet);
        PartnerModel.Instance.AddPartnerEquipList(swordsman.id, 1);
        GameModel.Instance.Add_stone(1000);
        // The pieces of ore cover the 2 for the breakthrough and the 5 for the weapon slot, with
        // enough left for the pet's strengthening.
        GameModel.Instance.AddGoodsToBag(Ore, 40);
        GameModel.Instance.AddGoodsToBag(NewSword, 1);
        GameModel.Instance.AddGoodsToBag(SwordsmanGoods, 1);
        // Recruiting leaves announcements open, and closing one may bring up another, so the loop
        // runs until none is left.
        while (GUIManager.Instance.IsOpen(GoodGetView.ViewName))
        {
            GUIManager.Instance.CloseView(GoodGetView.ViewName);
        }

        GUIManager.Instance.OpenView(MainUIView.ViewName);
        views.RunFrames(1);
        // The first value is the starting point, taken before any gain, so the first difference
        // belongs to the first level-up.
        var power = new List<double> { FightModel.Instance.GetFight() };
        void Step(string path)
        {
            views.Click(path);
            views.RunFrames(1);
        }

        void Measure() => power.Add(FightModel.Instance.GetFight());

        // The hero tab lists the swordsman, who alone fights, first.
        Step("MainUI/bottom/tab/tab1");
        Step("MainUI/Panel/MainUIPartnerPanel/body/listBg/list/Content/item0");
        Assert.Equal(swordsman, PartnerView.vo);

        Step(Hero + "board/infoPanel/upBtn");
        Measure();
        // Level 3 is a breakthrough row, so this tap opens DanGoodsView2 instead of raising the
        // level, and the next tap pays.
        Step(Hero + "board/infoPanel/upBtn");
        Step("DanGoodsView2/bg/upBtn");
        Measure();
        Assert.Equal(3, swordsman.lev);

        Step(Hero + "board/infoPanel/btns/starBtn");
        Step("PartnerStarView/bg/upBtn");
        Step("AlertView/bg/okBtn");
        Step("PartnerStarView/bg/closeBtn");
        Measure();
        Assert.Equal(2, swordsman.star);

        Step(Hero + "tab/tab1");
        Step(Hero + "board/equipPanel/item13");
        Step("PartnerEquipView2/bg/listBg/Content/Content/item0");
        Step("GoodsTipsView/bg/buttons/useBtn");
        Measure();
        Step("PartnerEquipView2/bg/upBtn");
        Step("PartnerEquipView2/bg/closeBtn");
        Measure();
        Assert.Equal((NewSword, 1L), (swordsman.sitGood[13], swordsman.sitLev[13]));

        // The slot is empty, so the tap opens the picker. Taking the pet moves it off the
        // herbalist, and as he has no seat, his loss does not lower the power.
        Step(Hero + "board/equipPanel/item1");
        Step("PartnerEquipView/bg/listBg/list/Content/item0/useBtn");
        Measure();
        Assert.Equal((Pet, 0L), (swordsman.sitGood[1], herbalist.sitGood[1]));

        // The same slot now holds a pet, so the tap opens the pet's own view instead of the
        // picker.
        Step(Hero + "board/equipPanel/item1");
        Step("PetInfoView/bg/tab/tab1");
        Step("PetInfoView/bg/strengthBtn");
        Measure();
        // The reset also takes back the level given in the setup, and must be the last step
        // measured, because the check below expects the only fall at the end.
        Step("PetInfoView/bg/resetBtn");
        Step("AlertView/bg/btnPanel/sureBtn");
        Step("AwardView/bg/btn1");
        Measure();
        Step("PetInfoView/bg/closeBtn");
        Step(Hero + "head/closeBtn");

        Step("MainUI/Panel/MainUIPartnerPanel/body/btns/petBtn");
        Step("PetCarView/bg/book/upBtn");
        Assert.Equal(1, PartnerModel.Instance.petBookLev);

        // Each step moved the power: up for every gain, and the reset took the strengthening back.
        var moves = power.Zip(power.Skip(1), (a, b) => b - a).ToList();
        // The comparison is strict, so a step that leaves the power unchanged fails too. The
        // message prints the whole series to show where it stalled.
        Assert.All(moves.Take(moves.Count - 1), d => Assert.True(d > 0, string.Join(", ", power)));
        Assert.True(moves[^1] < 0, string.Join(", ", power));
    }
}
